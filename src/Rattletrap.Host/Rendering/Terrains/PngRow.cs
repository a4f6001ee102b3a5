/*
 * Turns the first row of a PNG into colours: the data chunks are joined into one compressed
 * stream, from which a single row is read, unfiltered and scaled to 0…1.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Rattletrap.Host.Rendering;

/// <summary>Decodes the top row of a PNG image, for pictures that hold a list of values rather than art.</summary>
static class PngRow
{
    /// <summary>
    /// Four bytes each for a chunk's length, type and checksum.
    /// </summary>
    const int ChunkOverhead = 12;

    public static Color[] Decode(byte[] image)
    {
        if (!image.AsSpan().StartsWith(ImageHeader.PngSignature) || !ImageHeader.TryReadSize(image, out int width, out _))
            throw new InvalidDataException("The image is not a PNG.");

        int channels = image.AsSpan(ImageHeader.PngLength) switch
        {
            [8, 2, _, _, 0, ..] => 3,
            [8, 6, _, _, 0, ..] => 4,
            _ => throw new InvalidDataException("The image is not an 8-bit colour PNG without interlacing."),
        };

        using ZLibStream rows = new(CompressedRows(image), CompressionMode.Decompress);
        // A row starts with its filter byte, so this comes before the pixels.
        int filter = rows.ReadByte();
        byte[] row = new byte[width * channels];
        rows.ReadExactly(row);

        // With nothing above it, each filter predicts a value from its left neighbour alone, or not at all.
        for (int i = channels; i < row.Length; i++)
            row[i] += (byte)(filter switch { 1 or 4 => row[i - channels], 3 => row[i - channels] / 2, _ => 0 });

        // Alpha is dropped: 255, 0, 51, 0 becomes an opaque (1, 0, 0.2).
        return [.. row.Chunk(channels).Select(pixel => new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, 1))];
    }

    static MemoryStream CompressedRows(ReadOnlySpan<byte> image)
    {
        MemoryStream rows = new();
        for (ReadOnlySpan<byte> chunk = image[ImageHeader.PngSignature.Length..]; chunk.Length >= ChunkOverhead;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(chunk);
            // Subtracting here avoids the overflow that adding the overhead to a huge length would
            // cause.
            if (length < 0 || length > chunk.Length - ChunkOverhead)
                throw new InvalidDataException("The image ends early.");
            // One zlib stream may span several IDAT chunks, so their data is joined in order.
            if (chunk[4..].StartsWith("IDAT"u8))
                rows.Write(chunk.Slice(8, length));
            chunk = chunk[(length + ChunkOverhead)..];
        }
        // Without the rewind, decompression would start at the end and find nothing.
        rows.Position = 0;
        return rows;
    }
}
