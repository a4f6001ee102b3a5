/*
 * Converts a mailbox message between its properties and a JSON object. Both readers go through
 * Read, which also lets a derived type fill the standard members; ToDictionary writes them back
 * and ToJSON turns the result into text. Read does not collect further members, so CustomContent
 * is not filled from incoming JSON.
 */
using System.Text.Json.Nodes;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>A message to an account or an actor.</summary>
public class MailboxMessage
{
    /// <summary>
    /// The first six names must keep the order of the values in ToDictionary, which pairs them by
    /// position. Zip stops at the shorter list, so timestamp is left over and written separately.
    /// </summary>
    protected static readonly IReadOnlyList<string> KnownMembers = ["type", "messageId", "senderId", "creatorId", "content", "cursor", "timestamp"];

    public string? Type { get; set; }
    public string? ID { get; set; }
    public string? SenderID { get; set; }
    public string? CreatorID { get; set; }
    public string? Content { get; set; }
    public string? Cursor { get; set; }
    public long Timestamp { get; set; }

    /// <summary>Further members to write; one with a standard name replaces that member.</summary>
    public Dictionary<string, string?>? CustomContent { get; set; }

    public static MailboxMessage CreateFromDictionary(JsonObject? dictionary) => Read<MailboxMessage>(dictionary);

    public static MailboxMessage convertFromJSON(string jsonMessage) => Read<MailboxMessage>(Sdk.Parse(jsonMessage));

    public JsonObject ToDictionary()
    {
        JsonObject json = [];
        foreach ((string name, string? value) in KnownMembers.Zip([Type, ID, SenderID, CreatorID, Content, Cursor]))
        {
            if (!string.IsNullOrEmpty(value))
                json[name] = value;
        }
        json["timestamp"] = (double)Timestamp;
        // Written last so that these replace standard members; unlike those, null or empty values
        // are kept.
        foreach ((string name, string? value) in CustomContent ?? [])
            json[name] = value;
        return json;
    }

    public string ToJSON() => ToDictionary().ToJsonString();

    protected static T Read<T>(JsonNode? json) where T : MailboxMessage, new() => new()
    {
        Type = json.Member("type").Text(),
        ID = json.Member("messageId").Text(),
        SenderID = json.Member("senderId").Text(),
        CreatorID = json.Member("creatorId").Text(),
        Content = json.Member("content").Text(),
        Cursor = json.Member("cursor").Text(),
        Timestamp = json.Member("timestamp").Whole(),
    };
}
