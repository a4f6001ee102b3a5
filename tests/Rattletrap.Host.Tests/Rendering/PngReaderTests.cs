/*
 * Checks that PNG row filters are undone, using tiny two by two RGB pictures assembled in memory.
 * The first row is unfiltered and the second carries the filter under test, so each expected byte
 * can be worked out by hand.
 */
using System.IO.Compression;
using Rattletrap.Host.Rendering;

namespace Rattletrap.Host.Tests.Rendering;

public sealed class PngReaderTests
{
    [Theory]
    [InlineData(0, new byte[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(1, new byte[] { 1, 2, 3, 5, 7, 9 })]
    [InlineData(2, new byte[] { 11, 22, 33, 54, 25, 36 })]
    [InlineData(3, new byte[] { 6, 12, 18, 32, 21, 30 })]
    [InlineData(4, new byte[] { 11, 22, 33, 54, 27, 39 })]
    public void EachFilterIsUndoneAgainstTheRowAbove(byte filter, byte[] expected)
    {
        using PngReader reader = new(TwoByTwo([0, 10, 20, 30, 50, 20, 30, filter, 1, 2, 3, 4, 5, 6]));
        ReadOnlySpan<byte> above = reader.ReadRow();
        Assert.Equal(expected, reader.ReadRow().ToArray());
        // Read only after the second row, so the first row's span must survive one further
        // ReadRow.
        Assert.Equal([10, 20, 30, 50, 20, 30], above.ToArray());
    }

    static byte[] TwoByTwo(byte[] rows)
    {
        MemoryStream packed = new();
        // The packer must be closed before ToArray, or the compressed data would be incomplete.
        using (ZLibStream packer = new(packed, CompressionLevel.Fastest))
            packer.Write(rows);
        return [0x89, .. "PNG\r\n\x1a\n"u8, .. Chunk("IHDR"u8, [0, 0, 0, 2, 0, 0, 0, 2, 8, 2, 0, 0, 0]), .. Chunk("IDAT"u8, packed.ToArray())];
    }

    /// <summary>
    /// The length goes into a single byte, so data must stay under 256 bytes. The checksum is left
    /// as zeros.
    /// </summary>
    static byte[] Chunk(ReadOnlySpan<byte> name, byte[] data) => [0, 0, 0, (byte)data.Length, .. name, .. data, 0, 0, 0, 0];
}
