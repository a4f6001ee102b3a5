using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Rattletrap.Host.Rendering.Texture;

namespace Rattletrap.Desktop.Graphics;

/// <summary>Sends a baked picture to the graphics card in strips. Decoding an atlas page whole would take three times its size.</summary>
static class BakedPicture
{
    const int BytesPerTexel = 4;
    const int StripHeight = 64;

    /// <summary>Halving smaller pictures would save too little.</summary>
    const int LargePicture = 2_000_000;

    /// <param name="halveIfLarge">For a screen that cannot show the full detail anyway.</param>
    public static Texture2D Upload(GraphicsDevice device, Texture texture, bool halveIfLarge)
    {
        bool halve = halveIfLarge && texture.Width * texture.Height > LargePicture;
        (int width, int height) = halve ? (texture.Width / 2, texture.Height / 2) : (texture.Width, texture.Height);
        using PngReader reader = new(texture.ReadImage());
        Texture2D image = new(device, width, height);
        int rowSize = width * BytesPerTexel;
        byte[] strip = new byte[rowSize * StripHeight];
        strip.AsSpan().Fill(byte.MaxValue);

        for (int top = 0; top < height; top += StripHeight)
        {
            int rows = Math.Min(StripHeight, height - top);
            for (int y = 0; y < rows; y++)
            {
                Span<byte> target = strip.AsSpan(y * rowSize, rowSize);
                if (halve)
                    Average(reader.ReadRow(), reader.ReadRow(), reader.Channels, target);
                else
                    Copy(reader.ReadRow(), reader.Channels, target);
            }
            image.SetData(0, new Rectangle(0, top, width, rows), strip, 0, rows * rowSize);
        }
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
