namespace Rattletrap.Game.Presentation;

/// <summary>While enabled, keeps the pointer and the keys from the screen behind, and lets Escape dismiss it.</summary>
public abstract class Modal : Component
{
    /// <summary>Must not change while it is enabled.</summary>
    protected virtual bool HoldsInput => true;

    protected abstract void Dismiss();

    protected override void OnEnabled()
    {
        if (!HoldsInput)
            return;
        GuiManager.Instance.GrabPointer(this);
        KeyListener.Instance.GrabFocus(this);
        KeyListener.keyReleased += HandleKeyReleased;
    }

    protected override void OnDisabled()
    {
        if (!HoldsInput)
            return;
        GuiManager.Instance.ReleasePointer(this);
        KeyListener.Instance.ReleaseFocus(this);
        KeyListener.keyReleased -= HandleKeyReleased;
    }

    void HandleKeyReleased(Key key)
    {
        if (key == Key.Escape)
            Dismiss();
    }
}
