/*
 * Lists the sandboxes and finds them by identifier, while each entry can check its scene name and
 * star box count against the level itself.
 */
namespace Rattletrap.Game.GameFrame;

/// <summary>The catalogue of the sandboxes.</summary>
public sealed class SandboxLevels : LevelCollection
{
    /// <summary>One sandbox.</summary>
    public sealed class LevelData : IChecked
    {
        /// <summary>Such as "S-F".</summary>
        public string m_identifier = "";
        public string m_sceneName = "";
        public int m_starBoxCount;

        public string SceneName => m_sceneName;

        public void Check(Checkup checkup)
        {
            LevelLoader.CheckExists(m_sceneName, checkup, nameof(m_sceneName));
            // The counts are compared only if the level is found and has a group named StarBoxes;
            // otherwise no mismatch is reported.
            if (LevelLoader.Find(m_sceneName)?.ReadFile().OfType<LevelGroup>().FirstOrDefault(group => group.Name == "StarBoxes") is { Children.Count: var boxes })
                checkup.Expect(boxes == m_starBoxCount, nameof(m_starBoxCount), $"{m_sceneName} has {boxes} star boxes");
        }
    }

    public List<LevelData> m_levels = [];

    public List<LevelData> Levels => m_levels;

    /// <summary>
    /// The first match wins; an identifier that no entry has gives null.
    /// </summary>
    public LevelData? GetLevelData(string? identifier) => m_levels.Find(level => level.m_identifier == identifier);
}
