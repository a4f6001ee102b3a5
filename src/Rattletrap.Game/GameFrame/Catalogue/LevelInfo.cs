/*
 * Answers progress questions about episode levels by combining the catalogue in the shared game
 * data with the completion and stars that GameProgress keeps under scene names. Nothing is cached
 * here, so answers follow both sources as they change. Unlocking goes by position in a row: a star
 * level depends on the stars of its row, another level on the completion of the regular level
 * before it.
 */
namespace Rattletrap.Game.GameFrame;

/// <summary>Answers which episode levels are open and done. Episodes and levels are given by their index.</summary>
public static class LevelInfo
{
    /// <summary>Levels come in rows, each closed by a star level.</summary>
    public const int LevelsPerRow = 5;

    public const int LevelsPerPage = 15;

    /// <summary>The one sandbox that does not count as main content.</summary>
    public const string BonusSandbox = "S-F";

    static GameData Catalogue => QZVBehaviour.gameData;

    public static Episode GetEpisodeData(int episodeIndex) => Catalogue.m_episodeLevels[episodeIndex];

    public static bool IsNormalEpisode(int episodeIndex) => episodeIndex >= 0 && episodeIndex < Catalogue.m_episodeLevels.Count;

    public static List<string> GetLevelNames(int episodeIndex) => [.. GetEpisodeData(episodeIndex).LevelInfos.Select(level => level.sceneName)];

    public static bool ValidLevelIndex(int episodeIndex, int levelIndex) =>
        levelIndex >= 0 && levelIndex < GetEpisodeData(episodeIndex).LevelInfos.Count;

    public static bool IsStarLevel(int levelIndex) => (levelIndex + 1) % LevelsPerRow == 0;

    /// <summary>
    /// Limits are stored by row, so indices 5 to 9 share entry 1, and the list needs an entry for
    /// the row asked about.
    /// </summary>
    public static int GetStarLevelLimit(int episodeIndex, int levelIndex) => GetEpisodeData(episodeIndex).StarLevelLimits[levelIndex / LevelsPerRow];

    public static void GetStarLevelStars(int episodeIndex, int levelIndex, out int current, out int limit)
    {
        // For index 7 the row starts at 7 / 5 * 5 = 5; indices 5 to 8 are summed and the star
        // level at 9 is left out.
        current = StarsOfRow(GetEpisodeData(episodeIndex).LevelInfos, levelIndex);
        limit = GetStarLevelLimit(episodeIndex, levelIndex);
    }

    /// <summary>The stars of the regular levels in the row that holds a level.</summary>
    public static int StarsOfRow(IEnumerable<EpisodeLevelInfo> levels, int levelIndex) =>
        levels.Skip(levelIndex / LevelsPerRow * LevelsPerRow).Take(LevelsPerRow - 1).Sum(level => GameProgress.GetStars(level.sceneName));

    /// <summary>
    /// Index 5 opens a row and steps back to 3, past the star level at 4, while index 7 gives 6.
    /// </summary>
    public static int PreviousNormalLevelIndex(int levelIndex) => levelIndex % LevelsPerRow == 0 ? levelIndex - 2 : levelIndex - 1;

    public static bool IsLevelCompleted(int episodeIndex, int levelIndex) => IsCompleted(GetEpisodeData(episodeIndex).LevelInfos[levelIndex]);

    public static bool IsLevelUnlocked(int episodeIndex, int levelIndex)
    {
        // Index 0 must return here, since its predecessor would come out as -2.
        if (levelIndex == 0 || GameProgress.AllLevelsUnlocked())
            return true;
        if (!IsStarLevel(levelIndex))
            return IsLevelCompleted(episodeIndex, PreviousNormalLevelIndex(levelIndex));
        GetStarLevelStars(episodeIndex, levelIndex, out int current, out int limit);
        return current >= limit;
    }

    /// <summary>
    /// The index restarts with each episode, as star positions are counted within one.
    /// </summary>
    public static bool AllBasicContentPlayed() =>
        Catalogue.m_episodeLevels.SelectMany(episode => episode.LevelInfos.Where((_, index) => !IsStarLevel(index))).All(IsCompleted);

    public static bool AllMainContentPlayed() =>
        AllEpisodesCompleted() && Catalogue.m_sandboxLevels.Levels.Where(level => level.m_identifier != BonusSandbox).All(HasStar);

    public static bool AllContentPlayed() => AllEpisodesCompleted() && Catalogue.m_sandboxLevels.Levels.All(HasStar);

    static bool AllEpisodesCompleted() => Catalogue.m_episodeLevels.SelectMany(episode => episode.LevelInfos).All(IsCompleted);

    static bool IsCompleted(EpisodeLevelInfo level) => GameProgress.IsLevelCompleted(level.sceneName);

    static bool HasStar(SandboxLevels.LevelData level) => GameProgress.SandboxStarCount(level.SceneName) > 0;
}
