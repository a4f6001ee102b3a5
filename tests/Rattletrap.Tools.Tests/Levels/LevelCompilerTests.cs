/*
 * Compiles one small level from YAML text and checks the parsed source, the compiled objects and
 * the reported mistakes. Read parses the text into a LevelSource, LevelCompiler turns that into
 * files, and Objects reads the level file back, so those tests judge what was written out. The
 * tests vary the level by replacing pieces of the shared Hill text, so a change to its wording or
 * line breaks affects them too.
 */
using System.Numerics;
using NetTopologySuite.Geometries;
using Rattletrap.Game.Contraptions;
using Rattletrap.Game.GameFrame;
using Rattletrap.Game.Levels;
using Rattletrap.Host.Resources;
using Rattletrap.Host.Scenes;
using Rattletrap.Tools.Baking.Levels;
using SkiaSharp;

namespace Rattletrap.Tools.Tests.Levels;

public sealed class LevelCompilerTests
{
    const string Hill = """
        backdrop: Jungle
        terrain: ["M -12 6 H -3 C 4 6 8 0 16 0 H 34 V -14 H -12 Z", "M 18 5 H 24 V 4 H 18 Z", { roof: "M -12 20 H 34 V 16 H -12 Z" }]
        start: -6
        goal: 28
        grid: [".##", "###"]
        stock: { Pig: 1, WoodenFrame: 3, CartWheel: 2 }
        challenges: [intact, { box: [10, 8] }]
        objects:
          - StarBox: [20, [20, v3], [30, ^2]]
        solutions:
          - { earns: [all, StarBox01], build: [". FP F", ". o o"], drive: { 2: Engine, 0.5: [Bellows Left] } }
          - { build: ["P"] }
        """;

    static readonly LevelKit Kit = LevelKit.Read(Workspace.Current);

    [Fact]
    public void ThingsStandOnTheGroundBelowThem()
    {
        LevelSource level = Read(Hill);
        float lift = level.Objects[0].Kind.Lift;
        // The first box lands on the platform, whose top is at 5. The second looks down from
        // height 3, below the platform, and finds the hill at 0, and the third is raised 2 above
        // its ground.
        Assert.Equal([new(20, 5 + lift), new(20, lift), new Vector2(30, lift + 2)], level.Objects.Select(box => box.Position));
        Assert.Equal(["StarBox00", "StarBox01", "StarBox02"], level.Objects.Select(box => box.Name));
        Assert.InRange(level.Start.Position.Y, 6.5f, 6.6f);

        // On the slope the grid's uphill corner decides, not its middle.
        LevelSource sloped = Read(Hill.Replace("start: -6", "start: 6"));
        // The grid is three cells wide, so around 6 its left edge is at 4.5, and the ground falls
        // to the right. The start less nearly half a cell is the grid's lower edge, which must
        // clear the ground just inside that corner.
        Assert.True(sloped.Start.Position.Y - 0.48f >= sloped.Landscape.GroundAt(4.51f, from: null)!.Value.Point.Y);
    }

    [Fact]
    public void SolutionsSayWhatTheyEarnAndPress()
    {
        Solution best = Read(Hill).Solutions[0];
        Assert.True(best.EarnsGoal);
        // The word all stands for the goal and both challenges, which are numbered from 1.
        Assert.Equal([1, 2], best.EarnsChallenges);
        Assert.Equal(["StarBox01"], best.Collects);
        // The drive is written with 2 before 0.5, and the presses come out in order of time.
        Assert.Equal([new(0.5f, BasePart.PartType.Bellows, BasePart.Direction.Left), new Press(2, BasePart.PartType.Engine, null)], best.Presses);
    }

    [Fact]
    public void TheControllerComesLastAndTakesTheLevelsSettings()
    {
        LevelSource source = Read(Hill);
        CompiledLevel level = LevelCompiler.Compile(source);
        // The controller is taken by position, so it must stay the last object of the level.
        var last = (LevelInstance)Objects(level)[^1];

        using Session game = Fixture.EmptyScene();
        level.Provide();
        Node references = level.Loader.Entries[0].Value.AsMap().Require(nameof(LevelLoader)).AsMap().Require(nameof(LevelLoader.m_references));
        SceneObject sleeper = Scene.Create(last.Name);
        // Switched off before the controller is added, so that the settings are read into one that
        // is not running.
        sleeper.SetActive(false);
        LevelManager controller = sleeper.Add<LevelManager>();
        // A setting that the reader would skip fails the test, so a misspelt or outdated override
        // cannot go unnoticed.
        ObjectDeserializer.ReadFile(sleeper, new ObjectDeserializer.ObjectReader(last.Overrides!, new Binder(null).Read<List<Entity>>(references)) { Skipped = Assert.Fail });

        // The leftmost cell is the lowest bit, so the row .## becomes 0b110, and the rows keep the
        // order of the text.
        Assert.Equal([0b110, 0b111], controller.m_constructionGridRows);
        Assert.Equal(["1 Pig", "3 WoodenFrame", "2 CartWheel"], controller.m_partTypeCounts.Select(part => $"{part.count} {part.type}"));
        Assert.Equal(source.Camera.Max - source.Camera.Min, controller.m_cameraLimits.size);
        Assert.True(controller.m_constructionOffset.Z > 0 && controller.m_previewOffset.Z > 0);
        // The solution that states no earnings becomes the one-star machine, and the one that
        // earns all becomes the only three-star machine.
        Assert.Equal(source.Solutions[1].Design.ToXml(), controller.m_oneStarContraption!.Bytes);
        Assert.Equal(source.Solutions[0].Design.ToXml(), Assert.Single(controller.m_threeStarContraption).Bytes);
    }

    [Fact]
    public void EachFillRunsAlongItsOutlineAndTheWorldReachesPastTheCamera()
    {
        LevelSource source = Read(Hill);
        FlatMesh[] fills = [.. ((LevelGroup)Objects(LevelCompiler.Compile(source))[0]).Children.Select(piece => ((LevelInstance)piece).Terrain!.Fill)];

        Assert.Equal(3, fills.Length);
        // Compares the area inside the outline with the sum of its triangles. A gap would make the
        // sum smaller and an overlap larger.
        Assert.All(fills, fill => Assert.Equal(
            Shapes.Polygon(fill.Vertices).Area, fill.Triangles.Chunk(3).Sum(corners => Shapes.Polygon([.. corners.Select(index => fill.Vertices[index])]).Area), 0.01));
        Vector2[] points = [.. fills.SelectMany(fill => fill.Vertices)];
        Assert.True(Vector2.LessThanAll(points.Aggregate(Vector2.Min), source.Camera.Min) && Vector2.GreaterThanAll(points.Aggregate(Vector2.Max), source.Camera.Max));
    }

    [Fact]
    public void APieceThatChangesItsGroundKeepsOneColliderAndCoversOnlyItsStretch()
    {
        string changing = Hill.Replace("\"M -12 6 H -3 C 4 6 8 0 16 0 H 34 V -14 H -12 Z\"", "{ path: \"M -12 6 H -3 C 4 6 8 0 16 0 H 34 V -14 H -12 Z\", from: { 20: mud, 30: jungle } }");
        // The hill is the first path in the text and so the first piece. The cover is recognised
        // by having neither a collider nor a rim texture.
        LevelInstance[] pieces = [.. ((LevelGroup)Objects(LevelCompiler.Compile(Read(changing)))[0]).Children.Cast<LevelInstance>()];
        LevelInstance hill = pieces[0], cover = Assert.Single(pieces, piece => !piece.Terrain!.GenerateCollider && piece.Terrain.CurveTextures.Count == 0);

        // The hill's own rim holds both grounds, and the long flat top changes to the other one just past 20 and back just before 30.
        Assert.Equal(4, hill.Terrain!.CurveTextures.Count);
        using SKBitmap control = SKBitmap.Decode(hill.Terrain.ControlImage);
        // The rim is a strip of vertex pairs, of which the even ones are the outer edge. Pixel n
        // of the control image belongs to pair n.
        Vector2[] outer = [.. hill.Terrain.Curve.Vertices.Where((_, index) => index % 2 == 0)];
        for (int pair = 0; pair < outer.Length; pair++)
        {
            bool inOther = control.GetPixel(pair, 0) is { Red: 0, Green: 0 };
            // Vertices within 0.1 of 20 and 30 are left out, because the change itself takes place
            // there.
            if (outer[pair].X is < 19.9f or > 30.1f || outer[pair].X is > 20.1f and < 29.9f)
                Assert.Equal(outer[pair].X is > 20 and < 30, inOther);
        }
        // Without a vertex just past 20 the change would stretch along the flat top to the next
        // vertex.
        Assert.Contains(outer, point => point.X is > 20 and < 20.1f);

        // The other fill lies over exactly that stretch of the hill, as a layer under its flat top that rounds off at both ends,
        // rather than down to the hill's foot, in front of the hill's fill and behind its rim.
        Polygon layer = Shapes.Polygon(cover.Terrain!.Fill.Vertices);
        const float Depth = LevelCompiler.OtherGroundDepth;
        // The stretch is 10 long. A quarter circle of radius Depth at each end leaves a rectangle
        // of 10 - 2 * Depth by Depth, and the two quarters add half a circle.
        Assert.Equal(((10 - 2 * Depth) * Depth) + (MathF.PI * Depth * Depth / 2), layer.Area, 0.1);
        Assert.Equal((20, 30, -LevelCompiler.OtherGroundDepth, 0), (layer.EnvelopeInternal.MinX, layer.EnvelopeInternal.MaxX, layer.EnvelopeInternal.MinY, layer.EnvelopeInternal.MaxY));
        Assert.InRange(cover.Position.Z, hill.Position.Z - 0.01f, hill.Position.Z);
        // There are four pieces now but still three colliders, one for each path in the terrain.
        Assert.Equal(3, pieces.Count(piece => piece.Terrain!.GenerateCollider));
    }

    /// <summary>
    /// Each row gives a piece of the Hill text, its faulty replacement, the line to be reported and
    /// part of the message. StarBox03 fails because three boxes are numbered 00 to 02, and a third
    /// wheel because the stock has 2.
    /// </summary>
    [Theory]
    [InlineData("Jungle", "Moon", 1, "not among the backdrops")]
    [InlineData("\"M 18 5 H 24 V 4 H 18 Z\"", "{ path: \"M 18 5 H 24 V 4 H 18 Z\", from: { 19: mud, 20: moss } }", 2, "two grounds at most")]
    [InlineData("H 24 V 4 H 18", "L 24 4 V 5 L 18 4", 2, "crosses itself")]
    [InlineData("V -14 H -12 Z", "V -14 H -8 Z", 2, "lower corner of the camera's limits open")]
    [InlineData("start: -6", "start: [-6, 6]", 3, "reaches into the terrain")]
    [InlineData("goal: 28", "goal: 99", 4, "no ground")]
    [InlineData("goal: 28", "goal: 28\nsandbux: true", 5, "has no 'sandbux'")]
    [InlineData("goal: 28", "goal: 28\ncamera: { left: 0 }", 5, "at least 44 by 18")]
    [InlineData("goal: 28", "goal: 28\nneeds: [[CartWheel, Fan]]", 5, "needs Fan, which is not in its stock")]
    [InlineData("Pig: 1", "Hog: 1", 6, "no PartType")]
    [InlineData("[intact, ", "[", 7, "exactly two")]
    [InlineData("StarBox: [20, ", "{ Props/Any: 1, RigidBody.Weight: 2 }\n  - StarBox: [20, ", 9, "no setting 'Weight'")]
    [InlineData("StarBox: [20, ", "{ Props/Any: 1, Sprite.m_id: two words }\n  - StarBox: [20, ", 9, "cannot hold a space")]
    [InlineData("StarBox01", "StarBox03", 11, "neither the goal")]
    [InlineData("\". FP F\"", "\"F FP F\"", 11, "outside the grid")]
    [InlineData("\". o o\"", "\"o o o\"", 11, "the stock has 2")]
    public void MistakesAreReportedAtTheirLine(string right, string wrong, int line, string problem)
    {
        // Reading happens inside the lambda, so mistakes found while parsing count as well as
        // those found while compiling. If the first text no longer occurs in Hill, nothing is
        // replaced and the test fails for want of an exception.
        ContentException error = Assert.Throws<ContentException>(() => LevelCompiler.Compile(Read(Hill.Replace(right, wrong))));
        Assert.Contains(problem, error.Problem);
        Assert.Equal(line, error.Place.Line);
    }

    /// <summary>
    /// The level's name also names its file, which Objects looks up as Levels/Hill.bytes, so the
    /// two must change together.
    /// </summary>
    static LevelSource Read(string text) => new("Hill", Yaml.Parse(text, "Hill.yaml"), Kit);

    static IReadOnlyList<LevelObject> Objects(CompiledLevel level) => LevelFileReader.Read(level.Files["Levels/Hill.bytes"], short.MaxValue, short.MaxValue);
}
