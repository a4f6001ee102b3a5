namespace Rattletrap.Game.Contraptions;

/// <summary>A driven wheel that clings to fixed surfaces, walls and ceilings included, as long as it is part of a machine.</summary>
public sealed class StickyWheel : DrivenWheel
{
    const float PitchAtTopSpeed = 0.9f;
    const float LowestPitch = 0.1f;
    const float CeilingTime = 3;

    /// <summary>The pull towards the surface.</summary>
    public float m_stickiness = 200;

    /// <summary>The braking force per unit of speed.</summary>
    public float m_drag = 0.1f;

    bool m_connected = true;
    float m_ceilingTimer;
    bool m_ceilingReported;

    protected override SoundSource RollingSound => Sounds.stickyWheelLoop;

    protected override float? Pitch => Maths.Clamp(MaximumSpeed > 0 ? SpinSpeed * PitchAtTopSpeed / MaximumSpeed : 0, LowestPitch, 1);

    protected override bool CanRollOn(Collider collider) => base.CanRollOn(collider) && collider.Owner.Layer != PartLayers.NonCollidingPart;

    protected override void Roll(in RayHit ground, Vector3 forward)
    {
        base.Roll(ground, forward);
        Drive(ground, forward, SpinSpeed);
        Vector3 grip = (Axle + ground.Point) / 2;
        m_rigidBody.AddForce(forward * (-SpinSpeed * m_drag), grip);
        if (m_connected && Support is null && ground.Collider.Owner.Layer != PartLayers.Contraption)
            m_rigidBody.AddSteadyForce(-ground.Normal * m_stickiness, grip);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsUnderWay)
            return;
        m_connected = m_connected && HasCompany();
        if (PartAchievements.AreKept && !m_ceilingReported)
            WatchForCeilingDrive();
    }

    bool HasCompany()
    {
        foreach (BasePart other in Machine.m_parts)
        {
            if (other != this && other.Exists() && Machine.IsConnectedTo(this, other))
                return true;
        }
        return false;
    }

    void WatchForCeilingDrive()
    {
        m_ceilingTimer = HasContact && Owner.Angles.Z is > 100 and < 260 ? m_ceilingTimer + Clock.DeltaTime : 0;
        m_ceilingReported = m_ceilingTimer > CeilingTime;
        if (m_ceilingReported)
            Achievements.Report("grp.CEILING_DRIVE");
    }
}
