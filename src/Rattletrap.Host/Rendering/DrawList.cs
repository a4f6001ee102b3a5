using System.Runtime.InteropServices;

namespace Rattletrap.Host.Rendering;

/// <summary>A vertex as the graphics card takes it.</summary>
/// <param name="Position">From (-1, -1) at the lower left of the screen to (1, 1) at its upper right.</param>
/// <param name="Color">Premultiplied, with red in the lowest byte.</param>
/// <param name="Uv">With v pointing down, as images are stored.</param>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct DrawVertex(Vector2 Position, uint Color, Vector2 Uv);

/// <summary>The axes along which a texture repeats instead of ending at its edge.</summary>
[Flags]
public enum Tiling
{
    None = 0,
    Across = 1,
    Up = 2,
}

/// <summary>Consecutive triangles that are drawn in one call.</summary>
public readonly record struct DrawBatch(Texture? Texture, Tiling Tiling, int FirstIndex, int IndexCount);

/// <summary>What one camera adds to the picture.</summary>
/// <param name="Background">The colour that the pass starts from, if it hides the passes before it.</param>
/// <param name="Crop">The part of the screen that it may touch, in viewport units.</param>
/// <param name="Saturation">What is left of the picture's colour after the pass; 1 is all.</param>
/// <param name="Flash">How far the picture is then washed toward white.</param>
public readonly record struct DrawPass(Color? Background, Rect Crop, float Saturation, float Flash, int FirstBatch, int BatchCount);

/// <summary>The picture of one frame as flat triangles, in the order in which they are to be drawn.</summary>
public sealed class DrawList
{
    readonly List<DrawVertex> m_vertices = [];
    readonly List<int> m_indices = [];
    readonly List<DrawBatch> m_batches = [];
    readonly List<DrawPass> m_passes = [];
    int m_firstBatchOfPass;

    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(m_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(m_indices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(m_batches);

    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(m_passes);

    internal void Clear()
    {
        m_vertices.Clear();
        m_indices.Clear();
        m_batches.Clear();
        m_passes.Clear();
        m_firstBatchOfPass = 0;
    }

    internal void AddVertex(in DrawVertex vertex) => m_vertices.Add(vertex);

    /// <summary>Adds triangles, to the last batch if that is drawn the same way.</summary>
    internal void AddTriangles(Texture? texture, Tiling tiling, int firstVertex, ReadOnlySpan<int> triangles)
    {
        if (m_batches.Count > m_firstBatchOfPass && m_batches[^1].Texture == texture && m_batches[^1].Tiling == tiling)
            m_batches[^1] = m_batches[^1] with { IndexCount = m_batches[^1].IndexCount + triangles.Length };
        else
            m_batches.Add(new DrawBatch(texture, tiling, m_indices.Count, triangles.Length));

        foreach (int index in triangles)
            m_indices.Add(firstVertex + index);
    }

    /// <summary>Makes a pass of everything added since the last one.</summary>
    internal void EndPass(Color? background, Rect crop, float saturation = 1, float flash = 0)
    {
        m_passes.Add(new DrawPass(background, crop, saturation, flash, m_firstBatchOfPass, m_batches.Count - m_firstBatchOfPass));
        m_firstBatchOfPass = m_batches.Count;
    }
}
