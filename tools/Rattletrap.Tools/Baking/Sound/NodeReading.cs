/*
 * Reads numbers, words and named choices from nodes, reporting a bad number or name as an error at
 * the node where it stands.
 */
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>Checked readings that recipes and scores share.</summary>
static class NodeReading
{
    /// <summary>
    /// The limit itself is accepted; NaN fails the comparison and infinity the second test.
    /// </summary>
    public static float AtLeast(this Node node, float least) =>
        node.AsFloat() is var value && value >= least && float.IsFinite(value)
            ? value
            : throw node.Error(FormattableString.Invariant($"expected at least {least}, not {node}"));

    /// <summary>
    /// The limit applies only to a written value; the fallback is returned unchecked.
    /// </summary>
    public static float Number(this MapNode map, string key, float otherwise = 0, float least = float.MinValue) =>
        map[key]?.AtLeast(least) ?? otherwise;

    /// <summary>
    /// Blank text gives an empty array, which Notation.Bars relies on to reject an empty bar.
    /// </summary>
    public static string[] Words(this string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Looks up a name that was written at this node.</summary>
    public static T Choose<T>(this Node node, string kind, string name, IReadOnlyDictionary<string, T> choices) =>
        choices.TryGetValue(name, out T? choice)
            ? choice
            : throw node.Error($"unknown {kind} '{name}'; expected one of {string.Join(", ", choices.Keys)}");
}
