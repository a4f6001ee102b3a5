namespace Rattletrap.Tools.Baking.Sound;

/// <summary>Which part of a sound a filter lets through.</summary>
public enum Pass { Low, Band, High }

/// <summary>A two-pole filter whose frequency may move.</summary>
public static class Filter
{
    /// <summary>The sharpness at which a low or high pass has no peak.</summary>
    public const float Flat = 0.707f;

    const int SamplesPerTuning = 16;
    const float HighestHertz = Signal.Rate * 0.45f;
    const float SettlingSeconds = 0.5f;

    /// <param name="hertzAt">The frequency at a sample.</param>
    /// <param name="loops">Whether the filter starts as the end of the samples leaves it.</param>
    public static float[] Apply(float[] input, Pass pass, Func<int, float> hertzAt, float sharpness, bool loops)
    {
        float[] output = new float[input.Length];
        double damping = 1 / sharpness, gain = 0, scale = 0, bandState = 0, lowState = 0;
        int first = loops ? -Math.Min(input.Length, Signal.Samples(SettlingSeconds)) : 0;
        for (int step = first; step < input.Length; step++)
        {
            int i = step < 0 ? step + input.Length : step;
            if (step == first || i % SamplesPerTuning == 0)
            {
                gain = Math.Tan(Math.PI * Math.Min(hertzAt(i), HighestHertz) / Signal.Rate);
                scale = 1 / (1 + gain * (gain + damping));
            }
            double band = scale * (bandState + gain * (input[i] - lowState));
            double low = lowState + gain * band;
            bandState = 2 * band - bandState;
            lowState = 2 * low - lowState;
            output[i] = (float)(pass switch { Pass.Low => low, Pass.Band => band * damping, _ => input[i] - damping * band - low });
        }
        return output;
    }
}
