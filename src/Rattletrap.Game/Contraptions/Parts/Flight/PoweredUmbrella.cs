namespace Rattletrap.Game.Contraptions;

/// <summary>An umbrella that engine power flaps open and shut, so that it swims through the air.</summary>
public sealed class PoweredUmbrella : BaseUmbrella
{
    const float StrokesPerSecond = 7;

    /// <summary>The share of the force that the pig manages without an engine.</summary>
    const float PigStrength = 0.5f;

    bool m_hasPower;

    public PoweredUmbrella() => MaxScale = 1.1f;

    public override bool CanBeEnabled() => m_hasPower;

    public override bool HasOnOffToggle() => true;

    public override bool IsPowered() => true;

    public override void SetEnabled(bool enabled)
    {
        base.SetEnabled(enabled);
        Machine.UpdateEngineStates(m_connectedComponent);
    }

    public override void InitializeEngine()
    {
        float powerFactor = AirPowerFactor();
        m_hasPower = powerFactor > 0;
        m_moveTime = 1 / (StrokesPerSecond * powerFactor);
        m_maximumForce = powerFactor * m_force * (Machine.HasComponentEngine(m_connectedComponent) ? 1 : PigStrength);
    }
}
