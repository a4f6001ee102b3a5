/*
 * Measures the mixed sound of a noisy run frame by frame. The driver builds and runs a machine in
 * a small level, and its Watch callback passes the mixer's current voices to a separate Mixdown,
 * which renders one frame of samples. From these the test gathers the loudest sample, the lowest
 * gain and the number of frames that were noticeably turned down.
 */
using Rattletrap.Host.Audio;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Presentation;

/// <summary>Mixes the game's own sound, as the speakers get it, through its loudest moments.</summary>
public sealed class LoudestMomentsTests : IDisposable
{
    const int FramesPerSecond = 60;

    readonly GameSession m_game = GameSession.InLevelSource("""
        backdrop: Jungle
        terrain: ["M -20 0 H 16 V 5 H 18 V 0 H 80 V -10 H -20 Z"]
        start: 0
        goal: 70
        grid: 5x3
        stock: { Pig: 1, WoodenFrame: 4, CartWheel: 1, SodaBottle: 2, TNT: 2, Fan: 1, Engine: 1 }
        challenges: [{ time: 9 }, { without: Fan }]
        """);

    readonly Mixdown m_mixdown;
    readonly Dictionary<string, PcmClip> m_clips = [];
    readonly List<Voice> m_voices = [];
    /// <summary>
    /// Holds one sixtieth of a second, with two values for each sample moment, one per channel.
    /// </summary>
    readonly float[] m_frame = new float[2 * (Mixdown.Rate / FramesPerSecond)];

    /// <summary>
    /// A clip is read from its file at first use and then kept in the dictionary, because the
    /// mixdown may ask for it again in later frames.
    /// </summary>
    public LoudestMomentsTests() => m_mixdown = new Mixdown(clip => m_clips.TryGetValue(clip.File, out PcmClip? pcm) ? pcm : m_clips[clip.File] = PcmClip.Read(clip.File));

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void TwoBottlesTwoBlastsAndACrashUnderAFanStayBelowFullScaleAndAreHeldBackOnlyBriefly()
    {
        (float loudest, float lowestGain, int heldBack, int frames) = (0, 1, 0, 0);
        Driver driver = new(m_game)
        {
            Watch = (_, _) =>
            {
                // The order matters: the mixdown must follow the current voices before it renders,
                // and its gain is read only after the frame has been made.
                Mixer.CollectVoices(m_voices);
                m_mixdown.Follow(m_voices);
                m_mixdown.Render(m_frame);
                loudest = MathF.Max(loudest, m_frame.Max(MathF.Abs));
                lowestGain = MathF.Min(lowestGain, m_mixdown.Gain);
                heldBack += m_mixdown.Gain < HeldBack ? 1 : 0;
                frames++;
            },
        };
        driver.Arrive();
        driver.Build(MachinePicture.Parse([".     X  X  .  .", "Soda> F  FP FE Fan", "Soda> F  .  o  ."], left: -2));
        driver.Run([new(0.1f, PartType.Fan, null), new(0.8f, PartType.SodaBottle, null), new(1.6f, PartType.TNT, null)]);

        // The lower bound proves that something loud was really played. A silent mix would meet
        // the upper one without effort.
        Assert.InRange(loudest, 0.5f, Limiter.Ceiling);
        Assert.True(lowestGain < HeldBack, "nothing was loud enough to be held back");
        // Holding back is allowed in fewer than a tenth of the frames, so with 600 frames at most
        // 59 may fall below the noticeable gain.
        Assert.True(heldBack < frames / 10, $"the mix was held back in {heldBack} of {frames} frames");
    }

    /// <summary>A gain that a listener would notice.</summary>
    const float HeldBack = 0.95f;
}
