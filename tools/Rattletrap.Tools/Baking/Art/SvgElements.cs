/*
 * Reads typed values from SVG attributes and turns a bad one into a ContentException that carries
 * the element's file and line. Number, PositiveNumber and ViewBox convert their text through
 * Parse, and failures go through Error to Place. Place finds the file by way of Sheet.Of, so an
 * element must still hang in a tree whose root a Sheet has annotated.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Rattletrap.Host.Resources;
using SkiaSharp;

namespace Rattletrap.Tools.Baking.Art;

/// <summary>Reads the attributes of a sheet's elements, and blames the right line when one is wrong.</summary>
static class SvgElements
{
    public static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    public static bool Is(this XElement element, string name) => element.Name.LocalName == name;

    public static string? Id(this XElement element) => (string?)element.Attribute("id");

    public static SourcePlace Place(this XElement element) => new(Sheet.Of(element).File, ((IXmlLineInfo)element).LineNumber);

    public static ContentException Error(this XElement element, string problem) => new(element.Place(), problem);

    public static float Number(this XElement element, string name, float fallback) =>
        element.Attribute(name) is { } attribute ? Parse(element, name, attribute.Value) : fallback;

    /// <summary>
    /// Without a fallback the attribute is required, since the default of 0 fails the test as well.
    /// </summary>
    public static float PositiveNumber(this XElement element, string name, float fallback = 0) =>
        element.Number(name, fallback) is > 0 and var number ? number : throw element.Error($"'{name}' must be a number above 0");

    public static SKRect ViewBox(this XElement element)
    {
        string[] fields = ((string?)element.Attribute("viewBox") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        // Exactly four numbers match: "-8 -8 16 16" passes, while three fields or a zero width
        // throw.
        return fields.Select(field => Parse(element, "viewBox", field)).ToArray() is [var x, var y, > 0 and var width, > 0 and var height]
            ? SKRect.Create(x, y, width, height)
            : throw element.Error("a viewBox of \"x y width height\" is needed");
    }

    /// <summary>
    /// TryParse lets NaN and infinity through, so IsFinite has to stop them.
    /// </summary>
    static float Parse(XElement element, string name, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw element.Error($"'{text}' in '{name}' is not a number");
}
