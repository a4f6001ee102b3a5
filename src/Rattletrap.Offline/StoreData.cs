namespace Rattletrap.Offline;

/// <summary>Everything that the library remembers, all of it for the one local account.</summary>
sealed class StoreData
{
    /// <summary>Empty until the first login.</summary>
    public string GuestId { get; set; } = "";

    /// <summary>The latest analytics events, oldest first.</summary>
    public List<string> Journal { get; set; } = [];

    /// <summary>The best score of each level.</summary>
    public Dictionary<string, Score> Scores { get; set; } = [];

    /// <summary>Stored values, by scope number, a colon and key.</summary>
    public Dictionary<string, string> Values { get; set; } = [];

    public List<Letter> Mail { get; set; } = [];

    public Dictionary<string, Actor> Actors { get; set; } = [];

    /// <summary>The clips of the channel that are no longer new, each by its first picture.</summary>
    public HashSet<string> WatchedClips { get; set; } = [];

    /// <summary>The last number given to a message or an actor.</summary>
    public int Serial { get; set; }
}

sealed record Score(long Points, Dictionary<string, string> Properties);

sealed record Actor(Dictionary<string, string> Permissions, List<Letter> Messages);

/// <summary>A message as the JSON members that it travels with.</summary>
sealed record Letter(string Id, long Timestamp, Dictionary<string, string> Members)
{
    /// <summary>Files a message from the local account under the next number.</summary>
    public static Letter Post(StoreData data, List<Letter> box, Dictionary<string, string> members)
    {
        members["senderId"] = data.GuestId;
        members.TryAdd("creatorId", data.GuestId);
        Letter letter = new($"m{++data.Serial}", DateTimeOffset.UtcNow.ToUnixTimeSeconds(), members);
        box.Add(letter);
        return letter;
    }

    public JsonObject ToJson()
    {
        JsonObject json = Json.Of(Members);
        json["messageId"] = Id;
        json["cursor"] = Id;
        json["timestamp"] = Timestamp;
        return json;
    }
}
