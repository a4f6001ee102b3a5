/*
 * Keeps the highest points per level in the account's stored data and answers score requests from
 * that alone. The native entry points turn their arguments into managed values, then Submit or
 * Read passes the work to Later, and the outcome comes back through a callback kept by
 * _nimbra_leaderboard_set_callbacks, which therefore has to run first. Submissions go through Save
 * into a single Commit. Reads share one lookup and differ only in how the found score is written
 * out.
 */
namespace Rattletrap.Offline.Services;

/// <summary>The local player's best score for each level. There are no rivals, so every score ranks first.</summary>
static unsafe class Leaderboard
{
    const int NoSuchLevel = 1;
    const int Malformed = 2;
    const int NotAvailable = 3;

    static CFunction s_submitted, s_matched, s_fetchedOne, s_fetchedMany, s_queried, s_error;

    /// <summary>
    /// Read through the native caller's pointer, so the order and types of these fields are a
    /// memory layout and must stay as they are.
    /// </summary>
    readonly record struct Query(CText LeaderboardId, CText Level, uint Limit, int Window);

    /// <summary>
    /// The returned 0 says nothing about the outcome, which arrives only through s_submitted or
    /// s_error.
    /// </summary>
    static long Submit(JsonNode?[] scores, nint success, nint error)
    {
        Later(() => _ = Save(scores) is { } problem ? s_error.Call(problem, success, error) : s_submitted.Call(success, error));
        return 0;
    }

    /// <summary>The error code, or null when the scores are stored.</summary>
    static int? Save(JsonNode?[] scores)
    {
        // Checked before anything changes: a single score without a level id turns down the whole
        // batch, as does an empty batch.
        if (scores.Length == 0 || scores.Any(score => string.IsNullOrEmpty(score.Member("_levelId").Text())))
            return Malformed;
        // Null without an account, false when the write failed; both end as NotAvailable. The
        // batch is one Commit, so a failed write undoes all of it.
        bool? saved = Identity.Account?.Commit(data =>
        {
            foreach (JsonNode? score in scores)
            {
                string level = score.Member("_levelId").Text()!;
                long points = score.Member("_points").Whole();
                // A tie keeps the earlier entry: with 500 stored, another 500 changes nothing,
                // while 501 replaces points and properties together.
                if (!data.Scores.TryGetValue(level, out Score? best) || points > best.Points)
                    data.Scores[level] = new Score(points, score.Member("_properties").TextMap() ?? []);
            }
        });
        return saved == true ? null : NotAvailable;
    }

    static long Read(string level, nint success, nint error, CFunction answer, Func<JsonObject, string> write)
    {
        // The account is tested before the level, so without one the code is 3 even for a level
        // that was never played.
        Later(() => _ = Identity.Account?.Data is not { } data ? s_error.Call(NotAvailable, success, error)
            : !data.Scores.TryGetValue(level, out Score? best) ? s_error.Call(NoSuchLevel, success, error)
            : answer.Call(write(Describe(level, best, data.GuestId)), success, error));
        return 0;
    }

    static JsonObject Describe(string level, Score score, string account) =>
        new() { ["_levelId"] = level, ["_accountId"] = account, ["_rank"] = 1, ["_points"] = score.Points, ["_properties"] = Json.Of(score.Properties) };

    static string ListOf(JsonObject score, bool included) => Json.Write(included ? [score] : Array.Empty<JsonNode>());

    [UnmanagedCallersOnly]
    static void _nimbra_leaderboard_initialize() { }

    [UnmanagedCallersOnly]
    static void _nimbra_leaderboard_destroy() { }

    [UnmanagedCallersOnly]
    static void _nimbra_leaderboard_set_callbacks(CFunction submitted, CFunction matched, CFunction fetchedOne, CFunction fetchedMany, CFunction queried, CFunction error) =>
        (s_submitted, s_matched, s_fetchedOne, s_fetchedMany, s_queried, s_error) = (submitted, matched, fetchedOne, fetchedMany, queried, error);

    [UnmanagedCallersOnly]
    static long _nimbra_leaderboard_submit_score(CText score, nint success, nint error) => Submit([Json.ParseOrNothing(score)], success, error);

    [UnmanagedCallersOnly]
    static long _nimbra_leaderboard_submit_scores(CText scores, nint success, nint error) =>
        Submit([.. Json.ParseOrNothing(scores).Texts().Select(Json.ParseOrNothing)], success, error);

    [UnmanagedCallersOnly]
    static long _nimbra_leaderboard_fetch_score(CText leaderboard, CText level, nint success, nint error) =>
        Read(level, success, error, s_fetchedOne, score => score.ToJsonString());

    /// <summary>
    /// A list of ids without the local GuestId gives an empty list, but a level without a score
    /// still ends in NoSuchLevel, because Read looks the level up first.
    /// </summary>
    [UnmanagedCallersOnly]
    static long _nimbra_leaderboard_fetch_scores(CText accountIds, CText leaderboard, CText level, nint success, nint error)
    {
        string[] wanted = Json.ParseOrNothing(accountIds).Texts();
        return Read(level, success, error, s_fetchedMany, score => ListOf(score, wanted.Contains(score["_accountId"].Text())));
    }

    [UnmanagedCallersOnly]
    static long _nimbra_leaderboard_query_scores(Query* query, nint success, nint error)
    {
        // Taken out here so that the deferred lambda need not touch the caller's struct.
        uint limit = query->Limit;
        return Read(query->Level, success, error, s_queried, score => ListOf(score, limit > 0));
    }

    /// <summary>
    /// Offset and limit have no effect: a stored score leads to an empty list of opponents, a
    /// missing one to an error.
    /// </summary>
    [UnmanagedCallersOnly]
    static long _nimbra_leaderboard_matchmake(CText leaderboard, CText level, int offset, uint limit, nint success, nint error) =>
        Read(level, success, error, s_matched, score => ListOf(score, included: false));
}
