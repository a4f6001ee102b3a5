/*
 * Tests the way between screens: loading, the order of levels, unlocking and pausing. The
 * constructor replaces the game's episodes with one whose levels and scenes are empty, so a change
 * of screen takes few frames and the numbers are known. Every fifth level, from L4 on, is a star
 * level, outside the normal order. The tests drive GameManager and step the session, since a
 * change of screen needs frames to finish.
 */
using System.Xml.Linq;
using Rattletrap.Game.GameFrame;
using Rattletrap.Game.Presentation;
using Rattletrap.Host.Platform;
using Rattletrap.Host.Scenes;
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.GameFrame.GameManager;

namespace Rattletrap.Game.Tests.GameFrame;

public sealed class ScreenFlowTests : IDisposable
{
    readonly GameSession m_game = GameSession.ManagersOnly();

    /// <summary>An episode of twenty empty levels in place of the game's own.</summary>
    public ScreenFlowTests()
    {
        // The four star limits belong to the four rows of five levels.
        Episode episode = new() { m_name = "Selection", m_label = "2", m_starLimits = [10, 12, 8, 8] };
        episode.m_levelInfos.AddRange(Enumerable.Range(0, 20).Select(index => new EpisodeLevelInfo { sceneName = $"L{index}" }));
        Manager.gameData.m_episodeLevels = [episode];
        // Every level needs a template with a LevelLoader, or loading it would fail.
        foreach (EpisodeLevelInfo level in episode.LevelInfos)
            Fixture.Declare($"{LevelLoader.TemplatePath(level.sceneName)}: {{ LevelLoader: {{}} }}");
        Fixture.DeclareScene(StubLevelName, "Empty: {}");
        Fixture.DeclareScene("Selection", "Empty: {}");
        m_game.Step();
    }

    static GameManager Manager => Instance;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void AChangeOfScreenGoesThroughTheLoadingScreenWithInputOff()
    {
        List<object> heard = [];
        EventManager.Connect<LoadLevelEvent>(load => heard.Add(load));
        EventManager.Connect<LevelLoadedEvent>(loaded => heard.Add(loaded));
        LevelLoadedNotifier.OnLevelLoaded += () => heard.Add("notified");

        Manager.LoadLevelDirectly("L0");
        m_game.Step();
        // After one frame the old screen is gone and the new one not yet there: the loader shows,
        // input is off and the state is Undefined.
        Assert.Equal((true, false, GameState.Undefined), (Loader.Instance.Owner.IsActive, GuiManager.Instance.IsEnabled, Manager.GetGameState()));
        m_game.Step(5);
        Assert.Equal((false, true, true), (Loader.Instance.Owner.IsActive, GuiManager.Instance.IsEnabled, Screen.StaysAwake));
        // The order is fixed: the load event, then the loaded event, and the notifier last.
        Assert.Equal([new LoadLevelEvent(GameState.Undefined, GameState.Level), new LevelLoadedEvent(GameState.Level), "notified"], heard);
        Assert.True(File.Exists(Path.Combine(m_game.Options.DataFolder, "Progress.dat.bak2")));

        // Leaving a paused level must end the pause, and the screen may go dark again in the
        // selection.
        GameTime.Pause(true);
        Manager.LoadCurrentSelection();
        m_game.FinishLoading();
        Assert.Equal((GameState.Level, GameState.LevelSelection), (Manager.GetPrevGameState(), Manager.GetGameState()));
        Assert.False(GameTime.IsPaused() || Screen.StaysAwake);
    }

    /// <summary>
    /// The exception surfaces once, and the failed change still gives input back and hides the
    /// loader.
    /// </summary>
    [Fact]
    public void ASceneThatCannotBeLoadedGivesThePlayerTheOldOneBack()
    {
        Manager.LoadLevelSelection("Nowhere", showLoadingScreen: true);
        Assert.Single(m_game.TakeExceptions(frames: 5));
        Assert.True(GuiManager.Instance.IsEnabled && !Loader.Instance.Owner.IsActive);
    }

    /// <summary>
    /// Normal levels are numbered without the star levels, which get Roman numerals: L18 has three
    /// star levels before it, so it is 18 - 3 + 1 = 16. After L3 comes L5. L18 gives 20, past the
    /// last index, hence no next level.
    /// </summary>
    [Theory]
    [InlineData(2, "2-3", true, 3)]
    [InlineData(3, "2-4", true, 5)]
    [InlineData(4, "2-I", false, 5)]
    [InlineData(5, "2-5", true, 6)]
    [InlineData(18, "2-16", false, 20)]
    [InlineData(19, "2-IV", false, 19)]
    public void TheNextLevelSkipsStarLevels(int level, string identifier, bool hasNext, int next)
    {
        Manager.LoadLevelDirectly($"L{level}");
        Assert.Equal((identifier, hasNext, next), (Manager.CurrentLevelIdentifier, Manager.HasNextLevel(), Manager.NextLevel()));
    }

    /// <summary>
    /// L14 is a star level, so L15 follows L13, and the saved page index moves to 1 with it.
    /// </summary>
    [Fact]
    public void GoingOnTurnsTheSelectionToTheNextLevelsPage()
    {
        Manager.LoadLevelDirectly("L13");
        Manager.LoadNextLevel();
        m_game.FinishLoading();
        Assert.Equal(("L15", 1), (Manager.CurrentSceneName, UserSettings.GetInt("Selection_active_page")));
    }

    /// <summary>
    /// The first four levels earn 3 + 3 + 2 + 1 = 9 stars, one short of the row's limit of 10, so
    /// L4 stays closed while L5 opens after L3. A second star on L3 makes 10 and opens L4.
    /// </summary>
    [Fact]
    public void LevelsOpenInTurnAndStarLevelsByTheStarsOfTheirRow()
    {
        int[] Open() => [.. Enumerable.Range(0, 20).Where(level => LevelInfo.IsLevelUnlocked(0, level))];
        Assert.Equal([0], Open());

        foreach ((int level, int stars) in ((int[])[3, 3, 2, 1]).Index())
        {
            GameProgress.SetLevelCompleted($"L{level}");
            GameProgress.SetStars($"L{level}", stars);
        }
        Assert.Equal([0, 1, 2, 3, 5], Open());

        GameProgress.SetStars("L3", 2);
        Assert.Equal([0, 1, 2, 3, 4, 5], Open());
        Assert.Equal(10, GameProgress.GetAllStars());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterruptionLeavesThePauseAsItFoundIt(bool paused)
    {
        GameTime.Pause(paused);
        SceneObject clock = Scene.Find("GameTime")!;
        clock.Send("ExternalPause", "true");
        // Sent twice because a repeated interruption must not take its own pause for the one it
        // found.
        clock.Send("ExternalPause", "true");
        Host.Engine.RunFrame(3);
        // Game time stands still during the interruption while real time goes on.
        Assert.Equal((0f, 1f), (GameTime.DeltaTime, GameTime.RealTimeDelta));

        clock.Send("ExternalPause", "false");
        Assert.Equal(paused, GameTime.IsPaused());
    }

    /// <summary>
    /// An empty element and "TRUE" both count as off, and a backend that is not named falls back to
    /// "development".
    /// </summary>
    [Fact]
    public void BuildParametersAreOnOnlyWhenExactlyTrue()
    {
        CustomizationData build = new(XDocument.Parse(
            "<build><parameters><ads><enabled>true</enabled></ads><analytics /><hd_build>TRUE</hd_build></parameters></build>"));
        Assert.Equal((true, false, false, "development"), (build.AdsEnabled, build.Analytics, build.IsHDVersion, build.NimbraBackend));
    }
}
