namespace Rattletrap.Game.Levels;

/// <summary>The controller of a level.</summary>
public sealed partial class LevelManager : QZVBehaviour
{
    public enum GameState
    {
        Undefined, Building, Preview, PreviewMoving, PreviewWhileBuilding, PreviewWhileRunning, Running, Continue, Completed, PausedWhileRunning,
        PausedWhileBuilding, AutoBuilding = 12, TutorialBook, ShowingUnlockedParts, Snapshot = 16, MechanicInfoScreen, MechanicGiftScreen, SuperAutoBuilding,
    }
}
