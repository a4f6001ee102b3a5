/*
 * Fills the pointer records from the mouse or from up to four fingers and hands each to Dispatch
 * with its focus. OnFrame runs one of the two polls and then DetectDoubleClick, which needs the
 * fresh m_touchCount and the first record. Touch slots are polled in rising order, because
 * FindTouch relies on the ids that lower slots have just stored in m_touchIds.
 */
namespace Rattletrap.Game.Presentation;

public sealed partial class GuiManager
{
    const int NoFinger = -1;
    const float DoubleClickSeconds = 0.4f;
    const float DoubleClickPixels = 100;

    readonly int[] m_touchIds = [NoFinger, NoFinger, NoFinger, NoFinger];
    bool m_doubleClickActive;
    float m_doubleClickStartTime;
    Vector3 m_doubleClickPosition;

    static Vector3 MousePosition => Controls.MousePosition.WithZ(0);

    void PollMouse()
    {
        Pointer mouse = m_pointers[0];
        mouse.touching = true;
        mouse.fingerId = 0;
        mouse.position = MousePosition;
        (mouse.down, mouse.up, mouse.dragging) = StateOf(MouseButton.Left);
        (mouse.secondaryDown, mouse.secondaryUp, mouse.secondaryDragging) = StateOf(MouseButton.Right);
        m_focusData[0].primary = true;
        Dispatch(mouse, m_focusData[0]);
        m_touchCount = mouse.dragging || mouse.up ? 1 : 0;
    }

    static (bool Down, bool Up, bool Held) StateOf(MouseButton button) => (Controls.Mouse.WasPressed(button), Controls.Mouse.WasReleased(button), Controls.Mouse.IsHeld(button));

    void PollTouches()
    {
        m_touchCount = 0;
        for (int slot = 0; slot < PointerCount; slot++)
        {
            Touch? touch = FindTouch(slot);
            Pointer pointer = m_pointers[slot];
            pointer.fingerId = m_touchIds[slot] = touch?.FingerId ?? NoFinger;
            pointer.position = touch?.Position.WithZ(0) ?? default;
            pointer.touching = touch is not null;
            pointer.down = touch?.Phase is TouchPhase.Began;
            // A lifted finger still counts as touching in this poll, so that its release is
            // dispatched with a focus.
            pointer.up = touch is { IsLifted: true };
            pointer.dragging = pointer.touching && !pointer.up;

            FocusData? focus = null;
            if (pointer.touching)
            {
                focus = FocusOf(pointer.fingerId);
                focus.primary |= slot == 0;
                m_touchCount++;
            }
            Dispatch(pointer, focus);
        }
    }

    /// <summary>A slot keeps its finger; a free one takes the first finger that no lower slot holds, so fingers move down.</summary>
    Touch? FindTouch(int slot)
    {
        foreach (Touch touch in Controls.Touches)
        {
            // Say slots 0 and 1 hold fingers 7 and 9, and 7 goes: slot 0 finds nothing and is
            // freed, and at the next poll it takes 9. Slot 1 then sees 9 in a lower slot and is
            // freed in turn.
            if ((m_touchIds[slot] == NoFinger || m_touchIds[slot] == touch.FingerId) && !m_touchIds.AsSpan(0, slot).Contains(touch.FingerId))
                return touch;
        }
        return null;
    }

    /// <summary>By real time: while the game is paused, any two clicks would otherwise count as one double click.</summary>
    void DetectDoubleClick()
    {
        Pointer pointer = m_pointers[0];
        // A second finger, or the right button held during a left press, breaks the pair, and a
        // release in that frame is not counted as a click.
        if (m_touchCount > 1 || (m_touchCount == 1 && pointer.secondaryDragging))
        {
            m_doubleClickActive = false;
        }
        else if (pointer.up)
        {
            pointer.doubleClick = m_doubleClickActive
                && Clock.RealTime - m_doubleClickStartTime < DoubleClickSeconds
                && Vector3.Distance(pointer.position, m_doubleClickPosition) < DoubleClickPixels;
            // With releases at 0, 0.2 and 0.4 seconds on one spot, the second is a double click
            // and the third only begins a new pair.
            m_doubleClickActive = !pointer.doubleClick;
            m_doubleClickStartTime = Clock.RealTime;
            m_doubleClickPosition = pointer.position;
        }
    }
}
