namespace Rattletrap.Game.Contraptions;

/// <summary>Gently keeps a part upright while balloons are tied to it, and gives up under a real twist.</summary>
public sealed class BalloonBalancer : Component
{
    const float FullStiffness = 20;

    /// <summary>Without it the first swing would overshoot, and break a hold that can bear the load at rest.</summary>
    const float Damping = 6;

    const float BreakForce = 2;
    const float BreakTorque = 5;

    int m_balloonCount;
    ConfigurableJoint? m_joint;

    public void AddBalloon()
    {
        m_balloonCount++;
        m_joint ??= Owner.Add(new ConfigurableJoint
        {
            AngularMotion = JointMotion.Limited,
            BreakForce = BreakForce,
            BreakTorque = BreakTorque,
            BreaksSilently = true,
        });
    }

    /// <param name="powerFactor">One balloon's share of all that the contraption has.</param>
    public void Configure(float powerFactor) =>
        m_joint.IfExists()?.AngularLimitSpring = new JointSpring(m_balloonCount * FullStiffness * powerFactor, Damping);

    public void RemoveBalloon()
    {
        if (--m_balloonCount > 0)
            return;
        m_joint.IfExists()?.DestroyComponent();
        m_joint = null;
    }
}
