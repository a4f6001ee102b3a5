namespace Rattletrap.Host.Audio;

/// <summary>Plays one clip. It keeps time by the host's real clock, so it behaves alike muted, headless or without a device.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;
    public bool Mute;

    /// <summary>Plays whenever the source is enabled.</summary>
    public bool PlayOnWake;

    /// <summary>Fades and pans with its distance from the listener, measured in the plane.</summary>
    public bool Positional;

    /// <summary>A positional source is at full volume up to here.</summary>
    public float MinDistance = 10;

    /// <summary>A positional source is silent from here on.</summary>
    public float MaxDistance = 60;

    float m_time;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The position in the clip, in seconds.</summary>
    public float Time
    {
        get => m_time;
        set
        {
            m_time = value;
            Take = Mixer.NextTake();
        }
    }

    /// <summary>Names one unbroken stretch of playing; a restart or a jump begins another.</summary>
    internal int Take { get; private set; }

    /// <summary>Resumes after a pause, restarts while playing, and otherwise starts at <see cref="Time"/>.</summary>
    public void Play()
    {
        if (Clip is null || !IsRunning)
            return;
        if (!IsPaused)
            Time = IsPlaying ? 0 : m_time;
        (IsPlaying, IsPaused) = (true, false);
        Mixer.Add(this);
    }

    public void Pause() => (IsPlaying, IsPaused) = (false, IsPlaying || IsPaused);

    public void Stop() => (IsPlaying, IsPaused, m_time) = (false, false, 0);

    /// <summary>Plays a clip once from a temporary object.</summary>
    public static SoundSource PlayAt(SoundClip clip, Vector3 position, float volume = 1)
    {
        SceneObject carrier = Scene.Create(clip.Name);
        carrier.Position = position;
        carrier.DestroyAfter(clip.Length);
        return carrier.Add(new SoundSource { Clip = clip, Volume = volume, Positional = true, PlayOnWake = true });
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnWake)
            Play();
    }

    protected internal override void OnDisabled() => Stop();

    internal void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        m_time += seconds * MathF.Abs(Pitch);
        if (Clip is not null && Loop)
            m_time %= Clip.Length;
        else if (Clip is null || m_time >= Clip.Length)
            Stop();
    }
}
