/*
 * Holds a clip's curves grouped by the path of the object they drive, and reads them from content.
 * Read splits each property into one curve for each channel through ReadCurves, which takes times
 * from ReadTiming and numbers from ReadValues, and stores each curve with Set. Code that builds a
 * clip can call Set directly. ClipPlayer goes through All to pose its objects, and Length tells
 * when the clip ends.
 */
using System.Globalization;

namespace Rattletrap.Host.Animation;

/// <summary>The curves for the descendant at one path.</summary>
public sealed record ClipTrack(string Path, Curve[] Curves);

/// <summary>All the curves of a clip.</summary>
public sealed class ClipTracks : ISelfReading
{
    /// <summary>
    /// Content writes a dot for the object itself, which Read turns into the empty path that
    /// ClipPlayer expects.
    /// </summary>
    const string OwnObject = ".";

    /// <summary>The names by which content calls a channel or a run of them.</summary>
    static readonly Dictionary<string, (ClipChannel First, int Count)> Properties = new()
    {
        ["position"] = (ClipChannel.X, 3),
        ["x"] = (ClipChannel.X, 1),
        ["y"] = (ClipChannel.Y, 1),
        ["z"] = (ClipChannel.Z, 1),
        ["angle"] = (ClipChannel.AngleZ, 1),
        ["angleX"] = (ClipChannel.AngleX, 1),
        ["angleY"] = (ClipChannel.AngleY, 1),
        ["scale"] = (ClipChannel.ScaleX, 2),
        ["scaleX"] = (ClipChannel.ScaleX, 1),
        ["scaleY"] = (ClipChannel.ScaleY, 1),
        ["color"] = (ClipChannel.Red, 4),
        ["alpha"] = (ClipChannel.Alpha, 1),
    };

    ClipTrack[] m_tracks = [];

    public ReadOnlySpan<ClipTrack> All => m_tracks;

    public float Length { get; private set; }

    /// <summary>Reads <c>path: { property: { time [ease]: value } }</c>.</summary>
    public void Read(Node node, Binder binder)
    {
        foreach (MapEntry track in node.AsMap().Entries)
        {
            // ReadCurves looks the key up in Properties without a check, so the keys are
            // restricted here first. Where two properties share a channel, such as position and x,
            // the later one wins.
            foreach (Curve curve in track.Value.AsMap().AllowOnly([.. Properties.Keys]).Entries.SelectMany(ReadCurves))
                Set(track.Key == OwnObject ? "" : track.Key, curve);
        }
    }

    /// <summary>Adds a curve, in place of any for the same path and channel.</summary>
    public void Set(string path, Curve curve)
    {
        Curve[] others = Array.Find(m_tracks, track => track.Path == path)?.Curves ?? [];
        ClipTrack changed = new(path, [.. others.Where(other => other.Channel != curve.Channel), curve]);
        // A new array replaces the old one, so a span taken earlier from All still shows the
        // former tracks. The changed track moves to the end.
        m_tracks = [.. m_tracks.Where(track => track.Path != path), changed];
        // Measured afresh over all curves, because the one just replaced may have been the
        // longest.
        Length = m_tracks.SelectMany(track => track.Curves).Max(each => each.End);
    }

    static IEnumerable<Curve> ReadCurves(MapEntry property)
    {
        (ClipChannel first, int count) = Properties[property.Key];
        List<(float Time, Ease Ease, float[] Values)> keys = [];
        foreach (MapEntry key in property.Value.AsMap().Entries)
        {
            (float time, Ease ease) = ReadTiming(key);
            float[] values = ReadValues(key.Value, first, count);
            // Curve searches its keys in order and takes the last one's time as its end, so
            // unsorted keys would give wrong poses.
            if (keys.Count > 0 && time <= keys[^1].Time)
                throw key.Error("the times of the keys must rise");
            if (keys.Count > 0 && values.Length != keys[0].Values.Length)
                throw key.Error($"expected {keys[0].Values.Length} numbers, as in the first key");
            keys.Add((time, ease, values));
        }
        // A curve reads its first and last key without checking that there are any.
        if (keys.Count == 0)
            throw property.Error("expected at least one key");

        // Turns rows of numbers into one curve per column: position keys [0, 5] and [2, 7] give X
        // from 0 to 2 and Y from 5 to 7. This relies on the channels of a run being neighbours in
        // ClipChannel.
        return keys[0].Values.Select((_, part) => new Curve(first + part, [.. keys.Select(key => new CurveKey(key.Time, key.Values[part], key.Ease))]));
    }

    static (float, Ease) ReadTiming(MapEntry key)
    {
        string[] words = key.Key.Split(' ', 2);
        // Keys from content ease smoothly unless they name another ease, whereas a CurveKey made
        // in code is linear by default.
        Ease ease = Ease.Smooth;
        if (!float.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float time))
            throw key.Error($"expected a time, not '{words[0]}'");
        // TryParse also accepts any number as an enum value, so IsDefined turns away those that
        // match no ease.
        if (words is [_, var name] && !(Enum.TryParse(name, ignoreCase: true, out ease) && Enum.IsDefined(ease)))
            throw key.Error($"unknown ease '{name}'; expected one of {string.Join(", ", Enum.GetNames<Ease>()).ToLowerInvariant()}");
        return (time, ease);
    }

    /// <summary>
    /// The order of the cases matters: a colour is text, a list may leave out the last number, and
    /// a single number is repeated. So a scale of 2 becomes [2, 2], while position insists on a
    /// list and [3, 4] leaves Z undriven.
    /// </summary>
    static float[] ReadValues(Node value, ClipChannel first, int count) => value switch
    {
        _ when first == ClipChannel.Red => Color.TryParse(value.AsText(), out Color color)
            ? [color.R, color.G, color.B, color.A]
            : throw value.Error($"expected a colour such as \"#ff8800\", not {value}"),
        ListNode list when list.Items.Count >= 2 && list.Items.Count <= count => [.. list.Items.Select(item => item.AsFloat())],
        _ when count == 3 => throw value.Error("expected [x, y] or [x, y, z]"),
        _ => [.. Enumerable.Repeat(value.AsFloat(), count)],
    };
}
