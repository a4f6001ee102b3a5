namespace Rattletrap.Game.Presentation;

/// <summary>A control that the pointer can hit. Whatever reaches it goes first to the widget on its parent object, if there is one.</summary>
public class Widget : Component
{
    Widget? ParentWidget => Owner.Parent?.Get<Widget>();

    public void SendInput(InputEvent input)
    {
        ParentWidget?.SendInput(input);
        OnInput(input);
    }

    public void Activate()
    {
        ParentWidget?.Activate();
        OnActivate();
    }

    public void Release()
    {
        ParentWidget?.Release();
        OnRelease();
    }

    public virtual void SetListener(WidgetListener? listener) { }

    /// <summary>Whether a finger other than the first can work this widget.</summary>
    public virtual bool AllowMultitouch() => false;

    public virtual void Select() { }

    public virtual void Deselect() { }

    protected virtual void OnInput(InputEvent input) { }

    protected virtual void OnActivate() { }

    protected virtual void OnRelease() { }
}

/// <summary>Hears what the player does with draggable widgets; the target is whatever the widget stands for.</summary>
public interface WidgetListener
{
    void Select(Widget widget, object? target);

    void StartDrag(Widget widget, object? target);

    void CancelDrag(Widget widget, object? target);

    void Drop(Widget widget, Vector3 position, object? target);
}
