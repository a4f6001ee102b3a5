using System.Globalization;

namespace Rattletrap.Host.Resources;

/// <summary>A value read from a content file: a text, a list or a map, which remembers where it was written.</summary>
public abstract class Node(SourcePlace place)
{
    public SourcePlace Place { get; } = place;

    /// <summary>Whether this is the empty value, written <c>~</c>.</summary>
    public bool IsNone => this is TextNode { Value: null };

    public string AsText() => (this as TextNode)?.Value ?? throw Error("expected a text");

    public float AsFloat() =>
        float.TryParse((this as TextNode)?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw Error($"expected a number, not {this}");

    public int AsInt() =>
        int.TryParse((this as TextNode)?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw Error($"expected a whole number, not {this}");

    public bool AsBool() => (this as TextNode)?.Value switch
    {
        "true" => true,
        "false" => false,
        _ => throw Error($"expected true or false, not {this}"),
    };

    public IReadOnlyList<Node> AsList() => (this as ListNode)?.Items ?? throw Error($"expected a list, not {this}");

    public MapNode AsMap() => this as MapNode ?? throw Error($"expected names with values, not {this}");

    public ContentException Error(string problem) => new(Place, problem);
}

/// <summary>A single value, kept as it was written.</summary>
public sealed class TextNode(SourcePlace place, string? value) : Node(place)
{
    public string? Value { get; } = value;

    public override string ToString() => Value is null ? "nothing" : $"'{Value}'";
}

/// <summary>A sequence of values.</summary>
public sealed class ListNode(SourcePlace place, IReadOnlyList<Node> items) : Node(place)
{
    public IReadOnlyList<Node> Items { get; } = items;

    public override string ToString() => "a list";
}

/// <summary>One named value of a map, with the place of its name.</summary>
public readonly record struct MapEntry(string Key, Node Value, SourcePlace Place)
{
    public ContentException Error(string problem) => new(Place, problem);
}

/// <summary>Named values in the order in which they were written.</summary>
public sealed class MapNode(SourcePlace place, IReadOnlyList<MapEntry> entries) : Node(place)
{
    public IReadOnlyList<MapEntry> Entries { get; } = entries;

    public Node? this[string key]
    {
        get
        {
            foreach (MapEntry entry in Entries)
            {
                if (entry.Key == key)
                    return entry.Value;
            }
            return null;
        }
    }

    public Node Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    /// <summary>Rejects every name but the given ones, so that a misspelt one is never silently ignored.</summary>
    public MapNode AllowOnly(params ReadOnlySpan<string> keys)
    {
        foreach (MapEntry entry in Entries)
        {
            if (!keys.Contains(entry.Key))
                throw entry.Error($"unknown name '{entry.Key}'; expected one of {string.Join(", ", keys)}");
        }
        return this;
    }

    public override string ToString() => "a map";
}
