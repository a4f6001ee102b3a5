/*
 * Turns a list of points into a triangle strip with two vertices per point, one on each side of
 * the line. Points are brought into world space before the band is widened, which is why
 * ShapeToWorld is the identity and Width ignores the object's scale. The vertex, texture and index
 * arrays are kept between paints and only grow, so PaintShape hands on just the part in use.
 */
using System.Runtime.InteropServices;

namespace Rattletrap.Host.Rendering;

/// <summary>A band of even width through a row of points. Its texture runs once from the first point to the last.</summary>
public sealed class LineGraphic : Graphic
{
    /// <summary>A sharp bend widens the band by at most this factor.</summary>
    const float LongestMitre = 2;

    public List<Vector3> Points = [];

    /// <summary>In world units, whatever the object's scale.</summary>
    public float Width = 0.1f;

    /// <summary>Whether the points lie in the world or move with the object.</summary>
    public bool WorldSpace = true;

    Vector3[] m_vertices = [];
    Vector2[] m_uvs = [];
    int[] m_triangles = [];

    public int PointCount
    {
        get => Points.Count;
        // Growing exposes whatever the list's storage holds, so set the new points before they are
        // painted.
        set => CollectionsMarshal.SetCount(Points, value);
    }

    public Vector3 this[int index]
    {
        get => Points[index];
        set => Points[index] = value;
    }

    private protected override Matrix4x4 ShapeToWorld => Matrix4x4.Identity;

    private protected override Bounds ShapeBounds
    {
        get
        {
            Bounds bounds = Mesh.Enclose(CollectionsMarshal.AsSpan(Points));
            if (!WorldSpace)
                bounds = bounds.Transformed(Owner.ToWorld);
            bounds.Extents += new Vector3(Width, Width, 0) * (LongestMitre / 2);
            return bounds;
        }
    }

    private protected override void PaintShape(Painter painter)
    {
        int count = Points.Count;
        if (count < 2)
            return;
        MakeRoom(count);

        for (int i = 0; i < count; i++)
        {
            Vector3 point = InWorld(i);
            // At either end the clamped index pairs the point with itself, so one direction comes
            // from a zero vector and the other segment decides.
            Vector2 arriving = (point - InWorld(Math.Max(i - 1, 0))).XY().Normalized();
            Vector2 leaving = (InWorld(Math.Min(i + 1, count - 1)) - point).XY().Normalized();
            Vector2 along = (arriving + leaving).Normalized();
            float straightness = MathF.Max(Vector2.Dot(along, arriving), Vector2.Dot(along, leaving));
            // Dividing by the straightness keeps the band even through a bend: at a right angle it
            // is about 0.71, so a half width of 0.05 becomes 0.07. The floor stops sharper bends
            // from shooting out.
            Vector3 side = new Vector3(-along.Y, along.X, 0) * (Width / 2 / MathF.Max(straightness, 1 / LongestMitre));

            float u = (float)i / (count - 1);
            (m_vertices[2 * i], m_uvs[2 * i]) = (point - side, new Vector2(u, 0));
            (m_vertices[2 * i + 1], m_uvs[2 * i + 1]) = (point + side, new Vector2(u, 1));
        }
        painter.Draw(m_vertices.AsSpan(0, 2 * count), m_uvs, [], m_triangles.AsSpan(0, 6 * (count - 1)));
    }

    Vector3 InWorld(int index) => WorldSpace ? Points[index] : Owner.PointToWorld(Points[index]);

    void MakeRoom(int count)
    {
        if (m_vertices.Length >= 2 * count)
            return;
        // Five points make room for eight: 16 vertices and 42 indices. The indices run pair by
        // pair, so their beginning also serves any shorter line.
        int capacity = (int)BitOperations.RoundUpToPowerOf2((uint)count);
        m_vertices = new Vector3[2 * capacity];
        m_uvs = new Vector2[2 * capacity];
        m_triangles = [.. Enumerable.Range(0, capacity - 1).SelectMany(Mesh.StripTriangles)];
    }
}
