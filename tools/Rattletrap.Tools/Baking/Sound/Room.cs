using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>The echoes of a place around a sound.</summary>
/// <param name="Seconds">The time in which they die away.</param>
/// <param name="Amount">Their level beside the sound itself.</param>
public sealed record Room(float Seconds, float Amount)
{
    /// <summary>In samples, with no common factor, so that the echoes never line up into a pitch.</summary>
    static readonly int[] s_echoes = [797, 887, 967, 1061, 1153, 1249, 1381, 1499], s_blurs = [401, 311, 239, 157];

    const int OtherSideOffset = 22;
    const float Softening = 0.55f, BlurFeedback = 0.55f;

    /// <summary>Echoes of the bass only muddy it.</summary>
    const float LowestHertz = 220;

    /// <summary>Keeps fading echoes out of the range of tiny numbers, which processors handle very slowly.</summary>
    const float Floor = 1e-12f;

    public static Room? Read(Node? node) => node?.AsList() switch
    {
        null => null,
        [var seconds, var amount] => new Room(seconds.AtLeast(0.1f), amount.AtLeast(0)),
        _ => throw node.Error("expected [seconds, amount]"),
    };

    /// <param name="otherSide">Gives the second channel slightly different walls, which makes the room wide.</param>
    public float[] Surround(float[] dry, bool loops, bool otherSide = false)
    {
        int offset = otherSide ? OtherSideOffset : 0;
        float[] sent = new float[dry.Length + Signal.Samples(Seconds)], wet = new float[sent.Length];
        dry.CopyTo(sent, 0);
        sent = Filter.Apply(sent, Pass.High, _ => LowestHertz, Filter.Flat, loops: false);
        foreach (int delay in s_echoes)
            Echo(sent, wet, delay + offset);
        foreach (int delay in s_blurs)
            Blur(wet, delay + offset);

        float[] result = new float[loops ? dry.Length : wet.Length];
        dry.CopyTo(result, 0);
        Signal.Mix(result, wet, 0, Amount / MathF.Sqrt(s_echoes.Length));
        return result;
    }

    void Echo(float[] sent, float[] wet, int delay)
    {
        float keep = (float)Math.Pow(Envelope.Inaudible, (double)delay / Signal.Samples(Seconds));
        float[] line = new float[delay];
        float softened = 0;
        for (int i = 0, slot = 0; i < sent.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            softened += (line[slot] - softened) * Softening;
            wet[i] += softened;
            line[slot] = sent[i] + softened * keep + Floor;
        }
    }

    static void Blur(float[] wet, int delay)
    {
        float[] line = new float[delay];
        for (int i = 0, slot = 0; i < wet.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            float inner = wet[i] + line[slot] * BlurFeedback;
            wet[i] = line[slot] - inner * BlurFeedback;
            line[slot] = inner;
        }
    }
}
