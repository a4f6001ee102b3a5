namespace Rattletrap.Tools.Baking.Sound;

/// <summary>Brings every clip to the same loudness and keeps its peaks below full scale.</summary>
public static class Mastering
{
    const float EffectDecibels = -15, MusicDecibels = -18;

    /// <summary>Music is judged by its loudest phrase rather than its loudest moment.</summary>
    const float PhraseSeconds = 3;

    /// <summary>Peaks above the knee are bent towards the ceiling.</summary>
    const float Knee = 0.6f, Ceiling = 0.89f;

    /// <summary>A clip that would peak above this stays quieter instead, as bending it further would be heard.</summary>
    const float HighestPeak = 1.3f;

    const float LowestHertz = 35, HighestHertz = 10000;
    const float Silence = 0.0015f, FadeSeconds = 0.01f;

    public static Clip FinishEffect(string name, float[] samples, bool loops) => Finish(name, [samples], loops, EffectDecibels, Signal.Moment);

    public static Clip FinishMusic(string name, float[][] channels, bool loops) => Finish(name, channels, loops, MusicDecibels, PhraseSeconds);

    static Clip Finish(string name, float[][] channels, bool loops, float decibels, float window)
    {
        channels = [.. channels
            .Select(samples => Filter.Apply(samples, Pass.High, _ => LowestHertz, Filter.Flat, loops))
            .Select(samples => Filter.Apply(samples, Pass.Low, _ => HighestHertz, Filter.Flat, loops))];
        float gain = Math.Min(
            Signal.FromDecibels(decibels) / channels.Average(samples => Signal.Loudness(samples, window)),
            HighestPeak / channels.Max(Signal.Peak));
        foreach (float[] samples in channels)
        {
            for (int i = 0; i < samples.Length; i++)
                samples[i] = Bend(samples[i] * gain);
        }
        return new Clip(name, loops ? channels : Trim(channels), loops);
    }

    static float Bend(float sample) =>
        Math.Abs(sample) <= Knee ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)), sample);

    /// <summary>Cuts the silence off the end, because a clip holds one of the game's few voices for its whole length.</summary>
    static float[][] Trim(float[][] channels)
    {
        int length = 1 + channels.Max(samples => Array.FindLastIndex(samples, sample => Math.Abs(sample) > Silence));
        int fade = Math.Min(length, Signal.Samples(FadeSeconds));
        float[][] trimmed = [.. channels.Select(samples => samples[..length])];
        foreach (float[] samples in trimmed)
        {
            for (int i = 0; i < fade; i++)
                samples[length - 1 - i] *= (float)i / fade;
        }
        return trimmed;
    }
}
