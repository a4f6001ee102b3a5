namespace Rattletrap.Game.Contraptions;

/// <summary>A parachute and a sail. It starts open, and each touch closes or opens it once.</summary>
public sealed class Umbrella : BaseUmbrella
{
    const float HandStrength = 0.25f;

    bool m_isConnected;

    protected override float MoveTime => 0.25f;

    protected override float MaximumForce => HandStrength * m_force;

    protected override (float Height, float Scale) OpenPose => (0, 1);

    public override bool CanBeEnabled() => m_isConnected;

    public override bool IsPowered() => false;

    public override void InitializeEngine() => m_isConnected = Machine.ComponentPartCount(m_connectedComponent) > 1;

    /// <summary>Opens or closes it at once, without a push.</summary>
    public void Open(bool open)
    {
        IsOpen = open;
        Pose(open ? 0 : 1, open ? 0 : 1);
    }

    protected override void OnStrokeEnd()
    {
        IsMoving = false;
        AudioManager.Instance.SpawnOneShotEffect(IsOpen ? Sounds.umbrellaOpen : Sounds.umbrellaClose, Owner.Position);
    }
}
