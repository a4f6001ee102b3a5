namespace Rattletrap.Host.Physics;

/// <summary>Which layers pass through which; the game declares it as the asset "Host/CollisionLayers".</summary>
public sealed class CollisionLayers : Asset
{
    const string Path = "Host/CollisionLayers";

    /// <summary>Colliders on these layers can be picked, but the simulation never hears of them.</summary>
    public LayerMask PickOnly;

    public List<Exemption> Exemptions = [];

    public static CollisionLayers Declared => field ??= Assets.Load<CollisionLayers>(Path) ?? new CollisionLayers();

    public bool Collide(int layer, int other)
    {
        foreach (Exemption exemption in Exemptions)
        {
            if (exemption.Covers(layer, other) || exemption.Covers(other, layer))
                return false;
        }
        return true;
    }

    /// <summary>Two sets of layers that neither collide nor enter each other's zones.</summary>
    public sealed class Exemption
    {
        public LayerMask Layers;
        public LayerMask PassThrough;

        internal bool Covers(int layer, int other) => Layers.Contains(layer) && PassThrough.Contains(other);
    }
}
