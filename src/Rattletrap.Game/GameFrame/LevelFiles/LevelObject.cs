namespace Rattletrap.Game.GameFrame;

/// <summary>An entry of a level file, at a position in the world.</summary>
public abstract record LevelObject(string Name, Vector3 Position);

/// <summary>An empty object that holds others.</summary>
public sealed record LevelGroup(string Name, Vector3 Position, IReadOnlyList<LevelObject> Children) : LevelObject(Name, Position);

/// <summary>A copy of one of the loader's templates, with either a terrain shape or an override text, or neither.</summary>
public sealed record LevelInstance(string Name, int Template, Vector3 Position, Vector3 EulerAngles, Vector3 Scale) : LevelObject(Name, Position)
{
    public TerrainData? Terrain { get; init; }

    public string? Overrides { get; init; }
}

/// <summary>The shape and look of a piece of ground. Textures are indices into the loader's references.</summary>
/// <param name="Fill">The face of the piece, whose vertices in order are also its outline.</param>
/// <param name="FillColor">Red in the highest byte, then green, blue and alpha.</param>
/// <param name="Curve">The strip along the outline, as pairs of an outer and an inner vertex.</param>
/// <param name="ControlImage">Says which curve texture each pair shows.</param>
public sealed record TerrainData(
    Vector2 FillOffset,
    FlatMesh Fill,
    uint FillColor,
    int FillTexture,
    FlatMesh Curve,
    IReadOnlyList<CurveTextureData> CurveTextures,
    byte[]? ControlImage,
    bool GenerateCollider);

/// <summary>One of the textures along a terrain's outline.</summary>
public readonly record struct CurveTextureData(int Texture, Vector2 Size, bool FixedAngle, float FadeThreshold);

/// <summary>Triangles in the plane.</summary>
public sealed record FlatMesh(Vector2[] Vertices, int[] Triangles);
