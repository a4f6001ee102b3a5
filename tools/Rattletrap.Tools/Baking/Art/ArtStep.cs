/*
 * Plans the bake jobs that turn the art sheets into atlas pages, loose textures, fonts and sprite
 * tables. Plan is an iterator: it reads the library when enumeration starts and yields jobs whose
 * work runs later, through the Write methods or the font faces. Atlas jobs and the table job share
 * the lazily computed page layouts, so pictures and tables agree on where a sprite lies.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Rattletrap.Tools.Baking.Art;

/// <summary>Draws the SVG art into atlases and textures, and writes the tables that say where each sprite lies.</summary>
public sealed class ArtStep : IBakeStep
{
    public string CodeFolder => "tools/Rattletrap.Tools/Baking/Art";

    public IEnumerable<BakeJob> Plan(Workspace workspace)
    {
        ArtLibrary library = new(workspace);

        // Mistakes fail a job of their own, so that the atlases which they do not touch stay baked.
        if (library.Errors.Count > 0)
            yield return new BakeJob("art errors", [], _ => throw new AggregateException(library.Errors));

        List<Lazy<IReadOnlyList<AtlasPage>>> atlases = [];
        foreach (IGrouping<string, Sheet> sheets in library.Sheets.Where(sheet => !sheet.IsTexture).GroupBy(sheet => sheet.Atlas))
        {
            // Whichever job asks first arranges the pages, so the table job gets its layout even
            // if the atlas job has not run.
            Lazy<IReadOnlyList<AtlasPage>> pages = new(() => AtlasPage.Arrange(sheets.Key, sheets));
            atlases.Add(pages);
            yield return new BakeJob($"atlas {sheets.Key}", library.Inputs(sheets), output => WritePages(library, pages.Value, output));
        }

        foreach (Sheet sheet in library.Sheets.Where(sheet => sheet.IsTexture))
            yield return new BakeJob(sheet.File, library.Inputs([sheet]), output => WriteTexture(library, sheet, output));

        // Faces can be written in parallel because each writes files under its own name, so names
        // must differ.
        foreach (Sheet sheet in library.Sheets.Where(sheet => sheet.Faces.Count > 0))
            yield return new BakeJob("fonts", library.Inputs([sheet]), output => Parallel.ForEach(sheet.Faces, face => face.Write(library, output)));

        // Depends on each sheet's file, as one changed sprite size can move others on the page.
        yield return new BakeJob("sprite tables", [.. library.Sheets.Select(sheet => sheet.File)],
            output => WriteTables([.. atlases.SelectMany(pages => pages.Value)], output));
    }

    static void WritePages(ArtLibrary library, IEnumerable<AtlasPage> pages, BakeOutput output)
    {
        foreach (AtlasPage page in pages)
            output.Write($"Atlases/{page.Name}.png", page.Paint(library).ToPng());
    }

    static void WriteTexture(ArtLibrary library, Sheet sheet, BakeOutput output)
    {
        XElement root = sheet.Root;
        // Rounds up so that no fraction of the drawing is lost: 100.2 by 50 becomes 101 by 50.
        SKSizeI size = new((int)MathF.Ceiling(root.PositiveNumber("width")), (int)MathF.Ceiling(root.PositiveNumber("height")));
        if (Math.Max(size.Width, size.Height) > PagePacker.LargestPage)
            throw root.Error($"a texture is at most {PagePacker.LargestPage} texels wide and high");

        // Without a viewBox, one drawing unit covers one texel.
        SKRect view = root.Attribute("viewBox") is null ? SKRect.Create(size) : root.ViewBox();
        bool straightAlpha = (string?)root.Attribute("data-alpha") == "straight";
        // Slices the atlas name off the front of the sheet's name; the remainder must bring its
        // own slash to land inside the Textures folder.
        output.Write($"Textures{sheet.Name[sheet.Atlas.Length..]}.png", Picture.Draw(library, root, view, size).ToPng(straightAlpha));
    }

    static void WriteTables(IReadOnlyList<AtlasPage> pages, BakeOutput output)
    {
        output.Write("GUISystem/Sprites.txt", string.Concat(pages.SelectMany(page => page.SpriteLines())));
        output.Write("GUISystem/SpriteMapping.txt", string.Concat(pages.SelectMany(page => page.MappingLines())));
    }
}
