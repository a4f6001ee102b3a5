/*
 * Checks which sounds AudioManager starts, refuses, fades, shares between hosts and ends, and how
 * music, level sounds and areas respond to game events. Tests start sounds directly or by sending
 * events, let game time run with Game.Wait or Game.Step, and then read the mixer's voices through
 * Heard and Playing. Those helpers leave out paused and zero-volume voices, so an empty result
 * does not prove that no voice exists.
 */
namespace Rattletrap.Game.Tests.Presentation;

public sealed class SoundTests : Stage
{
    static AudioManager Audio => AudioManager.Instance;

    static SoundSource Sound(string name) => Assets.Require<SoundSource>("Sounds/" + name);

    static List<Voice> Heard()
    {
        List<Voice> voices = [];
        Mixer.CollectVoices(voices);
        return voices.FindAll(voice => !voice.IsPaused && voice.Volume > 0);
    }

    /// <summary>
    /// The names are sorted, so the result does not depend on the mixer's own order.
    /// </summary>
    static string Playing() => string.Join(' ', Heard().Select(voice => voice.Clip.Name).Order());

    static SceneObject Host(float x) => Scene.Spawn(Scene.Create("Host"), new Vector3(x, 0, 0), Quaternion.Identity);

    [Fact]
    public void OneShotsAreCappedAndMakeRoomAsTheyEnd()
    {
        // Of 25 requests 20 succeed, and the rest return null.
        Assert.Equal(20, Enumerable.Range(0, 25).Count(_ => Audio.Play2dEffect(Sound("menuClick")) is not null));
        Game.Wait(1);

        Assert.Null(Scene.Find("AudioOneShot -menuClick"));
        Assert.NotNull(Audio.Play2dEffect(Sound("menuClick")));
    }

    [Fact]
    public void WhileMutedOnlyWorldSoundsAreMadeSoThatBirdsStillHearThem()
    {
        Audio.ToggleMute();

        Assert.Null(Audio.Play2dEffect(Sound("menuClick")));
        // The explosion is still created with a noise level above zero although the mixer has
        // nothing audible.
        Assert.True(Audio.SpawnOneShotEffect(Sound("tntExplosion"), Vector3.Zero)!.Owner.Require<NoiseLevel>().Level > 0);
        Assert.Empty(Heard());
    }

    [Fact]
    public void ARefusedRepeatDoesNotPutOffTheNext()
    {
        // The requests come at about 0, 0.1 and 0.2 seconds. The second is too early; had it
        // restarted the waiting time, the third would be only 0.1 seconds behind it and refused as
        // well. The two clips count as one group.
        SoundSource[] knocks = [Sound("collisionWoodHit1"), Sound("collisionWoodHit2")];
        List<bool> played = [];
        for (int i = 0; i < 3; i++)
        {
            played.Add(Audio.SpawnOneShotEffect(knocks, Vector3.Zero) is not null);
            Game.Wait(0.1f);
        }

        Assert.Equal([true, false, true], played);
    }

    [Fact]
    public void APauseHoldsWorldSoundsAndEndsThoseOfTheScreen()
    {
        Audio.SpawnLoopingEffect(Sound("engine"), Host(0));
        Audio.SpawnOneShotEffect(Sound("tntExplosion"), Vector3.Zero);
        Audio.Play2dEffect(Sound("victory"));

        GameTime.Pause(true);
        // The wait shows that the pause holds the explosion: it is still playing afterwards, while
        // the victory sound does not come back.
        Game.Wait(5);
        Assert.Empty(Heard());
        GameTime.Pause(false);
        Assert.Equal("engine tntExplosion", Playing());
    }

    [Fact]
    public void AFadedLoopRisesFromSilenceAndSurvivesAStopThatARestartOvertook()
    {
        SoundSource template = Sound("ambientJungle");
        SceneObject host = Host(0);
        var loop = Audio.SpawnLoopingEffect(template, host).Require<SoundSource>();
        // Half the volume after 0.75 seconds means that a steady rise takes 1.5 seconds, so the
        // 1.6 seconds at the end leave room for a full fade-out.
        Game.Wait(0.75f);
        Assert.Equal(template.Volume / 2, loop.Volume, 0.01f);

        Audio.StopLoopingEffect(loop);
        Game.Wait(0.2f);
        // The restart comes during the fade-out and revives the same source on the same host,
        // which is why the test goes on watching loop.
        Audio.SpawnLoopingEffect(template, host);
        // Three seconds outlast the fade that was overtaken, so a stop still pending from it would
        // show here.
        Game.Wait(3);
        Assert.Equal((true, template.Volume), (loop.IsPlaying, loop.Volume));

        Audio.StopLoopingEffect(loop);
        Game.Wait(1.6f);
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void ManyHostsShareOneVoiceThatFollowsTheNearest()
    {
        Scene.Create("Camera").Tag = Camera.MainTag;
        var template = Fixture.Spawn("SoundSource: { Clip: Audio/engine, Volume: 0.5 }").Require<SoundSource>();
        SceneObject near = Host(1), far = Host(5);
        SceneObject farLoop = Audio.SpawnCombinedLoopingEffect(template, far);
        Audio.SpawnCombinedLoopingEffect(template, near);
        Game.Step();
        // With two hosts the single voice plays at 1.35 times the template's 0.5; with the far
        // host alone it is back at 0.5.
        Assert.Equal(0.675f, Assert.Single(Heard()).Volume, 3);
        Assert.NotNull(near.Find("LoopingSoundCombined-engine"));

        // The shared voice hangs under this host, yet one voice must still be heard once the host
        // is gone.
        near.DestroyNow();
        Game.Step(2);
        Assert.Equal(0.5f, Assert.Single(Heard()).Volume, 3);
        // Removal takes the object returned for the far host at the start, even though the voice
        // has since moved to the near host and back.
        Audio.RemoveCombinedLoopingEffect(template, farLoop);
        Assert.Empty(Heard());
    }

    [Theory]
    [InlineData(GameManager.GameState.LevelSelection, "levelSelection")]
    [InlineData(GameManager.GameState.Level, "building")]
    [InlineData(GameManager.GameState.Cutscene, "building")]
    [InlineData(GameManager.GameState.BigPigFeeding, "feeding")]
    [InlineData(GameManager.GameState.RaceLevelSelection, "theme")]
    [InlineData(GameManager.GameState.StarLevelCutscene, "")]
    public void TheMusicFollowsTheScreens(GameManager.GameState next, string piece)
    {
        // Going through the main menu first gives the next event something to change from.
        EventManager.Send(new LoadLevelEvent(GameManager.GameState.Undefined, GameManager.GameState.MainMenu));
        Game.Step();
        EventManager.Send(new LoadLevelEvent(GameManager.GameState.MainMenu, next));
        // The wait must outlast the change of music, or Playing would not give the new piece
        // alone.
        Game.Wait(0.7f);

        Assert.Equal(piece, Playing());
    }

    [Fact]
    public void TheBuildingMusicGoesOnWhereARunCutItOff()
    {
        string After(LevelManager.GameState state, float seconds)
        {
            EventManager.Send(new GameStateChanged(state));
            Game.Wait(seconds);
            return Playing();
        }

        Assert.Equal("building", After(LevelManager.GameState.Building, 3));
        Assert.Equal("flight", After(LevelManager.GameState.Running, 1));
        // The old piece has stopped by now and the new one has not begun, so there is a gap of
        // silence.
        Assert.Equal("", After(LevelManager.GameState.Building, 0.6f));
        Game.Wait(1);
        // A piece begun anew could be at most 1.6 seconds in by now. 3.9 shows that it went on
        // from about the 3 seconds it had reached before the run.
        Assert.Equal(3.9f, Heard().Single().Time, 0.1f);
        Assert.Equal(Sound("building").Volume, Heard().Single().Volume);
        Assert.Equal("", After(LevelManager.GameState.Completed, 0.6f));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void ALevelSoundPlaysOncePerEntryAndItsCopiesStayQuiet(bool once, int voices)
    {
        Fixture.Spawn("{ from: Sounds/victory, LevelAudioSource: {} }").Require<LevelAudioSource>().playOnlyOnce = once;
        // Three entries give three voices, or one with playOnlyOnce. If the copies answered the
        // event too, there would be 1, then 3, then 7.
        for (int i = 0; i < 3; i++)
            EventManager.Send(new GameStateChanged(LevelManager.GameState.Running));

        Assert.Equal(voices, Heard().Count);
    }

    [Fact]
    public void ARandomSoundQuickerThanItsClipDoesNotMultiply()
    {
        Fixture.Spawn("{ from: Sounds/victory, AudioTimeRandomizer: { minDelay: 0.2, maxDelay: 0.2, is3DSound: true } }");
        Game.Wait(0.95f);

        // With a fixed delay of 0.2 seconds, sounds start at 0.2, 0.4, 0.6 and 0.8. The fifth
        // source is the spawned object itself, and copies that repeated on their own would raise
        // both counts.
        Assert.Equal((4, 5), (Heard().Count, Scene.FindAll<SoundSource>().Count(source => source.Clip is not null)));
    }

    [Fact]
    public void AnAreaLoopsWhileItsOwnKindOfBodyIsInside()
    {
        Fixture.Spawn("{ from: Sounds/engine, BoxCollider: { IsTrigger: true, Size: [4, 4, 4] }, AudioArea: { triggeringType: AudioListener } }");
        SceneObject Body(string name) => Fixture.Spawn("{ RigidBody: { UseGravity: false }, CircleCollider: {} }", name);

        // The stone has no listener, so it must not start the loop, and it is gone before the ear
        // arrives.
        Body("Stone").DestroyAfter(0.2f);
        Game.Wait(0.1f);
        Assert.Empty(Heard());
        Game.Wait(0.2f);

        SceneObject ear = Body("Ear").Add<SoundListener>().Owner;
        Game.Wait(0.1f);
        Assert.Equal("engine", Playing());
        // At 20 units a second the ear travels 10 units in the half second, well past the area's
        // edge 2 units from its centre.
        ear.Require<RigidBody>().Velocity = new Vector3(20, 0, 0);
        Game.Wait(0.5f);
        Assert.Empty(Heard());
    }
}
