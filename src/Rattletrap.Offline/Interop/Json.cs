using System.Text.Json;

namespace Rattletrap.Offline.Interop;

/// <summary>The maps and lists that cross the boundary as JSON text. Reading is forgiving: what does not fit reads as absent.</summary>
public static class Json
{
    static readonly JsonDocumentOptions s_strict = new() { AllowDuplicateProperties = false };

    public static string Write(IEnumerable<string?> texts) => Write(texts.Select(text => (JsonNode?)text));

    public static string Write(IEnumerable<JsonNode?> values) => new JsonArray([.. values]).ToJsonString();

    public static JsonObject Of(IEnumerable<KeyValuePair<string, string>> map) =>
        new(map.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Value)));

    /// <summary>False for malformed text. An empty text is well-formed and holds nothing.</summary>
    public static bool TryParse(string? text, out JsonNode? value)
    {
        value = null;
        try
        {
            value = string.IsNullOrEmpty(text) ? null : JsonNode.Parse(text, documentOptions: s_strict);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public static JsonNode? ParseOrNothing(string? text) => TryParse(text, out JsonNode? value) ? value : null;

    public static string? Text(this JsonNode? node) => node?.GetValueKind() == JsonValueKind.String ? (string?)node : null;

    /// <summary>A text member that reads as empty when it is missing, and as absent when it is of another kind.</summary>
    public static string? TextOrEmpty(this JsonObject owner, string name) => owner.ContainsKey(name) ? owner[name].Text() : "";

    /// <summary>A number, or a text that holds one, rounded to the nearest whole one, halves to even.</summary>
    public static long Whole(this JsonNode? node) =>
        node is JsonValue && decimal.TryParse(node.ToString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out decimal number)
            ? long.CreateSaturating(Math.Round(number))
            : 0;

    /// <summary>A member of an object; nothing for any other kind of value.</summary>
    public static JsonNode? Member(this JsonNode? node, string name) => (node as JsonObject)?[name];

    /// <summary>The members of an object, each read by a function; null for any other kind of value.</summary>
    public static Dictionary<string, T>? Map<T>(this JsonNode? node, Func<JsonNode?, T> read) =>
        (node as JsonObject)?.ToDictionary(member => member.Key, member => read(member.Value));

    /// <summary>The members of an object with every value as text.</summary>
    public static Dictionary<string, string>? TextMap(this JsonNode? node) => node.Map(value => value?.ToString() ?? "");

    /// <summary>The texts in an array.</summary>
    public static string[] Texts(this JsonNode? node) => [.. (node as JsonArray ?? []).Select(Text).OfType<string>()];

    /// <summary>The elements of an array that holds only objects; an empty list for anything else.</summary>
    public static List<T> Objects<T>(this JsonNode? node, Func<JsonObject, T> read) =>
        node is JsonArray array && array.All(element => element is JsonObject) ? [.. array.Cast<JsonObject>().Select(read)] : [];
}
