namespace Rattletrap.Host.Audio;

/// <summary>
/// Mixes the voice list into the one stereo stream that the speakers play, through a <see cref="Limiter"/>, so that no
/// number of sounds at once can reach full scale.
/// </summary>
public sealed class Mixdown(Func<SoundClip, PcmClip?> load)
{
    public const int Rate = 32000;

    /// <summary>A sound that the host ends this close to its end plays out; the stream runs a little ahead of the host.</summary>
    const float RingOut = 0.15f;

    const float LowestPitch = 1 / 16f, HighestPitch = 16;

    /// <summary>
    /// The gains of a mono sound in its nearer and farther ear, by pan, as the device itself panned each sound before the
    /// game mixed them; so every sound keeps the loudness to which the game was balanced.
    /// </summary>
    static readonly (float Pan, float Near, float Far)[] s_monoPan =
        [(0, 0.596f, 0.596f), (0.1f, 0.672f, 0.516f), (0.25f, 0.780f, 0.398f), (0.5f, 0.922f, 0.214f), (0.7f, 0.988f, 0.098f), (1, 1, 0)];

    readonly Dictionary<int, Track> m_tracks = [];
    readonly Stack<Track> m_spare = [];
    readonly Limiter m_limiter = new(Rate);
    int m_round;

    /// <summary>The limiter's gain after the last frame rendered: 1 while nothing needs holding back.</summary>
    public float Gain => m_limiter.Gain;

    public bool IsPlaying(int take) => m_tracks.ContainsKey(take);

    /// <summary>Starts the takes that are new in the list, follows the others, and lets those that left it end.</summary>
    public void Follow(List<Voice> voices)
    {
        m_round++;
        foreach (Voice voice in voices)
        {
            if (!m_tracks.TryGetValue(voice.Take, out Track? track))
            {
                if (load(voice.Clip) is not { } clip)
                    continue;
                m_tracks[voice.Take] = track = m_spare.TryPop(out Track? spare) ? spare : new Track();
                track.Start(clip, voice);
            }
            track.Follow(voice, m_round);
        }
        foreach (Track track in m_tracks.Values)
        {
            if (track.Round != m_round && !track.IsNearItsEnd)
                track.FadeOut();
        }
    }

    /// <summary>Fills interleaved stereo frames with the mix.</summary>
    public void Render(Span<float> frames)
    {
        frames.Clear();
        foreach ((int take, Track track) in m_tracks)
        {
            if (track.MixInto(frames))
                continue;
            m_tracks.Remove(take);
            track.Release();
            m_spare.Push(track);
        }
        m_limiter.Process(frames);
    }

    /// <returns>The gains of the left and right channel.</returns>
    public static (float Left, float Right) MonoPan(float pan)
    {
        float side = MathF.Min(MathF.Abs(pan), 1);
        int upper = 1;
        while (s_monoPan[upper].Pan < side)
            upper++;
        var (low, high) = (s_monoPan[upper - 1], s_monoPan[upper]);
        float along = (side - low.Pan) / (high.Pan - low.Pan);
        (float near, float far) = (low.Near + (high.Near - low.Near) * along, low.Far + (high.Far - low.Far) * along);
        return pan < 0 ? (near, far) : (far, near);
    }

    /// <summary>One take of a clip as it plays in the stream: its place, and gains that glide to what the host asks.</summary>
    sealed class Track
    {
        PcmClip m_clip = null!;
        double m_position, m_step;
        bool m_loop, m_fadingOut;
        float m_volume, m_left, m_right;
        float m_targetVolume, m_targetLeft, m_targetRight;

        public int Round { get; private set; }

        public bool IsNearItsEnd => !m_loop && (m_clip.Frames - m_position) / m_clip.Rate < RingOut;

        public void Start(PcmClip clip, in Voice voice)
        {
            (m_clip, m_loop, m_fadingOut) = (clip, voice.Loop, false);
            m_position = Math.Clamp(voice.Time * clip.Rate, 0, clip.Frames);
            Aim(voice);

            // A sound starts at once, at its volume; only changes after that glide.
            (m_volume, m_left, m_right) = (m_targetVolume, m_targetLeft, m_targetRight);
        }

        public void Follow(in Voice voice, int round)
        {
            Round = round;
            if (!m_fadingOut)
                Aim(voice);
        }

        public void FadeOut() => (m_targetVolume, m_fadingOut) = (0, true);

        /// <summary>Lets go of the clip, which may be a whole piece of music, while the track waits to be used again.</summary>
        public void Release() => m_clip = null!;

        /// <returns>Whether it goes on sounding after these frames.</returns>
        public bool MixInto(Span<float> frames)
        {
            int count = frames.Length / 2;
            float volumeStep = (m_targetVolume - m_volume) / count, leftStep = (m_targetLeft - m_left) / count, rightStep = (m_targetRight - m_right) / count;
            if (m_volume == 0 && m_targetVolume == 0)
                return !m_fadingOut;

            short[] samples = m_clip.Samples;
            int length = m_clip.Frames;
            bool stereo = m_clip.Channels == 2;
            for (int frame = 0; frame < count; frame++)
            {
                if (m_position >= length)
                {
                    if (!m_loop)
                        return false;
                    m_position -= length;
                }
                int first = (int)m_position, second = first + 1 < length ? first + 1 : m_loop ? 0 : first;
                float between = (float)(m_position - first);
                m_volume += volumeStep;
                m_left += leftStep;
                m_right += rightStep;
                float left = Sample(samples, first, second, between, stereo ? 0 : -1), right = stereo ? Sample(samples, first, second, between, 1) : left;
                frames[2 * frame] += left * m_volume * m_left;
                frames[2 * frame + 1] += right * m_volume * m_right;
                m_position += m_step;
            }
            (m_volume, m_left, m_right) = (m_targetVolume, m_targetLeft, m_targetRight);
            return !(m_fadingOut && m_volume == 0);
        }

        /// <param name="channel">-1 for a mono clip.</param>
        static float Sample(short[] samples, int first, int second, float between, int channel)
        {
            (int a, int b) = channel < 0 ? (first, second) : (2 * first + channel, 2 * second + channel);
            return (samples[a] + (samples[b] - samples[a]) * between) / 32768f;
        }

        /// <summary>A stereo sound pans by turning down the other side, a mono one by <see cref="MonoPan"/>.</summary>
        void Aim(in Voice voice)
        {
            m_targetVolume = voice.IsPaused ? 0 : Maths.Clamp01(voice.Volume);
            m_step = (double)m_clip.Rate / Rate * Maths.Clamp(voice.Pitch, LowestPitch, HighestPitch);
            float pan = Maths.Clamp(voice.Pan, -1, 1);
            (m_targetLeft, m_targetRight) = m_clip.Channels == 2 ? (MathF.Min(1, 1 - pan), MathF.Min(1, 1 + pan)) : MonoPan(pan);
        }
    }
}
