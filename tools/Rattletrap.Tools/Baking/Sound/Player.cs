using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>A member of the band: an instrument with its place in the mix, played a little unevenly as a person would.</summary>
public sealed class Player
{
    const int MiddleC = 60;

    /// <summary>Repeated notes are drawn from this many renderings, which saves time without sounding mechanical.</summary>
    const int Takes = 2;

    const float UnevenDecibels = 1.3f, UnevenSeconds = 0.004f, StrumSeconds = 0.007f;

    readonly Dictionary<(int Note, int Hundredths, int Take), float[]> m_takes = [];
    readonly Instrument m_instrument;
    readonly Random m_random;
    readonly float m_decibels, m_hold, m_panAngle;
    readonly int m_shift;

    public Player(MapEntry entry, IReadOnlyDictionary<string, Instrument> instruments)
    {
        MapNode map = entry.Value.AsMap().AllowOnly("play", "gain", "pan", "from", "hold", "octave");
        m_instrument = entry.Value.Choose("instrument", map["play"]?.AsText() ?? entry.Key, instruments);
        m_random = Signal.Seeded(entry.Key);
        m_decibels = map.Number("gain");
        m_hold = map.Number("hold", 0.88f, 0.1f);
        m_panAngle = (1 + Math.Clamp(map.Number("pan"), -1, 1)) * MathF.PI / 4;
        m_shift = (map["octave"]?.AsInt() ?? 0) * Notation.Octave;
        Lowest = map["from"] is { } from ? Notation.Note(from.AsText(), from) : null;
    }

    /// <summary>The bottom of the octave for accompaniment. Without one, a strike is a single drum beat.</summary>
    public int? Lowest { get; }

    public int[] Read(string word, Chord chord, Node place) =>
        Lowest is null && word is ("x" or "X") ? [MiddleC] : chord.Notes(word, Lowest ?? MiddleC) ?? Notation.Notes(word, place);

    public void Play(float[] left, float[] right, int[] notes, double start, double seconds, float accentDecibels)
    {
        float gain = Signal.FromDecibels(m_decibels + accentDecibels + m_random.Within(UnevenDecibels)) / MathF.Sqrt(notes.Length);
        start += m_random.Within(UnevenSeconds);
        foreach (int note in notes)
        {
            (int Note, int Hundredths, int Take) key = (note + m_shift, (int)(seconds * m_hold * 100), m_random.Next(Takes));
            if (!m_takes.TryGetValue(key, out float[]? sound))
                m_takes[key] = sound = m_instrument.Play(key.Note, key.Hundredths / 100f, m_random);
            int sample = Math.Max(0, Signal.Samples(start));
            Signal.Mix(left, sound, sample, gain * MathF.Cos(m_panAngle));
            Signal.Mix(right, sound, sample, gain * MathF.Sin(m_panAngle));
            start += StrumSeconds;
        }
    }
}
