namespace Rattletrap.Game.Presentation;

public sealed partial class ScrollList
{
    /// <summary>How far the pointer must move before its direction counts.</summary>
    const float DirectionDistance = 0.5f;

    /// <summary>A drag pulls an entry out unless it goes this many times farther sideways than up.</summary>
    const float SidewaysRatio = 2.5f;

    const float VelocityWindow = 0.1f;
    const float SlowestCoast = 0.01f;
    const float SpeedKeptPerTick = 0.9f;
    const float TicksPerSecond = 60;
    const float StepSeconds = 0.25f;
    const float ShortestStep = 0.1f;

    /// <summary>A step that would end this close to a border goes all the way.</summary>
    const float BorderPull = 3;

    readonly Queue<ScrollInfo> scrollHistory = [];
    bool dragging;
    bool dragDirectionDetected;
    bool dragLocked;
    Vector3 dragStart;
    float scrollOffsetAtDragStart;
    float scrollOffset;
    float scrollVelocity;

    /// <summary>The glide of a scroll button's step, from its start to its target offset.</summary>
    float scrollTargetOffset, scrollTargetStart, scrollTargetSetTime;

    bool scrollTargetSet;

    /// <summary>Where the list was at one moment of a drag.</summary>
    readonly record struct ScrollInfo(float time, float offset);

    /// <summary>How far the content is scrolled from the middle; larger values show what lies further right.</summary>
    public float ScrollOffset => scrollOffset;

    static Vector3 PointerInWorld => GuiManager.Instance.ScreenToHud(GuiManager.GetPointer().position);

    public void ScrollLeft() => StepTowards(Left, Right);

    public void ScrollRight() => StepTowards(Right, Left);

    protected override void OnInput(InputEvent input)
    {
        if (input.type != InputEvent.EventType.Press || !canScroll)
            return;
        dragging = true;
        dragStart = PointerInWorld;
        dragDirectionDetected = dragLocked = false;
        scrollOffsetAtDragStart = scrollOffset;
    }

    protected override void OnFrame()
    {
        FollowScreenSize();
        AdvanceStep();
        if (dragging)
            FollowDrag();
        else if (Math.Abs(scrollVelocity) > SlowestCoast)
            Coast();
        SetBorderStates();
        if (updatePlacement)
        {
            PlaceButtons();
            updatePlacement = false;
        }
    }

    void StepTowards(Border border, Border opposite)
    {
        opposite.IsReached = false;
        updatePlacement = true;
        float reach = scrollOffset * border.Side + scrollAreaWidth / 2;
        if (reach > ScrollLimit)
            reach = ScrollLimit + Overshoot;
        else if (ScrollLimit - reach < BorderPull)
            reach += BorderPull;
        (scrollTargetStart, scrollTargetOffset, scrollTargetSetTime, scrollTargetSet) = (scrollOffset, reach * border.Side, Clock.Time, true);
    }

    void AdvanceStep()
    {
        if (!scrollTargetSet)
            return;
        float seconds = StepSeconds * Math.Max(Math.Abs(scrollTargetOffset - scrollTargetStart) / (scrollAreaWidth / 2), ShortestStep);
        float progress = (Clock.Time - scrollTargetSetTime) / seconds;
        if (progress > 1)
            scrollTargetSet = false;
        scrollOffset = Maths.Mix(scrollTargetStart, scrollTargetOffset, progress);
        PlaceButtons();
    }

    void FollowDrag()
    {
        Vector3 way = PointerInWorld - dragStart;
        if (!dragDirectionDetected && way.Length() > DirectionDistance)
        {
            dragDirectionDetected = true;
            dragLocked = Math.Abs(way.X) >= SidewaysRatio * way.Y;
        }
        if (dragLocked)
        {
            MoveTo(scrollOffsetAtDragStart - way.X, leavesBorders: way.X != 0);
            MeasureVelocity();
        }

        // A pull upwards leaves the drag to the entry.
        if (GuiManager.GetPointer().up || (dragDirectionDetected && !dragLocked))
            dragging = false;
    }

    void MeasureVelocity()
    {
        while (scrollHistory.TryPeek(out ScrollInfo sample) && sample.time < Clock.Time - VelocityWindow)
            scrollHistory.Dequeue();
        if (scrollHistory.TryPeek(out ScrollInfo oldest) && oldest.time < Clock.Time)
            scrollVelocity = (scrollOffset - oldest.offset) / (Clock.Time - oldest.time);
        scrollHistory.Enqueue(new ScrollInfo(Clock.Time, scrollOffset));
    }

    void Coast()
    {
        MoveTo(scrollOffset + scrollVelocity * Clock.DeltaTime, leavesBorders: Clock.DeltaTime != 0);
        scrollVelocity *= MathF.Pow(SpeedKeptPerTick, Clock.DeltaTime * TicksPerSecond);
    }

    void MoveTo(float offsetThere, bool leavesBorders)
    {
        scrollOffset = offsetThere;
        if (leavesBorders)
            Left.IsReached = Right.IsReached = false;
        PlaceButtons();
    }
}
