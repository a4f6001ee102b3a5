/*
 * Turns mouse and touch input into edits of the contraption. OnLateFrame drives it once a frame:
 * HandleDragging resolves a press, then either moves the dragged part or tries to place the
 * selected one, and last handles erasing with the secondary button. Turning, lifting and erasing
 * end in the contraption, and the part descriptors' use counts are kept in step.
 * HandlePreviewSwipe and HandleTutorialButton stand apart from that path and only send events.
 */
namespace Rattletrap.Game.Screens;

// A press on a part arms it: a release then turns it, and a move lifts it.
public sealed partial class ConstructionUI
{
    const float MouseLiftPixels = 1;
    const float TouchLiftPixels = 10;
    const float SmallScreenLiftPixels = 20;
    /// <summary>Of the screen's width.</summary>
    const float PreviewSwipeLength = 0.4f;
    const int TutorialReminders = 3;
    const float IdleSecondsPerReminder = 7.5f;

    PartDesc? m_selectedElement;
    /// <summary>A press on a part is armed, and where it began.</summary>
    bool m_dragStarted;
    Vector3 m_dragStartPosition;
    Vector3 m_rightDragStartPosition;
    bool m_previewSwipeStarted;
    Vector3 m_previewSwipeStartPosition;
    bool m_tutorialPulseDone;
    /// <summary>A mouse sweeping across the grid places a part on each empty cell.</summary>
    bool m_allowDragPlacement;

    /// <summary>
    /// Pixels a press must travel before it lifts the part instead of turning it: 1 for a mouse, 10
    /// for touch, 20 for touch with the drag offset in use.
    /// </summary>
    float LiftDistance => !DeviceInfo.UsesTouchInput ? MouseLiftPixels : m_useDragOffset ? SmallScreenLiftPixels : TouchLiftPixels;

    /// <summary>Chooses the part that a tap on the grid places.</summary>
    public void SelectPart(PartDesc desc) => m_selectedElement = m_partDescs.Contains(desc) ? desc : null;

    /// <summary>Asks for the overview after a long swipe that drags no part.</summary>
    public void HandlePreviewSwipe()
    {
        GuiManager.Pointer pointer = GuiManager.GetPointer();
        if (!IsDragging() && pointer.down)
            (m_previewSwipeStarted, m_previewSwipeStartPosition) = (true, pointer.position);
        // Measured before the flag is cleared below, since the release is what completes the
        // swipe. On a screen 1000 pixels wide it must span more than 400.
        if (pointer.up && m_previewSwipeStarted && Vector3.Distance(m_previewSwipeStartPosition, pointer.position) / Screen.Width > PreviewSwipeLength)
            EventManager.Send(new UIEvent(UIEvent.Type.Preview));
        if (IsDragging() || pointer.up)
            m_previewSwipeStarted = false;
    }

    /// <summary>Points an idle player to the book, later each time that it has been opened.</summary>
    public void HandleTutorialButton()
    {
        int opened = GameProgress.GetTutorialBookOpenCount();
        // The wait grows with the times opened: none at 0, 7.5 seconds at 1, 15 at 2, and from 3
        // on no reminder comes.
        if (m_tutorialPulseDone || opened >= TutorialReminders || Clock.Time - m_lastMoveTime <= opened * IdleSecondsPerReminder)
            return;
        m_tutorialPulseDone = true;
        EventManager.Send(new PulseButtonEvent(UIEvent.Type.OpenTutorial, true));
    }

    // Late, so that the part list has had the pointer and the camera has moved.
    protected override void OnLateFrame()
    {
        SetButtonPositions();
        // Runs before the drag is handled, so a second finger ends the drag without dropping the
        // part under the pointer.
        if (GuiManager.TouchCount > 1)
            CancelDrag();
        if (Level.m_gameState == LevelManager.GameState.Building)
            HandleDragging(GuiManager.GetPointer());
        MarkFreeCells();
    }

    void HandleDragging(GuiManager.Pointer pointer)
    {
        // Division rounded up: with 14 to a row, 14 parts need (14 + 13) / 14 = 1 row and 15 need
        // 2.
        Level.m_constructionUiRows = (m_partDescs.Count + m_itemsPerRow - 1) / m_itemsPerRow;
        // Must come before the drag is read below, because a lift here starts a drag that is then
        // handled in the same frame.
        if (!IsDragging())
            HandlePress(pointer);
        if (m_draggedElement is { } dragged)
            HandleDrag(pointer, dragged);
        else if (m_selectedElement is { CurrentCount: > 0 } selected && !pointer.onWidget)
            HandleTapPlacement(pointer, selected);

        if (pointer.secondaryDown)
            m_rightDragStartPosition = pointer.position;
        // Holding still after the press erases nothing more; the pointer must first leave the spot
        // where the press began.
        if (!IsDragging() && (pointer.secondaryDown || (pointer.secondaryDragging && !pointer.dragging && pointer.position != m_rightDragStartPosition)))
            Erase(CellUnder(pointer.position));
    }

    void HandlePress(GuiManager.Pointer pointer)
    {
        if (pointer.down && !pointer.onWidget && !m_dragStarted)
        {
            (int x, int y) = PartCellUnder(pointer.position);
            if (TopPartAt(x, y) is { m_static: false })
                (m_dragStarted, m_dragStartPosition) = (true, pointer.position);
        }
        if (!m_dragStarted)
            return;
        // The release is tested first, so a press that ends in this frame turns the part however
        // far it moved.
        if (pointer.up)
        {
            m_dragStarted = false;
            Turn(CellUnder(m_dragStartPosition));
        }
        else if (Vector3.Distance(pointer.position, m_dragStartPosition) >= LiftDistance)
        {
            m_dragStarted = false;
            Lift(PartCellUnder(m_dragStartPosition));
        }
    }

    void HandleTapPlacement(GuiManager.Pointer pointer, PartDesc selected)
    {
        (int x, int y) = CellUnder(pointer.position);
        // An occupied cell waits for the release, and only takes a part it can enclose, of another
        // type than its occupant. An empty cell fills on the press, or during a mouse sweep.
        bool wanted = m_contraption.FindPartAt(x, y) is { } holder
            ? pointer.up && holder.CanEncloseParts() && selected.part.CanBeEnclosed() && holder.m_enclosedPart?.m_partType != selected.part.m_partType
            : pointer.down || (pointer.dragging && m_allowDragPlacement);
        if (wanted && TryPlacePartAtGridCell(x, y, selected))
            AddMove();
    }

    void Turn((int X, int Y) cell)
    {
        if (TopPartAt(cell.X, cell.Y) is not { m_static: false } part || !m_contraption.Flip(part))
            return;
        AddMove();
        m_rotationCounter++;
        AudioManager.Instance.Play2dEffect(gameData.commonAudioCollection.rotatePart);
    }

    void Lift((int X, int Y) cell)
    {
        if (TakeOff(cell) is not { } part)
            return;
        if (FindPartDesc(part.m_partType) is { } desc)
        {
            // TakeOff leaves the use count alone, so the use the part had on the grid becomes the
            // one the drag holds.
            SetDraggedElement(desc, fromContraption: true, cell.X, cell.Y);
            m_selectedElement = desc;
            partSelector?.SetSelection(desc);
        }
        part.Owner.Destroy();
        Level.PlayDragSound();
    }

    void Erase((int X, int Y) cell)
    {
        if (TopPartAt(cell.X, cell.Y) is not { m_static: false })
            return;
        CollectPart(TakeOff(cell));
        AddMove();
    }

    /// <summary>
    /// Removes the part without destroying it or changing its use count; the caller must see to
    /// both.
    /// </summary>
    BasePart? TakeOff((int X, int Y) cell)
    {
        if (m_contraption.RemovePartAt(cell.X, cell.Y) is not { } part)
            return null;
        EventManager.Send(new PartRemovedEvent(part.m_partType, part.Owner.Position));
        ContraptionPartChanged(cell.X, cell.Y);
        return part;
    }

    (int X, int Y) CellUnder(Vector3 pixel)
    {
        Vector3 onGrid = ScreenToZ0(pixel.XY()) - Owner.Position;
        // Cells are centred on whole numbers, so an offset of 2.4 falls in cell 2 and 2.6 in cell
        // 3. The result may lie outside the grid.
        return ((int)MathF.Round(onGrid.X), (int)MathF.Round(onGrid.Y));
    }

    (int X, int Y) PartCellUnder(Vector3 pixel)
    {
        (int x, int y) = CellUnder(pixel);
        ChangeCoordinatesToSelectBigPart(ref x, ref y);
        return (x, y);
    }
}
