/*
 * Turns input into page changes. FollowPointer, called each frame, starts a drag, moves the pivot
 * with it and on release hands the new page to TurnTo; arrow keys and the wheel go through
 * PressArrow instead. While m_interacting is set, OnFrame does not glide, so the pointer alone
 * moves the pivot. Positions are kept in pixels and converted by InWorld.
 */
namespace Rattletrap.Game.Menus;

// Turning pages by swipe, arrow key and wheel.
public abstract partial class PagedSelector
{
    /// <summary>World units of drag that hide the arrows, and that keep the button under the pointer from being pressed.</summary>
    const float ArrowsHideAt = 0.2f, SwipeStartsAt = 1;

    /// <summary>A swipe must cover more than the screen's width divided by this.</summary>
    const int SwipeDivisor = 16;

    bool m_interacting;
    Vector3 m_initialInputPos;
    Vector3 m_lastInputPos;

    protected virtual bool CanSwipe => true;

    protected override void HandleKeyReleased(Key key)
    {
        base.HandleKeyReleased(key);
        if (key is Key.LeftArrow or Key.RightArrow && DeviceInfo.ActiveDeviceFamily != DeviceInfo.DeviceFamily.Android)
            PressArrow(forward: key == Key.RightArrow);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        KeyListener.mouseWheel += HandleWheel;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        KeyListener.mouseWheel -= HandleWheel;
        // A release may not arrive while disabled, and a drag left open would keep the pages from
        // gliding.
        m_interacting = false;
    }

    protected override void OnAppPause(bool paused) => m_interacting = false;

    /// <summary>
    /// On a screen 1920 pixels wide with a page of 30 units, 64 pixels make 1 unit.
    /// </summary>
    static float InWorld(float pixels) => pixels * PageWidth / Screen.Width;

    void HandleWheel(float delta)
    {
        if (!m_interacting)
            PressArrow(forward: delta < 0);
    }

    void PressArrow(bool forward)
    {
        // An arrow's visibility is the permission to turn: ShowArrows hides it at the last page
        // that way, while the pages glide and on touch devices, so keys and wheel do nothing then
        // either.
        if ((forward ? m_rightScroll : m_leftScroll).IsActive)
            TurnTo(m_page + (forward ? 1 : -1));
    }

    void FollowPointer()
    {
        GuiManager.Pointer pointer = GuiManager.GetPointer();
        // The pattern also matches null, so a press on empty space starts a drag too. Presses on
        // the arrows are left out, so that they stay clicks.
        if (pointer.down && CanSwipe && pointer.widget?.Owner is var pressed && pressed != m_leftScroll && pressed != m_rightScroll)
            (m_initialInputPos, m_lastInputPos, m_interacting) = (pointer.position, pointer.position, true);
        if (pointer.dragging && m_interacting)
            Drag(pointer.position);
        if (pointer.up && m_interacting)
            Release();
    }

    void Drag(Vector3 position)
    {
        float x = Pivot.LocalPosition.X + InWorld(position.X - m_lastInputPos.X);
        // The right limit is the smaller number: three pages of 30 units with a slack of 7.5 allow
        // -67.5 to 7.5.
        Pivot.LocalPosition = Pivot.LocalPosition.WithX(Maths.Clamp(x, m_rightDragLimit, m_leftDragLimit));
        m_lastInputPos = position;

        // Measured from where the press began, not along the path.
        float dragged = Math.Abs(InWorld(position.X - m_initialInputPos.X));
        if (dragged > ArrowsHideAt)
            ShowArrows(false);
        if (dragged > SwipeStartsAt)
            GuiManager.Instance.ResetFocus();
    }

    void Release()
    {
        m_interacting = false;
        float swipe = m_lastInputPos.X - m_initialInputPos.X;
        // Dragging left turns forward, hence the minus: at a width of 1920 the threshold is 120
        // pixels, and a swipe of -150 gives m_page + 1. After a shorter one m_page is unchanged
        // and Glide pulls the page back.
        if (Math.Abs(swipe) > Screen.Width / SwipeDivisor)
            TurnTo(m_page - Math.Sign(swipe));
    }
}
