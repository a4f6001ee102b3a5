using System.Text.Json.Nodes;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>A message to an account or an actor.</summary>
public class MailboxMessage
{
    protected static readonly IReadOnlyList<string> KnownMembers = ["type", "messageId", "senderId", "creatorId", "content", "cursor", "timestamp"];

    string? m_type;
    string? m_id;
    string? m_senderID;
    string? m_creatorID;
    string? m_content;
    string? m_cursor;
    long m_timestamp;
    Dictionary<string, string?>? m_customContent;

    public string? Type
    {
        get => m_type;
        set => m_type = value;
    }

    public string? ID
    {
        get => m_id;
        set => m_id = value;
    }

    public string? SenderID
    {
        get => m_senderID;
        set => m_senderID = value;
    }

    public string? CreatorID
    {
        get => m_creatorID;
        set => m_creatorID = value;
    }

    public string? Content
    {
        get => m_content;
        set => m_content = value;
    }

    public string? Cursor
    {
        get => m_cursor;
        set => m_cursor = value;
    }

    public long Timestamp
    {
        get => m_timestamp;
        set => m_timestamp = value;
    }

    /// <summary>Further members to write; one with a standard name replaces that member.</summary>
    public Dictionary<string, string?>? CustomContent
    {
        get => m_customContent;
        set => m_customContent = value;
    }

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
