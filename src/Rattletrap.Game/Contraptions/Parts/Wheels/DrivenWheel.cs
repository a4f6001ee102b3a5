namespace Rattletrap.Game.Contraptions;

/// <summary>A wheel that, once switched on, drives itself clockwise along the ground with its piece's engine power.</summary>
public abstract class DrivenWheel : Wheel
{
    const float TopSpeedAtFullPower = 15;
    const float RampTime = 1;
    const float RampExponent = 0.4f;

    /// <summary>The drive from a standstill at a power factor of 1.</summary>
    public float m_force;

    bool m_enabled;
    float m_maximumForce;
    float m_thrust;
    float m_thrustTimer;

    protected float m_maximumSpeed;

    protected override float VolumePerSpeed => 0.15f;

    public override bool CanBeEnabled() => m_maximumSpeed > 0;

    public override bool HasOnOffToggle() => true;

    public override bool IsEnabled() => m_enabled;

    public override void SetEnabled(bool enabled)
    {
        m_enabled = enabled;
        Machine.UpdateEngineStates(m_connectedComponent);
    }

    public override void InitializeEngine()
    {
        float factor = Machine.GetEnginePowerFactor(this);
        (m_maximumSpeed, m_maximumForce) = (TopSpeedAtFullPower * factor, factor * m_force);
    }

    protected override void OnTouch() => SetEnabled(!m_enabled);

    protected override void OnPhysicsStep()
    {
        if (!IsUnderWay)
            return;
        m_thrustTimer = m_enabled ? MathF.Min(m_thrustTimer + Clock.FixedStep, RampTime) : 0;
        m_thrust = MathF.Pow(m_thrustTimer / RampTime, RampExponent);
        base.OnPhysicsStep();
    }

    /// <summary>Once it has landed, a driven wheel's motor keeps sounding in the air, and spins free at its top speed.</summary>
    protected override void Freewheel() => m_spinSpeed = m_enabled ? m_maximumSpeed : m_spinSpeed * SpinKeptInTheAir;

    /// <summary>Pushes off the ground, the less the nearer <paramref name="speed"/> is to the top speed.</summary>
    protected void Drive(in RayHit ground, float speed)
    {
        if (!m_enabled || m_maximumSpeed <= 0 || speed >= m_maximumSpeed)
            return;
        ReinitializeEngine();
        Vector3 force = m_lastForceDirection * (m_maximumForce * MathF.Sqrt(1 - speed / m_maximumSpeed) * m_thrust);
        m_rigidBody.AddForce(force, ground.Point);
        if (colliderRigidbody is { IsKinematic: false } support)
            support.AddForce(-force, ground.Point);
    }

    /// <summary>The factor changes from step to step as motor wheels gain and lose the ground, this one included.</summary>
    void ReinitializeEngine() => m_maximumForce = Machine.GetEnginePowerFactor(this) * m_force;
}
