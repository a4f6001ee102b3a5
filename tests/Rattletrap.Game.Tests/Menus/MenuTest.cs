/*
 * Gives menu tests a running game with a small, predictable catalogue, and the helpers to walk
 * through it. A test calls Start once, before anything else that touches the game, then Open to
 * load a scene directly or Follow to click through to one. Both finish the loading and step a few
 * frames, so that the new scene has settled before it is checked. Dispose ends the session after
 * each test.
 */
using Rattletrap.Tests;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.Menus;

/// <summary>A game with a catalogue of its own, whose levels are empty scenes.</summary>
public abstract class MenuTest : IDisposable
{
    protected static GameManager Manager => GameManager.Instance;

    protected GameSession Game { get; private set; } = null!;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        // Game is still null if the test failed before Start had created the session.
        Game?.Dispose();
    }

    protected static string TextOf(SceneObject button, string child) => button.Child(child).Require<TextGraphic>().Text;

    /// <summary>The number of stars that a button shows.</summary>
    protected static int StarsOn(SceneObject button) => Enumerable.Range(1, 3).Where(count => button.Child($"StarSets/Star{count}").IsActive).SingleOrDefault();

    /// <summary>
    /// Counts an object as shown when the scene search finds it, so a missing one and a hidden one
    /// give the same answer.
    /// </summary>
    protected static bool IsShown(string path) => Scene.Find(path) is not null;

    protected static void Complete(string level, int stars)
    {
        GameProgress.SetLevelCompleted(level);
        GameProgress.SetStars(level, stars);
    }

    /// <summary>Replaces the build parameters; it must come before the managers start.</summary>
    internal static void BuildWith(string parameters) =>
        Assets.Provide(BuildCustomizationLoader.Path, new TextResource(System.Text.Encoding.UTF8.GetBytes($"<build><parameters>{parameters}</parameters></build>")));

    protected void Start(int levels = 45, int width = 1280, int height = 720, string device = "Pc", string? build = null)
    {
        Game = new GameSession(GameSession.NewOptions with { ScreenSize = new Resolution(width, height), Device = device }, () =>
        {
            if (build is not null)
                BuildWith(build);
            // The managers must be running before the catalogue is changed, because the game data
            // is reached through them.
            Launch.StartManagers();
            GameData data = Manager.gameData;
            // Emptying the later episodes leaves the first as the only source of level stars, so
            // totals can be worked out by hand.
            foreach (Episode later in data.m_episodeLevels.Skip(1))
                later.m_levelInfos = [];
            data.m_episodeLevels[0].m_levelInfos = [.. Enumerable.Range(0, levels).Select(index => new EpisodeLevelInfo { sceneName = $"L{index}" })];
            // There is one limit for each group of five levels, so 45 levels get nine limits of 10
            // stars.
            data.m_episodeLevels[0].m_starLimits = [.. Enumerable.Repeat(10, levels / 5)];
            data.m_sandboxLevels.m_levels = [.. ((string[])["S-1", "S-F", "S-S"]).Select(id => new SandboxLevels.LevelData { m_identifier = id, m_sceneName = id, m_starBoxCount = 12 })];
            data.m_raceLevels.m_levels = [.. ((string[])["R-1", "R-2", "R-3"]).Select(id => new RaceLevels.LevelData { m_identifier = id, m_sceneName = id })];
            // These scenes are only places to arrive at, so empty ones are enough for a load to
            // succeed.
            foreach (string scene in (string[])[GameManager.StubLevelName, "BigPigFeed", "Middle"])
                Fixture.DeclareScene(scene, "Empty: {}");
        });
        Game.Step(2);
    }

    protected void Open(string scene)
    {
        Manager.LoadSceneDirectly(scene);
        Game.FinishLoading();
        Game.Step(3);
    }

    /// <summary>Clicks, and answers with the level or else the scene that this leads to.</summary>
    protected string Follow(Rattletrap.Host.Scripting.Target button)
    {
        Game.Click(button);
        Game.FinishLoading();
        Game.Step(3);
        // The manager's name for the scene is returned rather than the loaded scene's own, so a
        // level answers with its name, such as L2.
        return Manager.CurrentSceneName;
    }
}
