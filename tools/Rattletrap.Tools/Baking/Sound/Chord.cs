using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>A harmony, from which the accompanying players take their notes.</summary>
public sealed class Chord(int root, int[] intervals)
{
    static readonly Dictionary<string, int[]> s_kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["dim"] = [0, 3, 6, 9],
        ["sus"] = [0, 5, 7],
    };

    public static Chord Read(string word, Node place) =>
        Notation.Letter(word) is (int root, string kind)
            ? new Chord(root, place.Choose("kind of chord", kind, s_kinds))
            : throw place.Error($"'{word}' is not a chord");

    /// <summary>The notes that a word of accompaniment stands for, or null when it is no such word.</summary>
    /// <param name="lowest">The bottom of the octave in which the player keeps roots and chords.</param>
    public int[]? Notes(string word, int lowest) => word switch
    {
        "x" or "X" => Voicing(lowest),
        "1" or "3" or "5" => [Above(lowest, root) + intervals[(word[0] - '1') / 2]],
        "8" => [Above(lowest, root) + Notation.Octave],
        "v" => [Above(lowest, root + intervals[2])],
        [>= 'a' and <= 'f' and var letter] => [Rung(Voicing(lowest), letter - 'a')],
        _ => null,
    };

    /// <summary>Folding every chord into one octave makes each voice move by the smallest step.</summary>
    int[] Voicing(int lowest) => [.. intervals.Select(interval => Above(lowest, root + interval)).Order()];

    static int Rung(int[] voicing, int index) => voicing[index % voicing.Length] + index / voicing.Length * Notation.Octave;

    static int Above(int lowest, int note) => lowest + ((note - lowest) % Notation.Octave + Notation.Octave) % Notation.Octave;
}
