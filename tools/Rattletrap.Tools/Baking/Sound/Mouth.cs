using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>Turns a buzz into a voice by gliding three resonances through a row of vowels.</summary>
public sealed class Mouth(Curve[] formants, float throat)
{
    static readonly (float Gain, float Sharpness)[] s_resonances = [(1, 4), (-1.6f, 7), (0.9f, 9)];

    static readonly Dictionary<string, float[]> s_vowels = new()
    {
        ["a"] = [780, 1220, 2600],
        ["e"] = [530, 1850, 2500],
        ["i"] = [310, 2250, 3000],
        ["o"] = [500, 850, 2500],
        ["u"] = [320, 760, 2300],
        ["r"] = [480, 1300, 1700],
        ["n"] = [260, 1450, 2400],
    };

    /// <param name="throat">Scales the resonances: above 1 for a small creature, below for a big one.</param>
    public static Mouth? Read(Node? node, float throat)
    {
        if (node is null)
            return null;
        float[][] vowels = [.. node.AsText().Select(letter => node.Choose("vowel", letter.ToString(), s_vowels))];
        return vowels.Length > 0
            ? new Mouth([.. s_resonances.Select((_, formant) => new Curve([.. vowels.Select(vowel => vowel[formant])]))], throat)
            : throw node.Error("expected vowels");
    }

    public float[] Speak(float[] buzz, bool loops)
    {
        float[] voice = new float[buzz.Length];
        foreach ((Curve formant, (float gain, float sharpness)) in formants.Zip(s_resonances))
            Signal.Mix(voice, Filter.Apply(buzz, Pass.Band, i => throat * formant.At((float)i / buzz.Length, loops), sharpness, loops), 0, gain);
        return voice;
    }
}
