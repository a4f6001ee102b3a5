namespace Rattletrap.Game.GameFrame;

/// <summary>The catalogue of the races, and of the parts that stars unlock for them.</summary>
public sealed class RaceLevels : LevelCollection
{
    /// <summary>One race.</summary>
    public sealed class LevelData : IChecked
    {
        public string m_identifier = "";
        public string m_sceneName = "";
        public string m_leaderboardId = "";

        public string SceneName => m_sceneName;

        public void Check(Checkup checkup) => LevelLoader.CheckExists(m_sceneName, checkup, nameof(m_sceneName));
    }

    /// <summary>The parts that one race holds back until the player has enough stars.</summary>
    public sealed class LevelUnlockablePartsData
    {
        public string m_identifier = "";
        public string m_levelNumber = "";
        public List<UnlockableTier> m_tiers = [];
    }

    /// <summary>A part and the total of stars that unlocks it.</summary>
    public sealed class UnlockableTier
    {
        public int m_starLimit;
        public BasePart.PartType m_part;
    }

    public List<LevelData> m_levels = [];
    public List<LevelUnlockablePartsData> m_unlockables = [];

    public List<LevelData> Levels => m_levels;

    public List<LevelUnlockablePartsData> LevelUnlockables => m_unlockables;

    public LevelData? GetLevelData(string? identifier) => m_levels.Find(level => level.m_identifier == identifier);

    /// <summary>-1 for an unknown race.</summary>
    public int GetLevelIndex(string? identifier) => m_levels.FindIndex(level => level.m_identifier == identifier);

    public LevelUnlockablePartsData? GetLevelUnlockableData(string? identifier) => m_unlockables.Find(entry => entry.m_identifier == identifier);
}
