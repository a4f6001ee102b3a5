namespace Rattletrap.Game.Contraptions;

/// <summary>Lifts a machine that moves fast enough, and stalls beyond 15 degrees of attack.</summary>
public sealed class Wings : Aerofoil
{
    static readonly ResponseCurve s_lift = CurveThrough(
        (-180, 0), (-135, -0.2f), (-90, 0), (-45, -0.2f), (-10, 0), (10, 1.5f), (15, 1.75f),
        (20, 0.8f), (25, 0.1f), (45, 0.2f), (90, 0), (135, -0.2f), (180, 0));

    static readonly (float Center, float Height) s_standing = (-0.15f, 0.6f), s_hanging = (0.05f, 0.3f);

    protected override ResponseCurve liftCoefficients => s_lift;

    /// <summary>Shows the struts towards whatever holds the wing; one that nothing holds stands on the lower ones.</summary>
    public override void ChangeVisualConnections()
    {
        bool beside = Machine.CanConnectTo(this, JointConnectionDirection.LeftAndRight);
        bool top = beside || Machine.CanConnectTo(this, Direction.Up);
        bool bottom = beside || !top || Machine.CanConnectTo(this, Direction.Down);
        Owner.Child("TopFrameSprite").SetActive(top);
        Owner.Child("BottomFrameSprite").SetActive(bottom);

        BoxCollider box = Owner.Require<BoxCollider>();
        (float center, float height) = bottom ? s_standing : s_hanging;
        (box.Center, box.Size) = (box.Center.WithY(center), box.Size.WithY(height));
    }
}
