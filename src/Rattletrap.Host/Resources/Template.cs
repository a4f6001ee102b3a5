/*
 * Resolves a template into one plain map. Expand strips the template's own bookkeeping, binds
 * arguments to parameters, substitutes them, and only then resolves "from", so a basis name or its
 * "with" arguments may themselves contain parameters. Inherit calls Expand on the basis, which
 * repeats the process up the chain, and merges the node's own entries over the result. Errors
 * carry the place of the node that asked for the template where the fault lies with the user, and
 * of the entry itself otherwise.
 */
using System.Text.RegularExpressions;

namespace Rattletrap.Host.Resources;

/// <summary>The written description of an object tree or an asset, which may build on others and take parameters.</summary>
sealed partial class Template(MapEntry source, IReadOnlyDictionary<string, Template> library)
{
    /// <summary>
    /// True while an Expand of this template is on the call stack; meeting it set means that the
    /// chain of bases, including those of children, has come back here.
    /// </summary>
    bool m_isExpanding;

    /// <summary>Only there to be built on: it says so, or has a parameter without a default.</summary>
    public bool IsAbstract =>
        Body["abstract"]?.AsBool() == true || Body["params"]?.AsMap().Entries.Any(parameter => parameter.Value.IsNone) == true;

    MapNode Body => source.Value.AsMap();

    /// <summary>The description with everything inherited merged in and every parameter filled.</summary>
    public MapNode Expand() => Expand(arguments: null, source.Value);

    MapNode Expand(MapNode? arguments, Node user)
    {
        if (m_isExpanding)
            throw user.Error($"'{source.Key}' builds on itself");
        m_isExpanding = true;
        try
        {
            MapNode body = Without(Body, "params", "abstract");
            Dictionary<string, Node> values = Bind(arguments, user);
            return Inherit(values.Count == 0 ? body : Substitute(body, values).AsMap());
        }
        finally
        {
            // Cleared on failure too, so that a later expansion reports its real error and not a
            // false circle.
            m_isExpanding = false;
        }
    }

    /// <summary>
    /// An argument wins over the default, and a parameter with neither is an error at the user's
    /// place. An argument written as the empty value still counts as given, so it overrides a
    /// default.
    /// </summary>
    Dictionary<string, Node> Bind(MapNode? arguments, Node user)
    {
        Dictionary<string, Node> values = [];
        foreach (MapEntry parameter in Body["params"]?.AsMap().Entries ?? [])
        {
            values[parameter.Key] = arguments?[parameter.Key]
                ?? (parameter.Value.IsNone ? throw user.Error($"'{source.Key}' needs a value for '{parameter.Key}'") : parameter.Value);
        }
        foreach (MapEntry argument in arguments?.Entries ?? [])
        {
            if (!values.ContainsKey(argument.Key))
                throw argument.Error($"'{source.Key}' has no parameter '{argument.Key}'");
        }
        return values;
    }

    /// <summary>
    /// Children are resolved before the merge, so each arrives complete with its own basis. The
    /// "from" entry stays in the result: Merge looks for it to tell a replacement from a change,
    /// and TemplateBuilder skips it.
    /// </summary>
    MapNode Inherit(MapNode node)
    {
        MapNode own = new(node.Place, [.. Without(node, "with").Entries.Select(entry => entry.Key == "children" ? InheritEach(entry) : entry)]);
        if (node["from"] is not { } from)
            return node["with"] is { } stray ? throw stray.Error("'with' needs 'from'") : own;
        Template basis = library.GetValueOrDefault(from.AsText()) ?? throw from.Error($"there is no template {from}");
        return Merge(basis.Expand(node["with"]?.AsMap(), from), own);
    }

    /// <summary>
    /// A child that is not a map passes through unchanged; an empty one thus replaces an inherited
    /// child in Merge, and TemplateBuilder then leaves it out.
    /// </summary>
    MapEntry InheritEach(MapEntry children) => children with
    {
        Value = new MapNode(children.Place, [.. children.Value.AsMap().Entries.Select(child => child.Value is MapNode map ? child with { Value = Inherit(map) } : child)]),
    };

    /// <summary>Maps merge name by name; lists, texts and a child that names a basis of its own replace what they meet.</summary>
    static MapNode Merge(MapNode basis, MapNode own)
    {
        // Inherited entries keep their positions and new ones go to the end: a basis with "tag,
        // at" and an own map with "at, turn" give "tag, at, turn", with the own value of "at".
        List<MapEntry> merged = [.. basis.Entries];
        foreach (MapEntry entry in own.Entries)
        {
            int index = merged.FindIndex(inherited => inherited.Key == entry.Key);
            if (index < 0)
                merged.Add(entry);
            else if (merged[index].Value is MapNode inherited && entry.Value is MapNode changes && changes["from"] is null)
                merged[index] = entry with { Value = Merge(inherited, changes) };
            else
                merged[index] = entry;
        }
        return new MapNode(own.Place, merged);
    }

    /// <summary>
    /// A text that is nothing but "$size" becomes the argument node itself, which may be a list or
    /// map and keeps its own place. Inside a longer text, or as "$(size)", the argument must be a
    /// text, since Splice calls AsText.
    /// </summary>
    static Node Substitute(Node node, Dictionary<string, Node> values) => node switch
    {
        TextNode { Value: ['$', .. string name] } when values.TryGetValue(name, out Node? whole) => whole,
        TextNode { Value: { } text } when text.Contains('$') => new TextNode(node.Place, Splice(text, values)),
        ListNode list => new ListNode(node.Place, [.. list.Items.Select(item => Substitute(item, values))]),
        MapNode map => new MapNode(node.Place, [.. map.Entries.Select(entry => new MapEntry(Splice(entry.Key, values), Substitute(entry.Value, values), entry.Place))]),
        _ => node,
    };

    static string Splice(string text, Dictionary<string, Node> values) =>
        Parameter().Replace(text, match => values.GetValueOrDefault(match.Groups["name"].Value)?.AsText() ?? match.Value);

    static MapNode Without(MapNode map, params string[] keys) => new(map.Place, [.. map.Entries.Where(entry => !keys.Contains(entry.Key))]);

    /// <summary>
    /// A bare name runs as far as the letters do, so parentheses mark its end: with size 3,
    /// "$(size)px" gives "3px", while "$sizepx" looks up "sizepx" and stays as written if there is
    /// none.
    /// </summary>
    [GeneratedRegex(@"\$(?:(?<name>[A-Za-z]+)|\((?<name>[A-Za-z]+)\))")]
    private static partial Regex Parameter();
}
