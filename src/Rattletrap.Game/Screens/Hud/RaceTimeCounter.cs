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

    SceneObject TimeText => field ??= Owner.Child("TimeCounter");

    SceneObject TargetText => field ??= Owner.Child("TargetTime");

    SceneObject Separator => field ??= Owner.Child("TimeSeparator");

    /// <summary>Minutes, seconds and hundredths, as in 01:15:50.</summary>
    public static string FormatTime(float seconds) => new(FormatTime(seconds, stackalloc char[TextLength]));

    internal static int Hundredths(float seconds) => (int)((seconds - (int)seconds) * 1000) / 10;

    protected override void OnEnabled()
    {
        if (Level.m_raceLevel)
            OnFrame();
        else
            Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        TimeText.Write(FormatTime(Level.TimeElapsed, stackalloc char[TextLength]));
        UpdateTargetTime();
    }

    static ReadOnlySpan<char> FormatTime(float seconds, Span<char> text)
    {
        seconds = MathF.Min(seconds, LongestTime);
        return ClockFace.Fill(text, "##:##:##", (int)seconds / 60, (int)seconds % 60, Hundredths(seconds));
    }

    void UpdateTargetTime()
    {
        List<float> limits = Level.TimeLimits;
        int targets = Math.Min(limits.Count, Targets), next = 0;
        while (next < targets && Level.TimeElapsed > limits[next])
            next++;

        Span<char> text = stackalloc char[TextLength];
        int length = 0;
        if (next < targets)
        {
            int hundredths = (int)Math.Round(MathF.Min(limits[next], LongestTarget) * 1000.0) / 10;
            length = ClockFace.Fill(text, "##:##.##", hundredths / 6000, hundredths / 100 % 60, hundredths % 100).Length;
        }
        TargetText.Write(text[..length]);
        TargetText.Require<TextGraphic>().Color = m_colors[next < targets ? next : Targets];
        Separator.SetActive(next < targets);
    }
}
