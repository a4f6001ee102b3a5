/*
 * Turns the state of one pointer into events for widgets. Dispatch finds the widget under the
 * pointer with WidgetAt, then sends press, release, hover and drag events, keeping the pressed and
 * the hovered widget in the FocusData of that finger. FocusOf hands out these records by finger
 * id, and Free clears them once the pointer goes up.
 */
namespace Rattletrap.Game.Presentation;

public sealed partial class GuiManager
{
    const float Reach = 100;

    readonly FocusData[] m_focusData = [new(), new(), new(), new()];

    /// <summary>The layer of the HUD camera as of the last ray cast: the widgets' layer.</summary>
    LayerMask guiLayerMask = LayerMask.Only(0);

    /// <summary>What one finger, or the mouse, is pressing and hovering over.</summary>
    sealed class FocusData
    {
        public int fingerId = NoFinger;
        public bool primary;
        public Widget? target;
        public Widget? mouseOver;

        public void Leave(Vector3 position)
        {
            Send(mouseOver, InputEvent.EventType.MouseLeave, position);
            mouseOver = null;
        }

        public void Free()
        {
            Leave(MousePosition);
            target = null;
            fingerId = NoFinger;
            primary = false;
        }
    }

    /// <summary>Ends every press and hover without a release, as when a drag turns out to be a swipe.</summary>
    public void ResetFocus()
    {
        foreach (FocusData focus in m_focusData)
            focus.Free();
    }

    static void Send(Widget? widget, InputEvent.EventType type, Vector3 position) => widget.IfExists()?.SendInput(new InputEvent(type, position));

    /// <summary>
    /// Looks for the finger's own slot before claiming a free one, as an earlier slot may have been
    /// freed while this finger still holds a later one.
    /// </summary>
    FocusData FocusOf(int fingerId)
    {
        FocusData? free = null;
        foreach (FocusData focus in m_focusData)
        {
            if (focus.fingerId == fingerId)
                return focus;
            if (focus.fingerId == NoFinger)
                free ??= focus;
        }
        free ??= new FocusData();
        free.fingerId = fingerId;
        return free;
    }

    Widget? WidgetAt(Vector3 position)
    {
        // The overlay added last is asked first; whatever it hits ends the search, even an object
        // without a Widget, which then blocks those below.
        for (int i = m_overlays.Count - 1; i >= 0; i--)
        {
            if (Pick(m_overlays[i], position, LayerMask.Only(m_overlays[i].Owner.Layer)) is { } covering)
                return covering.Get<Widget>();
        }
        if (FindCamera() is not { } camera)
            return null;
        guiLayerMask = LayerMask.Only(camera.Owner.Layer);
        Widget? widget = Pick(camera, position, guiLayerMask)?.Get<Widget>();
        // Smaller z is nearer: with the top layer at z -10 the limit is -9, so a widget at -9.5
        // counts and one at -8 does not. A null widget compares as false.
        return widget?.Owner.Position.Z <= m_layerBottomZ ? widget : null;
    }

    static SceneObject? Pick(Camera camera, Vector3 position, LayerMask layers) =>
        PhysicsQuery.Pick(camera.ScreenToWorld(position.WithZ(camera.Near)), camera.Owner.Forward, Reach, layers)?.Owner;

    void Dispatch(Pointer pointer, FocusData? focus)
    {
        Widget? widget = pointer.widget = WidgetAt(pointer.position);
        pointer.onWidget = widget is not null;
        pointer.doubleClick = false;
        // Stays true when a press that began on a widget slides off it, and ends with the release.
        pointer.touchUsed = (pointer.onWidget && pointer.down) || (pointer.touchUsed && pointer.touching && !pointer.up);
        if (focus is null)
            return;
        // A finger that is not primary treats such a widget as empty space, though pointer.widget
        // still names it.
        if (!focus.primary && widget?.AllowMultitouch() == false)
            widget = null;

        if (pointer.down)
        {
            focus.target = widget;
            Send(widget, InputEvent.EventType.Press, pointer.position);
        }
        if (pointer.up)
        {
            if (widget == focus.target)
                Send(widget, InputEvent.EventType.Release, pointer.position);
            focus.target = null;
        }
        Hover(pointer, focus, widget);
        if (pointer.up)
            focus.Free();
        // The target is null after a release, so Drag goes out only during a press, the pass that
        // starts it included.
        Send(focus.target, InputEvent.EventType.Drag, pointer.position);
    }

    static void Hover(Pointer pointer, FocusData focus, Widget? widget)
    {
        if (widget == focus.mouseOver)
            return;
        focus.Leave(pointer.position);

        // A press belongs to one widget; the others hear nothing of the pointer until it ends.
        if (widget is null || (focus.target.Exists() && focus.target != widget))
            return;
        focus.mouseOver = widget;
        Send(widget, InputEvent.EventType.MouseEnter, pointer.position);
        // Coming back to the pressed widget counts as a return; the press itself does not.
        if (widget == focus.target && !pointer.down)
            Send(widget, InputEvent.EventType.MouseReturn, pointer.position);
    }
}
