/*
 * Gives the game its public entry to the online leaderboards and leaves the work to
 * NimbraLeaderboardImpl. Requests are static and return nothing; the result comes through the
 * success or the error handler, either of which may be null. The component ties the library to the
 * game's life: waking initializes it and quitting cleans it up. Requests do not initialize it
 * themselves, so the component must have woken before they are made.
 */
using Nimbra;

namespace Rattletrap.Game.Online;

/// <summary>Submits scores to the online leaderboards and reads them back.</summary>
public sealed class NimbraLeaderboard : Component
{
    /// <summary>
    /// Native error numbers are read as this type, so the order of the members must stay in step
    /// with the library.
    /// </summary>
    public enum Error { NoError, NoSuchLevelError, MalformedRequestError, ServiceNotAvailableError, NetworkError }

    /// <summary>
    /// The handler types stay separate even where their shapes match, because a native callback
    /// looks up its handler by type.
    /// </summary>
    public delegate void SubmitScoreSuccessHandler();
    public delegate void FetchScoreSuccessHandler(NimbraLeaderboardScore score);
    public delegate void FetchScoresSuccessHandler(List<NimbraLeaderboardScore> scores);
    public delegate void QueryScoresSuccessHandler(List<NimbraLeaderboardScore> scores);
    public delegate void MatchmakeSuccessHandler(List<NimbraLeaderboardScore> scores);
    public delegate void ErrorHandler(Error errorCode);

    public static void SubmitScore(NimbraGameScore score, SubmitScoreSuccessHandler? onSuccess, ErrorHandler? onError) =>
        NimbraLeaderboardImpl.SubmitScore(score, onSuccess, onError);

    public static void SubmitScores(List<NimbraGameScore> scores, SubmitScoreSuccessHandler? onSuccess, ErrorHandler? onError) =>
        NimbraLeaderboardImpl.SubmitScores(scores, onSuccess, onError);

    public static void FetchScore(string leaderboardId, string level, FetchScoreSuccessHandler? onSuccess, ErrorHandler? onError) =>
        NimbraLeaderboardImpl.FetchScore(leaderboardId, level, onSuccess, onError);

    public static void FetchScores(string[] accountIds, string leaderboardId, string level, FetchScoresSuccessHandler? onSuccess, ErrorHandler? onError) =>
        NimbraLeaderboardImpl.FetchScores(accountIds, leaderboardId, level, onSuccess, onError);

    public static void QueryScores(NimbraLeaderboardQueryParam param, QueryScoresSuccessHandler? onSuccess, ErrorHandler? onError) =>
        NimbraLeaderboardImpl.QueryScores(param, onSuccess, onError);

    public static void Matchmake(string leaderboardId, string level, int offset, uint limit, MatchmakeSuccessHandler? onSuccess, ErrorHandler? onError) =>
        NimbraLeaderboardImpl.Matchmake(leaderboardId, level, offset, limit, onSuccess, onError);

    protected override void OnWake() => NimbraLeaderboardImpl.Initialize();

    protected override void OnAppQuit() => NimbraLeaderboardImpl.Cleanup();
}
