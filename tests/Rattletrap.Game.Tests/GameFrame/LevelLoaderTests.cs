/*
 * Tests loading a level from its binary file, and what happens when the file is damaged. Sound
 * writes a valid level, Declare publishes it with a matching LevelLoader template, and Load sends
 * the game manager through a complete change to it. Witness components record what they saw during
 * loading, so the tests can check the order of steps afterwards. Damaged files are made by cutting
 * or altering what Sound gives.
 */
using System.Numerics;
using Rattletrap.Game.GameFrame;
using Rattletrap.Game.Presentation;
using Rattletrap.Host.Physics;
using Rattletrap.Host.Platform;
using Rattletrap.Host.Rendering;
using Rattletrap.Host.Resources;
using Rattletrap.Host.Scenes;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.GameFrame;

public sealed class LevelLoaderTests : IDisposable
{
    /// <summary>
    /// These are indices into the m_templates list in Declare. It has two entries, so template 2 is
    /// the first invalid one.
    /// </summary>
    const int GroundTemplate = 0;
    const int WitnessTemplate = 1;

    /// <summary>
    /// The fill is a slope from (0, 0) up to (10, 4). The rim is a strip whose points come in
    /// pairs, outer before inner. The colour holds red in its highest byte and alpha in its lowest,
    /// so it gives red 1 and alpha 128/255.
    /// </summary>
    static readonly TerrainData Wedge = new(
        new Vector2(2, 0),
        new FlatMesh([new(0, 0), new(10, 4), new(10, 0)], [0, 1, 2]),
        FillColor: 0xFF000080,
        FillTexture: 0,
        new FlatMesh([new(0, 1), new(0, 0), new(3, 5), new(3, 4), new(5, 5), new(5, 4)], [0, 1, 2]),
        [new CurveTextureData(0, Vector2.One, false, 0)],
        ControlImage: null,
        GenerateCollider: true);

    readonly GameSession m_game = GameSession.ManagersOnly(Fixture.Options);

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void AFileBecomesATreeOfPlacedObjectsAndTerrain()
    {
        Load(Sound());

        Witness told = Scene.Find("Group/Told")!.Require<Witness>();
        // The group stands at x = 50, yet the object is at its own (1, 2, 3): positions in the
        // file are in world space even inside a group.
        Assert.Equal((new Vector3(1, 2, 3), true, false), (told.Owner.Position, told.WokeWhileLoading, LevelLoader.IsLoadingLevel()));
        // Null for Silent, not 0, shows that OnDataLoaded is not sent to an instance without
        // overrides. Told has its 5 by the time it is called.
        Assert.Equal((5, null), (told.NumberWhenTold, Scene.Find("Group/Silent")!.Require<Witness>().NumberWhenTold));

        Terrain ground = Scene.Find("Solid")!.Require<Terrain>();
        Assert.Equal(new Vector2(1, 0.5f), ground.Fill.Mesh!.Uvs[1]);
        Assert.Equal((1, 128 / 255f), (ground.Fill.Material.Color.R, ground.Fill.Material.Color.A));
        // The first coordinate is the length along the rim: (0, 1) to (3, 5) is 5, and 2 more to
        // (5, 5) makes 7. The second counts the pairs, and both points of a pair share one value.
        Assert.Equal([new(0, 0), new(0, 0), new(5, 1), new(5, 1), new(7, 2), new(7, 2)], ground.Rim.Mesh!.Uvs);
        Assert.Null(Scene.Find("Scenery/_collider"));
        // World x = 6 is 5 along the slope, where it is 2 high. The object stands at y = 2, so the
        // ray hits at 4.
        Assert.True(PhysicsQuery.Ray(new Vector3(6, 20, 0), -Vector3.UnitY, 30, out RayHit hit, Layers.MaskOf("Ground")));
        Assert.Equal(4, hit.Point.Y, 0.05f);
    }

    /// <summary>
    /// Besides unreadable bytes, the rows hold indices just out of range: a third template of two,
    /// a vertex -1 and a second texture where Declare lists one reference.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles =>
    [
        Sound()[..^5],
        [0xFF, 0xFF, 0xFF, 0x7F],
        Sound(Instance("Stray", template: 2)),
        Sound(Instance("Torn", GroundTemplate) with { Terrain = Wedge with { Fill = Wedge.Fill with { Triangles = [0, 1, -1] } } }),
        Sound(Instance("Bare", GroundTemplate) with { Terrain = Wedge with { FillTexture = 1 } }),
        Sound(Instance("Blotted", GroundTemplate) with { Terrain = Wedge with { ControlImage = [1, 2, 3] } }),
        Sound(Instance("Garbled", WitnessTemplate) with { Overrides = "SceneObject Garbled\n\tComponent Witness\n\t\tInteger number = five" }),
    ];

    /// <summary>
    /// The failure must not leave the player stuck: loading has ended, input is on again and the
    /// loading screen is gone.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedLevelIsLoggedAndLeadsBackToTheSelection(byte[] file)
    {
        Load(file);

        Assert.Contains(m_game.Entries, entry => entry.Kind == LogKind.Error && entry.Text.StartsWith("The level Made cannot be loaded", StringComparison.Ordinal));
        Assert.Equal(GameManager.GameState.LevelSelection, GameManager.Instance.GetGameState());
        Assert.True(!LevelLoader.IsLoadingLevel() && GuiManager.Instance.IsEnabled && !Loader.Instance.Owner.IsActive);
    }

    /// <summary>
    /// The check reads the overrides against the template without loading the level.
    /// </summary>
    [Fact]
    public void TheCheckFindsAnOverrideThatItsTemplateCannotTake()
    {
        using var checking = Fixture.EmptyScene();
        Declare(Sound(Instance("Odd", WitnessTemplate) with { Overrides = "SceneObject Odd\n\tComponent Camera\n\t\tFloat Size = 1" }));
        Assert.Equal("Odd: its template has no Camera", Assert.Single(ContentCheck.Run()).Problem);
    }

    static LevelInstance Instance(string name, int template) => new(name, template, new Vector3(1, 2, 3), Vector3.Zero, Vector3.One);

    /// <summary>
    /// Further objects are added at the root, after the valid ones, so a fault in them comes to
    /// light only once the loader has read past those.
    /// </summary>
    static byte[] Sound(params LevelObject[] further) => LevelFileWriter.ToBytes(
    [
        new LevelGroup("Group", new Vector3(50, 0, 0),
        [
            Instance("Silent", WitnessTemplate),
            Instance("Told", WitnessTemplate) with { Overrides = "SceneObject Told\n\tComponent Witness\n\t\tInteger number = 5\n" },
        ]),
        Instance("Solid", GroundTemplate) with { Terrain = Wedge },
        Instance("Scenery", GroundTemplate) with { Terrain = Wedge with { GenerateCollider = false } },
        .. further,
    ]);

    static void Declare(byte[] file)
    {
        Assets.Provide("Made", new TextResource(file));
        Fixture.Declare("""
            Witness: { Witness: {} }
            Levels/Made_data:
              LevelLoader: { m_sceneName: Made, m_dataPath: Made, m_templates: [Terrain/Solid, Witness], m_references: ["Texture:Textures/rope"] }
            """);
    }

    void Load(byte[] file)
    {
        Declare(file);
        // A failed load goes back to the level selection, which needs a scene to open.
        Fixture.DeclareScene(GameManager.Instance.gameData.m_episodeLevels[0].Name, "Empty: {}");
        GameManager.Instance.LoadLevelDirectly("Made");
        // LoadLevelDirectly only begins the change; the frames run here carry it out.
        m_game.FinishLoading();
    }

    public sealed class Witness : Component
    {
        public int number;

        public bool WokeWhileLoading { get; private set; }

        public int? NumberWhenTold { get; private set; }

        public void OnDataLoaded() => NumberWhenTold = number;

        protected override void OnWake() => WokeWhileLoading = LevelLoader.IsLoadingLevel();
    }
}
