using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>Plane geometry for terrain. Outlines run clockwise, so that the top of the ground reads from left to right.</summary>
static class Shapes
{
    /// <summary>Points nearer than this to the line between their neighbours add nothing.</summary>
    const double Flatness = 0.002;
    const float CornerReach = 0.3f;
    const float SharpTurn = 20 * MathF.PI / 180;

    public static Coordinate ToCoordinate(this Vector2 point) => new(point.X, point.Y);

    public static Vector2 ToVector(this Coordinate point) => new((float)point.X, (float)point.Y);

    public static Polygon Polygon(IReadOnlyList<Vector2> outline) => new(new LinearRing([.. outline.Append(outline[0]).Select(ToCoordinate)]));

    public static Geometry Box(double left, double bottom, double right, double top) =>
        GeometryFactory.Default.ToGeometry(new Envelope(left, right, bottom, top));

    public static Vector2[] Outline(Polygon polygon)
    {
        var tidy = (Polygon)TopologyPreservingSimplifier.Simplify(polygon, Flatness).Normalized();
        return [.. tidy.Shell.Coordinates.SkipLast(1).Select(ToVector)];
    }

    public static Vector2 Around(this IReadOnlyList<Vector2> outline, int index) => outline[(index + outline.Count) % outline.Count];

    public static IEnumerable<(Vector2 From, Vector2 To)> Edges(this IReadOnlyList<Vector2> outline) =>
        outline.Select((point, index) => (point, outline.Around(index + 1)));

    /// <summary>The unit vector that points out of the ground from an edge.</summary>
    public static Vector2 Normal(Vector2 from, Vector2 to) => Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));

    /// <summary>Takes the edge off sharp corners, which looks hand-cut and lets wheels roll over them.</summary>
    public static Vector2[] RoundCorners(Vector2[] outline) => [.. outline.SelectMany((corner, index) =>
    {
        Vector2 back = outline.Around(index - 1) - corner, ahead = outline.Around(index + 1) - corner;
        float turn = MathF.Acos(Math.Clamp(-Vector2.Dot(Vector2.Normalize(back), Vector2.Normalize(ahead)), -1, 1));
        if (turn < SharpTurn)
            return [corner];
        float reach = Math.Min(CornerReach, 0.4f * Math.Min(back.Length(), ahead.Length()));
        Vector2[] controls = [corner + Vector2.Normalize(back) * reach, corner, corner + Vector2.Normalize(ahead) * reach];
        return Bezier(controls, [1, 1, 1], (int)MathF.Ceiling(turn / SharpTurn)).Prepend(controls[0]);
    })];

    /// <summary>Points along a weighted Bézier curve, without its first.</summary>
    public static IEnumerable<Vector2> Bezier(Vector2[] controls, float[] weights, int steps) => Enumerable.Range(1, steps).Select(step =>
    {
        if (step == steps)
            return controls[^1];
        Vector3[] points = [.. controls.Zip(weights, (point, weight) => new Vector3(point, 1) * weight)];
        while (points.Length > 1)
            points = [.. points.Zip(points[1..], (a, b) => Vector3.Lerp(a, b, step / (float)steps))];
        return points[0].AsVector2() / points[0].Z;
    });
}
