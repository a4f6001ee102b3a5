using System.Numerics;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>One copy of a kind in a level.</summary>
public sealed class Placement(Kind kind, string name, Vector2 position)
{
    readonly OrderedDictionary<string, MapEntry> m_fields = [];

    public Kind Kind { get; } = kind;

    /// <summary>What the level called the kind.</summary>
    public string KindName { get; init; } = name;

    public string Name { get; set; } = kind.Name ?? name;

    public Vector2 Position { get; set; } = position;

    public float Z { get; set; } = kind.Z;

    public float Turn { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The overrides, each under a path such as "Child/Component.field".</summary>
    public IEnumerable<MapEntry> Fields => m_fields.Values;

    /// <summary>Sets a field by its path or by one of the kind's short names; the later setting of a field wins.</summary>
    public void Set(MapEntry field)
    {
        string path = field.Key.Contains('.') ? field.Key : Kind.Fields?[field.Key]?.AsText()
            ?? throw field.Error($"{KindName} has no '{field.Key}'; it has {string.Join(", ", (Kind.Fields?.Entries ?? []).Select(entry => entry.Key).Append("Component.field"))}");

        // "Book.m_page = Pages/*" puts the level's word in the place of the star.
        if (path.Split(" = ") is [var target, var pattern])
            (path, field) = (target, field with { Value = field.Value.Like(pattern.Replace("*", field.Value.AsText())) });
        m_fields[path] = field with { Key = path };
    }

    public void Set(string field, Node value) => Set(new MapEntry(field, value, value.Place));
}
