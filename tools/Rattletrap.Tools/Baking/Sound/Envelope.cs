using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>A regular swing of pitch or level.</summary>
public readonly record struct Wobble(float Hertz, float Depth)
{
    public static Wobble Read(Node? node) => node?.AsList() switch
    {
        null => default,
        [var hertz, var depth] => new Wobble(hertz.AtLeast(0), depth.AsFloat()),
        _ => throw node.Error("expected [times per second, depth]"),
    };

    /// <summary>The angle covered by one sample; a loop holds a whole number of swings.</summary>
    public float Step(int samples, bool loops) =>
        MathF.Tau * (loops ? MathF.Round(Hertz * samples / Signal.Rate) / samples : Hertz / Signal.Rate);
}

/// <summary>How the level of a layer rises, moves and falls. Times are in seconds.</summary>
public sealed record Envelope(float Attack, float? Decay, float? Release, Curve? Swell, Wobble Tremolo)
{
    /// <summary>The level that a decay reaches in its time.</summary>
    public const double Inaudible = 0.001;

    /// <summary>The shortest fades that do not click.</summary>
    const float LeastAttack = 0.001f, LeastRelease = 0.008f;

    public static Envelope Read(MapNode map) => new(
        map.Number("attack", LeastAttack, LeastAttack), map["decay"]?.AtLeast(LeastRelease), map["release"]?.AtLeast(LeastRelease),
        Curve.Read(map["swell"], 0), Wobble.Read(map["tremolo"]));

    /// <param name="decays">False for a body, which dies away by itself.</param>
    public float[] Levels(int count, bool decays, bool loops)
    {
        float[] levels = new float[count];
        float attack = Signal.Samples(Attack), release = Signal.Samples(Release ?? LeastRelease);
        double keep = decays && Decay is { } decay ? Math.Pow(Inaudible, 1.0 / Signal.Samples(decay)) : 1, left = 1;
        float step = Tremolo.Step(count, loops);
        for (int i = 0; i < count; i++)
        {
            float level = Swell?.At((float)i / count, loops) ?? 1;
            if (step != 0)
                level *= 1 - Tremolo.Depth * (0.5f + 0.5f * MathF.Cos(step * i));
            if (!loops)
                level *= (float)left * Ease(i / attack) * Ease((count - 1 - i) / release);
            if (i >= attack && left > Inaudible * Inaudible)
                left *= keep;
            levels[i] = level;
        }
        return levels;
    }

    static float Ease(float progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);
}
