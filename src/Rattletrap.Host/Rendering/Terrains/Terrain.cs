namespace Rattletrap.Host.Rendering;

/// <summary>One of the textures that can line the edge of a terrain.</summary>
public sealed class RimTexture
{
    public Texture? Texture;

    /// <summary>The length of edge that one repeat of the texture covers, and the width of the rim.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>Stored by level files; the rim always follows its strip.</summary>
    public bool FixedAngle;

    /// <summary>A control value below this counts as none.</summary>
    public float FadeThreshold;
}

/// <summary>A piece of ground: a filled outline on the child "_fill" and a textured rim on the child "_curve".</summary>
public sealed class Terrain : Component
{
    public const string FillName = "_fill";
    public const string RimName = "_curve";
    public const string ColliderName = "_collider";

    /// <summary>The area that one repeat of the fill texture covers.</summary>
    public Vector2 FillTileSize = Vector2.One;

    public Vector2 FillOffset;

    public List<RimTexture> RimTextures = [];

    public MeshGraphic Fill => Owner.Child(FillName).Require<MeshGraphic>();

    public TerrainRim Rim => Owner.Child(RimName).Require<TerrainRim>();

    /// <summary>The corners of the filled shape, in order and in the object's own space.</summary>
    public Vector2[] Outline => Array.ConvertAll(Fill.Mesh?.Vertices ?? [], Vectors.XY);

    /// <summary>Where the fill texture lies at a point of the object's own space.</summary>
    public Vector2 FillUv(Vector2 point) => (point - FillOffset) / FillTileSize;
}
