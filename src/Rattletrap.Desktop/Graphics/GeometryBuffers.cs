/*
 * Keeps one vertex and one index buffer that are refilled for each draw list. Upload stages the
 * list in arrays, replaces a buffer only when its array had to grow, and sends the used part; Bind
 * then makes both current for drawing.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Rattletrap.Desktop.Graphics;

/// <summary>The vertices and indices of a draw list on the graphics card.</summary>
sealed class GeometryBuffers(GraphicsDevice device) : IDisposable
{
    /// <summary>
    /// Position takes bytes 0 to 7, colour 8 to 11 and texture coordinate 12 to 19, so DrawVertex
    /// must keep this order and a size of 20 bytes.
    /// </summary>
    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    DrawVertex[] m_vertices = [];
    int[] m_indices = [];
    DynamicVertexBuffer? m_vertexBuffer;
    DynamicIndexBuffer? m_indexBuffer;

    public void Upload(DrawList list)
    {
        // The buffers stay as they were, or null if nothing was uploaded yet.
        if (list.Indices.IsEmpty)
            return;

        if (Stage(list.Vertices, ref m_vertices))
        {
            m_vertexBuffer?.Dispose();
            m_vertexBuffer = new DynamicVertexBuffer(device, Layout, m_vertices.Length, BufferUsage.WriteOnly);
        }
        if (Stage(list.Indices, ref m_indices))
        {
            m_indexBuffer?.Dispose();
            m_indexBuffer = new DynamicIndexBuffer(device, IndexElementSize.ThirtyTwoBits, m_indices.Length, BufferUsage.WriteOnly);
        }
        // Buffers are as long as their arrays, but only the list's own items are sent; what lies
        // beyond is left from longer lists.
        m_vertexBuffer!.SetData(m_vertices, 0, list.Vertices.Length, SetDataOptions.Discard);
        m_indexBuffer!.SetData(m_indices, 0, list.Indices.Length, SetDataOptions.Discard);
    }

    public void Bind()
    {
        device.SetVertexBuffer(m_vertexBuffer);
        device.Indices = m_indexBuffer;
    }

    public void Dispose()
    {
        m_vertexBuffer?.Dispose();
        m_indexBuffer?.Dispose();
    }

    /// <summary>Copies items into an array, and answers whether that had to grow.</summary>
    static bool Stage<T>(ReadOnlySpan<T> items, ref T[] array)
    {
        // Rounding up to a power of two makes growth rare: 1000 items allocate 1024, and the next
        // allocation comes at 1025, with 2048.
        bool grows = items.Length > array.Length;
        if (grows)
            array = new T[BitOperations.RoundUpToPowerOf2((uint)items.Length)];
        items.CopyTo(array);
        return grows;
    }
}
