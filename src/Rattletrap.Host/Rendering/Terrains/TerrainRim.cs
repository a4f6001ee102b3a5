namespace Rattletrap.Host.Rendering;

/// <summary>Lines the edge of its parent <see cref="Terrain"/> with that terrain's rim textures.</summary>
/// <remarks>
/// The mesh is a strip of vertex pairs, the outer vertex first, whose u is the distance along the edge.
/// Pixel j of the control texture picks the texture at pair j: red the first, green the second, blue the third and black the fourth.
/// Where the choice changes, the earlier texture fades out over the later one.
/// </remarks>
public sealed class TerrainRim : MeshGraphic
{
    const int MostTextures = 4;

    readonly List<(Mesh Mesh, Texture? Texture)> m_layers = [];
    Mesh? m_layersSource;

    /// <summary>The first one is used; without any, the whole rim shows the first rim texture.</summary>
    public List<Texture> ControlTextures { get; } = [];

    /// <summary>Takes up changes to the rim textures and the control textures.</summary>
    public void Rebuild()
    {
        m_layers.Clear();
        m_layersSource = Mesh;
        if (Mesh is not { Vertices.Length: >= 4 } strip || Owner.GetInAncestry<Terrain>()?.RimTextures is not [_, ..] textures)
            return;

        Color[] control = ControlTextures is [var first, ..] ? TopRow(first) : [];
        int[] choices = [.. Enumerable.Range(0, strip.Vertices.Length / 2).Select(pair => pair < control.Length ? Choose(control[pair], textures) : 0)];
        for (int layer = textures.Count - 1; layer >= 0; layer--)
        {
            if (choices.Contains(layer))
                m_layers.Add((Layer(strip, choices, layer, textures[layer].Size.X), textures[layer].Texture));
        }
    }

    private protected override void PaintShape(Painter painter)
    {
        if (m_layersSource != Mesh)
            Rebuild();
        foreach ((Mesh mesh, Texture? texture) in m_layers)
        {
            painter.Texture = texture;
            painter.Draw(mesh);
        }
    }

    static int Choose(Color control, List<RimTexture> textures)
    {
        float[] values = [control.R, control.G, control.B];
        int strongest = Array.IndexOf(values, values.Max());
        bool counts = strongest < textures.Count && values[strongest] > 0 && values[strongest] >= textures[strongest].FadeThreshold;
        return counts ? strongest : Math.Min(MostTextures, textures.Count) - 1;
    }

    static Mesh Layer(Mesh strip, int[] choices, int layer, float repeatLength)
    {
        int count = choices.Length * 2;
        return new Mesh
        {
            Vertices = strip.Vertices[..count],
            Uvs = [.. strip.Uvs.Take(count).Select((uv, vertex) => new Vector2(uv.X / repeatLength, 1 - vertex % 2))],
            Colors = [.. Enumerable.Range(0, count).Select(vertex => Color.White.WithAlpha(choices[vertex / 2] <= layer ? 1 : 0))],
            Triangles = [.. Enumerable.Range(0, choices.Length - 1)
                .Where(pair => choices[pair] == layer || choices[pair + 1] == layer)
                .SelectMany(Mesh.StripTriangles)],
        };
    }

    static Color[] TopRow(Texture picture)
    {
        using PngReader reader = new(picture.ReadImage());
        return [.. reader.ReadRow().ToArray().Chunk(reader.Channels).Select(pixel => new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, 1))];
    }
}
