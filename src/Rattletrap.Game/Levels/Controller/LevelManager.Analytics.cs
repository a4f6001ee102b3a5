/*
 * Reports menu commands, contraption starts, level ends and stock use as analytics events.
 * LogCommand picks the event from the pair of command and current game state, and ReceiveUIEvent
 * calls it before acting, so the state is still the one the command was given in. LogEvent puts
 * the level's identifier in front of an event's parameters. Events due only once leave a mark in
 * GameProgress, which is looked up before sending.
 */
using Command = Rattletrap.Game.Presentation.UIEvent.Type;

namespace Rattletrap.Game.Levels;

public sealed partial class LevelManager
{
    static bool LogsAnalytics => BuildCustomizationLoader.Instance.Analytics;

    (string, object) TimeParameter => ("TIME", m_timeElapsed);

    (string, object) PartsParameter => ("PARTS", m_contraptionProto.m_parts.Count);

    /// <summary>The stars held so far, such as "1,3".</summary>
    public string BuildPreviousStarsString()
    {
        // Both challenge entries are read below, so a level with fewer than two cannot be
        // described by stars.
        if (m_sandbox || m_challenges.Count < 2)
            return "SANDBOX";
        // A completed level with only the second challenge won gives "1,3"; with nothing won the
        // string is "0".
        return (GameProgress.IsLevelCompleted(SceneName) ? "1" : "0") + Held(0, ",2") + Held(1, ",3");

        // The entry is an index from 0, while the star it stands for is two higher, since the
        // first star is the goal itself.
        string Held(int entry, string star) => GameProgress.IsChallengeCompleted(SceneName, m_challenges[entry].ChallengeNumber) ? star : "";
    }

    static void LogEvent(string name, params ReadOnlySpan<(string, object)> parameters) =>
        Analytics.Log(name, [("ID", GameManager.Instance.CurrentLevelIdentifier), .. parameters]);

    static void LogContentPlayed()
    {
        LogOnce("All Basic Content Played", LevelInfo.AllBasicContentPlayed);
        LogOnce("All Content Played", LevelInfo.AllContentPlayed);

        // The condition is passed as a function and tested last, so it is not evaluated once the
        // event has gone out or when analytics are off. The event's name doubles as the key of its
        // mark: renaming it would send it again.
        static void LogOnce(string name, Func<bool> isDue)
        {
            if (!LogsAnalytics || GameProgress.GetAnalyticsEventSent(name) || !isDue())
                return;
            Analytics.Log(name);
            GameProgress.SetAnalyticsEventSent(name);
        }
    }

    /// <summary>
    /// A pair without a case logs nothing, such as Building given in the Completed state.
    /// </summary>
    void LogCommand(Command command)
    {
        switch (command, m_gameState)
        {
            case (Command.Building, GameState.PausedWhileRunning): LogEvent("Restart From Flight Paused"); break;
            case (Command.Building, GameState.PausedWhileBuilding): LogEvent("Exit From Build Paused"); break;
            case (Command.LevelSelection, GameState.PausedWhileRunning): LogEvent("Exit From Flight Paused", TimeParameter); break;
            case (Command.LevelSelection, GameState.PausedWhileBuilding): LogEvent("Exit From Build Paused", TimeParameter); break;
            case (Command.Pause, GameState.Building): LogEvent("Pause Build"); break;
            case (Command.Pause, GameState.Running): LogEvent("Pause Flight", TimeParameter); break;
            case (Command.ContinueFromPause, GameState.PausedWhileBuilding): LogEvent("Continue From Build Paused"); break;
            case (Command.ContinueFromPause, GameState.PausedWhileRunning): LogEvent("Continue From Flight Paused"); break;
            // The parts are counted before ReceiveUIEvent clears them.
            case (Command.Clear, _): LogEvent("Clear Contraption", PartsParameter); break;
            case (Command.OpenTutorial, _): LogEvent("Tutorial Opened"); break;
            case (Command.LevelSelection, GameState.Completed): LogLevelEnd("Exit on Level End"); break;
            case (Command.ReplayLevel, GameState.Completed): LogLevelEnd("Replay on Level End"); break;
            case (Command.NextLevel, _): LogLevelEnd("Next On Level End"); break;
        }
    }

    void LogLevelStarted() => LogEvent(
        "Level Started",
        ("PREVIOUS_STARS", BuildPreviousStarsString()),
        ("ADS_BLOCKED", BuildCustomizationLoader.Instance.AdsEnabled ? "true" : "false"),
        ("TOTAL_STARS", GameProgress.GetAllStars()));

    void SendContraptionStartedAnalyticsEvent()
    {
        if (!LogsAnalytics)
            return;
        LogEvent("Start Contraption", PartsParameter, ("MOVES", m_constructionUI?.MoveCount ?? 0), ("CONTRAPTION", m_contraptionProto.GetContraptionID()));
        // One mark per scene. Because of the return above, a start made with analytics off leaves
        // no mark, and the next logged one still counts as the first.
        string startedKey = "StartedLevel " + SceneName;
        if (GameProgress.GetInt(startedKey, 0) != 0)
            return;
        GameProgress.SetInt(startedKey, 1);
        LogEvent("Level First Started");
    }

    void LogLevelEnd(string name)
    {
        if (LogsAnalytics)
            LogEvent(name, Noted("PREVIOUS_STARS"), Noted("NEW_STARS"), TimeParameter);

        // The level-complete screen leaves its stars there.
        static (string, object) Noted(string key) => (key, AnalyticsManager.AnalyticsDataHolder.GetValueOrDefault(key) ?? "0");
    }

    void LogStockUse(string name, int left) => LogEvent(name, ("PREVIOUS_STARS", BuildPreviousStarsString()), ("REMAINING", left));
}
