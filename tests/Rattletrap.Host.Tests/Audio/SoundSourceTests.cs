/*
 * Checks a source's playing time and the voices that the mixer collects, without listening to any
 * output. Time advances through the session, and positions are judged against a listener at the
 * origin.
 */
namespace Rattletrap.Host.Tests.Audio;

public sealed class SoundSourceTests : IDisposable
{
    readonly Session m_game = Fixture.EmptyScene();
    readonly SoundClip m_clip = new(Directory.GetFiles(Assets.LocateBakedFolder(), "*.wav", SearchOption.AllDirectories).MaxBy(file => new FileInfo(file).Length)!);

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_muted_source_keeps_time_by_its_pitch_and_holds_it_through_a_pause()
    {
        SoundSource source = Scene.Create("Source").Add(new SoundSource { Clip = m_clip, Pitch = 2, Mute = true, PlayOnWake = true });
        m_game.Wait(m_clip.Length / 4);
        source.Pause();
        m_game.Wait(1);
        source.Play();
        // At pitch 2 a quarter of the clip's length in real time covers half the clip, and the
        // paused second adds nothing.
        Assert.Equal(m_clip.Length / 2, source.Time, tolerance: 0.05f);

        m_game.Wait(m_clip.Length / 4 + 0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Positional_voices_fade_and_pan_with_their_place()
    {
        Scene.Create("Ears").Add<SoundListener>();
        foreach (float x in (float[])[0, -30, 500])
            SoundSource.PlayAt(m_clip, new Vector3(x, 0, -100));

        List<Voice> voices = [];
        Mixer.CollectVoices(voices);

        // Depth takes nothing off the volume, as the first voice is 100 away along z and still at
        // 1. The voice at 500 is silent but stays in the list.
        Assert.Equal((1, 0, 0), (voices[0].Volume, voices[0].Pan, voices[2].Volume));
        Assert.True(voices[1] is { Volume: > 0 and < 1, Pan: < 0 });
    }
}
