/*
 * Turns the achievement records into XML bytes and back. Write makes one element for each record,
 * with the id and three values as attributes, and Read rebuilds the dictionary from them. Both
 * sides use the invariant culture for progress, so a file reads the same under any regional
 * setting.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Record = Rattletrap.Game.Online.AchievementData.AchievementDataHolder;

namespace Rattletrap.Game.Online;

/// <summary>The XML inside the achievements file.</summary>
static class AchievementXml
{
    public static byte[] Write(Dictionary<string, Record> records)
    {
        using MemoryStream bytes = new();
        // The writer buffers, so its block must end before the bytes are taken, or the end of the
        // document could be missing.
        using (var writer = XmlWriter.Create(bytes, SettingsXml.Layout))
        {
            // G15 keeps fifteen digits, so 0.30000000000000004 is written as 0.3.
            new XElement("data", records.Select(entry => new XElement(
                "Achievement",
                new XAttribute("id", entry.Key),
                new XAttribute("progress", entry.Value.progress.ToString("G15", CultureInfo.InvariantCulture)),
                new XAttribute("completed", entry.Value.completed.ToString()),
                new XAttribute("synced", entry.Value.synced.ToString())))).Save(writer);
        }
        return bytes.ToArray();
    }

    /// <summary>A value that does not parse reads as zero or false, but an entry without an id spoils the file.</summary>
    public static Dictionary<string, Record> Read(byte[] bytes)
    {
        Dictionary<string, Record> records = [];
        foreach (XElement entry in XDocument.Load(new MemoryStream(bytes)).Root!.Elements())
        {
            string id = entry.Attribute("id")?.Value ?? throw new InvalidDataException("An achievement has no id.");
            double progress = double.TryParse(entry.Attribute("progress")?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) ? number : 0;
            // Assigning by key lets the last of several entries with the same id win, where Add
            // would throw.
            records[id] = new Record(progress, Flag(entry, "completed"), Flag(entry, "synced"));
        }
        return records;
    }

    static bool Flag(XElement entry, string name) => bool.TryParse(entry.Attribute(name)?.Value, out bool flag) && flag;
}
