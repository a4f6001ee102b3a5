/*
 * Turns the parser's flat stream of events into a tree of nodes by recursive descent. Parse
 * creates one reader per text, and ReadNode calls ReadList and ReadMap, which call it back for
 * their children. All of them advance the same parser, so each must consume exactly its own
 * events, closing one included.
 */
using Rattletrap.Host.Resources;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Rattletrap.Tools;

/// <summary>Reads YAML into nodes that remember their file and line.</summary>
public sealed class Yaml
{
    readonly Parser m_parser;
    readonly string m_file;
    readonly Dictionary<AnchorName, Node> m_anchors = [];

    Yaml(string text, string file)
    {
        m_parser = new Parser(new StringReader(text));
        m_file = file;
    }

    /// <param name="file">The name under which errors are reported.</param>
    public static Node Parse(string text, string file)
    {
        try
        {
            return new Yaml(text, file).ReadDocument();
        }
        catch (YamlException error)
        {
            throw new ContentException(new SourcePlace(file, (int)error.Start.Line), error.Message);
        }
    }

    Node ReadDocument()
    {
        m_parser.Consume<StreamStart>();
        return m_parser.TryConsume<DocumentStart>(out _) ? ReadNode() : new MapNode(new SourcePlace(m_file, 1), []);
    }

    Node ReadNode()
    {
        // Aliases come first because they are not NodeEvents, and consuming one as such would
        // throw.
        if (m_parser.TryConsume<AnchorAlias>(out var alias))
            return m_anchors.GetValueOrDefault(alias.Value) ?? throw new ContentException(PlaceOf(alias), $"unknown anchor '{alias.Value}'");

        NodeEvent start = m_parser.Consume<NodeEvent>();
        // Only a plain empty value or ~ becomes null; a quoted "" and the word null stay text.
        Node node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" } => new TextNode(PlaceOf(start), null),
            Scalar scalar => new TextNode(PlaceOf(start), scalar.Value),
            SequenceStart => ReadList(PlaceOf(start)),
            _ => ReadMap(PlaceOf(start)),
        };
        // Stored once the node is complete, so an alias inside its own anchor counts as unknown.
        if (!start.Anchor.IsEmpty)
            m_anchors[start.Anchor] = node;
        return node;
    }

    ListNode ReadList(SourcePlace place)
    {
        List<Node> items = [];
        while (!m_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new ListNode(place, items);
    }

    MapNode ReadMap(SourcePlace place)
    {
        List<MapEntry> entries = [];
        HashSet<string> keys = [];
        while (!m_parser.TryConsume<MappingEnd>(out _))
        {
            Scalar key = m_parser.Consume<Scalar>();
            if (!keys.Add(key.Value))
                throw new ContentException(PlaceOf(key), $"'{key.Value}' is given twice");
            entries.Add(new MapEntry(key.Value, ReadNode(), PlaceOf(key)));
        }
        return new MapNode(place, entries);
    }

    SourcePlace PlaceOf(ParsingEvent token) => new(m_file, (int)token.Start.Line);
}
