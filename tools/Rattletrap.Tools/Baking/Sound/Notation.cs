using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>A word of note text with its place in time.</summary>
public readonly record struct Stroke(string Word, double Start, double Length);

/// <summary>Reads note text: words in bars, where <c>-</c> holds the note before it and <c>.</c> rests.</summary>
public static class Notation
{
    public const int Octave = 12;

    const string Scale = "C D EF G A B";

    /// <summary>Splits text into its bars, whose words share the bar evenly.</summary>
    public static string[][] Bars(Node text, int beats)
    {
        string[][] bars = [.. text.AsText().Split('|').Select(bar => bar.Words())];
        foreach (string[] bar in bars)
        {
            if (bar.Length == 0 || (bar.Length % beats != 0 && beats % bar.Length != 0))
                throw text.Error(FormattableString.Invariant($"the bar '{string.Join(' ', bar)}' does not fit {beats} beats"));
        }
        return bars;
    }

    /// <summary>Repeats bars until they fill a section. Times are in bars.</summary>
    public static List<Stroke> Strokes(string[][] bars, int sectionBars) =>
        Strokes(Enumerable.Range(0, sectionBars).SelectMany(index =>
        {
            string[] bar = bars[index % bars.Length];
            return bar.Select((word, step) => new Stroke(word, index + (double)step / bar.Length, 1.0 / bar.Length));
        }));

    /// <summary>Joins holds to their notes and drops the rests.</summary>
    public static List<Stroke> Strokes(IEnumerable<Stroke> steps)
    {
        List<Stroke> strokes = [];
        foreach (Stroke step in steps)
        {
            if (step.Word != "-")
                strokes.Add(step);
            else if (strokes.Count > 0)
                strokes[^1] = strokes[^1] with { Length = strokes[^1].Length + step.Length };
        }
        strokes.RemoveAll(stroke => stroke.Word == ".");
        return strokes;
    }

    /// <summary>Reads a note such as <c>F#4</c>, or several joined by <c>+</c>.</summary>
    public static int[] Notes(string word, Node place) => [.. word.Split('+').Select(name => Note(name, place))];

    public static int Note(string name, Node place) =>
        Letter(name) is (int note, [>= '0' and <= '8' and var octave])
            ? note + (octave - '0' + 1) * Octave
            : throw place.Error($"'{name}' is not a note");

    /// <summary>Takes a letter with its sharp or flat off the front of a word, as semitones above C.</summary>
    public static (int Note, string After)? Letter(string word) => word switch
    {
        [< 'A' or > 'G', ..] or [] => null,
        [var letter, '#', .. var after] => (Scale.IndexOf(letter) + 1, after),
        [var letter, 'b', .. var after] => (Scale.IndexOf(letter) - 1, after),
        [var letter, .. var after] => (Scale.IndexOf(letter), after),
    };
}
