namespace Rattletrap.Game.Screens;

// A drag holds one use of its part from start to end; a drop on the grid takes another, which stays.
public sealed partial class ConstructionUI
{
    const float CellScale = 0.3f;
    const float EnlargedCellScale = 0.33f;
    /// <summary>How far above the finger a part rides on a small screen, in HUD units.</summary>
    const float LiftedFromGrid = 0.75f, LiftedFromList = 3;

    public Vector3 m_dragIconOffset;

    PartDesc? m_draggedElement;
    /// <summary>The cell that the dragged part came from, unless it came from the list.</summary>
    (int X, int Y)? m_draggedFrom;
    SceneObject? m_dragIcon;
    SceneObject? m_mouseOverCell;
    bool m_useDragOffset;

    Vector3 DragOffset => Vector3.UnitY * (!m_useDragOffset ? 0 : m_draggedFrom is null ? LiftedFromList : LiftedFromGrid);

    public bool IsDragging() => m_draggedElement is not null;

    /// <summary>Takes a part from the list, if one is left.</summary>
    public void StartDrag(PartDesc desc)
    {
        if (Level.m_gameState != LevelManager.GameState.Building)
            return;
        bool available = PartDescriptors.Contains(desc) && desc.CurrentCount > 0;
        if (available)
            ChangeUse(desc, +1);
        SetDraggedElement(available ? desc : null);
    }

    /// <summary>Ends the drag of a part from the list, which goes back there.</summary>
    public void CancelDrag(PartDesc desc)
    {
        if (desc == m_draggedElement)
            SetDraggedElement(null);
    }

    /// <summary>Ends any drag; a part that was lifted off the grid goes back to its cell.</summary>
    public void CancelDrag()
    {
        if (m_draggedElement is not { } desc)
            return;
        if (m_draggedFrom is var (x, y))
            Place(x, y, desc);
        SetDraggedElement(null);
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused || !IsDragging())
            return;
        partSelector?.ResetSelection();
        SetDraggedElement(null);
    }

    void ReceiveGameTimePaused(GameTimePaused e) => OnAppPause(e.paused);

    void SetDraggedElement(PartDesc? desc, (int X, int Y)? from = null)
    {
        ChangeUse(m_draggedElement, -1);
        (m_draggedElement, m_draggedFrom, m_dragStartPosition) = (desc, from, null);
        m_dragIcon?.Destroy();
        m_dragIcon = null;
        Enlarge(null);
        if (desc is null)
            return;

        float cellSize = Vector3.Distance(GridPositionToGuiPosition(0, 0), GridPositionToGuiPosition(1, 0));
        m_dragIcon = HudCamera.Owner.AddIcon(desc.part.m_constructionIconSprite.Owner, Vector3.Zero, cellSize);
        EventManager.Send(new DragStartedEvent(desc.part.m_partType));
    }

    void HandleDrag(GuiManager.Pointer pointer, PartDesc desc)
    {
        m_lastMoveTime = Clock.Time;
        Vector3 onHud = HudCamera.ScreenToWorld(pointer.position.WithZ(1)) + DragOffset;
        m_dragIcon?.Position = onHud + m_dragIconOffset;

        Vector3 pixel = HudCamera.WorldToScreen(onHud);
        EventManager.Send(new DraggingPartEvent(desc.part.m_partType, ScreenToZ0(pixel.XY())));
        (int x, int y) = CellUnder(pixel);
        // A part that rides above the finger needs its landing cell marked; elsewhere the pointer itself shows it.
        if (m_useDragOffset)
            Enlarge(m_cellMap.GetValueOrDefault((x, y)));
        if (!pointer.up)
            return;

        AddMove();
        if (!TryPlacePartAtGridCell(x, y, desc))
            Level.PlayRemoveSound();
        SetDraggedElement(null);
    }

    /// <summary>Marks the cell on which the part would land.</summary>
    void Enlarge(SceneObject? cell)
    {
        m_mouseOverCell?.LocalScale = new Vector3(CellScale);
        m_mouseOverCell = cell;
        cell?.LocalScale = new Vector3(EnlargedCellScale);
    }
}
