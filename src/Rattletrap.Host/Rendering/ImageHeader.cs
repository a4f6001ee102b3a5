/*
 * Finds the pixel size of an image from its leading bytes. TryReadSize walks JPEG segments when
 * the data opens with the JPEG signature and otherwise tries the PNG layout. Both readers answer
 * (0, 0) when they find no size, and the range check turns that into false.
 */
using System.Buffers.Binary;

namespace Rattletrap.Host.Rendering;

/// <summary>Reads the size of a PNG or JPEG image without decoding it.</summary>
static class ImageHeader
{
    /// <summary>The longest side that every supported graphics card can hold.</summary>
    const int LargestSide = 8192;

    public const int PngLength = 24;

    public static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8];

    public static bool TryReadSize(ReadOnlySpan<byte> image, out int width, out int height)
    {
        (width, height) = image.StartsWith(JpegSignature) ? JpegSize(image[JpegSignature.Length..]) : PngSize(image);
        return width is > 0 and <= LargestSide && height is > 0 and <= LargestSide;
    }

    static (int, int) PngSize(ReadOnlySpan<byte> image) =>
        image.Length >= PngLength && image.StartsWith(PngSignature)
            ? (BinaryPrimitives.ReadInt32BigEndian(image[16..]), BinaryPrimitives.ReadInt32BigEndian(image[20..]))
            : default;

    static (int, int) JpegSize(ReadOnlySpan<byte> segments)
    {
        const int FrameHeaderLength = 9;
        while (segments.Length >= FrameHeaderLength && segments[0] == 0xFF)
        {
            byte marker = segments[1];
            if (marker is >= 0xC0 and <= 0xC2)
                return (BinaryPrimitives.ReadUInt16BigEndian(segments[7..]), BinaryPrimitives.ReadUInt16BigEndian(segments[5..]));

            // The stored length counts its own two bytes but not the marker's two, so a length of
            // 16 moves on by 18. A second 0xFF is padding: step one byte and look again.
            int length = marker == 0xFF ? 1 : 2 + BinaryPrimitives.ReadUInt16BigEndian(segments[2..]);
            segments = segments[Math.Min(length, segments.Length)..];
        }
        return default;
    }
}
