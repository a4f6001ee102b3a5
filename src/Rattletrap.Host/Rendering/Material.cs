namespace Rattletrap.Host.Rendering;

/// <summary>How a shape is painted. The path of any texture also loads as a plain material with that texture.</summary>
[FileAsset(".png")]
public sealed class Material : Asset
{
    public const int DefaultRenderQueue = 3000;

    /// <summary>None paints in flat colour.</summary>
    public Texture? Texture;

    public Color Color = Color.White;

    /// <summary>A higher queue is drawn over a lower one, whatever their depths.</summary>
    public int RenderQueue = DefaultRenderQueue;

    public Vector2 TextureOffset;

    public Vector2 TextureScale = Vector2.One;

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    public bool Additive;

    public Material() { }

    internal Material(string file) => Texture = Texture.OfFile(file);

    /// <summary>Stands in for a missing material, and is never handed out to be changed.</summary>
    internal static Material Plain { get; } = new();

    public Material Copy() => (Material)MemberwiseClone();
}
