/*
 * Sounds a struck or plucked body by adding a fading sine for each partial into the caller's
 * buffer. All maps names to partials, each a multiple of the struck pitch, a level and a share of
 * the decay time; Plucked computes those of the strings. Ring mixes onto what the samples already
 * hold.
 */
namespace Rattletrap.Tools.Baking.Sound;

/// <summary>Something that rings when struck or plucked, as a set of fading partials.</summary>
public sealed class Body(params (float Ratio, float Gain, float Ring)[] partials)
{
    const float HighestHertz = 9000;

    public static IReadOnlyDictionary<string, Body> All { get; } = new Dictionary<string, Body>
    {
        ["wood"] = new((1, 1, 1), (1.58f, 0.6f, 0.7f), (2.43f, 0.55f, 0.5f), (3.71f, 0.4f, 0.35f), (5.3f, 0.3f, 0.22f), (7.9f, 0.18f, 0.15f)),
        ["metal"] = new((1, 1, 1), (1.02f, 0.4f, 0.8f), (1.47f, 0.7f, 0.8f), (2.09f, 0.75f, 0.7f), (2.83f, 0.5f, 0.55f), (3.92f, 0.4f, 0.45f),
            (5.41f, 0.28f, 0.3f), (7.13f, 0.18f, 0.2f), (9.6f, 0.1f, 0.14f)),
        ["bell"] = new((1, 1, 1), (1.003f, 0.2f, 0.9f), (2, 0.16f, 0.6f), (3, 0.1f, 0.35f), (5.4f, 0.1f, 0.1f)),
        ["bar"] = new((1, 1, 1), (2, 0.06f, 0.5f), (4, 0.4f, 0.25f), (9.8f, 0.12f, 0.08f)),
        ["skin"] = new((1, 1, 1), (1.59f, 0.55f, 0.7f), (2.14f, 0.35f, 0.5f), (2.65f, 0.22f, 0.4f), (3.5f, 0.1f, 0.3f)),
        ["gut"] = Plucked(position: 0.21f, dullness: 1.35f, damping: 0.4f),
        ["wire"] = Plucked(position: 0.11f, dullness: 1.05f, damping: 0.16f),
    };

    /// <param name="decay">Seconds in which the lowest partial dies away.</param>
    public void Ring(float[] samples, float hertz, float decay, Random random)
    {
        // Partials at or above the limit are left out, so high notes have fewer: wood at 2000 Hz
        // keeps 3.71 (7420 Hz) but loses 5.3 (10600 Hz).
        foreach ((float ratio, float gain, float ring) in partials.Where(partial => partial.Ratio * hertz < HighestHertz))
        {
            double turn = Math.Tau * hertz * ratio / Signal.Rate;
            int life = Math.Max(1, Signal.Samples(decay * ring));
            double keep = Math.Pow(Envelope.Inaudible, 1.0 / life);
            double feedback = 2 * keep * Math.Cos(turn), drag = keep * keep;
            // From these two values the recurrence below yields gain * keep^(n-1) * sin(n * turn)
            // at sample n, without computing a sine each time.
            double earlier = 0, now = gain * (1 + random.Within(0.15f)) * Math.Sin(turn);
            // After one life the level is down to 0.001, after two to a millionth, so the partial
            // can stop there.
            for (int i = 0; i < Math.Min(samples.Length, life * 2); i++)
            {
                samples[i] += (float)earlier;
                (earlier, now) = (now, feedback * now - drag * earlier);
            }
        }
    }

    /// <summary>A string lacks the harmonics that have a node where it is plucked, and loses its high ones first.</summary>
    static Body Plucked(float position, float dullness, float damping) =>
        new([.. Enumerable.Range(1, 20).Select(n => ((float)n, MathF.Sin(n * MathF.PI * position) / MathF.Pow(n, dullness), 1 / (1 + damping * (n - 1))))]);
}
