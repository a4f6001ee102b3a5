/*
 * Turns a recipe into clips, one for each variant. The static Render checks the recipe's keys and
 * builds a fresh Effect per variant; its own Render lets AddTone and AddTune collect placed sounds
 * in m_sounds, then mixes them into a track, adds the room and hands the result to Mastering. An
 * Effect serves a single rendering, because m_sounds is not emptied.
 */
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>The recipe of a sound effect: layers of tones and little tunes, placed in time.</summary>
public sealed class Effect
{
    static readonly string[] s_toneKeys = [.. Tone.Keys, "at", "times", "every", "scatter", "step", "spread", "fade"];

    readonly IReadOnlyDictionary<string, Instrument> m_instruments;
    readonly MapNode m_recipe;
    readonly Random m_random;
    readonly float m_tuning;
    readonly float? m_loop;
    readonly List<(float[] Sound, int Start, float Gain)> m_sounds = [];

    Effect(MapNode recipe, string name, float semitones, IReadOnlyDictionary<string, Instrument> instruments)
    {
        m_recipe = recipe;
        m_instruments = instruments;
        // Every layer draws from this one source in turn, so adding or reordering layers changes
        // the chance variations of those after it.
        m_random = Signal.Seeded(name);
        m_tuning = Signal.FromSemitones(semitones);
        m_loop = recipe["loop"]?.AtLeast(0.1f);
    }

    /// <summary>The clips that a recipe makes: its name, or its name numbered once for each variant.</summary>
    public static IEnumerable<(string Name, float Semitones)> Variants(MapEntry recipe) =>
        recipe.Value.AsMap()["variants"]?.AsList().Select((shift, index) => (FormattableString.Invariant($"{recipe.Key}{index + 1}"), shift.AsFloat()))
        ?? [(recipe.Key, 0)];

    /// <summary>
    /// Keys are checked at the call, but each clip is rendered only when it is enumerated, and
    /// again if it is enumerated twice.
    /// </summary>
    public static IEnumerable<Clip> Render(MapEntry recipe, IReadOnlyDictionary<string, Instrument> instruments)
    {
        MapNode map = recipe.Value.AsMap().AllowOnly("layers", "variants", "loop", "room");
        return Variants(recipe).Select(variant => new Effect(map, variant.Name, variant.Semitones, instruments).Render(variant.Name));
    }

    Clip Render(string name)
    {
        foreach (MapNode layer in m_recipe.Require("layers").AsList().Select(layer => layer.AsMap()))
        {
            if (layer["play"] is { } play)
                AddTune(layer.AllowOnly("play", "notes", "at", "every", "gain"), play.Choose("instrument", play.AsText(), m_instruments));
            else
                AddTone(layer.AllowOnly(s_toneKeys));
        }
        // This also catches an empty list of layers, for which the Max below would throw a less
        // helpful error.
        if (m_sounds.All(sound => Signal.Peak(sound.Sound) == 0))
            throw m_recipe.Error($"'{name}' is silent");

        float[] track = new float[m_loop is { } loop ? Signal.Samples(loop) : m_sounds.Max(sound => sound.Start + sound.Sound.Length)];
        foreach ((float[] sound, int start, float gain) in m_sounds)
            Signal.Mix(track, sound, start, gain);
        bool loops = m_loop is not null;
        // Mastering sets the final loudness, so the gains of layers matter only relative to each
        // other.
        return Mastering.FinishEffect(name, Room.Read(m_recipe["room"])?.Surround(track, loops) ?? track, loops);
    }

    void AddTone(MapNode layer)
    {
        Tone tone = new(layer);
        if (tone.IsEndless && m_loop is null)
            throw layer.Error("outside a loop, a layer needs a length or a decay");

        float times = layer.Number("times", 1, 1);
        // Repeats fill a loop evenly unless told otherwise: 8 in a loop of 4 seconds come every
        // 0.5 seconds. Outside a loop they default to starting together.
        float every = layer.Number("every", (m_loop ?? 0) / times, 0);
        for (int i = 0; i < times; i++)
        {
            float time = layer.Number("at", least: 0) + every * i + m_random.NextSingle() * layer.Number("scatter", least: 0);
            float tuning = m_tuning * Signal.FromSemitones(layer.Number("step") * i + m_random.Within(layer.Number("spread")));
            float[] sound = tone.Render(tuning, tone.IsEndless ? m_loop.GetValueOrDefault() : 0, tone.IsEndless, m_random);
            // Each repeat is quieter by the same number of decibels: with a fade of 3, the third
            // one is 6 down.
            m_sounds.Add((sound, Signal.Samples(time), Signal.FromDecibels(-layer.Number("fade") * i)));
        }
    }

    void AddTune(MapNode layer, Instrument instrument)
    {
        Node notes = layer.Require("notes");
        float at = layer.Number("at", least: 0), every = layer.Require("every").AtLeast(0.01f), gain = Signal.FromDecibels(layer.Number("gain"));
        // Each word takes one step, so "C4 - . E4" gives C4 at 0 with length 2 and E4 at 3; with
        // 0.2 seconds a step, E4 starts 0.6 seconds after "at".
        foreach (Stroke stroke in Notation.Strokes(notes.AsText().Words().Select((word, index) => new Stroke(word, index, 1))))
        {
            foreach (int note in Notation.Notes(stroke.Word, notes))
                m_sounds.Add((instrument.Play(note, (float)stroke.Length * every, m_random), Signal.Samples(at + stroke.Start * every), gain));
        }
    }
}
