/*
 * Writes the elapsed time in every frame and the target only when it changes. Enabling it reads
 * the level's time limits afresh and draws at once, or switches the object off when the level is
 * no race. Both texts are built in stack buffers by ClockFace, whose "##" pairs take two digits
 * each, so times are capped just below an hour first.
 */
namespace Rattletrap.Game.Screens;

/// <summary>A race's running time, and the best target time that is still within reach.</summary>
public sealed class RaceTimeCounter : LevelScreen
{
    const int Targets = 2;
    const int TextLength = 8;
    const float LongestTime = 3599.999f;
    const float LongestTarget = 3599.99f;

    /// <summary>For the first target, the second, and none.</summary>
    public List<Color> m_colors = [];

    /// <summary>The texts carry their shadows among their children.</summary>
    SceneObject timeCounter = null!;
    SceneObject targetTime = null!;
    TextGraphic targetTimeText = null!;
    SceneObject m_timeSeparator = null!;
    List<float> m_timeLimits = [];
    /// <summary>None yet, so that the first frame writes the target.</summary>
    float m_currentTargetTime = float.NaN;

    /// <summary>Minutes, seconds and hundredths, as in 01:15:50.</summary>
    public static string FormatTime(float seconds) => new(FormatTime(seconds, stackalloc char[TextLength]));

    /// <summary>
    /// Cuts off rather than rounds, so the clock never runs ahead: 75.5 leaves 0.5, then 500, then
    /// 50.
    /// </summary>
    internal static int Hundredths(float seconds) => (int)((seconds - (int)seconds) * 1000) / 10;

    protected override void OnWake()
    {
        timeCounter = Owner.Child("TimeCounter");
        targetTime = Owner.Child("TargetTime");
        targetTimeText = targetTime.Require<TextGraphic>();
        m_timeSeparator = Owner.Child("TimeSeparator");
    }

    protected override void OnEnabled()
    {
        m_timeLimits = Level.TimeLimits;
        if (Level.m_raceLevel)
            OnFrame();
        else
            Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        UpdateTime();
        UpdateTargetTime();
    }

    void UpdateTime() => timeCounter.Write(FormatTime(Level.TimeElapsed, stackalloc char[TextLength]));

    static ReadOnlySpan<char> FormatTime(float seconds, Span<char> text)
    {
        seconds = MathF.Min(seconds, LongestTime);
        return ClockFace.Fill(text, "##:##:##", (int)seconds / 60, (int)seconds % 60, Hundredths(seconds));
    }

    void UpdateTargetTime()
    {
        List<float> limits = m_timeLimits;
        int targets = Math.Min(limits.Count, Targets), next = 0;
        // Limits are tried in list order, and a time equal to a limit still counts as within
        // reach. With limits 30 and 45 and 32 seconds elapsed, next ends at 1 and the target is
        // 45.
        while (next < targets && Level.TimeElapsed > limits[next])
            next++;
        float target = next < targets ? limits[next] : -1;
        // The starting NaN equals nothing, not even the -1 that stands for no target, so the first
        // call always gets past this test.
        if (target == m_currentTargetTime)
            return;
        m_currentTargetTime = target;

        Span<char> text = stackalloc char[TextLength];
        int length = 0;
        if (next < targets)
        {
            // Rounding to whole milliseconds first keeps a float just under its decimal value,
            // such as 0.29, from losing a hundredth. 75.5 gives 7550, which is written as
            // 01:15.50.
            int hundredths = (int)Math.Round(MathF.Min(limits[next], LongestTarget) * 1000.0) / 10;
            length = ClockFace.Fill(text, "##:##.##", hundredths / 6000, hundredths / 100 % 60, hundredths % 100).Length;
        }
        targetTime.Write(text[..length]);
        // The last colour is for no target, so m_colors needs three entries even when the level
        // has fewer limits.
        targetTimeText.Color = m_colors[next < targets ? next : Targets];
        m_timeSeparator.SetActive(next < targets);
    }
}
