/*
 * Bakes small SVG sheets in a temporary workspace and checks the sprite tables, atlas pages and
 * textures that come out. A test writes its sheets with Draw, runs Bake, which also asserts that
 * nothing was reported, and then reads the results through Numbers, Page and Sample. The mistake
 * test calls the baker directly because it expects an error. The font test reads the current
 * workspace instead and bakes nothing, so the fonts must have been baked before it runs.
 */
using System.Globalization;
using CsCheck;
using Rattletrap.Host.Resources;
using Rattletrap.Tools.Baking;
using Rattletrap.Tools.Baking.Art;
using SkiaSharp;

namespace Rattletrap.Tools.Tests.Baking;

public sealed class ArtTests : IDisposable
{
    /// <summary>
    /// Drawn in two sheets, this also serves as the duplicate id in the mistake test.
    /// </summary>
    const string Square = """<symbol id="square" viewBox="0 0 8 8"><rect width="8" height="8"/></symbol>""";

    /// <summary>
    /// Each test case gets a folder of its own, so one case's sheets and baked output cannot reach
    /// another.
    /// </summary>
    readonly Workspace m_workspace = new(Directory.CreateTempSubdirectory("art").FullName);

    public void Dispose() => Directory.Delete(m_workspace.Root, recursive: true);

    /// <summary>
    /// The expected size is in whole pixels and can exceed the drawing: 100 by 150 at scale 0.384
    /// is 38.4 by 57.6, which must come out as 40 by 58.
    /// </summary>
    [Theory]
    [InlineData("-10 -10 20 20", 1, 20, 20)]
    [InlineData("-7.5 -31 20 40", 1, 22, 40)]
    [InlineData("-20 -130 100 150", 0.384, 40, 58)]
    public void TheOriginOfADrawingLandsOnTheOriginOfItsQuad(string viewBox, double scale, int width, int height)
    {
        // Red lies above and to the right of the origin. The tall neighbour makes an upside-down v miss.
        Draw("a/sheet", $"""
            <symbol id="tall" viewBox="0 0 50 400"/>
            <symbol id="mark" viewBox="{viewBox}"><path d="M0 0 H200 V-200 H0 Z" fill="red"/></symbol>
            """, FormattableString.Invariant($"data-scale='{scale}'"));
        Bake();

        // The indexes below count from after the skipped fields: three in the sprite table, only
        // the name in the mapping.
        float[] record = Numbers("GUISystem/Sprites.txt", "mark\t", skip: 3), uv = Numbers("GUISystem/SpriteMapping.txt", "mark\t");
        Assert.Equal([width, height], record[8..10]);
        using SKBitmap page = Page("Atlases/a.png");
        // Fields 4 and 5 place the drawing's origin relative to the middle of the quad, in pixels.
        // Adding them to a point measured from the origin and dividing by the size gives a
        // fraction of the quad, with 0.5 as its middle.
        SKColor At(float x, float y) => Sample(page, uv, 0.5f + (x + record[4]) / width, 0.5f + (y + record[5]) / height);
        // A quarter of a pixel to either side falls in different pixels only if the origin lies on
        // a pixel edge, so even an error of part of a pixel shows up as a blended or wrong colour.
        Assert.InRange(At(0.25f, 0.25f).Red, 250, 255);
        Assert.InRange(At(-0.25f, 0.25f).Red, 0, 5);
        Assert.InRange(At(0.25f, -0.25f).Red, 0, 5);
    }

    [Fact]
    public void AnExactSpriteKeepsItsSizeAndBleedsPremultipliedIntoItsMargin()
    {
        Draw("a/sheet", """<symbol id="strip" viewBox="0 0 9 9"><rect width="9" height="9" fill="#fff" fill-opacity="0.2"/></symbol>""", "data-exact='true'");
        Bake();

        Assert.Equal([9, 9], Numbers("GUISystem/Sprites.txt", "strip\t", skip: 3)[8..10]);
        using SKBitmap page = Page("Atlases/a.png");
        // White at 0.2 opacity has alpha 0.2 * 255 = 51, and premultiplying brings its colour
        // channels down to 51 as well. The corner pixel belongs to the margin, not to the picture.
        Assert.Equal(new SKColor(51, 51, 51, 51), page.GetPixel(0, 0));
    }

    [Fact]
    public void PackedPicturesKeepTheirMarginsFromEachOtherAndThePageEdge() =>
        Gen.Select(Gen.Int[1, 400], Gen.Int[1, 400], (width, height) => new SKSizeI(width, height)).Array[1, 60].Sample(sizes =>
        {
            PageLayout layout = PagePacker.Pack(sizes)!;
            // Growing each place by the margin turns both rules into plain rectangle checks: grown
            // places that do not overlap leave two margins between pictures, and one inside the
            // page leaves a margin at the edge.
            SKRectI[] padded = [.. layout.Places.Select(place => SKRectI.Inflate(place, PagePacker.Margin, PagePacker.Margin))];
            // The places must come back in the order of the sizes, and unrotated, because callers
            // match them by index.
            Assert.Equal(sizes, layout.Places.Select(place => place.Size));
            Assert.All(padded, (place, index) =>
            {
                Assert.True(SKRectI.Create(layout.Size).Contains(place));
                // Comparing only with earlier places tests each pair once and keeps a place from
                // being compared with itself.
                Assert.DoesNotContain(padded[..index], place.IntersectsWith);
            });
        });

    [Fact]
    public void ASheetMovesToTheNextPageWhole()
    {
        Draw("a/first", """<symbol id="sky" viewBox="0 0 2000 1500"/>""");
        Draw("a/second", Square + """<symbol id="hills" viewBox="0 0 2000 1000"/>""");

        // The small square would not need a new page by itself; it goes along because hills, from
        // the same sheet, does not fit under sky.
        Assert.Equal(["a: sky", "a_2: square hills"],
            AtlasPage.Arrange("a", new ArtLibrary(m_workspace).Sheets).Select(page => $"{page.Name}: {string.Join(' ', page.Sprites.Select(sprite => sprite.Id))}"));
    }

    [Fact]
    public void OnlyTheArtThatAChangeReachesBakesAgain()
    {
        static string Painted(string colour) => $"""<linearGradient id="paint"><stop stop-color="{colour}"/><stop offset="1" stop-color="{colour}"/></linearGradient>""";
        void DrawShared(string colour) => Draw("a/shared", $"""<defs>{Painted(colour)}<g id="tile"><rect width="8" height="8" fill="url(#paint)"/></g></defs>""");
        DrawShared("red");
        Draw("b/apart", Square);
        // This sheet has a black paint under the same id as the shared one, so a tile that looked
        // up its paint here would come out black.
        Draw("textures/user", $"""<defs>{Painted("black")}</defs><rect width="8" height="8" fill="url(#paint)"/><use href="#tile"/>""", "width='8' height='8'");
        Bake();
        Assert.Equal(0, Bake().Baked);

        DrawShared("blue");
        // The shared sheet and the texture that uses its tile bake again, which leaves only
        // b/apart unchanged.
        Assert.Equal(1, Bake().Unchanged);
        using SKBitmap texture = Page("Textures/user.png");
        Assert.Equal(SKColors.Blue, texture.GetPixel(4, 4));
    }

    [Fact]
    public void ASpriteKeepsItsOwnSheetsPaintWhereverItIsUsed()
    {
        Draw("a/sheet", Square, "fill='blue'");
        // SVG passes fill and stroke down into a use. A stroke 20 wide reaches 10 inwards from the
        // edges of the 8 by 8 square, so if it leaked in, it would cover the middle pixel tested
        // below.
        Draw("textures/user", """<use href="#square"/>""", "width='8' height='8' fill='red' stroke='red' stroke-width='20'");
        Bake();

        using SKBitmap texture = Page("Textures/user.png");
        Assert.Equal(SKColors.Blue, texture.GetPixel(4, 4));
    }

    [Fact]
    public void AUseOfAUseDrawsAsOftenAsAPictureUsesIt()
    {
        Draw("a/sheet", """
            <defs>
              <g id="block"><rect width="8" height="8" fill="blue"/></g><use id="tile" href="#block"/>
              <g id="pair"><use href="#tile"/><use href="#tile" x="8"/></g>
            </defs>
            """);
        Draw("textures/user", """<use href="#pair"/>""", "width='16' height='8'");
        Bake();

        using SKBitmap texture = Page("Textures/user.png");
        // The pair draws the tile at 0 and at 8, so these pixels are the middles of the two
        // blocks.
        Assert.Equal([SKColors.Blue, SKColors.Blue], [texture.GetPixel(4, 4), texture.GetPixel(12, 4)]);
    }

    [Theory]
    [InlineData(Square, "already used at content/art/a/sound.svg:2")]
    [InlineData("""<g id="twin"/><g id="twin"/>""", "already used")]
    [InlineData("""<use href="#nowhere"/>""", "'nowhere'")]
    [InlineData("""<rect fill="url(#nowhere)"/>""", "'nowhere'")]
    [InlineData("<g></rect>", "'rect'")]
    [InlineData("""<symbol id="boxless"/>""", "viewBox")]
    [InlineData("""<symbol id="huge" viewBox="0 0 3000 10"/>""", "more than a page")]
    [InlineData("""<symbol id="loop" viewBox="0 0 8 8"><use href="#loop"/></symbol>""", "uses itself")]
    public void AMistakeIsReportedWithItsFileAndLine(string mistake, string problem)
    {
        Draw("a/sound", Square);
        Draw("b/faulty", "\n" + mistake);

        ContentException error = Assert.Single(new Baker(m_workspace, [new ArtStep()]).Bake().Errors);
        Assert.Equal(new SourcePlace("content/art/b/faulty.svg", 3), error.Place);
        Assert.Contains(problem, error.Problem);
    }

    [Theory]
    [InlineData("Display")]
    [InlineData("Plain")]
    public void AFaceHasEveryPrintableCharacterStandingOnTheLine(string face)
    {
        Workspace game = Workspace.Current;
        float[][] glyphs = [.. File.ReadLines(Path.Combine(game.BakedFolder, $"Fonts/{face}.font")).Skip(1).Select(line => Parse(line.Split(' ')))];
        // The 95 characters run from the space, 32, to the tilde, 126. Their order matters below,
        // where the full stop is found by its distance from the space.
        Assert.Equal(Enumerable.Range(' ', 95), glyphs.Select(glyph => (int)glyph[0]));
        // All ten digits must share one advance width, so that a changing number keeps its length.
        Assert.Single(glyphs.Where(glyph => char.IsDigit((char)glyph[0])).DistinctBy(glyph => glyph[1]));

        using SKBitmap page = Page($"Fonts/{face}Page.png", game);
        float[] stop = glyphs['.' - ' '];
        // Samples the full stop halfway along its advance. Taking off the glyph's left or bottom
        // offset and dividing by its size turns a place on the line into a fraction of the glyph's
        // picture.
        SKColor At(float height) => Sample(page, stop[6..], (stop[1] / 2 - stop[2]) / stop[4], (height - stop[3]) / stop[5]);
        Assert.Equal(255, At(0.06f).Alpha);
        Assert.Equal(0, At(0.3f).Alpha);
        Assert.Equal(0, At(-0.12f).Alpha);
    }

    void Draw(string sheet, string body, string attributes = "")
    {
        string path = m_workspace.FullPath($"content/art/{sheet}.svg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>\n{body}\n</svg>");
    }

    BakeResult Bake()
    {
        // A new baker for each call means that what lets a second bake skip work has to outlive
        // the baker.
        BakeResult result = new Baker(m_workspace, [new ArtStep()]).Bake();
        Assert.Empty(result.Errors);
        return result;
    }

    /// <summary>
    /// Callers end the start with a tab, so that a name matches whole and not as the beginning of a
    /// longer one. Single fails the test if the row is missing or there twice.
    /// </summary>
    float[] Numbers(string table, string start, int skip = 1) =>
        Parse(File.ReadLines(Path.Combine(m_workspace.BakedFolder, table)).Single(line => line.StartsWith(start)).Split('\t')[skip..]);

    static float[] Parse(string[] fields) => [.. fields.Select(field => float.Parse(field, CultureInfo.InvariantCulture))];

    /// <summary>Reads a page's bytes as they are stored.</summary>
    SKBitmap Page(string file, Workspace? workspace = null)
    {
        using SKCodec codec = SKCodec.Create(Path.Combine((workspace ?? m_workspace).BakedFolder, file));
        // Asking for unpremultiplied alpha keeps the decoder from multiplying again: a stored 51
        // at alpha 51 would otherwise read as about 10.
        return SKBitmap.Decode(codec, codec.Info.WithAlphaType(SKAlphaType.Unpremul));
    }

    /// <summary>
    /// The mapping holds left, bottom, width and height as fractions of the page, measured upwards,
    /// while bitmap rows count down from the top; hence the 1 minus.
    /// </summary>
    static SKColor Sample(SKBitmap page, float[] uv, float across, float up) =>
        page.GetPixel((int)((uv[0] + across * uv[2]) * page.Width), (int)((1 - uv[1] - up * uv[3]) * page.Height));
}
