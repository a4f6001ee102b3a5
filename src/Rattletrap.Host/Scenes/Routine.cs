namespace Rattletrap.Host.Scenes;

/// <summary>Something that a routine can wait for.</summary>
public interface IPending
{
    bool IsDone { get; }
}

/// <summary>The points of a frame at which routines resume.</summary>
enum Phase { Frame, PhysicsStep, EndOfFrame }

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    Wait(Phase phase, float seconds = 0, IPending? pending = null) => (Phase, Duration, Pending) = (phase, seconds, pending);

    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new(Phase.EndOfFrame);

    /// <summary>Until the next physics step has been solved.</summary>
    public static Wait PhysicsStep => new(Phase.PhysicsStep);

    internal Phase Phase { get; }

    internal float Duration { get; }

    internal IPending? Pending { get; }

    /// <summary>Seconds of game time, which stands still during a pause; at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(Phase.Frame, seconds);

    /// <summary>Until another routine or a scene load has ended.</summary>
    public static Wait For(IPending pending) => new(Phase.Frame, pending: pending);
}

/// <summary>A sequence of steps spread over frames, written as an iterator of <see cref="Wait"/>s.</summary>
public sealed class Routine : IPending
{
    readonly IEnumerator<Wait> m_steps;
    readonly int m_deactivations;
    bool m_hasEnded;
    Wait m_wait;
    double m_dueTime;
    int m_waitingSince;

    internal Routine(Component host, IEnumerator<Wait> steps)
    {
        Host = host;
        m_steps = steps;
        m_deactivations = host.Owner.Deactivations;
        m_hasEnded = !host.Owner.IsActive;
    }

    public bool IsDone => m_hasEnded || Host.IsDestroyed || Host.Owner.Deactivations != m_deactivations;

    internal Component Host { get; }

    public void Stop() => m_hasEnded = true;

    internal bool IsDue(Phase phase) =>
        phase == m_wait.Phase
        && (phase != Phase.Frame || (m_wait.Pending?.IsDone ?? (Clock.FrameCount > m_waitingSince && Clock.PreciseTime >= m_dueTime)));

    internal void Resume()
    {
        try
        {
            if (!m_steps.MoveNext())
                m_hasEnded = true;
            m_wait = m_steps.Current;
            m_dueTime = Clock.PreciseTime + m_wait.Duration;
            m_waitingSince = Clock.FrameCount;
        }
        catch (Exception error)
        {
            m_hasEnded = true;
            Log.Exception(error, Host);
        }
    }
}
