using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Distance;
using NetTopologySuite.Triangulate.Polygon;
using Rattletrap.Game.GameFrame;
using SkiaSharp;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>Makes the meshes of a terrain piece from its outline.</summary>
/// <param name="cuts">Where the rim changes to another ground; it does so over a few hundredths of a unit.</param>
sealed class TerrainMesher(Vector2[] outline, float[]? cuts = null)
{
    /// <summary>Grass holds on slopes of up to 50 degrees.</summary>
    const float GrassNormalY = 0.64f;

    /// <summary>How far from a corner the rim has settled into the look and width of the next edge.</summary>
    const float SettleDistance = 0.5f;

    /// <summary>Half the length of rim over which one ground gives way to the other.</summary>
    const float ChangeReach = 0.02f;

    readonly Polygon m_polygon = Shapes.Polygon(outline);
    readonly Vector2[] m_rimPoints = [.. outline.Edges().SelectMany(edge => SettlePoints(edge, cuts ?? []))];

    /// <summary>The face. Its vertices are the outline, in order, because the collider is made from them.</summary>
    public FlatMesh Fill()
    {
        Geometry triangles = ConstrainedDelaunayTriangulator.Triangulate(m_polygon);
        return new FlatMesh(outline, [.. Enumerable.Range(0, triangles.NumGeometries)
            .SelectMany(index => triangles.GetGeometryN(index).Coordinates.Take(3))
            .Select(corner => Array.IndexOf(outline, corner.ToVector()))]);
    }

    /// <summary>A closed strip that reaches a little out of the ground and further into it.</summary>
    public FlatMesh Rim(float outside, float inside)
    {
        Vector2[] vertices = [.. Offset(outside).Zip(Offset(-inside)).SelectMany(pair => new[] { pair.First, pair.Second })];
        int[] triangles = [.. Enumerable.Range(0, m_rimPoints.Length).Select(pair => 2 * pair).SelectMany(i => new[] { i + 1, i, i + 2, i + 2, i + 3, i + 1 })];
        return new FlatMesh([.. vertices, vertices[0], vertices[1]], triangles);
    }

    /// <summary>
    /// A picture with a pixel for each pair of the rim: red for the top texture and green for the side texture, or where
    /// <paramref name="inOther"/> says the other ground lies, blue for its top and black for its side.
    /// </summary>
    public byte[] ControlImage(Func<Vector2, bool>? inOther = null)
    {
        using SKBitmap picture = new(m_rimPoints.Length + 1, 1, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (int pair = 0; pair < picture.Width; pair++)
        {
            bool top = NormalAt(pair).Y > GrassNormalY;
            bool other = inOther?.Invoke(m_rimPoints.Around(pair)) ?? false;
            picture.SetPixel(pair, 0, (top, other) switch
            {
                (true, false) => SKColors.Red,
                (false, false) => SKColors.Lime,
                (true, true) => SKColors.Blue,
                (false, true) => SKColors.Black,
            });
        }
        using SKData png = picture.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Each point's nearest one on the grown or shrunk shape; unlike a push along the normal, this never folds over at a corner.</summary>
    IEnumerable<Vector2> Offset(float distance)
    {
        Geometry moved = m_polygon.Buffer(distance);
        IndexedFacetDistance? border = moved.IsEmpty ? null : new(moved.Boundary);
        return m_rimPoints.Select((point, index) =>
        {
            Vector2? nearest = border?.NearestPoints(new Point(point.ToCoordinate()))[0].ToVector();
            return nearest is { } found && Vector2.Distance(found, point) <= 3 * Math.Abs(distance) ? found : Midway(point, NormalAt(index) * distance);
        });
    }

    /// <summary>Where a ledge or a gap is too thin for two rims, they meet in its middle.</summary>
    Vector2 Midway(Vector2 point, Vector2 push)
    {
        LineString probe = new([(point + push * 0.01f).ToCoordinate(), (point + push * 2).ToCoordinate()]);
        float room = probe.Intersection(m_polygon.Shell).Coordinates.Select(hit => Vector2.Distance(hit.ToVector(), point)).Append(2 * push.Length()).Min();
        return point + Vector2.Normalize(push) * room / 2;
    }

    Vector2 NormalAt(int index)
    {
        Vector2 point = m_rimPoints.Around(index);
        return Vector2.Normalize(Shapes.Normal(m_rimPoints.Around(index - 1), point) + Shapes.Normal(point, m_rimPoints.Around(index + 1)));
    }

    static Vector2[] SettlePoints((Vector2 From, Vector2 To) edge, float[] cuts)
    {
        float length = Vector2.Distance(edge.From, edge.To);
        float[] distances = length switch
        {
            > 5 * SettleDistance => [0, SettleDistance, 2 * SettleDistance, length - 2 * SettleDistance, length - SettleDistance],
            > 2.5f * SettleDistance => [0, SettleDistance, length - SettleDistance],
            _ => [0],
        };

        // A pair just before and just after each change, so that the rim changes there and not over the whole edge.
        float[] changes = [.. cuts
            .Where(cut => Math.Min(edge.From.X, edge.To.X) < cut && cut < Math.Max(edge.From.X, edge.To.X))
            .Select(cut => (cut - edge.From.X) / (edge.To.X - edge.From.X) * length)
            .SelectMany(at => new[] { at - ChangeReach, at + ChangeReach })
            .Where(at => at > 0 && at < length)];
        return [.. distances.Concat(changes).Order().Distinct().Select(distance => Vector2.Lerp(edge.From, edge.To, distance / length))];
    }
}
