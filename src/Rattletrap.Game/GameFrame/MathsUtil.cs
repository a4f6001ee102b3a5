namespace Rattletrap.Game.GameFrame;

/// <summary>Splines and easing for things that glide.</summary>
public static class MathsUtil
{
    /// <summary>The uniform Catmull-Rom spline from <paramref name="b"/> (t = 0) to <paramref name="c"/> (t = 1).</summary>
    public static float CatmullRomInterpolate(float a, float b, float c, float d, float t) =>
        0.5f * (2 * b + t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))));

    public static Vector3 CatmullRomInterpolate(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) => new(
        CatmullRomInterpolate(a.X, b.X, c.X, d.X, t),
        CatmullRomInterpolate(a.Y, b.Y, c.Y, d.Y, t),
        CatmullRomInterpolate(a.Z, b.Z, c.Z, d.Z, t));

    /// <summary>A point of the smooth curve through all the points, from the first at 0 to the last at 1.</summary>
    public static Vector3 PositionOnSpline(ReadOnlySpan<Vector3> points, float fraction)
    {
        int last = points.Length - 1;
        int i = Math.Clamp((int)(last * fraction), 0, last);
        return CatmullRomInterpolate(points[Math.Max(i - 1, 0)], points[i], points[Math.Min(i + 1, last)], points[Math.Min(i + 2, last)], last * fraction - i);
    }

    public static float EasingInQuad(float time, float start, float change, float duration)
    {
        float t = time / duration;
        return start + change * t * t;
    }

    public static float EasingOutQuad(float time, float start, float change, float duration)
    {
        float t = time / duration;
        return start + change * t * (2 - t);
    }

    public static float EaseInOutQuad(float time, float start, float change, float duration)
    {
        float half = duration / 2;
        return time < half
            ? EasingInQuad(time, start, change / 2, half)
            : EasingOutQuad(time - half, start + change / 2, change / 2, half);
    }
}
