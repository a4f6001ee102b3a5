namespace Rattletrap.Game.Contraptions;

/// <summary>A parachute and a sail. It starts open, and each touch closes or opens it once.</summary>
public sealed class Umbrella : BaseUmbrella
{
    const float HandStrength = 0.25f;

    bool m_isConnected;

    public override bool CanBeEnabled() => m_isConnected;

    public override bool IsPowered() => false;

    /// <summary>The canopy opens from the middle of the part, not from above it.</summary>
    public override void Initialize()
    {
        m_openPosition = m_openPosition.WithY(0);
        base.Initialize();
    }

    public override void InitializeEngine()
    {
        m_isConnected = Machine.ComponentPartCount(m_connectedComponent) > 1;
        m_maximumForce = HandStrength * m_force;
    }

    /// <summary>Opens or closes it at once, without a push.</summary>
    public void Open(bool open)
    {
        m_open = open;
        Pose(open ? 0 : 1, open ? 0 : 1);
    }

    protected override void OnStrokeEnd()
    {
        m_enabled = false;
        AudioManager.Instance.SpawnOneShotEffect(m_open ? Sounds.umbrellaOpen : Sounds.umbrellaClose, Owner.Position);
    }
}
