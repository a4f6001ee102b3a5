using Microsoft.Xna.Framework.Audio;
using Rattletrap.Host.Audio;

namespace Rattletrap.Desktop.Sound;

/// <summary>Keeps the sound device playing what the host's voice list says.</summary>
sealed class Speakers : IDisposable
{
    /// <summary>How far the device may lag behind the host, in seconds, without anybody noticing.</summary>
    const float Slack = 0.15f;

    /// <summary>Fewer than the device offers; sounds beyond these would be lost in the din anyway.</summary>
    const int MostChannels = 96;

    /// <summary>In seconds. Music is read again each time, since all of it together would fill 50 MB.</summary>
    const float LongestKeptClip = 10;

    const float LowestOctave = -4, HighestOctave = 4;

    readonly List<Voice> m_voices = [];
    readonly Dictionary<int, Channel> m_channels = [];
    readonly Dictionary<string, SoundEffect> m_effects = [];
    int m_round;

    /// <summary>Null without a sound device: the game plays on in silence.</summary>
    public static Speakers? Open()
    {
        try
        {
            SoundEffect.Initialize();
            return new Speakers();
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            Log.Warning("There is no sound device; playing without sound.");
            return null;
        }
    }

    /// <param name="halted">Holds every sound where it is, while the game itself is not running.</param>
    public void Update(bool halted)
    {
        m_round++;
        Mixer.CollectVoices(m_voices);
        foreach (Voice voice in m_voices)
        {
            if (!m_channels.TryGetValue(voice.Take, out Channel? channel) && m_channels.Count < MostChannels)
                m_channels[voice.Take] = channel = Start(voice);
            channel?.Follow(voice with { IsPaused = voice.IsPaused || halted }, m_round);
        }

        foreach ((int take, Channel channel) in m_channels)
        {
            if (channel.Round != m_round && !channel.IsRingingOut)
            {
                channel.Dispose();
                m_channels.Remove(take);
            }
        }
    }

    public void Dispose()
    {
        foreach (IDisposable resource in m_channels.Values.Concat<IDisposable>(m_effects.Values))
            resource.Dispose();
    }

    Channel Start(in Voice voice)
    {
        if (voice.Time > Slack)
            return new Channel(Wave.Read(voice.Clip.File).From(voice.Time, voice.Loop).ToEffect(), ownsEffect: true);
        if (voice.Clip.Length > LongestKeptClip)
            return new Channel(Wave.Read(voice.Clip.File).ToEffect(), ownsEffect: true);
        if (!m_effects.TryGetValue(voice.Clip.File, out SoundEffect? effect))
            m_effects[voice.Clip.File] = effect = Wave.Read(voice.Clip.File).ToEffect();
        return new Channel(effect, ownsEffect: false);
    }

    sealed class Channel(SoundEffect effect, bool ownsEffect) : IDisposable
    {
        readonly SoundEffectInstance m_sound = effect.CreateInstance();
        bool m_isNearItsEnd;
        bool m_isSounding;

        /// <summary>The last update in which the host still listed this sound.</summary>
        public int Round { get; private set; }

        /// <summary>The host's clock ends a sound a little before the device does.</summary>
        public bool IsRingingOut => m_isNearItsEnd && m_sound.State == SoundState.Playing;

        public void Follow(in Voice voice, int round)
        {
            Round = round;
            m_isNearItsEnd = !voice.Loop && voice.Clip.Length - voice.Time < Slack;
            m_sound.IsLooped = voice.Loop;
            m_sound.Volume = Maths.Clamp01(voice.Volume);
            m_sound.Pan = voice.Pan;
            m_sound.Pitch = Maths.Clamp(MathF.Log2(voice.Pitch), LowestOctave, HighestOctave);

            if (m_isSounding != voice.IsPaused)
                return;
            m_isSounding = !voice.IsPaused;
            if (m_isSounding)
                m_sound.Play();
            else
                m_sound.Pause();
        }

        public void Dispose()
        {
            m_sound.Dispose();
            if (ownsEffect)
                effect.Dispose();
        }
    }
}
