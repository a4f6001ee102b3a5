using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>A value that moves through evenly spaced points while a sound lasts.</summary>
public sealed class Curve(params float[] points)
{
    /// <summary>Reads one number, or a list of them, none below <paramref name="least"/>.</summary>
    public static Curve? Read(Node? node, float least) => node switch
    {
        null => null,
        ListNode { Items.Count: > 0 } list => new Curve([.. list.Items.Select(point => point.AtLeast(least))]),
        _ => new Curve(node.AtLeast(least)),
    };

    /// <param name="progress">From 0 at the start to 1 at the end.</param>
    /// <param name="closed">Whether the last point leads back to the first, as it must in a loop.</param>
    public float At(float progress, bool closed = false)
    {
        if (points.Length == 1)
            return points[0];
        int spans = closed ? points.Length : points.Length - 1;
        float place = progress * spans;
        int index = Math.Min((int)place, spans - 1);
        return float.Lerp(points[index], points[(index + 1) % points.Length], place - index);
    }
}
