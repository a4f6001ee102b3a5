/*
 * Checks that mipmaps built from horizontal bands equal those made from the whole picture. The
 * test feeds a random picture to MipmapStrips band by band, and the callback assembles the rows it
 * is handed into one buffer per level while counting the writes to each row. Halve then computes
 * the same levels independently for comparison.
 */
using Rattletrap.Host.Rendering;

namespace Rattletrap.Host.Tests.Rendering;

public sealed class MipmapStripsTests
{
    const int Texel = MipmapStrips.BytesPerTexel;

    /// <summary>Made band by band, every level must be what halving the whole level above gives, with each row written once.</summary>
    [Theory]
    [InlineData(300, 200)]
    [InlineData(131, 77)]
    [InlineData(4, 256)]
    [InlineData(520, 9)]
    [InlineData(64, 64)]
    [InlineData(1, 1)]
    public void BandsGiveTheLevelsOfTheWholePicture(int width, int height)
    {
        byte[] picture = new byte[width * height * Texel];
        // The seed comes from the size, so each case gets the same picture on every run.
        new Random(width * 1000 + height).NextBytes(picture);
        List<byte[]> levels = [];
        List<int[]> writes = [];
        MipmapStrips strips = new(width, height, (level, top, rows, texels) =>
        {
            int rowBytes = Math.Max(1, width >> level) * Texel;
            Array.Copy(texels, 0, levels[level], top * rowBytes, rows * rowBytes);
            for (int row = top; row < top + rows; row++)
                writes[level][row]++;
        });
        // The buffers need LevelCount and so can be made only after the strips; they must be ready
        // before the first Write calls back.
        for (int level = 0; level < strips.LevelCount; level++)
        {
            levels.Add(new byte[Math.Max(1, width >> level) * Math.Max(1, height >> level) * Texel]);
            writes.Add(new int[Math.Max(1, height >> level)]);
        }

        for (int top = 0; top < height; top += MipmapStrips.BandRows)
        {
            int rows = Math.Min(MipmapStrips.BandRows, height - top);
            // The band always has room for BandRows rows, even when the last one holds fewer; only
            // the first rows are filled and announced.
            byte[] band = new byte[width * MipmapStrips.BandRows * Texel];
            Array.Copy(picture, top * width * Texel, band, 0, rows * width * Texel);
            strips.Write(top, rows, band);
        }
        // Must follow the last band and precede the comparison, which expects every row of every
        // level to have been written.
        strips.Finish();

        // A longer side of 131 gives 131, 65, 32, 16, 8, 4, 2, 1: eight levels, or 1 + 7.
        Assert.Equal(1 + (int)Math.Log2(Math.Max(width, height)), strips.LevelCount);
        byte[] expected = picture;
        for (int level = 0; level < strips.LevelCount; level++)
        {
            // Halves the previous expected level, not the one received, so an error cannot carry
            // over into the expectation.
            if (level > 0)
                expected = Halve(expected, Math.Max(1, width >> (level - 1)), Math.Max(1, height >> (level - 1)));
            Assert.All(writes[level], count => Assert.Equal(1, count));
            Assert.Equal(expected, levels[level]);
        }
    }

    /// <summary>The mean of each two by two, leaving out an odd last row or column; a side of one stays one.</summary>
    static byte[] Halve(byte[] source, int width, int height)
    {
        int halfWidth = Math.Max(1, width / 2), halfHeight = Math.Max(1, height / 2);
        byte[] half = new byte[halfWidth * halfHeight * Texel];
        for (int y = 0; y < halfHeight; y++)
        {
            for (int x = 0; x < halfWidth; x++)
            {
                for (int channel = 0; channel < Texel; channel++)
                {
                    int sum = 0;
                    // The clamp matters only for a side of one, whose single row or column is then
                    // counted twice.
                    foreach ((int dx, int dy) in (ReadOnlySpan<(int, int)>)[(0, 0), (1, 0), (0, 1), (1, 1)])
                        sum += source[(Math.Min(2 * y + dy, height - 1) * width + Math.Min(2 * x + dx, width - 1)) * Texel + channel];
                    // Adding 2 rounds to nearest with halves going up: a sum of 6 gives 2, a sum
                    // of 5 gives 1.
                    half[(y * halfWidth + x) * Texel + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
        return half;
    }
}
