using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Union;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>What a piece of terrain is to the machine.</summary>
public enum TerrainRole
{
    Ground,

    /// <summary>Solid, but things placed from above fall through it.</summary>
    Roof,

    /// <summary>Scenery behind the level, which nothing touches.</summary>
    Behind,
}

/// <summary>Where a piece of terrain turns into another ground, which lasts to the next change.</summary>
public sealed record GroundChange(float From, GroundStyle Style);

/// <summary>A closed piece of terrain, in its own ground and, past each change, in that change's.</summary>
public sealed record TerrainPiece(Vector2[] Outline, GroundStyle Style, TerrainRole Role)
{
    /// <summary>From left to right.</summary>
    public IReadOnlyList<GroundChange> Changes { get; init; } = [];

    /// <summary>The ground other than its own that the piece changes to, if any.</summary>
    public GroundStyle? Other => Changes.FirstOrDefault(change => change.Style != Style)?.Style;

    public GroundStyle StyleAt(float x) => Changes.LastOrDefault(change => change.From <= x)?.Style ?? Style;

    /// <summary>The stretches, from left to right, that are in the other ground.</summary>
    public IEnumerable<(float From, float To)> OtherStretches() => Changes
        .Select((change, index) => (change, To: index + 1 < Changes.Count ? Changes[index + 1].From : float.PositiveInfinity))
        .Where(stretch => stretch.change.Style != Style)
        .Select(stretch => (stretch.change.From, stretch.To));
}

/// <summary>The terrain of a level.</summary>
public sealed class Landscape
{
    /// <summary>How far the edges of the world lie beyond the camera's limits.</summary>
    const float Overshoot = 8;
    const float Tolerance = 0.001f;

    readonly List<TerrainPiece> m_pieces;

    /// <param name="terrain">A list of SVG paths, each alone or as <c>{ path | roof | behind: path, ground: name }</c>.</param>
    public Landscape(Node terrain, Node defaultGround, LevelKit kit)
    {
        // A piece that changes its ground keeps to itself; its changes are its own.
        m_pieces = [.. terrain.Items().Select((item, index) => ReadPiece(item, index, defaultGround, kit))
            .GroupBy(piece => (piece.Style, piece.Role, Alone: piece.Changes.Length > 0 ? piece.Index : -1))
            .SelectMany(alike => Merge([.. alike.Select(piece => piece.Shape)])
                .Select(shape => new TerrainPiece(Shapes.Outline(shape), alike.Key.Style, alike.Key.Role) { Changes = alike.First().Changes }))];
        if (m_pieces.Count == 0)
            throw terrain.Error("a level needs some terrain");
        Min = m_pieces.SelectMany(piece => piece.Outline).Aggregate(Vector2.Min);
        Max = m_pieces.SelectMany(piece => piece.Outline).Aggregate(Vector2.Max);
    }

    /// <summary>The lower left corner of the box around everything drawn.</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public bool HasRoof => m_pieces.Exists(piece => piece.Role == TerrainRole.Roof);

    /// <summary>Where something that falls from a height, or else from the sky, lands.</summary>
    public (Vector2 Point, Vector2 Normal)? GroundAt(float x, float? from) => m_pieces
        .Where(piece => piece.Role == TerrainRole.Ground || (piece.Role == TerrainRole.Roof && from is not null))
        .SelectMany(piece => piece.Outline.Edges())
        .Where(edge => edge.From.X < edge.To.X && edge.From.X <= x && x <= edge.To.X)
        .Select(edge => (Point: Vector2.Lerp(edge.From, edge.To, (x - edge.From.X) / (edge.To.X - edge.From.X)), Normal: Shapes.Normal(edge.From, edge.To)))
        .Where(hit => hit.Point.Y <= (from ?? Max.Y) + Tolerance)
        .OrderByDescending(hit => hit.Point.Y)
        .Cast<(Vector2, Vector2)?>()
        .FirstOrDefault();

    /// <summary>Whether solid terrain reaches into a square.</summary>
    public bool Fills(Vector2 center, float halfSize) => m_pieces.Exists(piece => piece.Role != TerrainRole.Behind
        && Shapes.Box(center.X - halfSize, center.Y - halfSize, center.X + halfSize, center.Y + halfSize).Intersects(Shapes.Polygon(piece.Outline)));

    /// <summary>
    /// Whether the terrain as built lies behind both lower corners of a view. Only edges on the border of the drawing are pushed out
    /// of the camera's reach, so an outline that closes on a slant leaves the end of the world in sight.
    /// </summary>
    public bool FillsLowerCorners(Vector2 viewMin, Vector2 viewMax)
    {
        Polygon[] built = [.. Finish(viewMin, viewMax).Select(piece => Shapes.Polygon(piece.Outline))];
        return new[] { viewMin, new Vector2(viewMax.X, viewMin.Y) }.All(corner => built.Any(shape => shape.Covers(new Point(corner.X, corner.Y))));
    }

    /// <summary>The pieces as they are built: corners rounded, and edges on the border of the drawing pushed out of the camera's reach.</summary>
    public IEnumerable<TerrainPiece> Finish(Vector2 viewMin, Vector2 viewMax)
    {
        Vector2 low = Vector2.Min(Min, viewMin) - new Vector2(Overshoot), high = Vector2.Max(Max, viewMax) + new Vector2(Overshoot);
        return m_pieces.Select(piece =>
        {
            Vector2[] outline = PushOut(piece.Outline, axis: 0, Min.X, low.X);
            outline = PushOut(outline, axis: 0, Max.X, high.X);
            outline = PushOut(outline, axis: 1, Min.Y, low.Y);
            if (piece.Role == TerrainRole.Roof || (piece.Role == TerrainRole.Behind && HasRoof))
                outline = PushOut(outline, axis: 1, Max.Y, high.Y);
            return piece with { Outline = Shapes.RoundCorners(outline) };
        });
    }

    static Vector2[] PushOut(Vector2[] outline, int axis, float border, float target) => Shapes.Outline(Shapes.Polygon([.. outline.Edges().SelectMany(edge =>
        Math.Abs(edge.From[axis] - border) < Tolerance && Math.Abs(edge.To[axis] - border) < Tolerance
            ? [edge.From, edge.From.WithElement(axis, target), edge.To.WithElement(axis, target)]
            : new[] { edge.From })]));

    /// <summary>Overlapping pieces become one, so that no rim runs through the ground, unless they would close around a hole.</summary>
    static Polygon[] Merge(Polygon[] shapes)
    {
        Geometry union = UnaryUnionOp.Union(shapes);
        Polygon[] merged = [.. Enumerable.Range(0, union.NumGeometries).Select(union.GetGeometryN).Cast<Polygon>()];
        return merged.Any(shape => shape.NumInteriorRings > 0) ? shapes : merged;
    }

    static (Polygon Shape, GroundStyle Style, TerrainRole Role, GroundChange[] Changes, int Index) ReadPiece(Node item, int index, Node defaultGround, LevelKit kit)
    {
        MapNode piece = (item as MapNode ?? item.Map(("path", item))).AllowOnly("path", "roof", "behind", "ground", "from");
        TerrainRole role = piece["roof"] is not null ? TerrainRole.Roof : piece["behind"] is not null ? TerrainRole.Behind : TerrainRole.Ground;
        GroundStyle style = kit.Ground(piece["ground"] ?? defaultGround);
        GroundChange[] changes = piece["from"] is { } from ? ReadChanges(from.AsMap(), style, kit) : [];
        return (SvgOutline.Parse(piece["roof"] ?? piece["behind"] ?? piece.Require("path")), style, role, changes, index);
    }

    /// <summary>A rim holds the top and side textures of two grounds, so a piece can change only between its own and one other.</summary>
    static GroundChange[] ReadChanges(MapNode from, GroundStyle own, LevelKit kit)
    {
        GroundChange[] changes = [.. from.Entries
            .Select(entry => new GroundChange(entry.KeyNode().AsFloat(), kit.Ground(entry.Value)))
            .OrderBy(change => change.From)];
        if (changes.Select(change => change.Style).Append(own).Distinct().Count() > 2)
            throw from.Error("a piece changes between two grounds at most: its own and one other");
        return changes;
    }
}
