/*
 * Holds the answer to an actor query as a snapshot with read-only properties. fromJSON picks the
 * known members out of the JSON, and ToString lists them for reading.
 */
using System.Text.Json.Nodes;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>What the backend knows about an actor. A map is null unless the answer held it.</summary>
public sealed class NimbraActorInfo
{
    string? m_ownerAccountId;
    /// <summary>
    /// A count too large for an int is clamped, so 3,000,000,000 reads as 2,147,483,647.
    /// </summary>
    int m_messageCount;
    Dictionary<string, string>? m_relations;
    Dictionary<string, string>? m_properties;
    /// <summary>
    /// Keyed by account id. The number in the JSON is cast to flags, so 3 means CanRead and
    /// CanWrite.
    /// </summary>
    Dictionary<string, NimbraActorProxy.Permission>? m_permissions;

    public string? OwnerAccountId => m_ownerAccountId;

    public int MessageCount => m_messageCount;

    public Dictionary<string, string>? Relations => m_relations;

    public Dictionary<string, string>? Properties => m_properties;

    public Dictionary<string, NimbraActorProxy.Permission>? Permissions => m_permissions;

    public static NimbraActorInfo fromJSON(string actorInfoJson)
    {
        JsonNode? json = Sdk.Parse(actorInfoJson);
        return new NimbraActorInfo
        {
            m_ownerAccountId = json.Member("ownerAccountId").Text(),
            m_messageCount = int.CreateSaturating(json.Member("messageCount").Whole()),
            m_relations = json.Member("relations").TextMap(),
            m_properties = json.Member("properties").TextMap(),
            m_permissions = json.Member("permissions").Map(bits => (NimbraActorProxy.Permission)bits.Whole()),
        };
    }

    public override string ToString()
    {
        // These two lines are always present; without an owner the first is just its label.
        List<string> lines = [$"OwnerId:{OwnerAccountId}", $"MessageCount:{MessageCount}"];
        // A null map makes the comparison false, so an absent map and an empty one are both left
        // out, here and below.
        if (Permissions?.Count > 0)
            lines.AddRange(["Permissions:", .. Permissions.Select(entry => $"-->AccountID:{entry.Key} permission: {entry.Value}")]);
        if (Relations?.Count > 0)
            lines.Add($"Relations:{Json.Of(Relations).ToJsonString()}");
        if (Properties?.Count > 0)
            lines.Add($"Properties:{Json.Of(Properties).ToJsonString()}");
        return string.Join('\n', lines);
    }
}
