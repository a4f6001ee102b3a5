/*
 * Loads the SVG sheets of the art folder, indexes their elements by id and resolves references
 * between them, across sheets where needed. The constructor collects mistakes in Errors instead of
 * throwing content errors, so one bad sheet does not hide the others. Find decides what an id
 * means; Targets, Reach and Inputs build on it to follow references from a drawing to the files
 * behind it.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Art;

/// <summary>Every sheet of the art, and the references that lead from one drawing to another.</summary>
sealed partial class ArtLibrary
{
    public const string Folder = "content/art";

    readonly List<Sheet> m_sheets = [];
    readonly List<ContentException> m_errors = [];
    readonly Dictionary<string, XElement> m_sprites = [];
    /// <summary>
    /// A lookup keeps each holder of a shared id, which lets Find notice ambiguity, and yields an
    /// empty sequence for an unknown one.
    /// </summary>
    readonly ILookup<string, XElement> m_elements;

    public ArtLibrary(Workspace workspace)
    {
        foreach (string file in workspace.Files(Folder, "*.svg"))
        {
            try
            {
                Add(new Sheet(file, workspace.ReadText(file)));
            }
            catch (ContentException error)
            {
                m_errors.Add(error);
            }
        }

        // References are checked once the loop has loaded the sheets, since a drawing may point
        // into a file that comes later.
        m_elements = m_sheets.SelectMany(sheet => sheet.Elements).ToLookup(entry => entry.Key, entry => entry.Value);
        foreach (XElement element in m_sheets.SelectMany(sheet => sheet.Root.Descendants()))
            m_errors.AddRange(ReferencedIds(element).Where(id => Find(id, element) is null).Select(id => Unresolved(id, element)));
    }

    public IReadOnlyList<Sheet> Sheets => m_sheets;

    public IReadOnlyList<ContentException> Errors => m_errors;

    public Typeface? Typeface => m_sheets.Find(sheet => sheet.Typeface is not null)?.Typeface;

    /// <summary>
    /// Matches just the id, so url(#glow) and url('#glow') both give glow, and a replacement leaves
    /// the wrapping as it was.
    /// </summary>
    [GeneratedRegex("""(?<=url\(['"]?#)[^)'"]+""")]
    private static partial Regex UrlId { get; }

    /// <summary>Finds an id in the asking sheet, else among the sprites, else in the one sheet (of this atlas, or at all) that has it.</summary>
    public XElement? Find(string id, XElement asker)
    {
        Sheet sheet = Sheet.Of(asker);
        // Two matches within the atlas make the first Only give null, and the second then sees at
        // least those two, so an ambiguous id stays unresolved instead of being picked by order.
        return sheet.Elements.GetValueOrDefault(id)
            ?? m_sprites.GetValueOrDefault(id)
            ?? Only(m_elements[id].Where(element => Sheet.Of(element).Atlas == sheet.Atlas))
            ?? Only(m_elements[id]);
    }

    /// <summary>The elements that a drawing refers to, directly or through others.</summary>
    public IReadOnlyList<XElement> Reach(XElement drawing)
    {
        List<XElement> reached = [drawing];
        HashSet<XElement> seen = [drawing];
        // The list grows while it is walked, which makes this a breadth-first search; seen.Add
        // lets an element in once, so loops of references end.
        for (int i = 0; i < reached.Count; i++)
            reached.AddRange(Targets(reached[i]).Where(seen.Add));
        return reached[1..];
    }

    /// <summary>The files on which the look of these sheets depends.</summary>
    public IReadOnlyList<string> Inputs(IEnumerable<Sheet> sheets)
    {
        // Reach leaves out the drawing it starts from, hence the Append.
        XElement[] drawings = [.. sheets.SelectMany(sheet => Reach(sheet.Root).Append(sheet.Root))];
        SortedSet<string> files = new(drawings.Select(drawing => Sheet.Of(drawing).File), StringComparer.Ordinal);
        // Lettering depends on the typeface without naming it by an id, so following references
        // would miss that file.
        if (Typeface is not null && drawings.DescendantsAndSelf().Any(element => element.Is("lettering")))
            files.Add(Typeface.File);
        return [.. files];
    }

    /// <summary>
    /// Takes in references made anywhere inside the drawing; OfType drops the nulls of unresolved
    /// ids.
    /// </summary>
    public IEnumerable<XElement> Targets(XElement drawing) =>
        drawing.DescendantsAndSelf().SelectMany(element => ReferencedIds(element).Select(id => Find(id, element))).OfType<XElement>();

    public ContentException Unresolved(string id, XElement asker) =>
        asker.Error(m_elements.Contains(id)
            ? $"'#{id}' could mean {string.Join(" or ", m_elements[id].Select(element => element.Place()))}"
            : $"nothing has the id '{id}'");

    /// <summary>An attribute's value with each id that it refers to replaced.</summary>
    public static string ReplaceIds(XAttribute attribute, Func<string, string> replace) =>
        IsLink(attribute) ? "#" + replace(attribute.Value.TrimStart('#')) : UrlId.Replace(attribute.Value, match => replace(match.Value));

    static IEnumerable<string> ReferencedIds(XElement element) =>
        element.Attributes().SelectMany(attribute =>
            IsLink(attribute) ? [attribute.Value.TrimStart('#')] : UrlId.Matches(attribute.Value).Select(match => match.Value));

    /// <summary>
    /// Comparing the local name accepts both href and xlink:href.
    /// </summary>
    static bool IsLink(XAttribute attribute) => attribute.Name.LocalName == "href";

    static XElement? Only(IEnumerable<XElement> elements) => elements.ToList() is [var only] ? only : null;

    void Add(Sheet sheet)
    {
        m_sheets.Add(sheet);
        foreach (SpriteSource sprite in sheet.Sprites)
        {
            // The first sprite with an id keeps it; later ones are reported.
            if (!m_sprites.TryAdd(sprite.Id, sprite.Symbol))
                m_errors.Add(sprite.Symbol.Error($"the id '{sprite.Id}' is already used at {m_sprites[sprite.Id].Place()}"));
        }
    }
}
