namespace Rattletrap.Game.GameFrame;

/// <summary>Pauses the game, and measures the real time by which menus keep moving meanwhile.</summary>
public sealed class GameTime : Component
{
    /// <summary>After a spell in the background, things move on by no more than this.</summary>
    const float LongestDelta = 1;

    static bool s_paused;
    static float s_realTimeDelta;

    float m_previousFrameTime;
    float m_previousStepTime;
    bool m_isExternalPaused;
    bool m_prevPaused;

    /// <summary>The real time that the latest frame or physics step covered.</summary>
    public static float RealTimeDelta => s_realTimeDelta;

    /// <summary>The game time that this frame covers, which is 0 while paused.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static bool IsPaused() => s_paused;

    public static void Pause(bool pause)
    {
        s_paused = pause;
        Clock.TimeScale = pause ? 0 : 1;
        EventManager.Send(new GameTimePaused(pause));
    }

    /// <summary>Called by name from native code, with "true" when an interruption begins and "false" when it is over.</summary>
    public void ExternalPause(string message)
    {
        if (message == "true")
        {
            if (!m_isExternalPaused)
                m_prevPaused = s_paused;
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

    protected override void OnFrame() => Measure(ref m_previousFrameTime);

    protected override void OnPhysicsStep() => Measure(ref m_previousStepTime);

    static void Measure(ref float previous)
    {
        s_realTimeDelta = Math.Clamp(Clock.RealTime - previous, 0, LongestDelta);
        previous = Clock.RealTime;
    }
}
