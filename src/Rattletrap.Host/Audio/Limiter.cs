namespace Rattletrap.Host.Audio;

/// <summary>
/// Keeps a stereo mix below full scale, whatever plays at once. It looks a little ahead, so that the gain is already down
/// when a loud sample arrives, and it lets go slowly, so that a quiet mix passes through unchanged.
/// </summary>
public sealed class Limiter
{
    /// <summary>The loudest sample that leaves it, a decibel below full scale.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>Frames of look-ahead, in which the gain glides down to what a peak needs: 1.5 ms at 32 kHz.</summary>
    public const int LookAhead = 48;

    /// <summary>Seconds in which the gain recovers most of the way after a peak.</summary>
    const float ReleaseTime = 0.25f;

    readonly float[] m_delay = new float[2 * LookAhead];
    readonly float[] m_needed = new float[LookAhead];
    readonly float m_release;
    int m_next;
    float m_gain = 1;

    public Limiter(int rate)
    {
        m_release = 1 - MathF.Exp(-1 / (ReleaseTime * rate));
        Array.Fill(m_needed, 1f);
    }

    /// <summary>The gain of the last frame that left, for watching it work.</summary>
    public float Gain => m_gain;

    /// <summary>Limits interleaved stereo in place. The output lags the input by <see cref="LookAhead"/> frames.</summary>
    public void Process(Span<float> frames)
    {
        for (int frame = 0; frame + 1 < frames.Length; frame += 2)
        {
            float left = frames[frame], right = frames[frame + 1];
            float loudest = MathF.Max(MathF.Abs(left), MathF.Abs(right));

            // The slot of the frame that leaves now takes the one that arrives.
            int slot = m_next;
            (float outLeft, float outRight, float leaving) = (m_delay[2 * slot], m_delay[2 * slot + 1], m_needed[slot]);
            (m_delay[2 * slot], m_delay[2 * slot + 1]) = (left, right);
            m_needed[slot] = loudest > Ceiling ? Ceiling / loudest : 1;
            m_next = (slot + 1) % LookAhead;

            // Each waiting peak allows a gain that falls in a straight line to what it needs when it leaves.
            float gain = MathF.Min(m_gain + (1 - m_gain) * m_release, leaving);
            for (int ahead = 1; ahead <= LookAhead; ahead++)
            {
                float needed = m_needed[(slot + ahead) % LookAhead];
                if (needed < 1)
                    gain = MathF.Min(gain, needed + (1 - needed) * ahead / LookAhead);
            }
            m_gain = gain;
            frames[frame] = outLeft * gain;
            frames[frame + 1] = outRight * gain;
        }
    }
}
