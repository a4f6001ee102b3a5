namespace Rattletrap.Game.GameFrame;

// Where the player can go from the current level.
public sealed partial class GameManager
{
    const int AllStars = 3;
    const string EpisodeWithMidCutscene = "Episode5LevelSelection";
    const int LastRegularLevelOfPageOne = LevelInfo.LevelsPerPage - 2;
    const int LastRegularLevelOfPageTwo = 2 * LevelInfo.LevelsPerPage - 2;

    List<RaceLevels.LevelData> Races => m_gameData.m_raceLevels.Levels;

    /// <summary>The index of the next regular level: star levels are entered only on purpose.</summary>
    public int NextLevel() =>
        CurrentLevel >= LevelCount - 1 ? CurrentLevel : CurrentLevel + (LevelInfo.IsStarLevel(CurrentLevel + 1) ? 2 : 1);

    public string NextRaceLevel() =>
        Races.SkipWhile(race => race.m_identifier != CurrentRaceLevelIdentifier).ElementAtOrDefault(1)?.m_identifier ?? "UndefinedRaceLevel";

    /// <summary>The index of the star level that closes the current row.</summary>
    public int GetCurrentRowJokerLevelIndex() => (CurrentLevel / LevelInfo.LevelsPerRow + 1) * LevelInfo.LevelsPerRow - 1;

    public EpisodeLevelInfo? GetCurrentRowJokerLevel() => m_levels.ElementAtOrDefault(GetCurrentRowJokerLevelIndex());

    public bool IsNextPageComingSoon() =>
        (CurrentLevel == LastRegularLevelOfPageOne && m_pagesComingSoonBitmask > 0) || (CurrentLevel == LastRegularLevelOfPageTwo && m_pagesComingSoonBitmask >= 2);

    /// <summary>In a story episode this is its last regular level; only a star level follows.</summary>
    public bool IsLastLevelInEpisode() => CurrentEpisodeType switch
    {
        EpisodeType.Normal => LevelCount == CurrentLevel + 2,
        EpisodeType.Race => Races.LastOrDefault()?.m_identifier == CurrentRaceLevelIdentifier,
        _ => false,
    };

    public bool HasNextLevel() => CurrentEpisodeType switch
    {
        EpisodeType.Normal => !LevelInfo.IsStarLevel(CurrentLevel) && !IsNextPageComingSoon() && !IsLastLevelInEpisode(),
        EpisodeType.Race => !IsLastLevelInEpisode(),
        _ => false,
    };

    public bool HasMidCutsceneEnabled() => CurrentEpisode == EpisodeWithMidCutscene && CurrentLevel == LastRegularLevelOfPageOne;

    /// <summary>Whether a cutscene follows the current level.</summary>
    public bool HasCutScene() => CurrentEpisodeType == EpisodeType.Normal
        && ((IsLastLevelInEpisode() && !string.IsNullOrEmpty(EndingCutscene)) || (HasMidCutsceneEnabled() && !string.IsNullOrEmpty(MidCutscene)));

    public bool CurrentStarLevelUnlocked() => GetCurrentRowJokerLevel() is not null
        && LevelInfo.StarsOfRow(m_levels, CurrentLevel) >= m_starlevelLimits[CurrentLevel / LevelInfo.LevelsPerRow];

    public bool CurrentEpisodeThreeStarred() =>
        CurrentEpisodeType == EpisodeType.Race ? Races.All(race => HasAllStars(race.SceneName)) : CurrentEpisodeThreeStarredNormalLevels();

    /// <summary>Despite its name, this counts the star levels too.</summary>
    public bool CurrentEpisodeThreeStarredNormalLevels() =>
        CurrentEpisodeType == EpisodeType.Normal && m_levels.All(level => HasAllStars(level.sceneName));

    public bool CurrentEpisodeThreeStarredSpecialLevels() =>
        CurrentEpisodeType == EpisodeType.Normal && m_levels.Where((_, index) => LevelInfo.IsStarLevel(index)).All(level => HasAllStars(level.sceneName));

    static bool HasAllStars(string sceneName) => GameProgress.GetStars(sceneName) == AllStars;
}
