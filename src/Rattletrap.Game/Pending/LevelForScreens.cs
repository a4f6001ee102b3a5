/*
 * Holds the level data that the screens read, such as parts, time limits and challenges, along
 * with small members of the challenge and collectable types. The queries answer with fixed values
 * such as zero, false or an empty list, and the sound methods do nothing.
 */
namespace Rattletrap.Game.Levels;

public sealed partial class LevelManager
{
    public bool m_sandbox, m_raceLevel, m_showOnlyEngineButton;
    public int m_totalAvailableParts, m_constructionUiRows;
    public SceneObject? m_gridCellTemplate, m_levelCompleteTutorialBookPageTemplate;
    public Texture? m_blueprintTexture;
    /// <summary>
    /// Declared as not null, yet null until something assigns it, unlike the running contraption,
    /// whose type admits null.
    /// </summary>
    public Contraption m_contraptionProto = null!;
    public Contraption? m_contraptionRunning;

    public SceneObject? GoalPosition => null;
    /// <summary>
    /// Keeps its own value, apart from the field m_timeElapsed.
    /// </summary>
    public float TimeElapsed { get; set; }
    public float TimeLimit => 0;
    public float OriginalTimeLimit => 0;
    /// <summary>
    /// Each read makes a new empty list, so adding to the result changes nothing in the level.
    /// </summary>
    public List<float> TimeLimits => [];

    public int GetPartTypeCount(BasePart.PartType type) => 0;
    public int TimesPartIsInContraptionProto(BasePart.PartType type) => 0;
    public bool CanPlacePartAtGridCell(int x, int y) => false;
    public List<Challenge> GetChallenges() => [];
    public void PlayPartPlacedSound() { }
    public void PlayDragSound() { }
    public void PlayRemoveSound() { }
    public void StopAmbient() { }
    public void SetClipcastMetaData() { }
}

public partial class Challenge
{
    public sealed record IconPlacement(Vector3 position, float scale, SceneObject icon);

    /// <summary>
    /// Each challenge starts with its own empty list, so it can be walked without a null check.
    /// </summary>
    public List<IconPlacement> m_icons = [];
    public SceneObject? m_tutorialBookPage;

    public int ChallengeNumber { get; set; }

    public bool IsCompleted() => false;
    public float TimeLimit() => 0;
}

public sealed class TimeChallenge : Challenge;

public sealed partial class Collectable
{
    public void OnGoalEnter(BasePart part) { }
}

public sealed partial class SecretPlace
{
    public void Collect() { }
}

public static class StarBox
{
    /// <summary>
    /// A property and not an event, so plain assignment replaces earlier handlers; += keeps them.
    /// </summary>
    public static Action? onCollected { get; set; }
}
