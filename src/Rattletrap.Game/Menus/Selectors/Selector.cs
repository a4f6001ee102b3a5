namespace Rattletrap.Game.Menus;

/// <summary>A screen on which something is chosen, and which Escape leaves.</summary>
public abstract class Selector : QZVBehaviour
{
    public virtual void GoToEpisodeSelection() => GameManager.Instance.LoadEpisodeSelection(false);

    protected virtual void GoBack() => GoToEpisodeSelection();

    /// <summary>Whether Escape acts when it goes down rather than when it comes up.</summary>
    protected virtual bool GoesBackOnPress => false;

    protected virtual void HandleKeyReleased(Key key)
    {
        if (key == Key.Escape && !GoesBackOnPress)
            GoBack();
    }

    protected override void OnWake()
    {
        if (GameTime.IsPaused())
            GameTime.Pause(false);
    }

    protected override void OnEnabled()
    {
        KeyListener.keyReleased += HandleKeyReleased;
        KeyListener.keyPressed += HandleKeyPressed;
    }

    protected override void OnDisabled()
    {
        KeyListener.keyReleased -= HandleKeyReleased;
        KeyListener.keyPressed -= HandleKeyPressed;
    }

    void HandleKeyPressed(Key key)
    {
        if (key == Key.Escape && GoesBackOnPress)
            GoBack();
    }
}
