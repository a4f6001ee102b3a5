using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>Tones that sound together to play a note; their pitches are multiples of the note's.</summary>
public sealed class Instrument(IReadOnlyList<Tone> tones)
{
    const int ConcertNote = 69;
    const float ConcertHertz = 440;

    public static IReadOnlyDictionary<string, Instrument> ReadAll(Node file) =>
        file.AsMap().Entries.ToDictionary(entry => entry.Key, entry => entry.Value.AsList() is { Count: > 0 } tones
            ? new Instrument([.. tones.Select(tone => new Tone(tone.AsMap().AllowOnly(Tone.Keys)))])
            : throw entry.Error("an instrument needs a tone"));

    /// <param name="note">In semitones, with 60 for middle C.</param>
    public float[] Play(int note, float seconds, Random random)
    {
        float hertz = ConcertHertz * Signal.FromSemitones(note - ConcertNote);
        float[][] parts = [.. tones.Select(tone => tone.Render(hertz, seconds, loops: false, random))];
        float[] sound = new float[parts.Max(part => part.Length)];
        foreach (float[] part in parts)
            Signal.Mix(sound, part, 0, 1);
        return sound;
    }
}
