namespace Rattletrap.Host.Rendering;

/// <summary>Turns the shapes of graphics into the vertices of a draw list.</summary>
/// <remarks>Position, colour and blending all go into the vertices, so only a change of texture ends a batch.</remarks>
sealed class Painter(DrawList list)
{
    /// <summary>How far rounding may push a texture coordinate past the edge before it counts as tiling.</summary>
    const float EdgeTolerance = 0.001f;

    static ReadOnlySpan<int> QuadTriangles => [0, 1, 2, 2, 3, 0];

    Matrix4x4 m_worldToScreen;
    Matrix4x4 m_toScreen;
    Material m_material = Material.Plain;
    Color m_tint;

    /// <summary>That of the material in use, unless a graphic puts another in its place.</summary>
    public Texture? Texture { get; set; }

    /// <summary>As the material in use says, unless a graphic overrules it.</summary>
    public bool Additive { get; set; }

    public void LookAt(Vector2 centre, Vector2 halfSize) =>
        m_worldToScreen = Matrix4x4.CreateTranslation(-centre.X, -centre.Y, 0) * Matrix4x4.CreateScale(1 / halfSize.X, 1 / halfSize.Y, 1);

    /// <summary>Sets how the shapes that follow are placed and painted.</summary>
    public void Use(in Matrix4x4 toWorld, Material material, Color tint)
    {
        m_toScreen = toWorld * m_worldToScreen;
        m_material = material;
        (Texture, Additive) = (material.Texture, material.Additive);
        m_tint = material.Color * tint;
    }

    public void Draw(Mesh mesh) => Draw(mesh.Vertices, mesh.Uvs, mesh.Colors, mesh.Triangles);

    public void DrawQuad(Rect area, Rect uv, Color color) =>
        DrawQuad(new Vector2(area.X, area.Y), new Vector2(area.Width, 0), new Vector2(0, area.Height), uv, color);

    /// <summary>Draws the parallelogram that two edges span from its lower left corner.</summary>
    public void DrawQuad(Vector2 corner, Vector2 across, Vector2 up, Rect uv, Color color) => Draw(
        [new(corner, 0), new(corner + up, 0), new(corner + up + across, 0), new(corner + across, 0)],
        [new(uv.X, uv.Y), new(uv.X, uv.YMax), new(uv.XMax, uv.YMax), new(uv.XMax, uv.Y)],
        [color, color, color, color],
        QuadTriangles);

    public void Draw(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> triangles)
    {
        if (m_tint.A <= 0 || triangles.IsEmpty)
            return;

        int firstVertex = list.Vertices.Length;
        uint plainColor = Pack(m_tint);
        Vector2 lowest = Vector2.Zero, highest = Vector2.One;
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 position = Vector3.Transform(vertices[i], m_toScreen);
            Vector2 uv = (i < uvs.Length ? uvs[i] : Vector2.Zero) * m_material.TextureScale + m_material.TextureOffset;
            lowest = Vector2.Min(lowest, uv);
            highest = Vector2.Max(highest, uv);
            uint color = i < colors.Length ? Pack(colors[i] * m_tint) : plainColor;
            list.AddVertex(new DrawVertex(new Vector2(position.X, position.Y), color, new Vector2(uv.X, 1 - uv.Y)));
        }

        Tiling tiling = (Overruns(lowest.X, highest.X) ? Tiling.Across : 0) | (Overruns(lowest.Y, highest.Y) ? Tiling.Up : 0);
        list.AddTriangles(Texture, tiling, firstVertex, triangles);
    }

    static bool Overruns(float lowest, float highest) => lowest < -EdgeTolerance || highest > 1 + EdgeTolerance;

    uint Pack(Color color)
    {
        // Premultiplied light that covers nothing is simply added.
        Vector4 straight = Vector4.Clamp(new Vector4(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One);
        Vector4 bytes = (straight with { W = Additive ? 0 : 1 }) * straight.W * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
