namespace Rattletrap.Host.Numerics;

/// <summary>The arithmetic of games that .NET lacks. Angles are in degrees.</summary>
public static class Maths
{
    public const float RadiansPerDegree = MathF.PI / 180;
    public const float DegreesPerRadian = 180 / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, never throws: where the limits cross, the lower is tested first.</summary>
    public static float Clamp(float value, float lower, float upper) => value < lower ? lower : value > upper ? upper : value;

    /// <summary>Blends with the amount held to 0…1.</summary>
    public static float Mix(float from, float to, float amount) => from + (to - from) * Clamp01(amount);

    public static Vector2 Mix(Vector2 from, Vector2 to, float amount) => from + (to - from) * Clamp01(amount);

    public static Vector3 Mix(Vector3 from, Vector3 to, float amount) => from + (to - from) * Clamp01(amount);

    /// <summary>How far a value lies along the way between two others, held to 0…1.</summary>
    public static float Progress(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float Approach(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    /// <summary>1 or −1; zero counts as positive.</summary>
    public static float SignOf(float value) => value >= 0 ? 1 : -1;

    /// <summary>The remainder that is never negative.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn from one angle to another, −180…180.</summary>
    public static float TurnBetween(float from, float to) => Wrap(to - from + 180, 360) - 180;
}
