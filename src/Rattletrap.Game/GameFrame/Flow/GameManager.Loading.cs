/*
 * Takes the game from one screen or level to another. Each operation ends in Loader.LoadLevel,
 * which saves progress, announces the next state and starts loading; the state itself changes
 * later, as the old scene unloads. Screens with a fixed scene go through Load and the Screens
 * table, while level selections and cutscenes bring their own scene name. Levels share one stub
 * scene, so an operation that picks a level must write the current level's fields before it calls
 * Load.
 */
namespace Rattletrap.Game.GameFrame;

// One operation for each way to another screen.
public sealed partial class GameManager
{
    /// <summary>The screens of which there is only one, with their scenes.</summary>
    static readonly Dictionary<GameState, string> Screens = new()
    {
        [GameState.MainMenu] = "MainMenu",
        [GameState.EpisodeSelection] = "EpisodeSelection",
        [GameState.Level] = StubLevelName,
        [GameState.CheatsPanel] = "CheatsPanel",
        [GameState.StarLevelCutscene] = "StarLevelTransition",
        [GameState.SandboxLevelSelection] = "SandboxLevelSelection",
        [GameState.RaceLevelSelection] = "RaceLevelSelection",
        [GameState.BigPigFeeding] = "BigPigFeed",
    };

    public void LoadMainMenu(bool showLoadingScreen)
    {
        Log.Info(nameof(LoadMainMenu));
        Load(GameState.MainMenu, showLoadingScreen);
    }

    public void LoadEpisodeSelection(bool showLoadingScreen) => Load(GameState.EpisodeSelection, showLoadingScreen);

    /// <summary>
    /// An episode's name is also the scene name of its level selection, which is why Screens has no
    /// entry for that state.
    /// </summary>
    public void LoadLevelSelection(string episode, bool showLoadingScreen) => Loader.Instance.LoadLevel(episode, GameState.LevelSelection, showLoadingScreen);

    public void LoadBigPigFeed(bool showLoadingScreen) => Load(GameState.BigPigFeeding, showLoadingScreen);

    public void LoadCheatsPanel() => Load(GameState.CheatsPanel);

    public void LoadSandboxLevelSelection()
    {
        GameTime.Pause(false);
        Load(GameState.SandboxLevelSelection);
    }

    public void LoadRaceLevelSelection()
    {
        // Once a scene is loaded, Loader lifts the pause for the episode, level and sandbox
        // selections but not for this one, so a race left while paused depends on this call.
        GameTime.Pause(false);
        Load(GameState.RaceLevelSelection);
    }

    public void LoadLevel(int index)
    {
        // An index outside the open episode throws here, before any loading starts.
        Choose(index);
        Load(GameState.Level);
    }

    /// <summary>Does nothing when the open episode has no such level.</summary>
    public void LoadLevel(string sceneName)
    {
        if (IndexOf(sceneName) is >= 0 and var index)
            LoadLevel(index);
    }

    public void LoadNextLevel()
    {
        if (CurrentEpisodeType == EpisodeType.Race)
        {
            LoadRaceLevel(NextRaceLevel());
            return;
        }
        // At the last index NextLevel returns the current level, which is then loaded again.
        // LoadLevel must come before the page is saved, because the page is worked out from the
        // level just chosen.
        LoadLevel(NextLevel());
        if (CurrentEpisode.Length > 0)
            UserSettings.SetInt(CurrentEpisode + "_active_page", CurrentLevel / LevelInfo.LevelsPerPage);
    }

    public void LoadRaceLevel(string identifier)
    {
        m_currentRaceLevelIdentifier = identifier;
        // An identifier that the race list does not know is itself used as the scene name.
        m_currentLevelName = m_gameData.FindRaceLevel(identifier)?.SceneName ?? identifier;
        Load(GameState.Level);
    }

    public void LoadRaceLevelFromLevelCompleteMenu(string identifier)
    {
        // LoadNextLevel and LoadCurrentSelection go by the episode type, so without this they
        // would still follow the episode that was open before.
        Open(EpisodeType.Race, Screens[GameState.RaceLevelSelection]);
        LoadRaceLevel(identifier);
    }

    public void LoadSandboxLevel(string identifier)
    {
        m_currentSandboxIdentifier = identifier;
        m_currentLevelName = m_sandboxSelector?.FindLevelFile(identifier) ?? "UndefinedSandboxFile";
        Load(GameState.Level);
    }

    public void LoadStarLevelTransition(EpisodeLevelInfo level) => LoadStarLevelTransition(level.sceneName);

    /// <summary>Does nothing when the open episode has no such level.</summary>
    public void LoadStarLevelTransition(string sceneName)
    {
        if (IndexOf(sceneName) is not (>= 0 and var index))
            return;
        // The choice outlasts the cutscene: LoadStarLevelAfterTransition only loads the stub and
        // relies on the level set here.
        Choose(index);
        Load(m_gameData.m_episodeLevels[CurrentEpisodeIndex].m_showStarLevelTransition ? GameState.StarLevelCutscene : GameState.Level);
    }

    public void LoadStarLevelAfterTransition() => Load(GameState.Level);

    /// <summary>
    /// The index is worked out from the current row, while the name is taken as given, so the
    /// caller must pass the scene of that row's star level. In row 1, counting from 0, the index is
    /// 2 * LevelsPerRow - 1.
    /// </summary>
    public void LoadUnlockedLevelFromLevelCompleteMenu(string sceneName)
    {
        (m_currentLevel, m_currentLevelName) = (GetCurrentRowJokerLevelIndex(), sceneName);
        Load(GameState.Level);
    }

    /// <summary>Plays a cutscene, which then loads the level itself.</summary>
    public void LoadLevelAfterCutScene(EpisodeLevelInfo level, string cutscene)
    {
        // The level must belong to the open episode; otherwise IndexOf gives -1 and Choose throws.
        Choose(IndexOf(level.sceneName));
        LoadCutscene(cutscene);
    }

    public void LoadOpeningCutscene() => LoadCutscene(OpeningCutscene);

    public void LoadMidCutscene(bool isStartedFromLevelSelection)
    {
        m_isCutsceneStartedFromLevelSelection = isStartedFromLevelSelection;

        // Play goes on with the level after the current one, which is stale when a level's button has led here.
        if (!isStartedFromLevelSelection)
            Choose(LastRegularLevelOfPageOne);
        LoadCutscene(MidCutscene);
    }

    public void LoadEndingCutscene()
    {
        if (HasMidCutsceneEnabled())
            LoadMidCutscene(false);
        else
            LoadCutscene(EndingCutscene);
    }

    /// <summary>
    /// Loads the present scene under the present state. For a level that scene is the stub, and the
    /// fields that say which level it is stay as they are.
    /// </summary>
    public void ReloadCurrentLevel(bool showLoadingScreen) => Loader.Instance.LoadLevel(Scene.Name, m_gameState, showLoadingScreen);

    /// <summary>Returns to the screen on which the current level was chosen.</summary>
    public void LoadCurrentSelection()
    {
        // Sandbox and race are told by type first, because Open is given a name for them too.
        // LevelLoader.GiveUp also comes here when a level's file cannot be read.
        if (CurrentEpisodeType == EpisodeType.Sandbox)
            LoadSandboxLevelSelection();
        else if (CurrentEpisodeType == EpisodeType.Race)
            LoadRaceLevelSelection();
        else if (CurrentEpisode.Length > 0)
            LoadLevelSelection(CurrentEpisode, showLoadingScreen: true);
        else
            LoadEpisodeSelection(showLoadingScreen: true);
    }

    int IndexOf(string sceneName) => m_levels.FindIndex(level => level.sceneName == sceneName);

    /// <summary>
    /// The right side is evaluated first, so a bad index throws with both fields unchanged.
    /// </summary>
    void Choose(int index) => (m_currentLevel, m_currentLevelName) = (index, m_levels[index].sceneName);

    /// <summary>
    /// Screens has no entry for LevelSelection, Cutscene or Undefined, so passing one of these
    /// throws.
    /// </summary>
    static void Load(GameState screen, bool showLoadingScreen = true) => Loader.Instance.LoadLevel(Screens[screen], screen, showLoadingScreen);

    static void LoadCutscene(string? scene) =>
        Loader.Instance.LoadLevel(scene ?? throw new InvalidOperationException("The open episode has no such cutscene."), GameState.Cutscene, true);
}
