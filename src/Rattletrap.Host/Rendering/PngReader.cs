using System.Buffers.Binary;
using System.IO.Compression;

namespace Rattletrap.Host.Rendering;

/// <summary>Decodes an 8-bit colour PNG image from the top, a row at a time, so that the whole of it is never in memory.</summary>
public sealed class PngReader : IDisposable
{
    const int ChunkOverhead = 12;

    readonly ZLibStream m_rows;
    byte[] m_row, m_above;

    public PngReader(byte[] image)
    {
        if (!image.AsSpan().StartsWith(ImageHeader.PngSignature) || !ImageHeader.TryReadSize(image, out int width, out _))
            throw new InvalidDataException("The image is not a PNG.");

        Channels = image.AsSpan(ImageHeader.PngLength) switch
        {
            [8, 2, _, _, 0, ..] => 3,
            [8, 6, _, _, 0, ..] => 4,
            _ => throw new InvalidDataException("The image is not an 8-bit colour PNG without interlacing."),
        };
        m_rows = new ZLibStream(CompressedRows(image), CompressionMode.Decompress);
        (m_row, m_above) = (new byte[width * Channels], new byte[width * Channels]);
    }

    enum Filter { None, Sub, Up, Average, Paeth }

    /// <summary>The bytes of a pixel: red, green, blue and perhaps alpha.</summary>
    public int Channels { get; }

    /// <summary>The bytes stay good until the row after the next is read.</summary>
    public ReadOnlySpan<byte> ReadRow()
    {
        (m_row, m_above) = (m_above, m_row);
        var filter = (Filter)m_rows.ReadByte();
        m_rows.ReadExactly(m_row);

        Span<byte> row = m_row;
        int channels = Channels;
        if (filter == Filter.Sub)
        {
            // Baked pictures use no other filter, and millions of their bytes pass through here.
            for (int i = channels; i < row.Length; i++)
                row[i] += row[i - channels];
            return row;
        }

        for (int i = 0; i < row.Length; i++)
            row[i] += (byte)(i < channels ? Predict(filter, 0, m_above[i], 0) : Predict(filter, row[i - channels], m_above[i], m_above[i - channels]));
        return row;
    }

    public void Dispose() => m_rows.Dispose();

    static int Predict(Filter filter, int left, int above, int corner) => filter switch
    {
        Filter.Up => above,
        Filter.Average => (left + above) / 2,
        Filter.Paeth => Nearer(left + above - corner, Nearer(left + above - corner, left, above), corner),
        _ => 0,
    };

    static int Nearer(int aim, int first, int second) => Math.Abs(aim - first) <= Math.Abs(aim - second) ? first : second;

    static MemoryStream CompressedRows(ReadOnlySpan<byte> image)
    {
        MemoryStream rows = new();
        for (ReadOnlySpan<byte> chunk = image[ImageHeader.PngSignature.Length..]; chunk.Length >= ChunkOverhead;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(chunk);
            if (length < 0 || length > chunk.Length - ChunkOverhead)
                throw new InvalidDataException("The image ends early.");
            if (chunk[4..].StartsWith("IDAT"u8))
                rows.Write(chunk.Slice(8, length));
            chunk = chunk[(length + ChunkOverhead)..];
        }
        rows.Position = 0;
        return rows;
    }
}
