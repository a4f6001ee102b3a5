namespace Rattletrap.Game.GameFrame;

/// <summary>Pauses the game, and measures the real time by which menus keep moving meanwhile.</summary>
public sealed class GameTime : Component
{
    /// <summary>After a spell in the background, things move on by no more than this.</summary>
    const float LongestDelta = 1;

    static float m_realTimeDelta;
    static double m_previousRealTime;
    static double m_previousFixedUpdateTime;
    static float m_fixedUpdateRealTimeDelta;

    /// <summary>Set by a physics step and cleared by the next frame, so that what runs in between reads the step's delta.</summary>
    static bool m_isFixedUpdate;
    static bool m_paused;

    /// <summary>Whether the game was paused when an interruption from outside began.</summary>
    static bool m_prevPaused;
    static bool m_isExternalPaused;

    /// <summary>The real time that the current physics step, or else the latest frame, covered.</summary>
    public static float RealTimeDelta => m_isFixedUpdate ? m_fixedUpdateRealTimeDelta : m_realTimeDelta;

    /// <summary>The game time that this frame covers, which is 0 while paused.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static bool IsPaused() => m_paused;

    public static void Pause(bool pause)
    {
        m_paused = pause;
        Clock.TimeScale = pause ? 0 : 1;
        EventManager.Send(new GameTimePaused(m_paused));
    }

    /// <summary>Called by name from native code, with "true" when an interruption begins and "false" when it is over.</summary>
    public void ExternalPause(string message)
    {
        if (message == "true")
        {
            if (!m_isExternalPaused)
                m_prevPaused = m_paused;
            m_isExternalPaused = true;
            Pause(true);
        }
        else if (message == "false")
        {
            m_isExternalPaused = false;
            if (!m_prevPaused)
                Pause(false);
        }
    }

    protected override void OnWake() => this.Persist();

    protected override void OnFrame()
    {
        m_isFixedUpdate = false;
        m_realTimeDelta = Measure(ref m_previousRealTime);
    }

    protected override void OnPhysicsStep()
    {
        m_isFixedUpdate = true;
        m_fixedUpdateRealTimeDelta = Measure(ref m_previousFixedUpdateTime);
    }

    static float Measure(ref double previous)
    {
        float delta = Math.Clamp((float)(Clock.PreciseRealTime - previous), 0, LongestDelta);
        previous = Clock.PreciseRealTime;
        return delta;
    }
}
