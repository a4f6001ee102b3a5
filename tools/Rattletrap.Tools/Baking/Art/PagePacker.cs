using SkiaSharp;

namespace Rattletrap.Tools.Baking.Art;

/// <summary>Where each of a set of pictures lies on a page, in texels from its top left corner.</summary>
sealed record PageLayout(SKSizeI Size, IReadOnlyList<SKRectI> Places)
{
    /// <summary>A picture's rectangle in texture coordinates, whose v runs up from the bottom of the page.</summary>
    public SKRect Uv(int index)
    {
        SKRectI place = Places[index];
        float width = Size.Width, height = Size.Height;
        return SKRect.Create(place.Left / width, (height - place.Bottom) / height, place.Width / width, place.Height / height);
    }

    public Picture Paint(Func<int, Picture> draw)
    {
        Picture page = new(Size);
        Parallel.For(0, Places.Count, index => page.Paste(draw(index), Places[index].Location, PagePacker.Margin));
        return page;
    }
}

/// <summary>Packs pictures on to the smallest page it can find, tallest first, each as near the top as it will go.</summary>
static class PagePacker
{
    public const int LargestPage = 4096;
    public const int Margin = 4;
    public const int LargestPicture = LargestPage - 2 * Margin;

    /// <summary>Pictures take whole cells of this many texels, so no texel of the first three mip levels mixes two of them.</summary>
    const int Cell = 8;

    const int CellsPerPage = LargestPage / Cell;
    const int WidthStep = 32;

    /// <returns>Null when the pictures do not fit on one page.</returns>
    public static PageLayout? Pack(IReadOnlyList<SKSizeI> sizes) =>
        Enumerable.Range(1, CellsPerPage / WidthStep)
            .Select(step => Pack(sizes, step * WidthStep))
            .OfType<PageLayout>()
            .MinBy(page => page.Size.Width * page.Size.Height);

    static PageLayout? Pack(IReadOnlyList<SKSizeI> sizes, int columns)
    {
        int[] skyline = new int[columns];
        var places = new SKRectI[sizes.Count];
        int used = 0;
        foreach (int index in Enumerable.Range(0, sizes.Count).OrderByDescending(index => (sizes[index].Height, sizes[index].Width)))
        {
            int width = Cells(sizes[index].Width), height = Cells(sizes[index].Height);
            if (width > columns)
                return null;
            (int x, int y) = HighestGap(skyline, width);
            if (y + height > CellsPerPage)
                return null;
            skyline.AsSpan(x, width).Fill(y + height);
            used = Math.Max(used, x + width);
            places[index] = SKRectI.Create(new SKPointI(x * Cell + Margin, y * Cell + Margin), sizes[index]);
        }
        return new PageLayout(new SKSizeI(used * Cell, skyline.Max() * Cell), places);
    }

    static (int X, int Y) HighestGap(int[] skyline, int width)
    {
        (int X, int Y) best = (0, int.MaxValue);
        for (int x = 0; x + width <= skyline.Length; x++)
        {
            if (skyline[x] >= best.Y || (x > 0 && skyline[x] == skyline[x - 1]))
                continue;
            int y = 0;
            foreach (int depth in skyline.AsSpan(x, width))
                y = Math.Max(y, depth);
            if (y < best.Y)
                best = (x, y);
        }
        return best;
    }

    static int Cells(int texels) => (texels + 2 * Margin + Cell - 1) / Cell;
}
