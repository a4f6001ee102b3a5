namespace Rattletrap.Host.Numerics;

/// <summary>Smooth pseudo-random fields for wobble and drift.</summary>
public static class Noise
{
    /// <summary>Gradient noise in 0…1 that is 0.5 at whole coordinates and the same in every run.</summary>
    public static float Perlin(float x, float y)
    {
        int column = (int)MathF.Floor(x);
        int row = (int)MathF.Floor(y);
        x -= column;
        y -= row;
        float below = float.Lerp(Slope(column, row, x, y), Slope(column + 1, row, x - 1, y), Fade(x));
        float above = float.Lerp(Slope(column, row + 1, x, y - 1), Slope(column + 1, row + 1, x - 1, y - 1), Fade(x));
        return 0.5f + 0.5f * float.Lerp(below, above, Fade(y));
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Slope(int column, int row, float x, float y)
    {
        uint hash = (uint)column * 0x9E3779B1 ^ (uint)row * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        return ((hash & 1 << 30) == 0 ? x : -x) + ((hash & 1 << 29) == 0 ? y : -y);
    }
}
