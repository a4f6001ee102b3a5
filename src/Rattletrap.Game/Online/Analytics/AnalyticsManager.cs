/*
 * Sends events to NimbraAnalytics, mirrors them to a text file when WriteEventLog is on, and
 * decides when a new daily session begins. OnWake publishes the instance and then checks the
 * session; each return from a pause checks it again. The check compares the current hour with the
 * one kept in UserSettings, and its own events travel through Analytics.Log back to this instance.
 */
namespace Rattletrap.Game.Online;

/// <summary>Passes the game's analytics events on and counts the days of play. It exists only in builds with analytics.</summary>
public sealed class AnalyticsManager : Component
{
    public const string LogFileName = "AnalyticsLog.txt";

    const string LastSessionKey = "AnalyticsLastSessionStart";
    const int Never = -1;
    const int HoursInADay = 24;

    static readonly DateTime s_epoch = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    static readonly int[] s_retentionDays = [1, 3, 7, 14, 30, 60, 90, 180, 360];

    /// <summary>
    /// Null until OnWake, so callers test IsInstantiated before they use Instance.
    /// </summary>
    static AnalyticsManager instance = null!;
    static readonly Dictionary<string, string> m_analyticsDataHolder = [];

    bool m_writeEventLog;
    int m_lastSessionStart;

    public static AnalyticsManager Instance => instance;

    /// <summary>Values that one screen leaves for the events of another.</summary>
    public static Dictionary<string, string> AnalyticsDataHolder => m_analyticsDataHolder;

    /// <summary>Whether every event is also appended to a text file, for inspection.</summary>
    public bool WriteEventLog
    {
        get => m_writeEventLog;
        set => m_writeEventLog = value;
    }

    public static bool IsInstantiated() => instance.Exists();

    public static void WriteLogString(string text)
    {
        try
        {
            File.AppendAllText(Path.Combine(DeviceInfo.PersistentDataPath, LogFileName), text + "\n");
        }
        catch (Exception error) when (Disk.IsFailure(error))
        {
            Log.Warning($"{LogFileName} cannot be written: {error.Message}");
        }
    }

    public void LogEvent(string eventName)
    {
        NimbraAnalytics.Log(eventName);
        Note(eventName);
    }

    public void LogEventWithParameters(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        NimbraAnalytics.Log(eventName, parameters);
        // Parameters are joined without a separator of their own: A=1 and B=2 are noted as the
        // event name, a space and "A::1##B::2##".
        Note($"{eventName} {string.Concat(parameters.Select(pair => $"{pair.Key}::{pair.Value}##"))}");
    }

    /// <summary>
    /// Goes to the text file only, and so leaves no trace while WriteEventLog is off.
    /// </summary>
    public void StartSession() => Note("--StartSession--");

    public void EndSession() => Note("--EndSession--");

    /// <summary>Begins a daily session, unless the last began less than a day ago.</summary>
    public void LogSessionStart()
    {
        int hours = (int)(App.Now.ToUniversalTime() - s_epoch).TotalHours;
        // Keeps the previous start, not the one stored below, because the gap is worked out from
        // it.
        m_lastSessionStart = UserSettings.GetInt(LastSessionKey, Never);
        if (m_lastSessionStart != Never && hours - m_lastSessionStart < HoursInADay)
            return;
        UserSettings.SetInt(LastSessionKey, hours);

        // Whole days since the previous daily session. With 100 stored, hour 123 has returned
        // above, hour 124 gives 1 and hour 150 gives 50 / 24 = 2. A first run gives 0, which is
        // not in s_retentionDays.
        int days = m_lastSessionStart == Never ? 0 : (hours - m_lastSessionStart) / HoursInADay;
        Analytics.Log("Daily Session Started", ("DAYS", days), Analytics.Customer, ("MECHANIC_STOCK", GameProgress.BluePrintCount()));
        Analytics.Log("Daily Active", Analytics.Customer);
        if (m_lastSessionStart == Never)
            Analytics.Log("New User", Analytics.Customer);
        if (s_retentionDays.Contains(days))
            SendRetentionEvent(days);
    }

    public void SendRetentionEvent(int day)
    {
        // The text is both the event's name and the key of its sent flag, so it must not vary with
        // the culture.
        string id = FormattableString.Invariant($"Day {day} Retention");
        if (GameProgress.GetAnalyticsEventSent(id))
            return;
        LogEvent(id);
        GameProgress.SetAnalyticsEventSent(id);
    }

    protected override void OnWake()
    {
        // Must come before LogSessionStart, because Analytics.Log drops events while no instance
        // is set.
        instance = this.Persist();
        LogSessionStart();
    }

    protected override void OnAppPause(bool paused)
    {
        // Lets a game that stayed in the background past the limit begin a new session without a
        // restart.
        if (!paused)
            LogSessionStart();
    }

    void Note(string text)
    {
        if (m_writeEventLog)
            WriteLogString(text);
    }
}
