using SkiaSharp;

namespace Rattletrap.Tools.Baking.Art;

/// <summary>One texture of an atlas and the sprites on it.</summary>
sealed record AtlasPage(string Name, IReadOnlyList<SpriteSource> Sprites, PageLayout Layout)
{
    /// <summary>Keeps each sheet on one page where it can, because the frames of an animation share one material.</summary>
    public static IReadOnlyList<AtlasPage> Arrange(string atlas, IEnumerable<Sheet> sheets)
    {
        List<List<SpriteSource>> pages = [];
        foreach (IReadOnlyList<SpriteSource> sprites in sheets.Select(sheet => sheet.Sprites).Where(sprites => sprites.Count > 0))
        {
            IEnumerable<IEnumerable<SpriteSource>> groups = Pack(sprites) is null ? sprites.Chunk(1) : [sprites];
            foreach (IEnumerable<SpriteSource> group in groups)
            {
                if (pages.Find(page => Pack(page.Concat(group)) is not null) is { } roomy)
                    roomy.AddRange(group);
                else
                    pages.Add([.. group]);
            }
        }
        return [.. pages.Select((sprites, index) => new AtlasPage(index == 0 ? atlas : $"{atlas}_{index + 1}", sprites, Pack(sprites)!))];
    }

    public Picture Paint(ArtLibrary library) =>
        Layout.Paint(index => Picture.Draw(library, Sprites[index].Symbol, Sprites[index].View, Sprites[index].Texels));

    /// <summary>The page's lines of the sprite table. The selection is the whole sprite, which leaves the placing to the pivot.</summary>
    public IEnumerable<string> SpriteLines() =>
        Sprites.Select((sprite, index) =>
        {
            SKRectI quad = sprite.Pixels;
            int x = Layout.Places[index].Left, y = Layout.Size.Height - Layout.Places[index].Bottom;
            int pivotX = -(quad.Left + quad.Width / 2), pivotY = quad.Top + quad.Height / 2;
            return FormattableString.Invariant(
                $"{sprite.Id}\t\"{sprite.Id}\"\t{Name}\t{x}\t{y}\t{quad.Width}\t{quad.Height}\t{pivotX}\t{pivotY}\t{x}\t{y}\t{quad.Width}\t{quad.Height}\t1\n");
        });

    public IEnumerable<string> MappingLines() =>
        Sprites.Select((sprite, index) =>
        {
            SKRect uv = Layout.Uv(index);
            return FormattableString.Invariant($"{sprite.Id}\t{uv.Left:F8}\t{uv.Top:F8}\t{uv.Width:F8}\t{uv.Height:F8}\n");
        });

    static PageLayout? Pack(IEnumerable<SpriteSource> sprites) => PagePacker.Pack([.. sprites.Select(sprite => sprite.Texels)]);
}
