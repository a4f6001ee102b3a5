using System.Runtime.InteropServices;
using Rattletrap.Desktop.Windowing;
using Rattletrap.Host.Audio;

namespace Rattletrap.Desktop.Sound;

/// <summary>
/// Plays the host's voice list through the sound device, mixed by the game itself into one limited stream. The device asks
/// for each block from a thread of its own, so sound goes on through a long frame, as while a scene loads.
/// </summary>
sealed class Speakers : IDisposable
{
    /// <summary>16 ms of sound: short enough not to be heard late, long enough for a busy machine.</summary>
    const ushort BlockFrames = 512;

    /// <summary>In seconds. Music is read again each time, since all of it together would fill 50 MB.</summary>
    const float LongestKeptClip = 10;

    readonly Mixdown m_mixdown;
    readonly List<Voice> m_voices = [];
    readonly Dictionary<string, PcmClip> m_kept = [];

    /// <summary>Clips of sounds that start in this frame and are too long to keep.</summary>
    readonly Dictionary<string, PcmClip> m_fresh = [];
    readonly List<SoundClip> m_starting = [];
    readonly float[] m_mix = new float[2 * BlockFrames];
    GCHandle m_self;
    uint m_device;
    bool m_isPaused = true;

    Speakers() => m_mixdown = new Mixdown(clip => m_kept.GetValueOrDefault(clip.File) ?? m_fresh.GetValueOrDefault(clip.File));

    /// <summary>Null without a sound device: the game plays on in silence.</summary>
    public static unsafe Speakers? Open()
    {
        Speakers speakers = new();
        speakers.m_self = GCHandle.Alloc(speakers);
        speakers.m_device = Sdl.OpenAudio(Mixdown.Rate, BlockFrames, &Fill, GCHandle.ToIntPtr(speakers.m_self), out string? failure);
        if (speakers.m_device != 0)
            return speakers;
        speakers.m_self.Free();
        Log.Warning($"There is no sound device ({failure}); playing without sound.");
        return null;
    }

    /// <param name="halted">Holds every sound where it is, while the game itself is not running.</param>
    public void Update(bool halted)
    {
        Mixer.CollectVoices(m_voices);

        // Reading a clip takes a while, so it is done before the mix is held up, and the device does not wait.
        lock (m_mixdown)
        {
            foreach (Voice voice in m_voices)
            {
                if (!m_mixdown.IsPlaying(voice.Take) && !m_kept.ContainsKey(voice.Clip.File))
                    m_starting.Add(voice.Clip);
            }
        }
        foreach (SoundClip clip in m_starting)
            Read(clip);
        lock (m_mixdown)
            m_mixdown.Follow(m_voices);
        m_starting.Clear();
        m_fresh.Clear();
        if (halted != m_isPaused)
            Sdl.PauseAudioDevice(m_device, (m_isPaused = halted) ? 1 : 0);
    }

    public void Dispose()
    {
        Sdl.CloseAudio(m_device);
        m_self.Free();
    }

    /// <summary>SDL asks for the next bytes of the stream, on its own thread.</summary>
    [UnmanagedCallersOnly]
    static unsafe void Fill(nint context, byte* stream, int length)
    {
        Speakers speakers = (Speakers)GCHandle.FromIntPtr(context).Target!;
        Span<short> samples = new(stream, length / sizeof(short));
        lock (speakers.m_mixdown)
        {
            for (int done = 0; done < samples.Length; done += speakers.m_mix.Length)
            {
                Span<float> mix = speakers.m_mix.AsSpan(0, Math.Min(speakers.m_mix.Length, samples.Length - done));
                speakers.m_mixdown.Render(mix);
                for (int sample = 0; sample < mix.Length; sample++)
                    samples[done + sample] = (short)(Math.Clamp(mix[sample], -1, 1) * short.MaxValue);
            }
        }
    }

    void Read(SoundClip clip)
    {
        PcmClip samples = PcmClip.Read(clip.File);
        if (clip.Length <= LongestKeptClip)
            m_kept[clip.File] = samples;
        else
            m_fresh[clip.File] = samples;
    }
}
