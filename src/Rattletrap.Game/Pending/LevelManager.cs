/*
 * Holds the set-up of a level, such as its grid, part counts, camera limits and preview, together
 * with its current state. SetGameState writes the state that other code reads.
 */
namespace Rattletrap.Game.Levels;

/// <summary>The controller of a level.</summary>
public sealed partial class LevelManager : QZVBehaviour
{
    public enum GameState
    {
        /// <summary>
        /// The numbers have gaps: PausedWhileBuilding is 10, AutoBuilding 12, ShowingUnlockedParts
        /// 14 and Snapshot 16. Inserting a name shifts those after it up to the next explicit
        /// number.
        /// </summary>
        Undefined, Building, Preview, PreviewMoving, PreviewWhileBuilding, PreviewWhileRunning, Running, Continue, Completed, PausedWhileRunning,
        PausedWhileBuilding, AutoBuilding = 12, TutorialBook, ShowingUnlockedParts, Snapshot = 16, MechanicInfoScreen, MechanicGiftScreen, SuperAutoBuilding,
    }

    public sealed class CameraLimits
    {
        public Vector2 topLeft, size;
    }

    /// <summary>
    /// A class, so changing an entry taken from m_partTypeCounts changes the level's own count.
    /// </summary>
    public sealed class PartCount
    {
        public BasePart.PartType type;
        public int count;
    }

    public List<int> m_constructionGridRows = [];
    public List<PartCount> m_partTypeCounts = [];
    public Vector3 m_constructionOffset, m_previewOffset;
    public float m_previewMoveTime;
    public TextResource? m_oneStarContraption;
    public List<TextResource> m_threeStarContraption = [];
    public GameState m_gameState;
    public CameraLimits m_cameraLimits = new();
    public int m_gridXmin, m_gridXmax, m_gridHeight;
    public bool m_requireConnectedContraption, m_disablePigCollisions;
    public float m_timeElapsed;

    public bool EggRequired() => false;

    public bool PumpkinRequired() => false;

    /// <summary>
    /// Stores any state, whatever the one before it; it raises no event itself.
    /// </summary>
    public void SetGameState(GameState state) => m_gameState = state;
}
