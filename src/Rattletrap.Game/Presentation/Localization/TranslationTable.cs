using System.Globalization;
using System.Xml.Linq;

namespace Rattletrap.Game.Presentation;

/// <summary>The texts and the font of one locale, with English standing in for texts that it lacks.</summary>
sealed class TranslationTable
{
    const string ResourcePath = "Localization/localization_data";
    const string FontFolder = "Localization/Fonts/";

    static TranslationTable? s_english;

    readonly Dictionary<string, Localizer.LocaleParameters> m_entries = [];

    /// <summary>Of two texts with one key, the first counts.</summary>
    public TranslationTable(XElement? texts, string locale)
    {
        if (texts?.Element("languages")?.Element(locale)?.Element("font")?.Value is { } font and not Localizer.defaultFontName)
            Font = Assets.Load<Font>(FontFolder + font);
        foreach (XElement text in texts?.Elements("text") ?? [])
        {
            if (text.Element("text_id") is { } key && (text.Element(locale) ?? text.Element(Localizer.English)) is { } entry)
                m_entries.TryAdd(key.Value, new Localizer.LocaleParameters(entry.Value, Factor(entry, "character_size"), Factor(entry, "line_spacing")));
        }
    }

    public static TranslationTable English => s_english ??= Load(Localizer.English);

    /// <summary>None leaves every text in its own font.</summary>
    public Font? Font { get; }

    /// <summary>Without the resource the table is empty.</summary>
    public static TranslationTable Load(string locale) =>
        new(Assets.Load<TextResource>(ResourcePath) is { } resource ? XElement.Parse(resource.Text) : null, locale);

    public bool Contains(string key) => m_entries.ContainsKey(key);

    public Localizer.LocaleParameters Resolve(string key) =>
        m_entries.TryGetValue(key, out Localizer.LocaleParameters entry) && entry.translation != "" ? entry : new Localizer.LocaleParameters(key);

    static float Factor(XElement entry, string name) =>
        entry.Attribute(name)?.Value is [_, ..] number ? float.Parse(number, CultureInfo.InvariantCulture) : 1;
}
