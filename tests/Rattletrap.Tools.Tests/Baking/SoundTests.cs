/*
 * Renders the game's effects and music, and small recipes written in the tests, and measures the
 * samples themselves: peaks, loudness, seams and pitch. The full set of clips is rendered lazily
 * and shared through static fields, while RenderEffect and RenderScore render one clip from text.
 * Both parse that text under the name sound.yaml, which AssertFails relies on when it checks where
 * a mistake is reported.
 */
using Rattletrap.Host.Resources;
using Rattletrap.Tools.Baking.Sound;

namespace Rattletrap.Tools.Tests.Baking;

public class SoundTests
{
    static readonly IReadOnlyDictionary<string, Instrument> s_instruments = Instrument.ReadAll(Workspace.Current.ReadYaml(SoundStep.InstrumentsFile));

    /// <summary>
    /// xUnit makes a new instance for each case, so a static lazy value renders the whole set once,
    /// and only if a test asks for it.
    /// </summary>
    static readonly Lazy<Clip[]> s_effects = new(() =>
        [.. SoundStep.RenderEffects(Workspace.Current.Files(SoundStep.EffectsFolder).Select(Workspace.Current.ReadYaml), s_instruments)]);

    /// <summary>
    /// The parallel query does not promise to keep the order of the files, so tests must tell clips
    /// apart by name and not by index.
    /// </summary>
    static readonly Lazy<Clip[]> s_music = new(() =>
        [.. Workspace.Current.Files(SoundStep.MusicFolder).AsParallel().Select(file => new Score(Workspace.Current.ReadYaml(file), s_instruments).Render(file))]);

    static IEnumerable<(Clip Clip, float[] Samples)> Channels =>
        s_effects.Value.Concat(s_music.Value).SelectMany(clip => clip.Channels.Select(samples => (clip, samples)));

    [Fact]
    public void NothingClipsAndLoudnessIsEven()
    {
        // The negated pattern also catches a peak that is not a number, which a plain test for too
        // low or too high would let through.
        Assert.Empty(Channels.Where(channel => Signal.Peak(channel.Samples) is not (> 0.2f and < 0.9f)).Select(channel => channel.Clip.Name));
        // A spread of 5 decibels lets the loudest effect be about 1.78 times the quietest; the 3
        // for music allows about 1.41.
        Assert.InRange(SpreadInDecibels(s_effects.Value.Select(clip => Signal.Loudness(clip.Channels[0]))), 0, 5);
        Assert.InRange(SpreadInDecibels(s_music.Value.SelectMany(clip => clip.Channels).Select(samples => Signal.Loudness(samples, 3))), 0, 3);
    }

    [Fact]
    public void LoopsCloseWithoutAClickAndOtherClipsEndInSilence()
    {
        Assert.Empty(Channels
            .Where(channel => channel.Clip.Loops ? ClicksAtSeam(channel.Samples) : Math.Abs(channel.Samples[0]) + Math.Abs(channel.Samples[^1]) > 0.01f)
            .Select(channel => channel.Clip.Name));
    }

    [Fact]
    public void AWaveThatDoesNotFitItsLoopIsMadeToFit()
    {
        // Over half a second 233.3, 3.3 and 4.7 cycles a second come to 116.65, 1.65 and 2.35
        // cycles, none of them whole, so without adjustment the end would not meet the start.
        Clip hum = RenderEffect("hum: { loop: 0.5, layers: [{ wave: sine, pitch: [200, 233.3], vibrato: [3.3, 1], tremolo: [4.7, 0.5], lowpass: 300 }] }");

        Assert.Equal(Signal.Rate / 2, hum.Channels[0].Length);
        Assert.False(ClicksAtSeam(hum.Channels[0]));
    }

    /// <summary>
    /// The words 1, 3 and v are taken from the chord: over D minor, with C2 as the lower bound,
    /// they give D2, F2 and A2.
    /// </summary>
    [Theory]
    [InlineData("banjo", "A3", 220)]
    [InlineData("tuba", "Bb1", 58.27)]
    [InlineData("trumpet", "F#5", 739.99)]
    [InlineData("clarinet", "C4", 261.63)]
    [InlineData("marimba", "E5", 659.26)]
    [InlineData("bass", "1", 73.42)]
    [InlineData("horn", "3", 87.31)]
    [InlineData("harp", "v", 110)]
    public void NotesSoundAtTheirPitch(string instrument, string word, double hertz)
    {
        float[] samples = RenderScore($"band: {{ {instrument}: {{ from: C2 }} }}\nsections: {{ A: {{ chords: Dm, {instrument}: {word} }} }}").Channels[0];

        // Tries twenty quarter tones to either side, 24 to the octave. That is ten semitones each
        // way, which stops short of the octave, where an overtone could be the strongest.
        int strongestQuarterTone = Enumerable.Range(-20, 41).MaxBy(step => Strength(samples, hertz * Math.Pow(2, step / 24.0)));

        Assert.Equal(0, strongestQuarterTone);
    }

    [Fact]
    public void ARecipeAlwaysGivesTheSameFile()
    {
        const string recipe = "rattle: { layers: [{ wave: noise, decay: 0.1, times: 3, scatter: 0.2 }] }";

        // Noise and scatter both involve chance, so equal bytes show that it repeats from one
        // render to the next.
        Assert.Equal(RenderEffect(recipe).ToWav(), RenderEffect(recipe).ToWav());
    }

    [Theory]
    [InlineData("a:\n  layers:\n    - { wave: sinus, decay: 1 }", 3, "unknown wave 'sinus'")]
    [InlineData("a:\n  layers:\n    - { wave: sine, decai: 1 }", 3, "unknown name 'decai'")]
    [InlineData("a:\n  layers:\n    - { wave: sine }", 3, "needs a length")]
    [InlineData("a:\n  layers: []", 2, "silent")]
    [InlineData("a: { variants: [0, 1] }\na2: {}", 2, "already an effect named 'a2'")]
    public void AMistakeInARecipeNamesItsLine(string text, int line, string problem) => AssertFails(() => RenderEffect(text), line, problem);

    [Theory]
    [InlineData("C | G7", "C4 D4 E4", 6, "does not fit 4 beats")]
    [InlineData("C | G7", "C4 | D4 | E4", 6, "3 bars do not fill")]
    [InlineData("C | G7", "C4 H4", 6, "'H4' is not a note")]
    [InlineData("C | Gq", "C4", 5, "unknown kind of chord 'q'")]
    public void AMistakeInAScoreNamesItsLine(string chords, string notes, int line, string problem) =>
        AssertFails(() => RenderScore($"band:\n  flute: {{}}\nsections:\n  A:\n    chords: {chords}\n    flute: {notes}"), line, problem);

    static Clip RenderEffect(string text) => SoundStep.RenderEffects([Yaml.Parse(text, "sound.yaml")], s_instruments).Single();

    /// <summary>
    /// Tempo and form go after the given text, so they do not shift the line numbers that the tests
    /// expect.
    /// </summary>
    static Clip RenderScore(string text) => new Score(Yaml.Parse(text + "\ntempo: 240\nform: A", "sound.yaml"), s_instruments).Render("piece");

    static void AssertFails(Action render, int line, string problem)
    {
        // The mistake may arrive wrapped in another exception, so the innermost one is judged.
        ContentException error = Assert.IsType<ContentException>(Assert.ThrowsAny<Exception>(render).GetBaseException());
        Assert.Equal(new SourcePlace("sound.yaml", line), error.Place);
        Assert.Contains(problem, error.Problem);
    }

    static double SpreadInDecibels(IEnumerable<float> levels) => 20 * Math.Log10(levels.Max() / levels.Min());

    /// <summary>Whether the wave bends much more sharply at the seam than anywhere near it.</summary>
    static bool ClicksAtSeam(float[] samples)
    {
        // Indexes wrap round, so -1 is the last sample and the loop's end and start are
        // neighbours, as in playback.
        float At(int i) => samples[(i + samples.Length) % samples.Length];
        // The second difference is 0 on a straight line and large at a jump or a kink.
        float Bend(int i) => Math.Abs(At(i - 1) - 2 * At(i) + At(i + 1));
        // The reference starts 4 samples from the seam, so that a click does not raise the level
        // it is measured against. A silent loop gives 0 > 0 and passes.
        return Math.Max(Bend(-1), Bend(0)) > 1.5f * Enumerable.Range(4, Signal.Samples(Signal.Moment)).Max(i => Math.Max(Bend(i), Bend(-i)));
    }

    /// <summary>
    /// Turns the samples against a circle at the given frequency and adds them up. Only a matching
    /// part of the sound piles up, and taking the magnitude makes its phase irrelevant.
    /// </summary>
    static double Strength(float[] samples, double hertz) =>
        samples.Select((sample, i) => System.Numerics.Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / Signal.Rate))
            .Aggregate(System.Numerics.Complex.Add).Magnitude;
}
