namespace Rattletrap.Host.Scenes;

/// <summary>The names of the layers and tags that content may use; the game declares them as the asset "Host/Layers".</summary>
public sealed class Layers : Asset
{
    const string Path = "Host/Layers";

    /// <summary>The layers' names by index, at most 32.</summary>
    public List<string> Names = ["Default"];

    public List<string> Tags = [];

    public static Layers Declared => field ??= Assets.Load<Layers>(Path) ?? new Layers();

    /// <summary>The index of a layer, or −1 for an unknown name.</summary>
    public static int IndexOf(string name) => Declared.Names.IndexOf(name);

    public static LayerMask MaskOf(params ReadOnlySpan<string> names)
    {
        int bits = 0;
        foreach (string name in names)
            bits |= IndexOf(name) is >= 0 and var index ? 1 << index : throw new ArgumentException($"There is no layer \"{name}\".");
        return new LayerMask(bits);
    }
}

/// <summary>A set of layers; content writes it as a list of their names.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask Only(int layer) => new(1 << layer);

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
