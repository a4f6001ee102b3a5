/*
 * Turns the lines of a level's source into placements. ReadLine splits a line into kind, places
 * and options, and has Place build one copy for each place. Place applies the options, then takes
 * the position from coordinates or from Stand, which asks the landscape for the ground's height
 * and slope. LevelSource also calls Place directly for the start, goal and challenges, which
 * bypass the numbering in m_counts.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Rattletrap.Host.Numerics;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>Reads the lines that put things into a level, and stands those without a height on the ground.</summary>
sealed partial class Placer(LevelKit kit, Landscape landscape)
{
    /// <summary>
    /// Counts the automatically numbered copies by kind name, across all lines that this placer
    /// reads.
    /// </summary>
    readonly Dictionary<string, int> m_counts = [];

    /// <summary>Whether a place takes its height from the ground.</summary>
    public static bool IsDropped(Node place) => place is not ListNode { Items: [_, TextNode height] } || Drop().IsMatch(height.Value ?? "");

    /// <summary>Reads <c>{ Kind: places, option: value, ... }</c>.</summary>
    public IEnumerable<Placement> ReadLine(Node line)
    {
        if (line.AsMap().Entries.ToArray() is not [var first, .. var options])
            throw line.Error("expected a kind of object and its place");
        Kind kind = kit.Object(first.KeyNode());
        string kindName = Path.GetFileName(first.Key);
        // The list is filled at once, since making a copy advances the count; a lazy sequence
        // would renumber on each pass.
        return [.. Places(first.Value).Select(place =>
        {
            Placement placement = Place(kind, kindName, place, options);
            if (kind.Name is null && line.AsMap()["name"] is null)
            {
                int before = m_counts.GetValueOrDefault(kindName);
                placement.Name = kind.Numbered(kindName, before);
                m_counts[kindName] = before + 1;
            }
            return placement;
        })];
    }

    /// <param name="place"><c>x</c>, <c>[x, y]</c>, <c>[x, ^above]</c> or <c>[x, vfrom]</c>; nothing is the origin.</param>
    public Placement Place(Kind kind, string name, Node place, IEnumerable<MapEntry>? options = null)
    {
        Placement placement = new(kind, name, Vector2.Zero);
        // Options go first because Stand multiplies the lift by the scale and adds the slope to
        // the turn.
        foreach (MapEntry option in options ?? [])
            Apply(placement, option);
        switch (place)
        {
            case { IsNone: true }:
                break;
            case TextNode:
                Stand(placement, place, from: null, above: 0);
                break;
            // Must precede the plain [x, y] case, which would read "^2" as a number.
            case ListNode { Items: [var x, var y] } when Drop().Match(y.AsText()) is { Success: true, Groups: var parts }:
                float? Number(string part) => parts[part].Success ? y.Like(parts[part].Value).AsFloat() : null;
                Stand(placement, x, Number("from"), Number("above") ?? 0);
                break;
            case ListNode { Items: [var x, var y] }:
                placement.Position = new Vector2(x.AsFloat(), y.AsFloat());
                break;
            default:
                throw place.Error("a place is x or [x, y]");
        }
        return placement;
    }

    /// <summary>Several places are numbers in a row, or a list of lists.</summary>
    static IEnumerable<Node> Places(Node places) => places switch
    {
        TextNode { Value: { } row } => row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(x => places.Like(x)),
        ListNode list when list.Items.Any(item => item is ListNode) => list.Items,
        _ => [places],
    };

    static void Apply(Placement placement, MapEntry option)
    {
        Node value = option.Value;
        switch (option.Key)
        {
            case "name":
                placement.Name = value.AsText();
                break;
            case "z":
                placement.Z = value.AsFloat();
                break;
            case "turn":
                placement.Turn = value.AsFloat();
                break;
            case "scale":
                // Multiplies, so that scale and mirror combine in either order: 2 with a mirror
                // gives (-2, 2).
                placement.Scale *= value is ListNode { Items: [var x, var y] } ? new Vector2(x.AsFloat(), y.AsFloat()) : new Vector2(value.AsFloat());
                break;
            case "mirror":
                placement.Scale *= new Vector2(value.AsBool() ? -1 : 1, 1);
                break;
            default:
                placement.Set(option);
                break;
        }
    }

    void Stand(Placement placement, Node x, float? from, float above)
    {
        (Vector2 point, Vector2 normal) = landscape.GroundAt(x.AsFloat(), from) ?? throw x.Error($"there is no ground to stand on at x = {x.AsText()}");
        Vector2 up = placement.Kind.Leans ? normal : Vector2.UnitY;
        // The lift follows the up direction and the size of the scale, while above is vertical and
        // unscaled: on level ground, lift 0.5, scale 2 and above 1 put the pivot 2 higher.
        placement.Position = point + up * placement.Kind.Lift * Math.Abs(placement.Scale.Y) + Vector2.UnitY * above;
        // Ground rising to the right at 45 degrees has a normal of about (-0.71, 0.71), which adds
        // 45 to the turn.
        placement.Turn += MathF.Atan2(-up.X, up.Y) * Maths.DegreesPerRadian;
    }

    /// <summary>
    /// Both parts are optional, so the lookahead keeps empty text from matching. "v5^2" gives from
    /// 5 and above 2.
    /// </summary>
    [GeneratedRegex(@"^(?=[v^])(v(?<from>[^^]+))?(\^(?<above>.+))?$")]
    private static partial Regex Drop();
}
