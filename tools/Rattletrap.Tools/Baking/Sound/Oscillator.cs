namespace Rattletrap.Tools.Baking.Sound;

/// <summary>Fills samples with a raw wave that follows a pitch given for every sample.</summary>
public delegate void Wave(float[] samples, float[] hertz, Random random);

/// <summary>The waves that go on for as long as they are asked to.</summary>
public static class Oscillator
{
    public static IReadOnlyDictionary<string, Wave> All { get; } = new Dictionary<string, Wave>
    {
        ["sine"] = Periodic((phase, _) => MathF.Sin(MathF.Tau * phase)),
        ["triangle"] = Periodic((phase, _) => 4 * Math.Abs(phase - 0.5f) - 1),
        ["saw"] = Periodic(Saw),
        ["square"] = Periodic((phase, step) => Pulse(phase, step, 0.5f)),
        ["reed"] = Periodic((phase, step) => Pulse(phase, step, 0.28f)),
        ["ticks"] = Periodic((phase, step) => phase < step ? 1 : 0),
        ["noise"] = Noise,
        ["crackle"] = Crackle,
    };

    static Wave Periodic(Func<float, float, float> shape) => (samples, hertz, _) =>
    {
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double step = (double)hertz[i] / Signal.Rate;
            samples[i] = shape((float)phase, (float)step);
            phase += step;
            phase -= Math.Floor(phase);
        }
    };

    /// <summary>The jump is rounded over one sample on each side; a sharp one would whistle at unrelated pitches.</summary>
    static float Saw(float phase, float step)
    {
        float after = Math.Max(0, 1 - phase / step), before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    static float Pulse(float phase, float step, float width) => Saw(phase, step) - Saw((phase + width) % 1, step);

    static void Noise(float[] samples, float[] hertz, Random random)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = random.Within(1);
    }

    static void Crackle(float[] samples, float[] hertz, Random random)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = random.NextSingle() < hertz[i] / Signal.Rate ? random.Within(1) : 0;
    }
}
