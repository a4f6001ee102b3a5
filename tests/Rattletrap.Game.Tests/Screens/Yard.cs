using Rattletrap.Game.Tests.Menus;
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Screens;

/// <summary>A flat level with a grid of five by three, played through its real screens.</summary>
sealed class Yard : IDisposable
{
    public const string Name = "Yard";

    /// <summary>Challenge 1 is a time of ten seconds, and challenge 2 is to do without bellows.</summary>
    const string TwoChallenges = """
        { A: { from: Challenges/Time, TimeChallenge: { m_targetTime: 10 } },
          B: { from: Challenges/DontUsePart, DontUsePartChallenge: { m_partType: Bellows } } }
        """;

    const string SmallStock = "[Pig, 1], [WoodenFrame, 3], [CartWheel, 2], [Bellows, 2], [Pumpkin, 0]";

    /// <param name="settings">Further settings of the level controller.</param>
    /// <param name="prepare">Runs before the level loads.</param>
    /// <param name="build">The build's parameters; without any, the game's own hold.</param>
    public Yard(string stock = SmallStock, string settings = "", string challenges = TwoChallenges, Action? prepare = null, string device = "Pc",
        string? build = null)
    {
        Game = new GameSession(GameSession.NewOptions with { Device = device }, () =>
        {
            if (build is not null)
                MenuTest.BuildWith(build);
            Launch.StartManagers();
        });
        prepare?.Invoke();
        Fixture.DeclareScene(Name, $$"""
            CameraSystem: { from: Levels/CameraSystem }
            Start: { from: Levels/Start, at: [0, 0.5] }
            Ground: { layer: Ground, tag: Ground, at: [0, -1], BoxCollider: { Size: [200, 2, 2] } }
            Goal: { from: Levels/Goal, at: [50, 0] }
            Challenges: { children: {{challenges.ReplaceLineEndings(" ")}} }
            LevelManager:
              from: Levels/LevelManager
              LevelManager: { m_constructionGridRows: [31, 31, 31], m_partTypeCounts: [{{stock}}], m_constructionOffset: [0, 1, 5],
                m_previewOffset: [0, 0, 12], m_cameraLimits: { topLeft: [-30, 30], size: [100, 50] }, {{settings}} }
            """);
        Load();
    }

    public GameSession Game { get; }

    public LevelManager Level => QZVBehaviour.levelManager!;

    public ConstructionUI Editor => Level.m_constructionUI!;

    /// <summary>The prototype's parts by row and column, such as "0,0 Pig".</summary>
    public string[] Parts => [.. Level.m_contraptionProto.Parts.Select(part => FormattableString.Invariant($"{part.m_coordX},{part.m_coordY} {part.m_partType}")).Order(StringComparer.Ordinal)];

    public static Target Cell(int x, int y) => Target.InWorld(new Vector3(x, y + 0.5f, 0));

    public static string TextOf(string path) => Scene.Find(path)!.Require<TextGraphic>().Text;

    public static bool Shows(string path) => Scene.Find(path)?.Require<Graphic>().Enabled == true;

    /// <summary>Enters the level afresh and goes straight to building.</summary>
    public void Load()
    {
        Scene.Load(Name);
        Game.FinishLoading();
        Game.Step(2);
        Level.CameraPreviewDone();
        Game.WaitUntil(() => QZVBehaviour.ingameCamera!.IsShowingBuildGrid(0.01f));
    }

    /// <summary>The number on a part's button.</summary>
    public string Left(PartType type) => TextOf($"{type}Button/PartCount");

    public void Drag(PartType type, int x, int y) => Game.Drag($"{type}Button", Cell(x, y));

    /// <summary>Builds a <see cref="MachinePicture"/>, with "/" between its rows, from the grid's left edge.</summary>
    public Yard Build(string picture)
    {
        Editor.ClearContraption();
        foreach (var unit in MachinePicture.Parse(picture.Split('/'), left: -2).ContraptionDatasetList)
        {
            Assert.True(Editor.TryPlacePartAtGridCell(unit.x, unit.y, Editor.FindPartDesc((PartType)unit.partType)!));
            BasePart placed = Level.m_contraptionProto.FindPartAt(unit.x, unit.y)!;
            unit.Orient(placed.m_enclosedPart ?? placed);
        }
        Game.Step(2);
        return this;
    }

    public Yard Play()
    {
        Game.Click("PlayButton");
        Game.Wait(0.3f);
        Assert.Equal(LevelManager.GameState.Running, Level.gameState);
        return this;
    }

    /// <summary>Runs a machine and ends the run in the goal after so many seconds.</summary>
    public void Finish(string picture, float seconds)
    {
        Build(picture).Play();
        Level.TimeElapsed = seconds;
        Level.NotifyGoalReached();
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
