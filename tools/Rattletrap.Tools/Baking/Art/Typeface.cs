/*
 * Turns a line of text into the data of one SVG path. The constructor collects the glyph elements
 * by character, and ToPath builds the new element and takes its outline from Outline. Outline
 * strokes each glyph's centre-line with a round nib and sets the results side by side, straight or
 * round an arc. Layout is done in glyph units, and size and position come last.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Rattletrap.Tools.Baking.Art;

/// <summary>The game's letters as stroke centre-lines, which turn a <c>lettering</c> element into an outline.</summary>
sealed class Typeface
{
    public const string File = ArtLibrary.Folder + "/lettering/face.svg";

    /// <summary>The units of a glyph in one em.</summary>
    public const float Em = 100;

    const float DefaultWeight = 15;
    const float SideBearing = 3.5f;
    const float CurvePrecision = 8;

    /// <summary>Letters tilt about a point this far above the line.</summary>
    const float Waist = 28;

    /// <summary>
    /// Outline uses these up and ToPath drops them from the path, so a new layout attribute must be
    /// added here too.
    /// </summary>
    static readonly string[] LayoutAttributes = ["x", "y", "size", "anchor", "weight", "spacing", "bounce", "arc"];

    readonly SortedDictionary<char, Glyph> m_glyphs = [];

    public Typeface(XElement root)
    {
        foreach (XElement element in root.Elements().Where(element => element.Is("glyph")))
        {
            Glyph glyph = new(element, element.Number("width", 0), element.Number("tilt", 0), element.Number("drop", 0));
            // The pattern wants exactly one UTF-16 unit, so a missing or longer value throws, as
            // does a character that already has a glyph.
            if ((string?)element.Attribute("char") is not [char character] || !m_glyphs.TryAdd(character, glyph))
                throw element.Error("a glyph needs one character of its own");
        }
    }

    public IEnumerable<char> Characters => m_glyphs.Keys;

    /// <summary>
    /// The centre-line's width leaves out the stroke, which adds half its weight on either side:
    /// width 40 at weight 15 gives 40 + 15 + 7 = 62.
    /// </summary>
    public float Advance(char character, float weight) => m_glyphs[character].Width + weight + 2 * SideBearing;

    /// <summary>The path that stands for a lettering element, its stroke behind its fill so that joined strokes show no seams.</summary>
    public XElement ToPath(XElement lettering, IEnumerable<XAttribute> attributes)
    {
        XElement path = new(SvgElements.Namespace + "path", attributes.Where(attribute => !LayoutAttributes.Contains(attribute.Name.LocalName)));
        path.SetAttributeValue("paint-order", "stroke");
        path.SetAttributeValue("stroke-linejoin", "round");
        path.SetAttributeValue("d", Outline(lettering));
        return path;
    }

    string Outline(XElement lettering)
    {
        string text = lettering.Value;
        // Checked before any layout, because Advance looks characters up without a test. A space
        // needs a glyph as well, whose width sets the gap.
        foreach (char unknown in text.Where(character => !m_glyphs.ContainsKey(character)))
            throw lettering.Error($"the lettering has no character U+{(int)unknown:X4}");

        float scale = lettering.PositiveNumber("size", Em) / Em;
        float weight = lettering.PositiveNumber("weight", DefaultWeight);
        // The arc's radius is divided by the scale because placing multiplies it again: at size
        // 50, an arc of 200 is 400 glyph units here.
        float spacing = lettering.Number("spacing", 0), bounce = lettering.Number("bounce", 1), arc = lettering.Number("arc", 0) / scale;
        SKMatrix placing = SKMatrix.CreateScaleTranslation(scale, scale, lettering.Number("x", 0), lettering.Number("y", 0));
        // The last letter has no spacing after it. Two advances of 50 with spacing 4 make 104, so
        // "middle" starts the pen at -52.
        float pen = -AnchorShare(lettering) * (text.Sum(character => Advance(character, weight) + spacing) - spacing);

        using SKPaint nib = new() { IsStroke = true, StrokeWidth = weight, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        List<string> outlines = [];
        foreach (char character in text)
        {
            Glyph glyph = m_glyphs[character];
            float advance = Advance(character, weight), middle = pen + advance / 2;
            pen += advance + spacing;
            if (character == ' ')
                continue;

            using SKPath centreLine = SKPath.ParseSvgPathData((string?)glyph.Source.Attribute("d") ?? "") ?? throw glyph.Source.Error("'d' is not a path");
            using SKPath outline = nib.GetFillPath(centreLine, CurvePrecision);
            // The order matters: the glyph is centred on x = 0 and lifted by half the stroke, then
            // tilted, then moved to its middle, then scaled and placed. On an arc the move is a
            // turn of middle / arc radians about a point that lies below the line when arc is
            // positive, so distances along the line are kept.
            outline.Transform(SKMatrix.CreateTranslation(-glyph.Width / 2, glyph.Drop * bounce - weight / 2)
                .PostConcat(SKMatrix.CreateRotationDegrees(glyph.Tilt * bounce, 0, -Waist))
                .PostConcat(arc == 0 ? SKMatrix.CreateTranslation(middle, 0) : SKMatrix.CreateRotation(middle / arc, 0, arc))
                .PostConcat(placing));
            outlines.Add(outline.ToSvgPathData());
        }
        return string.Concat(outlines);
    }

    static float AnchorShare(XElement lettering) => (string?)lettering.Attribute("anchor") switch
    {
        null or "start" => 0,
        "middle" => 0.5f,
        "end" => 1,
        _ => throw lettering.Error("'anchor' is start, middle or end"),
    };

    sealed record Glyph(XElement Source, float Width, float Tilt, float Drop);
}
