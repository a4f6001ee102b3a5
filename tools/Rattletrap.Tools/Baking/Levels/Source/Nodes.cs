using System.Collections;
using System.Globalization;
using System.Numerics;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>Writes what the compiler works out as if a level had said it.</summary>
static class Nodes
{
    /// <param name="source">The part of the level that takes the blame for errors in the value.</param>
    public static Node Like(this Node source, object value) => value switch
    {
        Node node => node,
        string text => new TextNode(source.Place, text),
        Vector2 vector => source.Like(new[] { vector.X, vector.Y }),
        Vector3 vector => source.Like(new[] { vector.X, vector.Y, vector.Z }),
        IEnumerable items => new ListNode(source.Place, [.. items.Cast<object>().Select(source.Like)]),
        _ => new TextNode(source.Place, Convert.ToString(value, CultureInfo.InvariantCulture)),
    };

    public static MapNode Map(this Node source, params (string Key, object Value)[] entries) =>
        new(source.Place, [.. entries.Select(entry => new MapEntry(entry.Key, source.Like(entry.Value), source.Place))]);

    /// <summary>The items of a list; a single value is a list of one, and a missing one is empty.</summary>
    public static IReadOnlyList<Node> Items(this Node? node) => node switch
    {
        null => [],
        ListNode list => list.Items,
        _ => [node],
    };

    public static TextNode KeyNode(this MapEntry entry) => new(entry.Place, entry.Key);

    public static T AsEnum<T>(this Node node) where T : struct, Enum => (T)node.AsEnum(typeof(T));

    public static object AsEnum(this Node node, Type type) =>
        Enum.IsDefined(type, node.AsText()) ? Enum.Parse(type, node.AsText()) : throw node.Error($"{node} is no {type.Name}");
}
