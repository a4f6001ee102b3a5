/*
 * Runs clips on a player whose child Arm starts at (0, 7) with scale 2, and compares the arm's
 * pose with values worked out by hand. The test framework makes a new instance for each case, so
 * the constructor declares the clips and spawns the player afresh, and Dispose ends the session.
 * Tests start or sample a clip, advance the session's time and then read the arm.
 */
using Rattletrap.Host.Animation;
using Rattletrap.Host.Rendering;

namespace Rattletrap.Host.Tests.Animation;

public sealed class ClipTests : IDisposable
{
    const float Close = 0.01f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the empty scene is there when clips
    /// are declared and objects spawned.
    /// </summary>
    readonly Session m_session = Fixture.EmptyScene();
    readonly ClipPlayer m_player;
    readonly SceneObject m_arm;

    public ClipTests()
    {
        // Slide moves x from 0 to 10 in one second, so x is ten times the clip's time. Rest has a
        // single key and holds x at 100, which makes the share of each clip in a blend easy to
        // read.
        Fixture.Declare("""
            Clips/Slide: { asset: Clip, Tracks: { Arm: { x: { 0: 0, 1 linear: 10 } } } }
            Clips/Rest: { asset: Clip, Wrap: Loop, Tracks: { Arm: { x: { 0: 100 } } } }
            Clips/Flip: { asset: Clip, Tracks: { Arm: { angleY: { 0: 0, 1 linear: 180 } }, Gone: { x: { 0: 1 } }, .: { alpha: { 0: 1, 1 linear: 0 } } } }
            Clips/Bob: { asset: Clip, Relative: true, Tracks: { Arm: { y: { 0: 0, 1: 1 }, scale: { 0: 1, 1 overshoot: 3 } } } }
            """);
        m_player = Fixture.Spawn("""
            ClipPlayer: { Clip: Clips/Slide, Clips: [Clips/Rest, Clips/Flip, Clips/Bob] }
            children: { Arm: { at: [0, 7], scale: 2, QuadGraphic: {} } }
            """).Require<ClipPlayer>();
        m_arm = m_player.Owner.Child("Arm");
    }

    public void Dispose() => m_session.Dispose();

    /// <summary>
    /// At 1.25 s a loop is at 0.25 and gives 2.5, while a ping-pong is on its way back at 0.75 and
    /// gives 7.5. Played backwards, a clip starts from its end, so 0.25 s also gives 7.5. Once and
    /// Hold both stop at the last value, but only Hold still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Once, 1, 0.25, 2.5, true)]
    [InlineData(ClipWrap.Once, 1, 1.25, 10, false)]
    [InlineData(ClipWrap.Once, -1, 0.25, 7.5, true)]
    [InlineData(ClipWrap.Once, -1, 1.25, 0, false)]
    [InlineData(ClipWrap.Loop, 1, 1.25, 2.5, true)]
    [InlineData(ClipWrap.PingPong, 1, 1.25, 7.5, true)]
    [InlineData(ClipWrap.Hold, 2, 1.25, 10, true)]
    public void WrapsAndReversesAndLeavesOtherNumbersAlone(ClipWrap wrap, float speed, float seconds, float x, bool stillPlaying)
    {
        (m_player["Slide"].Wrap, m_player["Slide"].Speed) = (wrap, speed);

        m_player.Play();
        m_session.Wait(seconds);

        Assert.Equal(x, m_arm.LocalPosition.X, Close);
        // Slide has no track for y, so the spawned value must survive exactly.
        Assert.Equal(7, m_arm.LocalPosition.Y);
        Assert.Equal(stillPlaying, m_player.IsPlaying);
    }

    [Fact]
    public void ACrossFadeBlendsBothMovingClipsAndThenStopsTheOldOne()
    {
        m_player.Play();
        m_player.CrossFade("Rest", 0.5f);

        m_session.Wait(0.25f);
        // Halfway through the fade both clips weigh one half, and Slide has moved on to 2.5
        // meanwhile: (2.5 + 100) / 2 = 51.25.
        Assert.Equal((2.5f + 100) / 2, m_arm.LocalPosition.X, Close);

        m_session.Wait(0.3f);
        Assert.Equal(100, m_arm.LocalPosition.X);
        Assert.False(m_player.IsPlayingClip("Slide"));
    }

    [Fact]
    public void DeactivationRewindsAndPlayingResumesFromASetTime()
    {
        m_player.Play();
        m_session.Wait(0.2f);
        m_player.Owner.SetActive(false);
        m_player.Owner.SetActive(true);
        Assert.Equal((false, 0), (m_player.IsPlaying, m_player["Slide"].Time));

        m_player["Slide"].Time = 0.5f;
        m_player.Play();
        m_session.Wait(0.1f);
        // Playing goes on from the time set by hand: 0.5 + 0.1 s gives x = 6, where a start from
        // zero would give 1.
        Assert.Equal(6, m_arm.LocalPosition.X, Close);
    }

    [Fact]
    public void SamplingTurnsAndTintsWithoutPlaying()
    {
        // Flip also has a track for "Gone", a child that does not exist, and sampling must get
        // past it.
        m_player.Sample("Flip", 0.75f);

        Assert.Equal(135, m_arm.LocalAngles.Y, Close);
        // The alpha track belongs to the player's own object, which has no graphic, so the fade to
        // 1 - 0.75 has to reach the graphic of the child.
        Assert.Equal(0.25f, m_arm.Require<Graphic>().Tint.A);
        Assert.False(m_player.IsPlaying);
    }

    [Fact]
    public void ARelativeClipBuildsOnTheRestPoseHoweverOftenItPlays()
    {
        for (int i = 0; i < 2; i++)
        {
            m_player.Play("Bob");
            m_session.WaitUntil(() => !m_player.IsPlaying);
        }

        // The offset is added and the scale multiplied: 7 + 1 = 8 and 2 * 3 = 6. If the second run
        // built on the end of the first, the result would be 9 and 18.
        Assert.Equal((8, 6), (m_arm.LocalPosition.Y, m_arm.LocalScale.X));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void OnlyARealTimePlayerRunsThroughAPause(bool realTime, float x)
    {
        (Clock.TimeScale, m_player.RealTime) = (0, realTime);

        m_player.Play();
        m_session.Wait(0.5f);

        // With game time at a standstill, half a second moves only the real-time player, to x = 5.
        Assert.Equal(x, m_arm.LocalPosition.X, Close);
    }

    [Theory]
    [InlineData(ClipWrap.Once, 1, 1)]
    [InlineData(ClipWrap.Once, 0, 1)]
    [InlineData(ClipWrap.Hold, 1, 1)]
    [InlineData(ClipWrap.Loop, 0.25, 3)]
    public void AClipBuiltAtRunTimeSendsEachEventOncePerPass(ClipWrap wrap, float time, int expected)
    {
        Listener listener = m_player.Owner.Add<Listener>();
        Clip clip = new() { Wrap = wrap };
        clip.SetLinear("", ClipChannel.Y, 1, 0, 4);
        clip.AddEvent(time, nameof(Listener.Hear));
        // Adding the same event at the same time again must not make it fire twice.
        clip.AddEvent(time, nameof(Listener.Hear));
        m_player.AddClip(clip, "Built");

        m_player.Play("Built");
        m_session.Wait(2.5f);

        // The looping clip lasts 1 s and passes its event at 0.25, 1.25 and 2.25 s, hence three
        // calls within 2.5 s. The others run through once, and an event right at the start or end
        // still counts.
        Assert.Equal(expected, listener.Heard);
        Assert.Equal(wrap == ClipWrap.Loop ? 2 : 4, m_player.Owner.LocalPosition.Y, Close);
    }

    [Theory]
    [InlineData("twist: { 0: 1 }", "unknown name 'twist'")]
    [InlineData("x: { 0: 1, 1 wobbly: 2 }", "unknown ease 'wobbly'")]
    [InlineData("x: { 1: 1, 0.5: 2 }", "must rise")]
    [InlineData("position: { 0: [1, 2], 1: [1, 2, 3] }", "expected 2 numbers")]
    public void AMistakeInATrackIsReported(string track, string problem)
    {
        Fixture.Declare($"Clips/Bad: {{ asset: Clip, Tracks: {{ .: {{ {track} }} }} }}");

        // The declaration itself goes through; the mistake comes to light when the clip is loaded.
        Assert.Contains(problem, Assert.Throws<ContentException>(() => Assets.Load<Clip>("Clips/Bad")).Message);
    }

    sealed class Listener : Component
    {
        public int Heard { get; private set; }

        public void Hear() => Heard++;
    }
}
