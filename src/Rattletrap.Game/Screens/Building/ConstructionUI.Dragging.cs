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
    /// <summary>Whether the dragged part was lifted off the grid, and from which cell.</summary>
    bool m_draggingFromContraption;
    int m_contraptionDragX, m_contraptionDragY;
    SceneObject? m_dragIcon;
    SceneObject? m_mouseOverCell;
    bool m_useDragOffset;
    /// <summary>Lifts the dragged part above the finger, in HUD units.</summary>
    Vector3 m_dragOffset;

    public bool IsDragging() => m_draggedElement is not null;

    /// <summary>Takes a part from the list, if one is left.</summary>
    public void StartDrag(PartDesc desc)
    {
        if (Level.m_gameState != LevelManager.GameState.Building)
            return;
        bool available = m_partDescs.Contains(desc) && desc.CurrentCount > 0;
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
        if (m_draggingFromContraption)
            Place(m_contraptionDragX, m_contraptionDragY, desc);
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

    void SetDraggedElement(PartDesc? desc, bool fromContraption = false, int x = 0, int y = 0)
    {
        (m_draggingFromContraption, m_contraptionDragX, m_contraptionDragY, m_dragStarted) = (fromContraption, x, y, false);
        if (m_useDragOffset)
            m_dragOffset = Vector3.UnitY * (fromContraption ? LiftedFromGrid : LiftedFromList);
        ChangeUse(m_draggedElement, -1);
        m_draggedElement = desc;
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
        Vector3 onHud = HudCamera.ScreenToWorld(pointer.position.WithZ(1)) + m_dragOffset;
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
