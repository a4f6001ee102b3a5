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
    float m_thrustTimer;

    protected float MaximumSpeed { get; private set; }

    protected override float VolumePerSpeed => 0.15f;

    public override bool CanBeEnabled() => MaximumSpeed > 0;

    public override bool HasOnOffToggle() => true;

    public override bool IsEnabled() => m_enabled;

    public override void SetEnabled(bool enabled)
    {
        m_enabled = enabled;
        Machine.UpdateEngineStates(m_connectedComponent);
    }

    public override void InitializeEngine() => MaximumSpeed = TopSpeedAtFullPower * Machine.GetEnginePowerFactor(this);

    protected override void OnTouch() => SetEnabled(!m_enabled);

    protected override void OnPhysicsStep()
    {
        m_thrustTimer = m_enabled ? MathF.Min(m_thrustTimer + Clock.FixedStep, RampTime) : 0;
        base.OnPhysicsStep();
    }

    protected override void Freewheel()
    {
        if (m_enabled)
            SpinSpeed = MaximumSpeed;
        else
            base.Freewheel();
    }

    /// <summary>Pushes off the ground, the less the nearer <paramref name="speed"/> is to the top speed.</summary>
    protected void Drive(in RayHit ground, Vector3 forward, float speed)
    {
        if (!m_enabled || MaximumSpeed <= 0 || speed >= MaximumSpeed)
            return;
        // The factor changes from step to step as motor wheels gain and lose the ground.
        float fullForce = m_force * Machine.GetEnginePowerFactor(this);
        Vector3 force = forward * (fullForce * MathF.Sqrt(1 - speed / MaximumSpeed) * MathF.Pow(m_thrustTimer / RampTime, RampExponent));
        m_rigidBody.AddForce(force, ground.Point);
        Support?.AddForce(-force, ground.Point);
    }
}
