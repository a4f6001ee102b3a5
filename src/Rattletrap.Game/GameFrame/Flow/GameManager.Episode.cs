namespace Rattletrap.Game.GameFrame;

// The open episode, the level being played, and the names under which they are saved and reported.
public sealed partial class GameManager
{
    const string NoLabel = "X";

    List<EpisodeLevelInfo> m_levels = [];
    List<int> m_starlevelLimits = [];
    int m_pagesComingSoon;
    string m_currentLevelName = "";

    public EpisodeType CurrentEpisodeType { get; private set; }

    /// <summary>The scene in which the open episode's levels are chosen.</summary>
    public string CurrentEpisode { get; private set; } = "";

    public int CurrentEpisodeIndex { get; private set; }

    /// <summary>The index of the current level within a story episode.</summary>
    public int CurrentLevel { get; private set; }

    public int LevelCount => m_levels.Count;

    public string CurrentSandboxIdentifier { get; private set; } = "";

    public string CurrentRaceLevelIdentifier { get; private set; } = "";

    public string? OpeningCutscene { get; private set; }

    public string? MidCutscene { get; private set; }

    public string? EndingCutscene { get; private set; }

    public bool IsCutsceneStartedFromLevelSelection { get; private set; }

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
        EpisodeType.Normal => LevelInfo.LevelLabel(CurrentLevel),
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
        CurrentEpisodeIndex = levelSelector.m_episodeLevelsGameDataIndex;
        (OpeningCutscene, MidCutscene, EndingCutscene) = (levelSelector.OpeningCutscene, levelSelector.MidCutscene, levelSelector.EndingCutscene);
        m_levels = [.. levelSelector.m_levels];
        m_starlevelLimits = [.. levelSelector.m_starlimitsLevels];
        m_pagesComingSoon = (levelSelector.m_pageTwoComingSoon ? 1 : 0) + (levelSelector.m_pageThreeComingSoon ? 1 : 0);
    }

    public void OpenSandboxEpisode() => Open(EpisodeType.Sandbox, Scene.Name);

    public void OpenRaceEpisode() => Open(EpisodeType.Race, Scene.Name);

    public void CloseEpisode()
    {
        CurrentEpisode = "";
        m_levels.Clear();
    }

    /// <summary>The template that loads the current level; null when the level has not been baked.</summary>
    public LevelLoader? CurrentLevelLoader() => LevelLoader.Find(m_currentLevelName);

    void Open(EpisodeType type, string selectionScene) => (CurrentEpisodeType, CurrentEpisode) = (type, selectionScene);

    /// <summary>What follows the episode's letter and the hyphen.</summary>
    static string LabelOf(string identifier) => identifier[Math.Min(2, identifier.Length)..];
}
