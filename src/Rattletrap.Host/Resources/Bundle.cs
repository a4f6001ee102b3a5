/*
 * Turns a tree of nodes into bytes and back, with Write and Read walking the tree depth first in
 * step with each other. The bytes carry no field names or lengths to resynchronise on, so a change
 * to the order or width of a write needs the same change in the matching read. Both directions
 * number texts by first appearance, in m_indices when packing and in m_texts when unpacking. That
 * numbering belongs to one run, which is why Pack and Unpack each start a new instance.
 */
namespace Rattletrap.Host.Resources;

/// <summary>The baked form of content documents: their nodes with source lines, each text stored once.</summary>
public sealed class Bundle
{
    /// <summary>Every baked file with this extension adds its top-level entries to the resources.</summary>
    public const string Extension = ".bundle";

    /// <summary>
    /// The numeric values are written into the bytes, so reordering the members makes existing
    /// bundles read wrongly.
    /// </summary>
    enum Kind : byte { None, Text, List, Map }

    readonly List<string> m_texts = [];
    readonly Dictionary<string, int> m_indices = [];

    Bundle() { }

    public static byte[] Pack(MapNode documents)
    {
        using MemoryStream bytes = new();
        // Disposing the writer closes the stream too, but MemoryStream.ToArray still works after
        // that.
        using (BinaryWriter writer = new(bytes))
            new Bundle().Write(writer, documents);
        return bytes.ToArray();
    }

    public static MapNode Unpack(byte[] bytes)
    {
        using BinaryReader reader = new(new MemoryStream(bytes));
        return new Bundle().Read(reader).AsMap();
    }

    void Write(BinaryWriter writer, Node node)
    {
        WritePlace(writer, node.Place);
        switch (node)
        {
            case TextNode { Value: { } text }:
                writer.Write((byte)Kind.Text);
                WriteText(writer, text);
                break;
            case ListNode list:
                writer.Write((byte)Kind.List);
                writer.Write7BitEncodedInt(list.Items.Count);
                foreach (Node item in list.Items)
                    Write(writer, item);
                break;
            case MapNode map:
                writer.Write((byte)Kind.Map);
                writer.Write7BitEncodedInt(map.Entries.Count);
                foreach (MapEntry entry in map.Entries)
                {
                    WriteText(writer, entry.Key);
                    Write(writer, entry.Value);
                    WritePlace(writer, entry.Place);
                }
                break;
            // A text node with a null value lands here and comes back from Read as the same empty
            // value, distinct from an empty string.
            default:
                writer.Write((byte)Kind.None);
                break;
        }
    }

    Node Read(BinaryReader reader)
    {
        SourcePlace place = ReadPlace(reader);
        switch ((Kind)reader.ReadByte())
        {
            case Kind.Text:
                return new TextNode(place, ReadText(reader));
            case Kind.List:
                var items = new Node[reader.Read7BitEncodedInt()];
                for (int i = 0; i < items.Length; i++)
                    items[i] = Read(reader);
                return new ListNode(place, items);
            case Kind.Map:
                var entries = new MapEntry[reader.Read7BitEncodedInt()];
                // C# evaluates arguments from left to right, which gives the order Write uses:
                // key, value, place.
                for (int i = 0; i < entries.Length; i++)
                    entries[i] = new MapEntry(ReadText(reader), Read(reader), ReadPlace(reader));
                return new MapNode(place, entries);
            default:
                return new TextNode(place, null);
        }
    }

    void WritePlace(BinaryWriter writer, SourcePlace place)
    {
        WriteText(writer, place.File);
        writer.Write7BitEncodedInt(place.Line);
    }

    SourcePlace ReadPlace(BinaryReader reader) => new(ReadText(reader), reader.Read7BitEncodedInt());

    // A text is written as its number, followed by the text itself the first time.
    void WriteText(BinaryWriter writer, string text)
    {
        // The count is taken before the insertion, so a new text gets the next free number.
        // Writing "a", "b", "a" gives 0 "a", 1 "b", 0.
        bool isNew = m_indices.TryAdd(text, m_indices.Count);
        writer.Write7BitEncodedInt(m_indices[text]);
        if (isNew)
            writer.Write(text);
    }

    string ReadText(BinaryReader reader)
    {
        int index = reader.Read7BitEncodedInt();
        // A number equal to the count is one not met before, so its text follows in the stream; a
        // smaller number refers back to a stored text.
        if (index == m_texts.Count)
            m_texts.Add(reader.ReadString());
        return m_texts[index];
    }
}
