/*
 * Reads SVG path data from a node and returns it as a polygon, raising an error on that node when
 * the path cannot serve as an outline. Parse drives the work: Flatten walks the path's segments
 * into one list of points, with Curve sampling the bent ones, and the polygon built from that list
 * must pass a validity test.
 */
using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Valid;
using Rattletrap.Host.Resources;
using SkiaSharp;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>Turns the SVG path of a terrain piece into a polygon.</summary>
static class SvgOutline
{
    /// <summary>Short enough for a wheel to take a curve without bumping.</summary>
    const float CurveStep = 0.4f;

    public static Polygon Parse(Node source)
    {
        using SKPath path = SKPath.ParseSvgPathData(source.AsText()) ?? throw source.Error("this is not an SVG path");
        List<Vector2> points = Flatten(path, source);
        // Counts distinct points, so a path that goes out and returns to its start, such as M0 0
        // L1 0 L0 0, has three points but only two corners and is refused.
        if (points.Distinct().Count() < 3)
            throw source.Error("a piece of terrain needs at least three corners");

        Polygon polygon = Shapes.Polygon(points);
        if (new IsValidOp(polygon).ValidationError is { } error)
            throw source.Error(FormattableString.Invariant($"the outline crosses itself at [{error.Coordinate.X:0.#}, {error.Coordinate.Y:0.#}]"));
        return polygon;
    }

    static List<Vector2> Flatten(SKPath path, Node source)
    {
        List<Vector2> points = [];
        using SKPath.RawIterator segments = path.CreateRawIterator();
        var raw = new SKPoint[4];
        for (SKPathVerb verb; (verb = segments.Next(raw)) != SKPathVerb.Done;)
        {
            // For all but a move, Skia puts the segment's start in slot 0. That point is already
            // in the list, so the cases below add only what follows it. Close adds nothing.
            Vector2[] p = [.. raw.Select(point => new Vector2(point.X, point.Y))];
            points.AddRange(verb switch
            {
                SKPathVerb.Move when points.Count > 0 => throw source.Error("a path holds one outline; list the next one as a piece of its own"),
                SKPathVerb.Move => [p[0]],
                SKPathVerb.Line => [p[1]],
                SKPathVerb.Quad => Curve(p[..3], [1, 1, 1]),
                SKPathVerb.Conic => Curve(p[..3], [1, segments.ConicWeight(), 1]),
                SKPathVerb.Cubic => Curve(p, [1, 1, 1, 1]),
                _ => [],
            });
        }
        return points;
    }

    /// <summary>
    /// The controls' joined length is never less than the curve's, so dividing it by CurveStep
    /// gives enough steps: a length of 3 gives 7.5, rounded up to 8. Tiny curves still get 2.
    /// </summary>
    static IEnumerable<Vector2> Curve(Vector2[] controls, float[] weights) =>
        Shapes.Bezier(controls, weights, Math.Max(2, (int)MathF.Ceiling(controls.Zip(controls[1..], Vector2.Distance).Sum() / CurveStep)));
}
