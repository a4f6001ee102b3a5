/*
 * Gives the screens their calls for analytics, recording, leaderboards and rewards. The queries
 * answer false and the actions do nothing.
 */
namespace Rattletrap.Game.Online;

public sealed partial class AnalyticsManager
{
    /// <summary>
    /// One dictionary for the whole process: its entries can change, but the dictionary cannot be
    /// replaced.
    /// </summary>
    public static Dictionary<string, string> AnalyticsDataHolder { get; } = [];
}

public static partial class Analytics
{
    public static void Log(string name, params (string Key, object Value)[] parameters) { }
}

public static partial class Clipcast
{
    public static bool IsAvailable => false;

    public static void Stop() { }
    public static void PlayLastRecording() { }
}

public sealed partial class SocialGameManager : Component
{
    public static SocialGameManager Instance => null!;

    /// <summary>
    /// Agrees with Instance, which is null: ask here before using it.
    /// </summary>
    public static bool IsInstantiated() => false;
    /// <summary>
    /// Returns without calling done, so nothing may wait for that call.
    /// </summary>
    public void ReportLeaderboardScore(string leaderboard, long score, Action<bool> done) { }
}

public sealed partial class RewardTimeCounter : Component
{
    public void UpdateTime() { }
}

public sealed partial class RewardVideoButton : Component
{
    public bool IsAllowedToShow() => false;
}
