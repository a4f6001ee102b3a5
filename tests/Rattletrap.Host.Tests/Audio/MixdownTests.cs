using CsCheck;

namespace Rattletrap.Host.Tests.Audio;

public sealed class MixdownTests
{
    const int Block = 512;

    /// <summary>Any baked clip serves as the key; the samples are made here.</summary>
    static readonly SoundClip s_mono = new(Directory.GetFiles(Path.Combine(Assets.LocateBakedFolder(), "Audio"), "*.wav")[0]);
    static readonly SoundClip s_stereo = new(Directory.GetFiles(Path.Combine(Assets.LocateBakedFolder(), "Music"), "*.wav")[0]);

    /// <summary>A second of a sine at full scale, in one channel or two.</summary>
    static PcmClip Sine(int channels, float hertz = 440) => new(
        [.. Enumerable.Range(0, Mixdown.Rate * channels).Select(index => (short)(short.MaxValue * MathF.Sin(index / channels * 2 * MathF.PI * hertz / Mixdown.Rate)))],
        channels, Mixdown.Rate);

    static readonly PcmClip s_monoSine = Sine(1), s_stereoSine = Sine(2, 330);

    static Mixdown NewMixdown() => new(clip => clip == s_mono ? s_monoSine : s_stereoSine);

    static float[] Render(Mixdown mixdown, int blocks)
    {
        float[] all = new float[2 * Block * blocks];
        for (int block = 0; block < blocks; block++)
            mixdown.Render(all.AsSpan(2 * Block * block, 2 * Block));
        return all;
    }

    [Fact]
    public void No_number_of_loud_sounds_at_once_reaches_full_scale()
    {
        Gen.Select(Gen.Int[1, 12], Gen.Float[0, 1], Gen.Float[-0.7f, 0.7f], Gen.Float[0.5f, 2], Gen.Bool).Array[1, 6].Sample(groups =>
        {
            Mixdown mixdown = NewMixdown();
            List<Voice> voices = [];
            int take = 0;
            foreach ((int count, float volume, float pan, float pitch, bool stereo) in groups)
            {
                // Copies started together add up sample for sample, as two bottles fired at once do.
                for (int copy = 0; copy < count; copy++)
                    voices.Add(new Voice(++take, stereo ? s_stereo : s_mono, 0, volume, pitch, pan, Loop: true, IsPaused: false));
            }
            mixdown.Follow(voices);
            float loudest = Render(mixdown, 8).Max(MathF.Abs);
            Assert.True(loudest <= Limiter.Ceiling + 1e-4f, $"the mix reached {loudest}");
        });
    }

    [Fact]
    public void A_sound_that_fits_passes_unchanged_at_the_loudness_of_its_pan()
    {
        Mixdown mixdown = NewMixdown();
        mixdown.Follow([new Voice(1, s_mono, 0, 0.5f, 1, 0.25f, Loop: false, IsPaused: false)]);
        float[] mix = Render(mixdown, 4);

        (float left, float right) = Mixdown.MonoPan(0.25f);
        for (int frame = 0; frame < 4 * Block - Limiter.LookAhead; frame++)
        {
            float sample = s_monoSine.Samples[frame] / 32768f * 0.5f;
            Assert.Equal(sample * left, mix[2 * (frame + Limiter.LookAhead)], 1e-4f);
            Assert.Equal(sample * right, mix[2 * (frame + Limiter.LookAhead) + 1], 1e-4f);
        }
        Assert.Equal(1, mixdown.Gain);
        Assert.True(right > left);
    }

    [Fact]
    public void A_paused_sound_falls_silent_and_comes_back_and_one_that_the_host_drops_fades_away()
    {
        Mixdown mixdown = NewMixdown();
        Voice voice = new(1, s_stereo, 0, 1, 1, 0, Loop: true, IsPaused: false);
        mixdown.Follow([voice]);
        Render(mixdown, 2);

        // A pause fades within a block, which leaves the look-ahead early in the next.
        mixdown.Follow([voice with { IsPaused = true }]);
        Render(mixdown, 2);
        Assert.All(Render(mixdown, 3), sample => Assert.Equal(0, sample));

        mixdown.Follow([voice]);
        Assert.Contains(Render(mixdown, 1), sample => sample != 0);

        // It fades within a block, and what is left of it leaves the look-ahead at the start of the next.
        mixdown.Follow([]);
        Assert.Contains(Render(mixdown, 1), sample => MathF.Abs(sample) > 0.5f);
        Assert.All(Render(mixdown, 1), sample => Assert.True(MathF.Abs(sample) < 0.1f));
        Assert.All(Render(mixdown, 1), sample => Assert.Equal(0, sample));
    }
}
