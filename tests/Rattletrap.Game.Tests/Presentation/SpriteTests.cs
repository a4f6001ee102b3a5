/*
 * Checks that sprite tables, sprites, panels, text and animations yield the right meshes, and that
 * the content check reports names that do not exist. Most tests spawn a template written as YAML,
 * change or play it, and compare the mesh's corners or bounds with numbers worked out from the
 * sprite's record. Sizes in records are pixels, and Unit turns them into the units of the scene.
 */
using System.Globalization;

namespace Rattletrap.Game.Tests.Presentation;

public sealed class SpriteTests : Stage
{
    const float Unit = ReferenceScreen.CameraScale;

    /// <summary>
    /// Once lasts 0.5 seconds and Loop takes 0.2 seconds a round; the timings in the tests rest on
    /// these sums.
    /// </summary>
    const string Animated = """
        Sprite: { m_id: white }
        SpriteAnimation:
          m_animations:
            - { name: Once, frames: [[star_gold, 0.2], [icon_pig, 0.3]] }
            - { name: Loop, loop: true, frames: [[glow, 0.1], [ribbon, 0.1]] }
        """;

    static Mesh MeshOf(SceneObject thing) => thing.Require<MeshGraphic>().Mesh!;

    static SpriteData Record(string id) => RuntimeSpriteDatabase.Available.Require(id);

    [Fact]
    public void TheTablesReadAlikeUnderADecimalCommaAndSkipOddLines()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = Cultures.DecimalComma;
        // The heading gives no record, the border column may be missing and then counts as 0, and
        // both kinds of line ending are read. A placement for an unknown id is dropped, and a
        // record without a placement keeps an empty rectangle.
        List<SpriteData> records = SpriteTables.Parse(
            "heading\r\na\t\"A\"\tui\t0\t0\t4\t4\t0\t0\t0\t0\t4\t4\t1\r\nb\t\"B\"\tui\t0\t0\t4\t4\t0\t-2\t0\t0\t4\t4\t1\t2\n",
            "a\t0.5\t0.25\t0.125\t1\r\nnobody\t0\t0\t1\t1\n");
        // The culture is put back before the assertion, so that a failed comparison cannot leave
        // the decimal comma behind.
        CultureInfo.CurrentCulture = before;

        Assert.Equal(
            [("A", 0, 0, new Rect(0.5f, 0.25f, 0.125f, 1)), ("B", -2, 2, default)],
            records.Select(record => (record.name, record.pivotY, record.opaqueBorderPixels, record.uv)));
    }

    [Fact]
    public void AQuadIsScaledAboutItsSelectionAndFitsTheCollider()
    {
        SceneObject thing = Fixture.Spawn("{ Sprite: { m_id: white, m_scaleY: 0.5 }, BoxCollider: { Size: [1, 1, 7] } }");
        thing.Require<Sprite>().SelectSprite(new SpriteData
        {
            id = "odd",
            name = "odd",
            materialId = "ui",
            width = 101,
            selectionWidth = 51,
            height = 64,
            selectionHeight = 64,
            pivotY = 10,
            opaqueBorderPixels = 2,
            uv = new Rect(0, 0, 1, 0.5f),
        });

        var box = thing.Require<BoxCollider>();
        // The selection is 50 pixels narrower than the picture, which moves the centre by half of
        // that, 25. The pivot of 10 is halved by m_scaleY and points down, hence -5.
        Assert.True(Vector3.Distance(new Vector3(25, -5, 0) * Unit, box.Center) < 1e-5f);
        // The height is 64 * 0.5 = 32, and the collider keeps its own depth of 7.
        Assert.True(Vector3.Distance(new Vector3(101 * Unit, 32 * Unit, 7), box.Size) < 1e-5f);
        // The corner is drawn in by the 2 border pixels: 2/101 across, and 2/64 of a uv height of
        // 0.5, which is 1/64, upward.
        Assert.Equal(new Vector2(2f / 101, 1f / 64), MeshOf(thing).Uvs[0]);
    }

    [Fact]
    public void ATemplateHasItsGraphicAndSizeBeforeAnythingWakes()
    {
        var template = Assets.Require<Sprite>("UI/AudioButton");

        // The template is read straight from the assets and never spawned, so nothing has woken
        // it.
        Assert.NotNull(template.Owner.Get<MeshGraphic>());
        Assert.Equal(Record(template.Id).width * Unit, template.Size.X, 4);
    }

    /// <summary>
    /// The numbers tell which third of the picture a column shows. Five columns give left, three
    /// middles and right; two have no middle, and a single column shows the right end.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2 })]
    [InlineData(2, new[] { 0, 2 })]
    [InlineData(5, new[] { 0, 1, 1, 1, 2 })]
    public void APanelRepeatsOnlyTheMiddleOfItsPicture(int columns, int[] thirds)
    {
        var panel = Fixture.Spawn("{ from: UI/Panel, with: { rows: 1 } }").Require<Panel>();
        panel.width = columns;

        Rect uv = Record("panel_parchment").uv;
        // Four corners make a tile, and with one row the tiles are the columns; the first corner's
        // u tells the third.
        Assert.Equal(thirds, MeshOf(panel.Owner).Uvs.Chunk(4).Select(tile => (int)MathF.Round((tile[0].X - uv.X) / uv.Width * 3)));
        Assert.Equal(columns * 64 * Unit, MeshOf(panel.Owner).Bounds.Size.X, 3);
    }

    [Fact]
    public void AnUnmanagedSpriteTakesItsSizeFromItsBlockOfTheTexture()
    {
        var sprite = Fixture.Spawn("{ MeshGraphic: { SharedMaterial: Textures/icon }, UnmanagedSprite: { m_width: 8, m_scale: 2 } }").Require<UnmanagedSprite>();

        // The block spans half the texture, as the corner at u = 0.5 shows, and m_scale 2 brings
        // it to the full width.
        Assert.Equal(Assets.Require<Texture>("Textures/icon").Width * Unit, sprite.SpriteMesh!.Bounds.Size.X, 3);
        Assert.Equal(new Vector2(0.5f, 1) - new Vector2(1f / 2048), sprite.SpriteMesh.Uvs[2]);
    }

    [Fact]
    public void AnAnimationRunsToItsEndBeforeTheQueuedOneAndTakesItsChildrenAlong()
    {
        var parent = Fixture.Spawn(Animated).Require<SpriteAnimation>();
        SpriteAnimation child = Scene.Spawn(parent);
        parent.m_childAnimations.Add(child);
        List<string> started = [];
        parent.onPlay += started.Add;

        // An unknown name leaves no trace in the list of started animations.
        parent.Play("no such name");
        parent.Play("Loop");
        Game.Wait(0.4f);
        // 0.4 seconds is past the star's 0.2 and before the end of Once at 0.5.
        Assert.Equal(Mesh.Corners(Record("icon_pig").uv), MeshOf(parent.Owner).Uvs);
        Assert.Same(Assets.Require<Material>("Atlases/" + Record("icon_pig").materialId), parent.Owner.Require<Graphic>().SharedMaterial);

        Game.Wait(0.37f);
        Assert.Equal(["Once", "Loop"], started);
        // At 0.77 seconds Loop has run for 0.27, which is 0.07 into its second round and so back
        // on glow. The child was never told to play.
        Assert.Equal(("glow", "Loop"), (parent.ShownId, child.Current!.name));
    }

    [Fact]
    public void CopyingAnimationsLeavesTheSourceItsOwnMeshes()
    {
        var source = Fixture.Spawn(Animated).Require<SpriteAnimation>();
        var half = Fixture.Spawn("{ Sprite: { m_id: white, m_scaleX: 0.5 }, SpriteAnimation: {} }", "Half").Require<SpriteAnimation>();
        half.CopyFrom(source);
        half.Play("Once");
        source.Play("Once");

        // Both play the same frames, but the half-scaled sprite must build them at its own size.
        // Shared meshes would make the widths equal.
        Assert.Equal(2 * MeshOf(half.Owner).Bounds.Size.X, MeshOf(source.Owner).Bounds.Size.X, 3);
    }

    [Fact]
    public void RightAlignedTextEndsOneIntervalBeforeItsOrigin()
    {
        var text = Fixture.Spawn("{ from: UI/Digits, SpriteText: { hAlign: Right, vAlign: Top, letterInterval: 4 } }").Require<SpriteText>();
        text.Text = "1:";

        Bounds line = MeshOf(text.Owner).Bounds;
        // The interval follows the last letter too, so the text ends 4 pixels left of its origin.
        Assert.Equal(-4 * Unit, line.Max.X, 4);
        Assert.Equal(0, line.Max.Y, 4);
        // Glyphs are named by character code: 49 is the digit 1 and 58 the colon.
        Assert.Equal((Record("glyph_49").width + 4 + Record("glyph_58").width) * Unit, line.Size.X, 4);
        // The setter looks its glyphs up at once, so a character without one throws at the
        // assignment.
        Assert.Throws<KeyNotFoundException>(() => text.Text = "?");
    }

    [Theory]
    [InlineData("{ Sprite: { m_id: nonesuch } }")]
    [InlineData("{ Sprite: { m_id: white }, SpriteAnimation: { m_animations: { frames: [[nonesuch, 1]] } } }")]
    [InlineData("{ from: UI/Label, with: { key: nonesuch } }")]
    [InlineData("{ from: UI/AudioButton, Button: { methodToCall: AudioButton.nonesuch } }")]
    [InlineData("{ asset: GameData, m_episodeLevels: [{ m_name: Episode, m_inFlightMusicPath: Sounds/nonesuch }] }")]
    public void TheContentCheckFindsAMisspeltName(string template)
    {
        // The template is only declared, not spawned, so the error has to come from the check.
        Fixture.Declare("Misspelt: " + template);
        Assert.Contains(ContentCheck.Run(), error => error.Problem.Contains("nonesuch"));
    }
}
