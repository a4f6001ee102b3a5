/*
 * Turns a music file into a finished stereo clip. The constructor reads tempo, band and sections;
 * Render then follows the form, sizes both channels for the total number of bars, and has Play add
 * each section's notes from its first bar on, before room and mastering are applied. Positions are
 * counted in bars and become seconds only in Seconds, where tempo and swing come in. The band must
 * be read before the sections, because its names are among the keys a section may have.
 */
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>A piece of music: a band, sections of note text, and the order in which they are played.</summary>
public sealed class Score
{
    /// <summary>Seconds left for the last notes of a piece that does not loop.</summary>
    const float RingOut = 4;

    const float AccentDecibels = 3.5f, OffBeatDecibels = -1.5f;
    /// <summary>
    /// Slack for comparing positions, since a stroke's place is a fraction of a bar that floating
    /// point may not hold exactly.
    /// </summary>
    const double Tolerance = 1e-6;

    readonly MapNode m_score;
    readonly Dictionary<string, Player> m_band;
    readonly Dictionary<string, Dictionary<string, Node>> m_sections = [];
    readonly int m_beats;
    readonly double m_beatSeconds, m_swing;

    public Score(Node file, IReadOnlyDictionary<string, Instrument> instruments)
    {
        m_score = file.AsMap().AllowOnly("tempo", "beats", "swing", "loop", "room", "band", "sections", "form");
        m_beatSeconds = 60.0 / m_score.Require("tempo").AtLeast(20);
        m_beats = (int)m_score.Number("beats", 4, 1);
        m_swing = m_score.Number("swing", least: 0);
        m_band = m_score.Require("band").AsMap().Entries.ToDictionary(entry => entry.Key, entry => new Player(entry, instruments));
        foreach (MapEntry section in m_score.Require("sections").AsMap().Entries)
            m_sections[section.Key] = ReadSection(section.Value.AsMap());
    }

    public Clip Render(string name)
    {
        Node form = m_score.Require("form");
        Dictionary<string, Node>[] sections = [.. form.AsText().Words().Select(word => form.Choose("section", word, m_sections))];
        if (sections.Length == 0)
            throw form.Error("the form names no section");

        bool loops = m_score["loop"]?.AsBool() ?? true;
        int bars = sections.Sum(section => Notation.Bars(section["chords"], m_beats).Length);
        // A loop gets just its bars, as more would leave a gap at the seam. At tempo 120, 8 bars
        // of 4 beats last 16 s: 512,000 samples when looping, 640,000 with the time to ring out.
        int count = Signal.Samples(Seconds(bars) + (loops ? 0 : RingOut));
        float[] left = new float[count], right = new float[count];
        int bar = 0;
        foreach (Dictionary<string, Node> section in sections)
            bar += Play(section, bar, left, right);
        if (Signal.Peak(left) + Signal.Peak(right) == 0)
            throw form.Error("nobody plays a note");

        Room? room = Room.Read(m_score["room"]);
        return Mastering.FinishMusic(name, [room?.Surround(left, loops) ?? left, room?.Surround(right, loops, otherSide: true) ?? right], loops);
    }

    Dictionary<string, Node> ReadSection(MapNode map)
    {
        map.AllowOnly(["like", "chords", .. m_band.Keys]);
        // The copy keeps changes to this section out of the one it is like. Only sections read so
        // far can be named, so their order in the file matters.
        Dictionary<string, Node> lines = map["like"] is { } like ? new(like.Choose("earlier section", like.AsText(), m_sections)) : [];
        foreach (MapEntry line in map.Entries.Where(line => line.Key != "like"))
            lines[line.Key] = line.Value;
        return lines.ContainsKey("chords") ? lines : throw map.Error("'chords' is missing");
    }

    /// <returns>The number of bars played.</returns>
    int Play(Dictionary<string, Node> section, int firstBar, float[] left, float[] right)
    {
        Node chordText = section["chords"];
        string[][] chordBars = Notation.Bars(chordText, m_beats);
        List<(double Start, Chord Chord)> chords =
            [.. Notation.Strokes(chordBars, chordBars.Length).Select(stroke => (stroke.Start, Chord.Read(stroke.Word, chordText)))];
        // This also guarantees that FindLast below finds a chord for each stroke.
        if (chords is not [(0, _), ..])
            throw chordText.Error("a section starts with a chord");

        foreach ((string name, Player player) in m_band)
        {
            // A line that IsNone silences its player, which lets a section drop a part it took
            // over through 'like'.
            if (section.GetValueOrDefault(name) is not { IsNone: false } text)
                continue;
            string[][] bars = Notation.Bars(text, m_beats);
            // A line of 2 bars fits a section of 8; one of 3 does not.
            if (chordBars.Length % bars.Length != 0)
                throw text.Error(FormattableString.Invariant($"{bars.Length} bars do not fill a section of {chordBars.Length}"));

            foreach (Stroke stroke in Notation.Strokes(bars, chordBars.Length))
            {
                Chord chord = chords.FindLast(change => change.Start <= stroke.Start + Tolerance).Chord;
                // Both ends go through Seconds, so that swing shifts the end of a note as it does
                // the start of the next.
                double start = Seconds(firstBar + stroke.Start), end = Seconds(firstBar + stroke.Start + stroke.Length);
                // With 4 beats, bar 0.25 is beat 1 and on the beat; bar 0.375 is beat 1.5, half a
                // beat from the nearest, and is played softer unless the word is "X".
                bool onBeat = Math.Abs(Math.IEEERemainder(stroke.Start * m_beats, 1)) < Tolerance;
                float accent = stroke.Word == "X" ? AccentDecibels : onBeat ? 0 : OffBeatDecibels;
                player.Play(left, right, player.Read(stroke.Word, chord, text), start, end - start, accent);
            }
        }
        return chordBars.Length;
    }

    /// <summary>Swing delays the middle of each beat and leaves the beats where they are.</summary>
    double Seconds(double bars)
    {
        double beats = bars * m_beats;
        // The remainder is the distance to the nearest beat, at most 0.5. With a swing of 0.2,
        // beat 2.5 moves to 2.6 while 2 and 3 stay.
        return (beats + m_swing * Math.Abs(Math.IEEERemainder(beats, 1))) * m_beatSeconds;
    }
}
