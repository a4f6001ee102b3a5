namespace Rattletrap.Game.GameFrame;

/// <summary>What the story episodes, the sandboxes and the races have in common as entries of the catalogue.</summary>
public abstract class LevelCollection
{
    /// <summary>The scene in which its levels are chosen.</summary>
    public string m_name = "";

    /// <summary>What its level identifiers begin with.</summary>
    public string m_label = "";
    public string m_analyticsID = "";
    public string m_clearAchievement = "";
    public string m_3starAchievement = "";
    public string m_special3StarAchievement = "";

    public string Name => m_name;

    public string Label => m_label;

    public string AnalyticsID => m_analyticsID;

    public string ClearAchievement => m_clearAchievement;

    public string ThreeStarAchievement => m_3starAchievement;

    public string SpecialThreeStarAchievement => m_special3StarAchievement;
}

/// <summary>A story episode: rows of five levels, each closed by a star level.</summary>
public sealed class Episode : LevelCollection, IChecked
{
    public string m_inFlightMusicPath = "";
    public string m_buildMusicPath = "";
    public bool m_showStarLevelTransition = true;
    public List<EpisodeLevelInfo> m_levelInfos = [];

    /// <summary>For each row, the stars of its first four levels that open its star level.</summary>
    public List<int> m_starLimits = [];

    public string InFlightMusicPath => m_inFlightMusicPath;

    public string BuildMusicPath => m_buildMusicPath;

    public List<EpisodeLevelInfo> LevelInfos => m_levelInfos;

    public List<int> StarLevelLimits => m_starLimits;

    public void Check(Checkup checkup)
    {
        checkup.Expect(m_starLimits.Count * LevelInfo.LevelsPerRow >= m_levelInfos.Count, nameof(m_starLimits), "each row of five levels needs a star limit");
        // A tune that does not resolve would give way to the common one without a word.
        CheckMusic(checkup, nameof(m_buildMusicPath), m_buildMusicPath);
        CheckMusic(checkup, nameof(m_inFlightMusicPath), m_inFlightMusicPath);
    }

    static void CheckMusic(Checkup checkup, string setting, string path) =>
        checkup.Expect(path.Length == 0 || Assets.Load<SoundSource>(path) is not null, setting, $"'{path}' names no sound");
}

/// <summary>A level of an episode, written in content as just its scene name.</summary>
public sealed class EpisodeLevelInfo : ISelfReading, IChecked
{
    /// <summary>The level's identity, and the prefix of its keys in the progress store.</summary>
    public string sceneName = "";

    public void Read(Node node, Binder binder) => sceneName = node.AsText();

    public void Check(Checkup checkup) => LevelLoader.CheckExists(sceneName, checkup, nameof(sceneName));
}
