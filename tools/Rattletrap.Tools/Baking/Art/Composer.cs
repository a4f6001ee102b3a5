using System.Xml.Linq;
using SkiaSharp;

namespace Rattletrap.Tools.Baking.Art;

/// <summary>Gathers a drawing and all that it refers to, from whichever sheets, into one plain SVG document.</summary>
sealed class Composer(ArtLibrary library, XElement drawing)
{
    static readonly HashSet<string> FrameAttributes = ["viewBox", "width", "height", "version", "preserveAspectRatio"];
    static readonly XAttribute[] InitialPaint = [new("fill", "black"), new("stroke", "none"), new("stroke-width", 1)];

    // Sheets may use the same ids for their own definitions, so each element gets a fresh one.
    readonly Dictionary<XElement, string> m_ids = [];

    public string Compose(SKRect view, SKSizeI size)
    {
        RejectLoops(drawing, [], []);
        HashSet<XElement> reached = [.. library.Reach(drawing)];
        IEnumerable<XElement> definitions = reached.Where(element => !element.Ancestors().Any(outer => outer == drawing || reached.Contains(outer)));
        IEnumerable<XElement> styles = reached.Append(drawing).Select(Sheet.Of).Distinct()
            .SelectMany(sheet => sheet.Root.Descendants().Where(element => element.Is("style")));

        return new XElement(SvgElements.Namespace + "svg",
            new XAttribute("width", size.Width),
            new XAttribute("height", size.Height),
            new XAttribute("viewBox", FormattableString.Invariant($"{view.Left} {view.Top} {view.Width} {view.Height}")),
            new XAttribute("preserveAspectRatio", "none"),
            new XElement(SvgElements.Namespace + "defs", styles.Concat(definitions).Select(CopyDefinition)),
            drawing.Parent is null ? Copy(drawing) : new XElement(SvgElements.Namespace + "g", CopyAttributes(Sheet.Of(drawing).Root), Copy(drawing)))
            .ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>A sprite becomes a group, so that using it puts its pivot at the user's origin, unscaled and unclipped.</summary>
    static bool IsFrame(XElement element) => element.Parent is null || element.Is("symbol");

    /// <summary>A sprite of another sheet looks as it does at home: it inherits from its own root, not from its user.</summary>
    XElement CopyDefinition(XElement element)
    {
        XElement copy = Copy(element);
        if (element.Is("symbol") && Sheet.Of(element) != Sheet.Of(drawing))
        {
            foreach (XAttribute inherited in CopyAttributes(Sheet.Of(element).Root).Concat(InitialPaint))
            {
                if (copy.Attribute(inherited.Name) is null)
                    copy.SetAttributeValue(inherited.Name, inherited.Value);
            }
        }
        return copy;
    }

    XElement Copy(XElement element) => element.Name.LocalName switch
    {
        "lettering" => (library.Typeface ?? throw element.Error($"lettering needs {Typeface.File}")).ToPath(element, CopyAttributes(element)),
        "text" => throw element.Error("<text> would depend on the machine's fonts: use <lettering>"),
        "use" when element.Id() is not null && element.Parent?.Is("clipPath") != true => Named(CopyPlain(element)),
        _ => CopyPlain(element),
    };

    XElement CopyPlain(XElement element) => new(SvgElements.Namespace + (IsFrame(element) ? "g" : element.Name.LocalName),
        CopyAttributes(element),
        element.HasElements ? element.Elements().Select(Copy) : element.Value);

    /// <summary>
    /// The renderer leaves a whole picture blank where it meets one &lt;use&gt; through two others, so a &lt;use&gt; that others can
    /// name gives its name to a group around it.
    /// </summary>
    static XElement Named(XElement use)
    {
        XAttribute id = use.Attribute("id")!;
        id.Remove();
        return new XElement(SvgElements.Namespace + "g", id, use);
    }

    IEnumerable<XAttribute> CopyAttributes(XElement element) =>
        from attribute in element.Attributes()
        let name = attribute.Name.LocalName
        where !attribute.IsNamespaceDeclaration && !(IsFrame(element) && FrameAttributes.Contains(name))
        select new XAttribute(name, name == "id"
            ? IdOf(element)
            : ArtLibrary.ReplaceIds(attribute, id => IdOf(library.Find(id, element) ?? throw library.Unresolved(id, element))));

    string IdOf(XElement element) => m_ids.TryGetValue(element, out string? id) ? id : m_ids[element] = $"e{m_ids.Count}";

    void RejectLoops(XElement element, HashSet<XElement> entered, HashSet<XElement> cleared)
    {
        if (cleared.Contains(element))
            return;
        if (!entered.Add(element))
            throw element.Error($"'{element.Id()}' uses itself");
        foreach (XElement target in library.Targets(element))
            RejectLoops(target, entered, cleared);
        cleared.Add(element);
    }
}
