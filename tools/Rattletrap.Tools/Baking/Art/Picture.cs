using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Rattletrap.Tools.Baking.Art;

/// <summary>A block of premultiplied RGBA texels, top row first.</summary>
sealed class Picture(SKSizeI size)
{
    /// <summary>Baking runs with every build, so speed counts for more than file size.</summary>
    const int CompressionLevel = 2;

    readonly uint[] m_texels = new uint[size.Width * size.Height];

    public SKSizeI Size { get; } = size;

    /// <summary>Draws the <paramref name="view"/> of a drawing so that it fills a new picture.</summary>
    public static Picture Draw(ArtLibrary library, XElement drawing, SKRect view, SKSizeI size)
    {
        string document = new Composer(library, drawing).Compose(view, size);
        using SKSvg svg = new();
        try
        {
            svg.FromSvg(document);
        }
        catch (Exception error)
        {
            // The SVG library has no exception type of its own for a value that it cannot read.
            throw drawing.Error($"cannot be drawn: {error.Message}");
        }

        using SKBitmap bitmap = new(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKCanvas canvas = new(bitmap);
        canvas.Clear();
        canvas.DrawPicture(svg.Picture ?? throw drawing.Error("cannot be drawn"));
        Picture picture = new(size);
        MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).CopyTo(picture.m_texels);
        return picture;
    }

    /// <summary>Copies a picture in and repeats its edge texels all round, so that filtering meets neither a gap nor a neighbour.</summary>
    public void Paste(Picture source, SKPointI corner, int margin)
    {
        int width = source.Size.Width;
        for (int y = -margin; y < source.Size.Height + margin; y++)
        {
            Span<uint> from = source.Row(Math.Clamp(y, 0, source.Size.Height - 1));
            Span<uint> to = Row(corner.Y + y)[(corner.X - margin)..];
            to[..margin].Fill(from[0]);
            from.CopyTo(to[margin..]);
            to.Slice(margin + width, margin).Fill(from[^1]);
        }
    }

    /// <param name="straightAlpha">Whether to write an ordinary PNG, for a reader other than the game's renderer.</param>
    public unsafe byte[] ToPng(bool straightAlpha = false)
    {
        // The encoder divides by alpha unless it is told that there is nothing to undo.
        SKImageInfo info = new(Size.Width, Size.Height, SKColorType.Rgba8888, straightAlpha ? SKAlphaType.Premul : SKAlphaType.Unpremul);
        fixed (uint* texels = m_texels)
        {
            using SKPixmap pixmap = new(info, (nint)texels);
            using SKData data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, CompressionLevel))!;
            return data.ToArray();
        }
    }

    Span<uint> Row(int y) => m_texels.AsSpan(y * Size.Width, Size.Width);
}
