using System.Numerics;

namespace Rattletrap.Host.Rendering;

/// <summary>
/// Makes the smaller levels of a picture from bands of its rows, as they are decoded, so that neither the picture nor any of
/// its levels is ever held whole in memory; only the levels smaller than a band wait for the end.
/// </summary>
/// <remarks>Each texel of a level is the mean of the two by two below it; an odd last row or column has no partner and is left out.</remarks>
public sealed class MipmapStrips
{
    public const int BytesPerTexel = 4;

    /// <summary>The rows in a band. A power of two, so that every level up to a single row splits the same way.</summary>
    public const int BandRows = 64;

    /// <summary>The smaller levels in which a band still has rows of its own.</summary>
    const int BandLevels = 6;

    readonly int m_width, m_height, m_levels;
    readonly BandWriter m_write;
    readonly byte[] m_upper, m_lower;

    /// <summary>The level at which a band is a single row, gathered whole for the levels below it.</summary>
    readonly byte[] m_tail;

    /// <param name="write">Receives each band of each level: the level, its first row, its row count and its bytes.</param>
    public MipmapStrips(int width, int height, BandWriter write)
    {
        (m_width, m_height, m_write) = (width, height, write);
        m_levels = 1 + BitOperations.Log2((uint)Math.Max(width, height));
        int scratch = Width(1) * BytesPerTexel * (BandRows / 2);
        (m_upper, m_lower) = (new byte[scratch], new byte[scratch]);
        m_tail = m_levels > BandLevels + 1 ? new byte[Width(BandLevels) * Height(BandLevels) * BytesPerTexel] : [];
    }

    public delegate void BandWriter(int level, int top, int rows, byte[] texels);

    /// <summary>How many levels the picture has, down to a single texel.</summary>
    public int LevelCount => m_levels;

    /// <summary>Writes a band of the full picture and its share of the smaller levels.</summary>
    /// <param name="top">A multiple of <see cref="BandRows"/>; the bands come in order.</param>
    /// <param name="rows">At most <see cref="BandRows"/>, and fewer only in the last band.</param>
    public void Write(int top, int rows, byte[] band)
    {
        m_write(0, top, rows, band);
        byte[] source = band, target = m_upper;
        for (int level = 1; level < m_levels && level <= BandLevels; level++)
        {
            int first = top >> level, count = Math.Min(Height(level), (top + BandRows) >> level) - first;
            if (count <= 0)
                break;
            Halve(source, Width(level - 1), rows, target, Width(level), count);
            m_write(level, first, count, target);
            if (level == BandLevels && m_tail.Length > 0)
                Array.Copy(target, 0, m_tail, first * Width(level) * BytesPerTexel, count * Width(level) * BytesPerTexel);
            (source, target, rows) = (target, target == m_upper ? m_lower : m_upper, count);
        }
    }

    /// <summary>Writes the levels smaller than a band, once every band is in.</summary>
    public void Finish()
    {
        byte[] source = m_tail;
        for (int level = BandLevels + 1; level < m_levels; level++)
        {
            byte[] target = new byte[Width(level) * Height(level) * BytesPerTexel];
            Halve(source, Width(level - 1), Height(level - 1), target, Width(level), Height(level));
            m_write(level, 0, Height(level), target);
            source = target;
        }
    }

    int Width(int level) => Math.Max(1, m_width >> level);

    int Height(int level) => Math.Max(1, m_height >> level);

    static void Halve(byte[] source, int sourceWidth, int sourceRows, byte[] target, int width, int rows)
    {
        int sourceRow = sourceWidth * BytesPerTexel;
        for (int y = 0; y < rows; y++)
        {
            int upper = Math.Min(2 * y, sourceRows - 1) * sourceRow, lower = Math.Min(2 * y + 1, sourceRows - 1) * sourceRow;
            for (int x = 0; x < width; x++)
            {
                int left = Math.Min(2 * x, sourceWidth - 1) * BytesPerTexel, right = Math.Min(2 * x + 1, sourceWidth - 1) * BytesPerTexel;
                int to = (y * width + x) * BytesPerTexel;
                for (int channel = 0; channel < BytesPerTexel; channel++)
                {
                    target[to + channel] = (byte)((source[upper + left + channel] + source[upper + right + channel]
                        + source[lower + left + channel] + source[lower + right + channel] + 2) / 4);
                }
            }
        }
    }
}
