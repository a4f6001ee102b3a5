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

    Vector3 m_fallOffForce;
    bool m_connected = true;
    float m_ceilingTimer;
    bool m_ceilingReported;

    protected override SoundSource RollingSound => Sounds.stickyWheelLoop;

    protected override bool IsAudible => m_hasContact;

    protected override float? Pitch => Maths.Clamp(m_maximumSpeed > 0 ? m_spinSpeed * PitchAtTopSpeed / m_maximumSpeed : 0, LowestPitch, 1);

    protected override bool CanRollOn(Collider collider) => base.CanRollOn(collider) && collider.Owner.Layer != PartLayers.NonCollidingPart;

    /// <summary>Clings only to what cannot move: a body, even one that is carried along, is not pulled on.</summary>
    protected override void Roll(in RayHit ground)
    {
        base.Roll(ground);
        Drive(ground, m_spinSpeed);
        Vector3 grip = (m_lastPosition + ground.Point) / 2;
        m_rigidBody.AddForce(m_lastForceDirection * (-m_spinSpeed * m_drag), grip);
        m_fallOffForce = m_connected && ground.Collider.Owner.Layer != PartLayers.Contraption ? -ground.Normal * m_stickiness : default;
        if (colliderRigidbody is null)
            m_rigidBody.AddSteadyForce(m_fallOffForce, grip);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsUnderWay)
            return;
        if (PartAchievements.AreKept && !m_ceilingReported)
            WatchForCeilingDrive();
        if (m_connected)
            CheckIsConnected();
    }

    /// <summary>A wheel that has broken loose stays loose, and so loses its grip for good.</summary>
    void CheckIsConnected()
    {
        m_connected = false;
        foreach (BasePart other in Machine.m_parts)
        {
            if (other != this && other.Exists() && Machine.IsConnectedTo(this, other))
            {
                m_connected = true;
                return;
            }
        }
    }

    void WatchForCeilingDrive()
    {
        m_ceilingTimer = m_hasContact && Owner.Angles.Z is > 100 and < 260 ? m_ceilingTimer + Clock.DeltaTime : 0;
        m_ceilingReported = m_ceilingTimer > CeilingTime;
        if (m_ceilingReported)
            Achievements.Report("grp.CEILING_DRIVE");
    }
}
