namespace Rattletrap.Tools.Baking.Sound;

/// <summary>Arithmetic on runs of samples.</summary>
public static class Signal
{
    /// <summary>Samples per second. Nothing in the game is meant to be heard above half of this.</summary>
    public const int Rate = 32000;

    /// <summary>The stretch over which the ear judges how loud a short sound is.</summary>
    public const float Moment = 0.06f;

    /// <summary>Small speakers lose what lies below this, so it counts less towards loudness.</summary>
    const float RumbleHertz = 140;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    public static float FromSemitones(float semitones) => MathF.Pow(2, semitones / 12);

    /// <summary>A random source that depends on nothing but a name, so every bake gives the same bytes.</summary>
    public static Random Seeded(string name) => new(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));

    /// <summary>A uniform value between minus and plus <paramref name="reach"/>.</summary>
    public static float Within(this Random random, float reach) => (random.NextSingle() * 2 - 1) * reach;

    /// <summary>Adds a sound to a track. What runs over either end comes back in at the other, which closes a loop.</summary>
    public static void Mix(float[] track, float[] sound, int start, float gain)
    {
        int at = (start % track.Length + track.Length) % track.Length;
        foreach (float sample in sound)
        {
            track[at] += sample * gain;
            if (++at == track.Length)
                at = 0;
        }
    }

    public static void Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    public static float Peak(float[] samples)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>The effective amplitude of the loudest stretch of the given length.</summary>
    public static float Loudness(float[] samples, float seconds = Moment)
    {
        const float follow = MathF.Tau * RumbleHertz / Rate;
        float[] recent = new float[Samples(seconds)];
        double energy = 0, most = 0;
        float rumble = 0;
        int slot = 0;
        foreach (float sample in samples)
        {
            rumble += (sample - rumble) * follow;
            float power = (sample - rumble) * (sample - rumble);
            energy += power - recent[slot];
            recent[slot] = power;
            if (++slot == recent.Length)
                slot = 0;
            if (energy > most)
                most = energy;
        }
        return (float)Math.Sqrt(most / recent.Length);
    }
}
