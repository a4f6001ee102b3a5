namespace Rattletrap.Game.Contraptions;

/// <summary>An umbrella that engine power flaps open and shut, so that it swims through the air.</summary>
public sealed class PoweredUmbrella : BaseUmbrella
{
    const float StrokesPerSecond = 7;

    /// <summary>The share of the force that the pig manages without an engine.</summary>
    const float PigStrength = 0.5f;

    float m_powerFactor;
    bool m_hasEngine;

    protected override float MoveTime => 1 / (StrokesPerSecond * m_powerFactor);

    protected override float MaximumForce => m_powerFactor * m_force * (m_hasEngine ? 1 : PigStrength);

    protected override (float Height, float Scale) OpenPose => (0.25f, 1.1f);

    public override bool CanBeEnabled() => m_powerFactor > 0;

    public override bool HasOnOffToggle() => true;

    public override bool IsPowered() => true;

    public override void SetEnabled(bool enabled)
    {
        base.SetEnabled(enabled);
        Machine.UpdateEngineStates(m_connectedComponent);
    }

    public override void InitializeEngine() => (m_powerFactor, m_hasEngine) = (AirPowerFactor(), Machine.HasComponentEngine(m_connectedComponent));
}
