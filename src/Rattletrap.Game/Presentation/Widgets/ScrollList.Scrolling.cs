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

    readonly Queue<(float Time, float Offset)> scrollHistory = [];
    Gesture gesture;
    Vector3 dragStart;
    float scrollOffsetAtDragStart;
    float scrollVelocity;
    (float From, float To, float StartTime)? scrollStep;

    enum Gesture { None, Undecided, Scrolling }

    /// <summary>How far the content is scrolled from the middle; larger values show what lies further right.</summary>
    public float ScrollOffset { get; private set; }

    static Vector3 PointerInWorld => GuiManager.Instance.ScreenToHud(GuiManager.GetPointer().position);

    public void ScrollLeft() => StepTowards(Left, Right);

    public void ScrollRight() => StepTowards(Right, Left);

    protected override void OnInput(InputEvent input)
    {
        if (input.type != InputEvent.EventType.Press || !canScroll)
            return;
        gesture = Gesture.Undecided;
        dragStart = PointerInWorld;
        scrollOffsetAtDragStart = ScrollOffset;
    }

    protected override void OnFrame()
    {
        FollowScreenSize();
        AdvanceStep();
        if (gesture != Gesture.None)
            FollowDrag();
        else if (Math.Abs(scrollVelocity) > SlowestCoast)
            Coast();
        SetBorderStates();
    }

    void StepTowards(Border border, Border opposite)
    {
        opposite.IsReached = false;
        float reach = ScrollOffset * border.Side + ScrollAreaWidth / 2;
        if (reach > ScrollLimit)
            reach = ScrollLimit + Overshoot;
        else if (ScrollLimit - reach < BorderPull)
            reach += BorderPull;
        scrollStep = (ScrollOffset, reach * border.Side, Clock.Time);
    }

    void AdvanceStep()
    {
        if (scrollStep is not var (from, to, startTime))
            return;
        float seconds = StepSeconds * Math.Max(Math.Abs(to - from) / (ScrollAreaWidth / 2), ShortestStep);
        float progress = (Clock.Time - startTime) / seconds;
        if (progress > 1)
            scrollStep = null;
        ScrollOffset = Maths.Mix(from, to, progress);
        PlaceButtons();
    }

    void FollowDrag()
    {
        Vector3 way = PointerInWorld - dragStart;
        if (gesture == Gesture.Undecided && way.Length() > DirectionDistance)
            gesture = Math.Abs(way.X) < SidewaysRatio * way.Y ? Gesture.None : Gesture.Scrolling;
        if (gesture == Gesture.Scrolling)
        {
            MoveTo(scrollOffsetAtDragStart - way.X, leavesBorders: way.X != 0);
            MeasureVelocity();
        }
        if (GuiManager.GetPointer().up)
            gesture = Gesture.None;
    }

    void MeasureVelocity()
    {
        while (scrollHistory.TryPeek(out var sample) && sample.Time < Clock.Time - VelocityWindow)
            scrollHistory.Dequeue();
        if (scrollHistory.TryPeek(out var oldest) && oldest.Time < Clock.Time)
            scrollVelocity = (ScrollOffset - oldest.Offset) / (Clock.Time - oldest.Time);
        scrollHistory.Enqueue((Clock.Time, ScrollOffset));
    }

    void Coast()
    {
        MoveTo(ScrollOffset + scrollVelocity * Clock.DeltaTime, leavesBorders: Clock.DeltaTime != 0);
        scrollVelocity *= MathF.Pow(SpeedKeptPerTick, Clock.DeltaTime * TicksPerSecond);
    }

    void MoveTo(float scrollOffset, bool leavesBorders)
    {
        ScrollOffset = scrollOffset;
        if (leavesBorders)
            Left.IsReached = Right.IsReached = false;
        PlaceButtons();
    }
}
