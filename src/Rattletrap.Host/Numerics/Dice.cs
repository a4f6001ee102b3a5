namespace Rattletrap.Host.Numerics;

/// <summary>The game's random numbers: the same seed gives the same throws.</summary>
public static class Dice
{
    static Random s_random = null!;

    /// <summary>Uniform in 0…1.</summary>
    public static float Fraction() => s_random.NextSingle();

    public static float Between(float from, float to) => from + (to - from) * Fraction();

    /// <summary>A whole number from the first up to but not including the second; the first when the range is empty.</summary>
    public static int Between(int from, int below) => below > from ? s_random.Next(from, below) : from;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Between(0, choices.Count)];

    public static Vector2 InUnitDisc()
    {
        (float sin, float cos) = MathF.SinCos(Between(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Fraction());
    }

    public static void Seed(int seed) => s_random = new Random(seed);
}
