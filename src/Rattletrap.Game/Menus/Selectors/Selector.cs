namespace Rattletrap.Game.Menus;

/// <summary>A screen on which something is chosen, and which Escape leaves.</summary>
public abstract class Selector : QZVBehaviour
{
    public void GoToEpisodeSelection() => GameManager.Instance.LoadEpisodeSelection(false);

    protected virtual void GoBack() => GoToEpisodeSelection();

    protected virtual void HandleKeyReleased(Key key)
    {
        if (key == Key.Escape)
            GoBack();
    }

    protected override void OnWake()
    {
        if (GameTime.IsPaused())
            GameTime.Pause(false);
    }

    protected override void OnEnabled() => KeyListener.keyReleased += HandleKeyReleased;

    protected override void OnDisabled() => KeyListener.keyReleased -= HandleKeyReleased;
}
