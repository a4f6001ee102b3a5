using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>One synthesised sound: a wave or a struck body, shaped by filters and an envelope.</summary>
public sealed class Tone
{
    public static readonly string[] Keys =
    [
        "wave", "body", "length", "pitch", "vibrato", "rough", "breath", "say", "throat", "bright",
        "lowpass", "bandpass", "highpass", "sharp", "attack", "decay", "release", "swell", "tremolo", "gain",
    ];

    const float Shortest = 0.01f;
    const float WandersPerSecond = 70;

    readonly Wave? m_wave;
    readonly Body? m_body;
    readonly Curve m_pitch;
    readonly Wobble m_vibrato;
    readonly Mouth? m_mouth;
    readonly Envelope m_envelope;
    readonly (Pass Pass, Curve? Hertz)[] m_filters;
    readonly float? m_length;
    readonly float m_rough, m_breath, m_bright, m_sharpness, m_gain;

    public Tone(MapNode map)
    {
        if (map["body"] is { } body)
        {
            m_body = body.Choose("body", body.AsText(), Body.All);
            map.Require("decay");
        }
        else
        {
            Node wave = map.Require("wave");
            m_wave = wave.Choose("wave", wave.AsText(), Oscillator.All);
        }
        m_pitch = Curve.Read(map["pitch"], 0.01f) ?? new Curve(1);
        m_vibrato = Wobble.Read(map["vibrato"]);
        m_mouth = Mouth.Read(map["say"], map.Number("throat", 1, 0.1f));
        m_envelope = Envelope.Read(map);
        m_filters = [(Pass.Low, Curve.Read(map["lowpass"], 1)), (Pass.Band, Curve.Read(map["bandpass"], 1)), (Pass.High, Curve.Read(map["highpass"], 1))];
        m_length = map["length"]?.AtLeast(Shortest);
        m_rough = map.Number("rough");
        m_breath = map.Number("breath");
        m_bright = map.Number("bright", least: 0);
        m_sharpness = map.Number("sharp", 1.5f, 0.1f);
        m_gain = Signal.FromDecibels(map.Number("gain"));
    }

    /// <summary>Whether the tone has no end of its own, and so lasts as long as its note or its loop.</summary>
    public bool IsEndless => m_length is null && m_envelope.Decay is null;

    /// <summary>Renders the tone at a loudness that depends on its gain alone, so that recipes mix predictably.</summary>
    /// <param name="tuning">What the written pitch is multiplied by.</param>
    /// <param name="held">Seconds that the note or the loop lasts.</param>
    /// <param name="loops">Whether the end must lead into the start.</param>
    public float[] Render(float tuning, float held, bool loops, Random random)
    {
        float seconds = loops ? held : m_length ?? (held + m_envelope.Release) ?? (m_envelope.Attack + m_envelope.Decay) ?? held;
        int count = Signal.Samples(Math.Max(seconds, Shortest));
        float[] samples = new float[count];
        float[] hertz = Pitches(count, tuning, loops, random);
        float[] levels = m_envelope.Levels(count, decays: m_body is null, loops);

        m_wave?.Invoke(samples, hertz, random);
        m_body?.Ring(samples, hertz[0], m_envelope.Decay.GetValueOrDefault(), random);
        for (int i = 0; m_breath > 0 && i < count; i++)
            samples[i] += random.Within(m_breath);

        samples = m_mouth?.Speak(samples, loops) ?? samples;
        if (m_bright > 0)
            samples = Filter.Apply(samples, Pass.Low, i => hertz[i] * (1 + m_bright * levels[i] * levels[i]), Filter.Flat, loops);
        foreach ((Pass pass, Curve? curve) in m_filters)
        {
            if (curve is not null)
                samples = Filter.Apply(samples, pass, i => curve.At((float)i / count, loops), pass == Pass.Band ? m_sharpness : Filter.Flat, loops);
        }

        for (int i = 0; i < count; i++)
            samples[i] *= levels[i];
        if (Signal.Loudness(samples) is > 0 and var loudness)
            Signal.Scale(samples, m_gain / loudness);
        return samples;
    }

    float[] Pitches(int count, float tuning, bool loops, Random random)
    {
        if (m_body is not null)
            return [.. Enumerable.Repeat(tuning * m_pitch.At(0), count)];

        float[] hertz = new float[count];
        Curve wander = new([.. Enumerable.Range(0, 2 + (int)(WandersPerSecond * count / Signal.Rate)).Select(_ => random.Within(m_rough))]);
        float step = m_vibrato.Step(count, loops);
        double cycles = 0;
        for (int i = 0; i < count; i++)
        {
            float progress = (float)i / count;
            hertz[i] = tuning * m_pitch.At(progress, loops);
            if (step != 0 || m_rough != 0)
                hertz[i] *= Signal.FromSemitones(wander.At(progress, loops) + m_vibrato.Depth * MathF.Sin(step * i));
            cycles += (double)hertz[i] / Signal.Rate;
        }

        // A whole number of cycles brings the wave back to where it began.
        if (loops)
            Signal.Scale(hertz, (float)(Math.Max(1, Math.Round(cycles)) / cycles));
        return hertz;
    }
}
