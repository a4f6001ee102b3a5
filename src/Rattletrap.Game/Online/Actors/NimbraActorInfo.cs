using System.Text.Json.Nodes;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>What the backend knows about an actor. A map is null unless the answer held it.</summary>
public sealed class NimbraActorInfo
{
    public string? OwnerAccountId { get; private init; }

    public int MessageCount { get; private init; }

    public Dictionary<string, string>? Relations { get; private init; }

    public Dictionary<string, string>? Properties { get; private init; }

    public Dictionary<string, NimbraActorProxy.Permission>? Permissions { get; private init; }

    public static NimbraActorInfo fromJSON(string actorInfoJson)
    {
        JsonNode? json = Sdk.Parse(actorInfoJson);
        return new NimbraActorInfo
        {
            OwnerAccountId = json.Member("ownerAccountId").Text(),
            MessageCount = int.CreateSaturating(json.Member("messageCount").Whole()),
            Relations = json.Member("relations").TextMap(),
            Properties = json.Member("properties").TextMap(),
            Permissions = json.Member("permissions").Map(bits => (NimbraActorProxy.Permission)bits.Whole()),
        };
    }

    public override string ToString()
    {
        List<string> lines = [$"OwnerId:{OwnerAccountId}", $"MessageCount:{MessageCount}"];
        if (Permissions?.Count > 0)
            lines.AddRange(["Permissions:", .. Permissions.Select(entry => $"-->AccountID:{entry.Key} permission: {entry.Value}")]);
        if (Relations?.Count > 0)
            lines.Add($"Relations:{Json.Of(Relations).ToJsonString()}");
        if (Properties?.Count > 0)
            lines.Add($"Properties:{Json.Of(Properties).ToJsonString()}");
        return string.Join('\n', lines);
    }
}
