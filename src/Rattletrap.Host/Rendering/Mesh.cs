namespace Rattletrap.Host.Rendering;

/// <summary>Triangles with optional texture coordinates and colours. Both sides of a triangle are drawn.</summary>
/// <remarks>Assign an array again after changing its elements, so that the bounds follow.</remarks>
public sealed class Mesh : Asset
{
    public Vector3[] Vertices
    {
        get;
        set
        {
            field = value;
            Bounds = Enclose(value);
        }
    } = [];

    /// <summary>One texture coordinate for each vertex, with v pointing up; or none.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>One colour for each vertex; or none, for white.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Three vertex indices for each triangle.</summary>
    public int[] Triangles { get; set; } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>A rectangle whose vertices run lower left, upper left, upper right, lower right.</summary>
    public static Mesh Quad(Rect area, Rect uv) => new()
    {
        Vertices = Array.ConvertAll(Corners(area), corner => new Vector3(corner, 0)),
        Uvs = Corners(uv),
        Triangles = [0, 1, 2, 2, 3, 0],
    };

    /// <summary>The corners of a rectangle in the order of <see cref="Quad"/>.</summary>
    public static Vector2[] Corners(Rect area) =>
        [new(area.X, area.Y), new(area.X, area.YMax), new(area.XMax, area.YMax), new(area.XMax, area.Y)];

    /// <summary>The two triangles between a pair of vertices of a strip and the next pair.</summary>
    internal static int[] StripTriangles(int pair) => [2 * pair, 2 * pair + 1, 2 * pair + 2, 2 * pair + 2, 2 * pair + 1, 2 * pair + 3];

    internal static Bounds Enclose(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        Vector3 min = points[0], max = points[0];
        foreach (Vector3 point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return Bounds.Between(min, max);
    }
}
