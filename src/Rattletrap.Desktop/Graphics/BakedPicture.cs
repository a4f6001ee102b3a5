using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Rattletrap.Host.Rendering.Texture;

namespace Rattletrap.Desktop.Graphics;

/// <summary>
/// Sends a picture to the graphics card in strips, with its smaller levels. Decoding an atlas page whole would take three
/// times its size, and letting the card make the levels would take a second copy of it, which the driver gives back late.
/// </summary>
static class BakedPicture
{
    const int BytesPerTexel = MipmapStrips.BytesPerTexel;
    const int StripHeight = MipmapStrips.BandRows;

    /// <summary>Halving smaller pictures would save too little.</summary>
    const int LargePicture = 2_000_000;

    /// <param name="halveIfLarge">For a screen that cannot show the full detail anyway.</param>
    public static Texture2D Upload(GraphicsDevice device, Texture texture, bool halveIfLarge)
    {
        bool halve = halveIfLarge && texture.Width * texture.Height > LargePicture;
        (int width, int height) = halve ? (texture.Width / 2, texture.Height / 2) : (texture.Width, texture.Height);
        using PngReader reader = new(texture.ReadImage());
        int rowSize = width * BytesPerTexel;
        byte[] strip = new byte[rowSize * StripHeight];
        strip.AsSpan().Fill(byte.MaxValue);

        return Write(device, width, height, (top, rows) =>
        {
            for (int y = 0; y < rows; y++)
            {
                Span<byte> target = strip.AsSpan(y * rowSize, rowSize);
                if (halve)
                    Average(reader.ReadRow(), reader.ReadRow(), reader.Channels, target);
                else
                    Copy(reader.ReadRow(), reader.Channels, target);
            }
            return strip;
        });
    }

    /// <summary>Gives a picture that is already on the card its smaller levels.</summary>
    public static Texture2D WithMipmaps(GraphicsDevice device, Texture2D flat)
    {
        byte[] strip = new byte[flat.Width * BytesPerTexel * StripHeight];
        return Write(device, flat.Width, flat.Height, (top, rows) =>
        {
            flat.GetData(0, new Rectangle(0, top, flat.Width, rows), strip, 0, rows * flat.Width * BytesPerTexel);
            return strip;
        });
    }

    /// <param name="readStrip">Fills a strip of the full-size picture, given its first row and row count.</param>
    static Texture2D Write(GraphicsDevice device, int width, int height, Func<int, int, byte[]> readStrip)
    {
        Texture2D image = new(device, width, height, mipmap: true, SurfaceFormat.Color);
        MipmapStrips levels = new(width, height, (level, top, rows, texels) =>
        {
            int levelWidth = Math.Max(1, width >> level);
            image.SetData(level, new Rectangle(0, top, levelWidth, rows), texels, 0, rows * levelWidth * BytesPerTexel);
        });
        for (int top = 0; top < height; top += StripHeight)
        {
            int rows = Math.Min(StripHeight, height - top);
            levels.Write(top, rows, readStrip(top, rows));
        }
        levels.Finish();
        return image;
    }

    static void Copy(ReadOnlySpan<byte> row, int channels, Span<byte> target)
    {
        if (channels == BytesPerTexel)
        {
            row.CopyTo(target);
            return;
        }
        for (int from = 0, to = 0; to < target.Length; from += channels, to += BytesPerTexel)
            row.Slice(from, channels).CopyTo(target[to..]);
    }

    static void Average(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, int channels, Span<byte> target)
    {
        for (int from = 0, to = 0; to < target.Length; from += 2 * channels, to += BytesPerTexel)
        {
            for (int channel = 0, left = from; channel < channels; channel++, left++)
                target[to + channel] = (byte)((upper[left] + upper[left + channels] + lower[left] + lower[left + channels] + 2) / 4);
        }
    }
}
