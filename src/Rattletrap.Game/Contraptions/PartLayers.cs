/*
 * Finds each layer's index by name on first read and keeps it in a static field, where null means
 * not yet looked up, so an index of 0 is cached too.
 */
namespace Rattletrap.Game.Contraptions;

/// <summary>The layers that parts live on and look out for.</summary>
public static class PartLayers
{
    public const int Default = 0;

    static int? s_ground, s_contraption, s_droppedSandbag, s_nonCollidingPart;

    public static int Ground => s_ground ??= Layers.IndexOf("Ground");

    public static int Contraption => s_contraption ??= Layers.IndexOf("Contraption");

    public static int DroppedSandbag => s_droppedSandbag ??= Layers.IndexOf("DroppedSandbag");

    public static int NonCollidingPart => s_nonCollidingPart ??= Layers.IndexOf("NonCollidingPart");
}
