using Rattletrap.Host.Physics;

namespace Rattletrap.Game.GameFrame;

/// <summary>Gives a copy of a terrain template the shape and look that a level file holds for it.</summary>
public static class LevelTerrain
{
    /// <summary>Puts the rim just in front of the fill.</summary>
    const float RimDepth = -0.01f;

    public static void Apply(SceneObject piece, TerrainData data, IReadOnlyList<Entity> references)
    {
        Terrain terrain = piece.Get<Terrain>() ?? throw new InvalidDataException($"{piece} is given a terrain shape but is no terrain.");
        terrain.FillOffset = data.FillOffset;
        terrain.Fill.Mesh = new Mesh
        {
            Vertices = Array.ConvertAll(data.Fill.Vertices, vertex => vertex.WithZ(0)),
            Uvs = Array.ConvertAll(data.Fill.Vertices, terrain.FillUv),
            Triangles = data.Fill.Triangles,
        };

        // Its own material, or every piece from this template would show the texture of the last one.
        terrain.Fill.Material.Color = Color.FromRgba(data.FillColor);
        terrain.Fill.Material.Texture = references[data.FillTexture] as Texture;
        ApplyRim(terrain, data, references);
        if (data.GenerateCollider)
            TerrainColliderGenerator.CreateCollider(piece, data.Fill.Vertices);
        else
            piece.Find(Terrain.ColliderName)?.DestroyNow();
    }

    static void ApplyRim(Terrain terrain, TerrainData data, IReadOnlyList<Entity> references)
    {
        terrain.Rim.Mesh = RimMesh(data.Curve);
        terrain.RimTextures =
        [
            .. data.CurveTextures.Select(entry => new RimTexture
            {
                Texture = references[entry.Texture] as Texture,
                Size = entry.Size,
                FixedAngle = entry.FixedAngle,
                FadeThreshold = entry.FadeThreshold,
            }),
            .. terrain.RimTextures.Skip(data.CurveTextures.Count),
        ];
        if (data.ControlImage is null)
            return;
        terrain.Rim.ControlTextures.Clear();
        terrain.Rim.ControlTextures.Add(Texture.Decode(data.ControlImage) ?? throw new InvalidDataException("Can't load control texture"));
        terrain.Rim.Rebuild();
    }

    /// <summary>Both vertices of a pair get the length of the rim so far and the pair's number as their texture coordinates.</summary>
    static Mesh RimMesh(FlatMesh strip)
    {
        Vector2[] vertices = strip.Vertices;
        var uvs = new Vector2[vertices.Length];
        for (int i = 2; i + 1 < vertices.Length; i += 2)
            uvs[i] = uvs[i + 1] = uvs[i - 2] + new Vector2(Vector2.Distance(vertices[i - 2], vertices[i]), 1);
        return new Mesh
        {
            Vertices = Array.ConvertAll(vertices, vertex => vertex.WithZ(RimDepth)),
            Uvs = uvs,
            Colors = [.. vertices.Select((_, i) => new Color(1 - i % 2, 0, 0, 0))],
            Triangles = strip.Triangles,
        };
    }
}
