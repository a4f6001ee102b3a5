/*
 * Holds leaderboard scores and queries, and converts scores to and from JSON. ToJSON writes a
 * score for submission, and Read builds a ranked score from an answer.
 */
using System.Text.Json.Nodes;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>One score of an online leaderboard.</summary>
public sealed class NimbraGameScore(string? level = null)
{
    public string? Level { get; set; } = level;
    public string? AccountId { get; set; }
    public long Points { get; set; }
    public Dictionary<string, string> Properties { get; set; } = [];

    public string ToJSON()
    {
        // AccountId is left out: Read fills it in, but it is not sent with a score.
        JsonObject json = new() { ["_levelId"] = Level, ["_points"] = Points };
        if (Properties.Count > 0)
            json["_properties"] = Json.Of(Properties);
        return json.ToJsonString();
    }
}

/// <summary>A score with its place on the leaderboard.</summary>
public sealed class NimbraLeaderboardScore
{
    public uint Rank { get; set; }

    public NimbraGameScore Score { get; private set; } = new();

    /// <summary>
    /// Rank is clamped to uint, so -1 becomes 0. A null property map becomes an empty one, so
    /// ToJSON can count it.
    /// </summary>
    internal static NimbraLeaderboardScore Read(JsonNode? json) => new()
    {
        Rank = uint.CreateSaturating(json.Member("_rank").Whole()),
        Score = new NimbraGameScore(json.Member("_levelId").Text())
        {
            AccountId = json.Member("_accountId").Text(),
            Points = json.Member("_points").Whole(),
            Properties = json.Member("_properties").TextMap() ?? [],
        },
    };
}

/// <summary>Which scores of a leaderboard to fetch.</summary>
public record struct NimbraLeaderboardQueryParam(string leaderboardId, string level, uint fetchLimit, NimbraLeaderboardQueryParam.QueryWindow queryWindow)
{
    /// <summary>
    /// The value is packed into the query record, QueryTop as 0 and QueryNeighbor as 1, so the
    /// order matters.
    /// </summary>
    public enum QueryWindow { QueryTop, QueryNeighbor }
}
