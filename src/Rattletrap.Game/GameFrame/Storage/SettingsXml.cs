/*
 * Turns the settings dictionary into XML bytes and back for SettingsData, which encrypts them or
 * not. Element names are .NET type names, so whatever Write emits must have a case in Parse or it
 * is lost on the next load. Loading fills a new dictionary, so a failure part-way leaves the
 * caller's entries untouched.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Rattletrap.Game.GameFrame;

/// <summary>The XML form of a <see cref="SettingsData"/>: one element per entry, named for the value's type.</summary>
static class SettingsXml
{
    /// <summary>The same on all systems.</summary>
    public static XmlWriterSettings Layout => new() { Encoding = Encoding.UTF8, Indent = true, NewLineChars = "\r\n" };

    public static byte[] Write(Dictionary<string, object?> entries)
    {
        using MemoryStream bytes = new();
        // The writer must be disposed before the bytes are taken: that closes the open root
        // element and flushes the buffer.
        using (var writer = XmlWriter.Create(bytes, Layout))
        {
            writer.WriteStartElement("data");
            foreach ((string key, object? value) in entries)
            {
                // A null is written as a String and comes back as an empty text.
                writer.WriteStartElement(value?.GetType().Name ?? nameof(String));
                writer.WriteAttributeString("key", key);
                writer.WriteAttributeString("value", Format(value));
                writer.WriteEndElement();
            }
        }
        return bytes.ToArray();
    }

    /// <summary>Skips entries of unknown types and values that do not parse, but rejects a file whose structure is broken.</summary>
    public static Dictionary<string, object?> LoadXml(byte[] bytes)
    {
        // Without this the indentation would load as text nodes, which the loop rejects.
        using var reader = XmlReader.Create(new MemoryStream(bytes), new XmlReaderSettings { IgnoreWhitespace = true });
        Dictionary<string, object?> entries = [];
        foreach (XNode node in XDocument.Load(reader).Root!.Nodes())
        {
            XElement entry = node as XElement ?? throw new InvalidDataException("Only entries may stand in the root.");
            // If a key occurs twice, the later entry wins.
            if (Parse(entry) is { } value)
                entries[Required(entry, "key")] = value;
        }
        return entries;
    }

    /// <summary>
    /// Floats keep seven significant digits, so 1234.5678 is stored as 1234.568. The invariant
    /// culture keeps the decimal point the same on all systems.
    /// </summary>
    static string? Format(object? value) =>
        value is float number ? number.ToString("G7", CultureInfo.InvariantCulture) : Convert.ToString(value, CultureInfo.InvariantCulture);

    static object? Parse(XElement entry) => entry.Name.LocalName switch
    {
        nameof(Int32) => int.TryParse(Required(entry, "value"), CultureInfo.InvariantCulture, out int number) ? number : null,
        nameof(Single) => float.TryParse(Required(entry, "value"), CultureInfo.InvariantCulture, out float number) ? number : null,
        nameof(Boolean) => bool.TryParse(Required(entry, "value"), out bool flag) ? flag : null,
        nameof(String) => Required(entry, "value"),
        _ => null,
    };

    /// <summary>
    /// SettingsData takes this exception as a damaged file and tries the next backup.
    /// </summary>
    static string Required(XElement entry, string attribute) =>
        entry.Attribute(attribute)?.Value ?? throw new InvalidDataException($"An entry has no {attribute}.");
}
