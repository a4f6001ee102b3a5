namespace Rattletrap.Game.GameFrame;

// The open episode, the level being played, and the names under which they are saved and reported.
public sealed partial class GameManager
{
    const string NoLabel = "X";

    int m_currentLevel;
    int m_currentEpisodeIndex;

    /// <summary>How many pages of the open episode are not yet available: a count, despite the name.</summary>
    int m_pagesComingSoonBitmask;
    EpisodeType m_currentEpisodeType;
    string m_currentSandboxIdentifier = "";
    string m_currentRaceLevelIdentifier = "";
    string m_currentLevelName = "";
    string m_currentEpisode = "";
    List<EpisodeLevelInfo> m_levels = [];
    SandboxSelector? m_sandboxSelector;
    List<int> m_starlevelLimits = [];
    string? m_openingCutscene;
    string? m_endingCutscene;
    string? m_midCutscene;
    bool m_isCutsceneStartedFromLevelSelection;

    public EpisodeType CurrentEpisodeType => m_currentEpisodeType;

    /// <summary>The scene in which the open episode's levels are chosen.</summary>
    public string CurrentEpisode => m_currentEpisode;

    public int CurrentEpisodeIndex => m_currentEpisodeIndex;

    /// <summary>The index of the current level within a story episode.</summary>
    public int CurrentLevel => m_currentLevel;

    public int LevelCount => m_levels.Count;

    public string CurrentSandboxIdentifier => m_currentSandboxIdentifier;

    public string CurrentRaceLevelIdentifier => m_currentRaceLevelIdentifier;

    public string? OpeningCutscene => m_openingCutscene;

    public string? MidCutscene => m_midCutscene;

    public string? EndingCutscene => m_endingCutscene;

    public bool IsCutsceneStartedFromLevelSelection => m_isCutsceneStartedFromLevelSelection;

    /// <summary>In a level, the prefix of its progress keys.</summary>
    public string CurrentSceneName => IsInGame() ? m_currentLevelName : Scene.Name;

    public string CurrentEpisodeLabel => CurrentEpisodeType switch
    {
        EpisodeType.Race => "R",
        EpisodeType.Sandbox => "S",
        EpisodeType.Normal => m_gameData.m_episodeLevels.Find(episode => episode.Name == CurrentEpisode)?.Label ?? NoLabel,
        _ => NoLabel,
    };

    public string CurrentLevelLabel => CurrentEpisodeType switch
    {
        EpisodeType.Normal => LevelSelector.DifferentiatedLevelLabel(m_currentLevel),
        EpisodeType.Sandbox => LabelOf(CurrentSandboxIdentifier),
        EpisodeType.Race => LabelOf(CurrentRaceLevelIdentifier),
        _ => NoLabel,
    };

    /// <summary>Such as "2-5", "1-II" or "S-F".</summary>
    public string CurrentLevelIdentifier => CurrentEpisodeType switch
    {
        _ when m_gameState == GameState.BigPigFeeding => "Feed",
        EpisodeType.Race => CurrentRaceLevelIdentifier,
        EpisodeType.Sandbox => IsInGame() ? CurrentSandboxIdentifier : CurrentEpisode,
        EpisodeType.Normal => $"{CurrentEpisodeLabel}-{CurrentLevelLabel}",
        _ => Scene.Name,
    };

    public string ScreenAnalyticsIdentifier => m_gameState switch
    {
        GameState.LevelSelection => $"{EpisodeAnalyticsName} {QZVBehaviour.FindObjectComponent<LevelSelector>("LevelSelector")?.CurrentPage ?? 0}/3",
        GameState.Level => CurrentLevelIdentifier,
        _ => m_gameState.ToString(),
    };

    /// <summary>Empty when the level opens none.</summary>
    public string SandboxToOpenForCurrentLevel =>
        m_levelRewardData.sandboxUnlocks.Find(unlock => unlock.levelIdentifier == CurrentLevelIdentifier)?.sandboxIdentifier ?? "";

    public string? OverrideInFlightMusic => OpenStoryEpisode?.InFlightMusicPath;

    public string? OverrideBuildMusic => OpenStoryEpisode?.BuildMusicPath;

    Episode? OpenStoryEpisode => CurrentEpisodeType == EpisodeType.Normal ? m_gameData.m_episodeLevels.ElementAtOrDefault(CurrentEpisodeIndex) : null;

    string EpisodeAnalyticsName => CurrentEpisodeType switch
    {
        EpisodeType.Sandbox => "SB",
        EpisodeType.Race => "Race",
        _ => OpenStoryEpisode?.AnalyticsID ?? "",
    };

    public string CurrentLevelLeaderboard() => m_gameData.FindRaceLevel(CurrentRaceLevelIdentifier)?.m_leaderboardId ?? "";

    public void OpenEpisode(LevelSelector levelSelector)
    {
        Open(EpisodeType.Normal, Scene.Name);
        m_currentEpisodeIndex = levelSelector.m_episodeLevelsGameDataIndex;
        (m_openingCutscene, m_midCutscene, m_endingCutscene) = (levelSelector.OpeningCutscene, levelSelector.MidCutscene, levelSelector.EndingCutscene);
        m_levels = [.. levelSelector.m_levels];
        m_starlevelLimits = [.. levelSelector.m_starlimitsLevels];
        m_pagesComingSoonBitmask = (levelSelector.m_pageTwoComingSoon ? 1 : 0) + (levelSelector.m_pageThreeComingSoon ? 1 : 0);
    }

    /// <summary>Opens the sandboxes; their levels are then found through the selector.</summary>
    public void OpenSandboxEpisode(SandboxSelector sandboxSelector)
    {
        Open(EpisodeType.Sandbox, Scene.Name);
        m_sandboxSelector = sandboxSelector;
    }

    public void OpenRaceEpisode(RaceLevelSelector raceSelector) => Open(EpisodeType.Race, Scene.Name);

    public void CloseEpisode()
    {
        m_currentEpisode = "";
        m_levels.Clear();
    }

    /// <summary>The template that loads the current level; null when the level has not been baked.</summary>
    public LevelLoader? CurrentLevelLoader() => LevelLoader.Find(m_currentLevelName);

    void Open(EpisodeType type, string selectionScene) => (m_currentEpisodeType, m_currentEpisode) = (type, selectionScene);

    /// <summary>What follows the episode's letter and the hyphen.</summary>
    static string LabelOf(string identifier) => identifier[Math.Min(2, identifier.Length)..];
}
