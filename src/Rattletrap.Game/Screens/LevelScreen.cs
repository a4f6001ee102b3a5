namespace Rattletrap.Game.Screens;

/// <summary>A component of the screens that exist only inside a level.</summary>
public abstract class LevelScreen : QZVBehaviour
{
    protected static LevelManager Level => levelManager ?? throw new InvalidOperationException("This screen needs a level.");

    /// <summary>The name under which the level's progress is stored.</summary>
    protected static string SceneName => GameManager.Instance.CurrentSceneName;
}
