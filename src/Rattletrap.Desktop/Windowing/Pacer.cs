using System.Diagnostics;

namespace Rattletrap.Desktop.Windowing;

/// <summary>Holds the frames to the game's target rate where the display alone does not.</summary>
sealed class Pacer
{
    readonly Stopwatch m_clock = Stopwatch.StartNew();
    TimeSpan m_lastFrame;
    TimeSpan m_due;

    /// <summary>Waits until the next frame is due, and answers the seconds since the last one.</summary>
    public double NextFrame()
    {
        if (m_due - m_clock.Elapsed is { Ticks: > 0 } early)
            Thread.Sleep(early);

        // Counting from when the frame was due lets a late one be made up for, but only by the one after it.
        TimeSpan now = m_clock.Elapsed, period = TimeSpan.FromSeconds(1.0 / Math.Max(1, App.TargetFrameRate));
        m_due = m_due + period > now ? m_due + period : now;
        double seconds = (now - m_lastFrame).TotalSeconds;
        m_lastFrame = now;
        return seconds;
    }

    /// <summary>Keeps the time since the last frame from counting toward the next.</summary>
    public void Skip() => m_lastFrame = m_clock.Elapsed;
}
