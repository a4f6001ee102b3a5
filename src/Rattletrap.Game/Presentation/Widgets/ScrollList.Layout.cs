namespace Rattletrap.Game.Presentation;

public sealed partial class ScrollList
{
    /// <summary>The scroll buttons and their gaps take this many button widths from the scroll area.</summary>
    const float ScrollButtonRoom = 2.5f;

    /// <summary>One row is used only while this many columns stay free.</summary>
    const int SpareColumns = 3;

    /// <summary>How far past a border to aim, so that the border takes hold.</summary>
    const float Overshoot = 0.01f;

    const float BorderTolerance = 0.001f;

    float scrollButtonWidth;
    float scrollAreaWidth;
    float screenWidth;
    bool canScroll = true;
    Resolution screenSize;

    /// <summary>The list was clamped at that end and has not moved since.</summary>
    bool onLeftBorder, onRightBorder;

    /// <summary>The scroll button of that end is visible and can be clicked.</summary>
    bool isLeftEnabled = true, isRightEnabled = true;

    /// <summary>Lay the buttons out again at the end of the frame.</summary>
    bool updatePlacement;

    /// <summary>One end of the list, and its scroll button, which is hidden while the list rests against it.</summary>
    sealed class Border(ScrollList list, SceneObject button, int side)
    {
        public SceneObject Button { get; } = button;

        /// <summary>−1 for the left end, 1 for the right.</summary>
        public int Side { get; } = side;

        public bool IsReached
        {
            get => Side < 0 ? list.onLeftBorder : list.onRightBorder;
            set
            {
                if (Side < 0)
                    list.onLeftBorder = value;
                else
                    list.onRightBorder = value;
            }
        }

        public bool IsShown
        {
            get => Side < 0 ? list.isLeftEnabled : list.isRightEnabled;
            set
            {
                if (value == IsShown)
                    return;
                if (Side < 0)
                    list.isLeftEnabled = value;
                else
                    list.isRightEnabled = value;
                Switch(value);
            }
        }

        /// <summary>Apart from the setter, whose every call would otherwise allocate what the lambdas capture.</summary>
        void Switch(bool on)
        {
            Button.GetAllInTree<Graphic>().ForEach(graphic => graphic.Enabled = on);
            Button.GetAllInTree<Collider>().ForEach(collider => collider.Enabled = on);
        }
    }

    Border Left => field ??= new Border(this, leftButton, -1);

    Border Right => field ??= new Border(this, rightButton, 1);

    float ScreenWidth => fillScreenWidth ? ReferenceScreen.VisibleWidth - leftMargin
        : screenWidth > 0 ? screenWidth
        : screenWidth = BoundsOf(rightButton).Max.X - BoundsOf(leftButton).Min.X;

    float ContentWidth => offset.X * horizontalCount;

    /// <summary>The scroll offset runs from minus this to plus this.</summary>
    float ScrollLimit => (ContentWidth - ScreenWidth) / 2 + scrollButtonWidth;

    protected override void OnEnabled()
    {
        // The colliders can only be measured while they are on.
        _ = ScreenWidth;
        Left.IsShown = Right.IsShown = false;
        SetBorderStates();
    }

    protected override void OnStart()
    {
        var sprite = leftButton.Child("Button").Require<Sprite>();
        scrollButtonWidth = Math.Abs(sprite.Owner.DirectionToWorld(sprite.Size.WithZ(0)).X);
        if (fillScreenWidth && ContentWidth / 2 > ReferenceScreen.VisibleWidth / 2 - leftMargin)
        {
            Owner.LocalPosition += Vector3.UnitX * leftMargin / 2;
            scrollButtonOffset.LocalPosition += Vector3.UnitX * leftMargin / 2;
        }
        screenSize = Screen.Size;
        MeasureScrollArea();
        scrollOffset = -ScrollLimit - Overshoot;
        PlaceScrollButtons();
        SetBorderStates();
    }

    static Bounds BoundsOf(SceneObject scrollButton) => scrollButton.Child("Button").Require<Collider>().Bounds;

    /// <summary>Full screen may have another shape than the window; a list at one of its ends stays there.</summary>
    void FollowScreenSize()
    {
        if (Screen.Size == screenSize)
            return;
        screenSize = Screen.Size;
        MeasureScrollArea();
        PlaceScrollButtons();
        if (Left.IsReached || Right.IsReached)
            StopAt(Left.IsReached ? -ScrollLimit : ScrollLimit);
    }

    void MeasureScrollArea() => scrollAreaWidth = ScreenWidth - ScrollButtonRoom * scrollButtonWidth;

    void LayOut()
    {
        MeasureScrollArea();

        // Columns are counted in whole units, which a pitch below one does not have.
        float pitch = offset.X >= 1 ? MathF.Truncate(offset.X) : offset.X;
        float fit = MathF.Truncate(MathF.Truncate(scrollAreaWidth) / pitch) - SpareColumns;

        // A row that would scroll hides a button behind its end, where a second row would show them all.
        bool oneRowScrolls = buttons.Count * offset.X >= ScreenWidth;
        usedRows = buttons.Count > fit || oneRowScrolls ? Math.Max(maxRows, 1) : 1;
        horizontalCount = (buttons.Count + usedRows - 1) / usedRows;
        PlaceScrollButtons();
        PlaceButtons();
    }

    void PlaceScrollButtons()
    {
        float x = (ScreenWidth - scrollButtonWidth) / 2;
        leftButton.LocalPosition = leftButton.LocalPosition.WithX(-x);
        rightButton.LocalPosition = rightButton.LocalPosition.WithX(x);
        scrollButtonOffset.LocalPosition = scrollButtonOffset.LocalPosition.WithY((usedRows - 1) * offset.Y / 2);
    }

    void PlaceButtons()
    {
        float height = buttonTemplate.Require<Sprite>().Size.Y;
        Vector3 first = Owner.Position + new Vector3(-scrollOffset - offset.X * (horizontalCount - 1) / 2, offset.Y * (usedRows - 1) - height / 2, 0);
        for (int i = 0; i < buttons.Count; i++)
            buttons[i].Owner.Position = first + new Vector3(i % horizontalCount * offset.X, -(i / horizontalCount) * offset.Y, 0);
    }

    void SetBorderStates()
    {
        canScroll = ContentWidth >= ScreenWidth;
        leftButton.SetActive(canScroll);
        rightButton.SetActive(canScroll);
        if (canScroll)
        {
            HoldAt(Left);
            HoldAt(Right);
        }
        else if (scrollOffset != 0 || scrollVelocity != 0)
        {
            StopAt(0);
        }
    }

    void HoldAt(Border border)
    {
        if (scrollOffset * border.Side - ScrollLimit > BorderTolerance)
        {
            StopAt(ScrollLimit * border.Side);
            border.IsReached = true;
        }
        border.IsShown = !border.IsReached;
    }

    void StopAt(float offsetThere)
    {
        scrollOffset = offsetThere;
        scrollVelocity = 0;
        PlaceButtons();
    }
}
