namespace Rattletrap.Host.Rendering;

/// <summary>Throws out short-lived sprites. Playing, stopping and clearing also reach the emitters below its object.</summary>
public sealed partial class ParticleEmitter : Graphic, IChecked
{
    /// <summary>Each particle shows one of these sprites.</summary>
    public List<string> Sprites = [];

    public bool PlayOnEnable = true;

    public bool Loop;

    /// <summary>The seconds of one run of emitting.</summary>
    public float Duration = 1;

    /// <summary>The seconds between being told to play and the first run.</summary>
    public float Delay;

    /// <summary>Particles at the start of each run.</summary>
    public int Burst;

    /// <summary>Particles per second during a run.</summary>
    public float Rate;

    /// <summary>Starts as if it had been running for a lifetime already.</summary>
    public bool Prewarm;

    /// <summary>Runs on while the game is paused.</summary>
    public bool RealTime;

    public int MaxParticles = 200;

    readonly List<ParticleEmitter> m_family = [];
    float m_time;
    float m_owed;
    bool m_burstIsDue;

    /// <summary>Switching the graphic off and on again must not repeat a burst.</summary>
    bool m_isOnlyHidden;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether this emitter or one below it is emitting or still has particles in the air.</summary>
    public bool IsPlaying => Family.Exists(static emitter => emitter.IsEmitting || emitter.ParticleCount > 0);

    List<ParticleEmitter> Family => m_family.Count > 0 ? m_family : Owner.GetAllInTree(includeInactive: true, m_family);

    /// <summary>Starts a run, unless a loop is under way.</summary>
    public void Play() => Family.ForEach(static emitter => emitter.Begin());

    /// <summary>Emits no more; the particles in the air live out their lives.</summary>
    public void Stop() => Family.ForEach(static emitter => emitter.IsEmitting = false);

    /// <summary>Plays or stops, for a loop that follows a switch.</summary>
    public void Run(bool on)
    {
        if (on)
            Play();
        else
            Stop();
    }

    public void Clear() => Family.ForEach(static emitter => emitter.ParticleCount = 0);

    /// <summary>Returns to the state before the first run.</summary>
    public void Rewind()
    {
        Stop();
        Clear();
    }

    public void Check(Checkup checkup)
    {
        checkup.Expect(Sprites.Count > 0, nameof(Sprites), "an emitter needs at least one sprite");
        checkup.Expect(Duration > 0, nameof(Duration), "a run must last some time");
        foreach (string id in Sprites)
            checkup.Expect(AtlasSprite.Find(id) is not null, nameof(Sprites), $"there is no sprite '{id}'");
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable && !m_isOnlyHidden)
            Begin();
        m_isOnlyHidden = false;
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        m_isOnlyHidden = Owner.IsActive;
        if (!m_isOnlyHidden)
            (IsEmitting, ParticleCount) = (false, 0);
    }

    protected internal override void OnLateFrame()
    {
        const float WarmingStep = 0.1f;
        if (Prewarm && m_time <= 0 && IsEmitting && ParticleCount == 0)
        {
            for (float warmed = 0; warmed < Lifetime.Most; warmed += WarmingStep)
                Advance(WarmingStep);
        }
        Advance(RealTime ? Clock.RealDeltaTime : Clock.DeltaTime);
    }

    void Begin()
    {
        if ((IsEmitting && Loop) || !Owner.IsActive)
            return;
        (IsEmitting, m_burstIsDue, m_time, m_owed) = (true, true, -Delay, 0);
    }

    void Advance(float seconds)
    {
        MoveParticles(seconds);
        if (!IsEmitting)
            return;

        float before = m_time;
        m_time += seconds;
        if (m_time < 0)
            return;
        if (m_burstIsDue)
            Emit(Burst);
        m_burstIsDue = false;

        m_owed += Rate * ((Loop ? m_time : MathF.Min(m_time, Duration)) - MathF.Max(before, 0));
        int due = (int)m_owed;
        m_owed -= due;
        Emit(due);

        if (m_time >= Duration)
            (IsEmitting, m_burstIsDue, m_time) = (Loop, true, m_time % Duration);
    }
}
