namespace Rattletrap.Game.Presentation;

/// <summary>The geometry that the sprite components have in common.</summary>
static class Quads
{
    /// <summary>Pictures that are addressed by grid cells are inset as if their texture had this many texels a side.</summary>
    public const int DefaultAtlasSize = 1024;

    public static Rect Inset(Rect area, float x, float y) => new(area.X + x, area.Y + y, area.Width - 2 * x, area.Height - 2 * y);

    /// <summary>The texture rectangle of a block of grid cells, less half a texel all round so that no neighbour bleeds in.</summary>
    public static Rect CellBlock(int x, int y, int width, int height, int columns, int rows) => Inset(
        new Rect((float)x / columns, (float)y / rows, (float)width / columns, (float)height / rows),
        0.5f / columns / (DefaultAtlasSize / columns),
        0.5f / rows / (DefaultAtlasSize / rows));

    /// <summary>One mesh of many rectangles, each laid out like <see cref="Mesh.Quad"/>.</summary>
    public static Mesh Join(IReadOnlyList<(Rect Area, Rect Uv)> quads)
    {
        Mesh[] parts = [.. quads.Select(quad => Mesh.Quad(quad.Area, quad.Uv))];
        return new Mesh
        {
            Vertices = [.. parts.SelectMany(part => part.Vertices)],
            Uvs = [.. parts.SelectMany(part => part.Uvs)],
            Triangles = [.. parts.SelectMany((part, index) => part.Triangles.Select(corner => corner + index * part.Vertices.Length))],
        };
    }

    /// <summary>Fits the object's box collider, if it has one, to a mesh; the box keeps its depth.</summary>
    public static void FitCollider(SceneObject owner, Mesh mesh)
    {
        if (owner.Get<BoxCollider>() is not { } box)
            return;
        box.Center = mesh.Bounds.Center;
        box.Size = mesh.Bounds.Size.WithZ(box.Size.Z);
    }

    /// <summary>The texture that an object's graphic shows.</summary>
    public static Texture TextureOf(SceneObject owner) =>
        owner.Require<MeshGraphic>().SharedMaterial?.Texture ?? throw new InvalidOperationException($"{owner} has no texture.");
}
