/*
 * Sends leaderboard requests to the native library and routes the answers back to the callers'
 * handlers. A request becomes text or a record, its handlers become tokens, and a wrapper at the
 * end of the class makes the call. The library calls back with the same tokens, and Tokens.Answer
 * runs the matching handler. Initialize registers the callbacks and must come before the first
 * request; Cleanup ends this and allows another Initialize.
 */
using System.Runtime.InteropServices;
using Rattletrap.Game.Online;
using Rattletrap.Offline.Interop;
using static Rattletrap.Game.Online.NimbraLeaderboard;

namespace Nimbra;

/// <summary>Does the leaderboards' work behind their component.</summary>
internal static class NimbraLeaderboardImpl
{
    static bool _IsInitialized;

    public static void SubmitScore(NimbraGameScore score, SubmitScoreSuccessHandler? onSuccess, ErrorHandler? onError) =>
        _nimbra_leaderboard_submit_score(score.ToJSON(), Tokens.For(onSuccess), Tokens.For(onError));

    /// <summary>
    /// Each score is turned into JSON before the list is, so two scores are sent as an array of two
    /// strings that hold JSON, not as an array of two objects.
    /// </summary>
    public static void SubmitScores(List<NimbraGameScore> scores, SubmitScoreSuccessHandler? onSuccess, ErrorHandler? onError) =>
        _nimbra_leaderboard_submit_scores(Json.Write(scores.Select(score => score.ToJSON())), Tokens.For(onSuccess), Tokens.For(onError));

    public static void FetchScore(string leaderboardId, string level, FetchScoreSuccessHandler? onSuccess, ErrorHandler? onError) =>
        _nimbra_leaderboard_fetch_score(leaderboardId, level, Tokens.For(onSuccess), Tokens.For(onError));

    public static void FetchScores(string[] accountIds, string leaderboardId, string level, FetchScoresSuccessHandler? onSuccess, ErrorHandler? onError) =>
        _nimbra_leaderboard_fetch_scores(Json.Write(accountIds), leaderboardId, level, Tokens.For(onSuccess), Tokens.For(onError));

    /// <summary>
    /// A limit of 25 with QueryTop packs to 25; with QueryNeighbor, whose value is 1, it packs to
    /// 4,294,967,296 + 25 = 4,294,967,321. The cast to long must come before the shift, because
    /// shifting an int by 32 leaves it unchanged.
    /// </summary>
    public static void QueryScores(NimbraLeaderboardQueryParam param, QueryScoresSuccessHandler? onSuccess, ErrorHandler? onError)
    {
        // The two 32-bit fields share the record's third word.
        using CRecord record = new(param.leaderboardId, param.level, param.fetchLimit | (long)param.queryWindow << 32);
        // The record is disposed when the method returns, so it must not be used after this call.
        _nimbra_leaderboard_query_scores(record, Tokens.For(onSuccess), Tokens.For(onError));
    }

    public static void Matchmake(string leaderboardId, string level, int offset, uint limit, MatchmakeSuccessHandler? onSuccess, ErrorHandler? onError) =>
        _nimbra_leaderboard_matchmake(leaderboardId, level, offset, limit, Tokens.For(onSuccess), Tokens.For(onError));

    public static void Initialize()
    {
        if (_IsInitialized)
            return;
        // Set before the native calls, so a nested or repeated Initialize returns at once and
        // registers nothing twice.
        _IsInitialized = true;
        _nimbra_leaderboard_initialize();
        // The callbacks are passed in this order, so adding or moving one changes what the library
        // receives.
        _nimbra_leaderboard_set_callbacks(Sdk.Callbacks(
            typeof(NimbraLeaderboardImpl), nameof(OnSubmitted), nameof(OnMatchmade), nameof(OnFetchedOne), nameof(OnFetchedMany), nameof(OnQueried), nameof(OnError)));
    }

    public static void Cleanup()
    {
        if (_IsInitialized)
            _nimbra_leaderboard_destroy();
        _IsInitialized = false;
    }

    /// <summary>
    /// Shared by the three callbacks that deliver lists, which differ only in the handler type they
    /// answer.
    /// </summary>
    static List<NimbraLeaderboardScore> Scores(CText json) => Sdk.Parse(json).Objects(NimbraLeaderboardScore.Read);

    /// <summary>
    /// Answers single and bulk submissions alike, since both use the same handler type.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnSubmitted(Token success, Token error) => Tokens.Answer<SubmitScoreSuccessHandler>(success, error, handler => handler());

    [UnmanagedCallersOnly]
    static void OnMatchmade(CText scores, Token success, Token error) => Tokens.Answer<MatchmakeSuccessHandler>(success, error, handler => handler(Scores(scores)));

    /// <summary>
    /// The answer is one score object and not an array, so it is read without Scores.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnFetchedOne(CText score, Token success, Token error) =>
        Tokens.Answer<FetchScoreSuccessHandler>(success, error, handler => handler(NimbraLeaderboardScore.Read(Sdk.Parse(score))));

    [UnmanagedCallersOnly]
    static void OnFetchedMany(CText scores, Token success, Token error) => Tokens.Answer<FetchScoresSuccessHandler>(success, error, handler => handler(Scores(scores)));

    [UnmanagedCallersOnly]
    static void OnQueried(CText scores, Token success, Token error) => Tokens.Answer<QueryScoresSuccessHandler>(success, error, handler => handler(Scores(scores)));

    /// <summary>
    /// One error callback is enough, since the requests share ErrorHandler. The error token goes
    /// first because it is the one to answer.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnError(Error code, Token success, Token error) => Tokens.Answer<ErrorHandler>(error, success, handler => handler(code));

    static void _nimbra_leaderboard_initialize() => Sdk.Entry().Call();

    static void _nimbra_leaderboard_destroy() => Sdk.Entry().Call();

    static void _nimbra_leaderboard_set_callbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    /// <summary>
    /// In this class the tokens follow the request's own arguments, unlike in NimbraAssets, where
    /// they come first.
    /// </summary>
    static void _nimbra_leaderboard_submit_score(string score, Token success, Token error) => Sdk.Request(success, error).Call(score, success, error);

    static void _nimbra_leaderboard_submit_scores(string scores, Token success, Token error) => Sdk.Request(success, error).Call(scores, success, error);

    static void _nimbra_leaderboard_matchmake(string leaderboardId, string level, int offset, uint limit, Token success, Token error) =>
        Sdk.Request(success, error).Call(leaderboardId, level, offset, limit, success, error);

    static void _nimbra_leaderboard_fetch_score(string leaderboardId, string level, Token success, Token error) =>
        Sdk.Request(success, error).Call(leaderboardId, level, success, error);

    static void _nimbra_leaderboard_fetch_scores(string accountIds, string leaderboardId, string level, Token success, Token error) =>
        Sdk.Request(success, error).Call(accountIds, leaderboardId, level, success, error);

    static void _nimbra_leaderboard_query_scores(CRecord query, Token success, Token error) => Sdk.Request(success, error).Call(query, success, error);
}
