namespace Rattletrap.Game.GameFrame;

// Ways into a level or screen that pass the menus by, and leave the state as the menus would have.
public sealed partial class GameManager
{
    /// <summary>Loads any baked level, whether or not it is unlocked or even in the catalogue.</summary>
    public void LoadLevelDirectly(string sceneName)
    {
        if (LevelLoader.Find(sceneName) is null)
            throw new ContentException(new SourcePlace(sceneName, 0), "there is no such level");
        Locate(sceneName);
        Load(GameState.Level);
    }

    public void LoadSceneDirectly(string sceneName)
    {
        if (Assets.Load<SceneObject>(Scene.Folder + sceneName) is null)
            throw new ContentException(new SourcePlace(sceneName, 0), "there is no such scene");

        // Cutscenes and transitions go on to a level or its selection, so there must be one to go on to.
        if (m_gameData.AllLevelNames.FirstOrDefault() is { } firstLevel)
            Locate(firstLevel);
        GameState state = Screens.FirstOrDefault(screen => screen.Value == sceneName).Key;
        if (m_gameData.m_episodeLevels.Exists(episode => episode.Name == sceneName))
            state = GameState.LevelSelection;
        Loader.Instance.LoadLevel(sceneName, state == GameState.Undefined ? GameState.Cutscene : state, showLoadingScreen: true);
    }

    /// <summary>Makes the level that is already in the scene the current one, when it did not come through the stub.</summary>
    public void InitializeTestLevelState()
    {
        Locate(Scene.Find<LevelLoader>()?.SceneName ?? Scene.Name);
        m_gameState = GameState.Level;
    }

    void Locate(string sceneName)
    {
        m_currentLevelName = sceneName;
        if (m_gameData.m_sandboxLevels.Levels.Find(level => level.SceneName == sceneName) is { } sandbox)
        {
            Open(EpisodeType.Sandbox, Screens[GameState.SandboxLevelSelection]);
            m_currentSandboxIdentifier = sandbox.m_identifier;
        }
        else if (Races.Find(level => level.SceneName == sceneName) is { } race)
        {
            Open(EpisodeType.Race, Screens[GameState.RaceLevelSelection]);
            m_currentRaceLevelIdentifier = race.m_identifier;
        }
        else
        {
            LocateInStory(sceneName);
        }
    }

    /// <summary>A level that no episode lists stands alone in the first one.</summary>
    void LocateInStory(string sceneName)
    {
        int found = m_gameData.m_episodeLevels.FindLastIndex(episode => episode.LevelInfos.Exists(level => level.sceneName == sceneName));
        m_currentEpisodeIndex = Math.Max(found, 0);
        Episode episode = m_gameData.m_episodeLevels[m_currentEpisodeIndex];
        Open(EpisodeType.Normal, episode.Name);
        m_levels = found < 0 ? [new EpisodeLevelInfo { sceneName = sceneName }] : [.. episode.LevelInfos];
        m_starlevelLimits = [.. episode.StarLevelLimits];
        Choose(IndexOf(sceneName));
    }
}
