namespace Rattletrap.Host.Animation;

/// <summary>How a value travels to a key from the key before it.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts and arrives gently.</summary>
    Smooth,

    /// <summary>Starts gently and arrives at full speed, like a fall.</summary>
    In,

    /// <summary>Starts at full speed and arrives gently.</summary>
    Out,

    /// <summary>Shoots a little past the key and comes back.</summary>
    Overshoot,

    /// <summary>Hits the key and bounces off it, less each time.</summary>
    Bounce,

    /// <summary>Swings about the key until it settles.</summary>
    Spring,

    /// <summary>Holds the earlier value and jumps at the key.</summary>
    Step,
}

/// <summary>The shapes of the eases.</summary>
public static class Easing
{
    const float OvershootStrength = 1.7f;

    /// <summary>How much of the way is done after the fraction <paramref name="t"/> of the time.</summary>
    public static float Apply(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.Smooth => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.Overshoot => 1 + (t - 1) * (t - 1) * ((OvershootStrength + 1) * (t - 1) + OvershootStrength),
        Ease.Bounce => 1 - MathF.Abs(MathF.Cos(t * t * MathF.PI * 3.5f + t * MathF.PI)) * (1 - t) * (1 - t * t),
        Ease.Spring => 1 - MathF.Cos(t * MathF.PI * 4.5f) * (1 - t) * (1 - t) * (1 - t),
        Ease.Step => 0,
        _ => t,
    };
}
