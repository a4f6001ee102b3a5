/*
 * Builds one glyph symbol per character of the typeface by repeating the face's layers, then packs
 * and paints the glyphs on a single page with a text table of their measures. The constructor adds
 * the symbols to the sheet's own tree, and Write later draws from them. Table rows and page places
 * are matched by index, so both follow the order of m_glyphs.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Rattletrap.Tools.Baking.Art;

/// <summary>One look of the typeface, baked to a page of glyphs and a table of their measures.</summary>
sealed class FontFace
{
    const float LineHeight = 1.15f;
    const float Ascent = 0.88f;

    /// <summary>All glyphs share the top and bottom of their box, because a sprite font lines its letters up by their boxes.</summary>
    const float BoxTop = -88, BoxHeight = 114;

    readonly string m_name;
    readonly List<(char Character, float Advance, SpriteSource Picture)> m_glyphs = [];

    public FontFace(Typeface typeface, XElement face)
    {
        m_name = (string?)face.Attribute("name") ?? throw face.Error("a face needs a name");
        string? spritePrefix = (string?)face.Attribute("sprites");
        float weight = face.PositiveNumber("weight"), overhang = face.Number("overhang", 0);
        // Copied to an array before symbols are added to the face, otherwise later glyphs would
        // take earlier ones for layers.
        XElement[] layers = [.. face.Elements()];
        foreach (char character in typeface.Characters)
        {
            float advance = typeface.Advance(character, weight);
            // The overhang widens the box on both sides but not the advance: advance 50 with
            // overhang 4 gives a box from -4 to 54.
            XElement symbol = new(SvgElements.Namespace + "symbol",
                new XAttribute("id", $"{spritePrefix}{(int)character}"),
                new XAttribute("viewBox", FormattableString.Invariant($"{-overhang} {BoxTop} {advance + 2 * overhang} {BoxHeight}")),
                layers.Select(layer => new XElement(layer.Name, layer.Attributes(), character.ToString())));
            // Composer wraps a drawing in its sheet's root attributes only when it has a parent,
            // so the symbol must be attached.
            face.Add(symbol);
            m_glyphs.Add((character, advance, new SpriteSource(Sheet.Of(face), symbol)));
        }
        Sprites = spritePrefix is null ? [] : [.. m_glyphs.Select(glyph => glyph.Picture)];
    }

    /// <summary>The glyphs that also go into the sheet's atlas.</summary>
    public IReadOnlyList<SpriteSource> Sprites { get; }

    public void Write(ArtLibrary library, BakeOutput output)
    {
        SpriteSource[] pictures = [.. m_glyphs.Select(glyph => glyph.Picture)];
        PageLayout layout = PagePacker.Pack([.. pictures.Select(picture => picture.Texels)])
            ?? throw pictures[0].Symbol.Parent!.Error("the face does not fit on one page: lower data-density");
        output.Write($"Fonts/{m_name}Page.png", new AtlasPage(m_name, pictures, layout).Paint(library).ToPng());

        IEnumerable<string> lines = m_glyphs.Select((glyph, index) =>
        {
            // SVG's y runs down and the table's runs up, so the bottom edge is negated: a box from
            // -88 with height 114 ends at 26 and is stored as -26 / Em.
            SKRect box = SKMatrix.CreateScale(1 / Typeface.Em, 1 / Typeface.Em).MapRect(glyph.Picture.View), uv = layout.Uv(index);
            return Line((int)glyph.Character, glyph.Advance / Typeface.Em, box.Left, -box.Bottom, box.Width, box.Height, uv.Left, uv.Top, uv.Width, uv.Height);
        });
        // The first line holds two numbers for the whole face; each glyph line holds ten.
        output.Write($"Fonts/{m_name}.font", Line(LineHeight, Ascent) + string.Concat(lines));
    }

    static string Line(params float[] numbers) =>
        string.Join(' ', numbers.Select(number => FormattableString.Invariant($"{number:0.######}"))) + "\n";
}
