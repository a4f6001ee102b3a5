using System.Xml.Linq;
using SkiaSharp;

namespace Rattletrap.Tools.Baking.Art;

/// <summary>A sprite's drawing and the box that it takes on the screen and in its atlas.</summary>
sealed class SpriteSource
{
    /// <summary>Keeps rounding error in a scaled box from costing a whole pixel.</summary>
    const float Tolerance = 0.001f;

    public SpriteSource(Sheet sheet, XElement symbol)
    {
        Symbol = symbol;
        Id = symbol.Id() is { Length: > 0 } id && !id.Any(char.IsWhiteSpace) ? id : throw symbol.Error("a sprite needs an id without spaces");

        SKRect box = symbol.ViewBox();
        SKRect scaled = SKMatrix.CreateScale(sheet.Scale, sheet.Scale).MapRect(box);
        Pixels = sheet.IsExact ? Round(scaled) : Grow(scaled);
        View = sheet.IsExact ? box : SKMatrix.CreateScale(1 / sheet.Scale, 1 / sheet.Scale).MapRect(Pixels);
        Texels = new SKSizeI(Math.Max(1, Ceiling(Pixels.Width * sheet.Density)), Math.Max(1, Ceiling(Pixels.Height * sheet.Density)));
        if (Math.Max(Texels.Width, Texels.Height) > PagePacker.LargestPicture)
            throw symbol.Error($"'{Id}' takes {Texels.Width}x{Texels.Height} texels, more than a page holds: lower data-density");
    }

    public string Id { get; }

    public XElement Symbol { get; }

    /// <summary>The quad in reference pixels from the pivot, y down.</summary>
    public SKRectI Pixels { get; }

    /// <summary>The same box in the drawing's units.</summary>
    public SKRect View { get; }

    public SKSizeI Texels { get; }

    /// <summary>A quad is placed by its centre in whole pixels, so only even sides keep the pivot exact.</summary>
    static SKRectI Grow(SKRect box)
    {
        int left = -Ceiling(-box.Left), top = -Ceiling(-box.Top);
        int width = Ceiling(box.Right) - left, height = Ceiling(box.Bottom) - top;
        return SKRectI.Create(left, top, width + width % 2, height + height % 2);
    }

    static SKRectI Round(SKRect box) =>
        SKRectI.Create((int)MathF.Round(box.Left), (int)MathF.Round(box.Top), (int)MathF.Round(box.Width), (int)MathF.Round(box.Height));

    static int Ceiling(float value) => (int)MathF.Ceiling(value - Tolerance);
}
