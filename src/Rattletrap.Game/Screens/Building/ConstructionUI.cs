namespace Rattletrap.Game.Screens;

/// <summary>The build screen: the level's stock of parts, the grid, and the editing of the prototype on it.</summary>
public sealed partial class ConstructionUI : LevelScreen
{
    /// <summary>A kind of part that the level offers, with its allowance and how much of that is used.</summary>
    public sealed class PartDesc(BasePart part, int maxCount)
    {
        /// <summary>The template of which copies are placed.</summary>
        public readonly BasePart part = part;
        public int maxCount = maxCount;
        /// <summary>Those in the contraption, and the one being dragged.</summary>
        public int useCount;
        public int coordX, coordY;
        public int sortKey;

        public int CurrentCount => maxCount - useCount;
    }

    const float CellDepth = 1;
    const float HalfCell = 0.5f;

    public SceneObject? m_cellTemplate;
    public int m_itemsPerRow = 14;

    readonly Dictionary<(int X, int Y), SceneObject> m_cellMap = [];
    /// <summary>The cross of each cell whose visual has one.</summary>
    readonly List<(int X, int Y, SceneObject Mark)> m_cellMarks = [];
    SceneObject? m_grid;
    Contraption m_contraption = null!;
    PartSelector? partSelector;

    readonly List<PartDesc> m_partDescs = [];
    /// <summary>Sandbox parts won since the last visit, which the level hands over with a show before building begins.</summary>
    readonly List<PartDesc> m_unlockedParts = [];

    public List<PartDesc> PartDescriptors => m_partDescs;

    public List<PartDesc> UnlockedParts => m_unlockedParts;

    public PartDesc? FindPartDesc(BasePart.PartType type)
    {
        foreach (PartDesc desc in m_partDescs)
        {
            if (desc.part.m_partType == type)
                return desc;
        }
        return null;
    }

    public int FindPartIndex(BasePart part) => FindPartDesc(part.m_partType) is { } desc ? m_partDescs.IndexOf(desc) : -1;

    public SceneObject? FindPartButton(BasePart.PartType type) => FindPartDesc(type) is { } desc ? partSelector?.FindPartButton(desc) : null;

    public void AddUnlockedPart(BasePart.PartType type, int count)
    {
        if (FindPartDesc(type) is not { } desc)
            return;
        desc.maxCount += count;
        AnnounceCount(desc);
    }

    public void SetEnabled(bool enableUI, bool enableGrid)
    {
        m_grid?.SetActive(enableGrid);
        partSelector?.SetConstructionUI(this);
        if (enableUI)
            m_contraption.RefreshConnections();
        Owner.SetActive(enableUI || enableGrid);
        Enabled = enableUI;
    }

    public int PartSelectorRowCount() => partSelector?.UsedRows ?? 1;

    public void SetPartSelectorMaxRowCount(int rows) => partSelector?.SetMaxRows(rows);

    /// <summary>The height on the HUD of the part tray's top edge, or of the foot of the screen without a tray.</summary>
    public float PartTrayTop() => partSelector?.TrayTop ?? -ReferenceScreen.DefaultCameraSize;

    /// <summary>The heights in the level of the grid's lower and upper edges.</summary>
    public (float Bottom, float Top) GridEdges() => (Owner.Position.Y - HalfCell, Owner.Position.Y + Level.m_gridHeight - HalfCell);

    public void ApplySuperGlue() => m_contraption.ApplySuperGlue();

    public void ApplySuperMagnet() => m_contraption.HasSuperMagnet = true;

    public void ApplyTurboCharge() => m_contraption.ApplyTurboCharge();

    protected override void OnWake()
    {
        EventManager.Connect<UIEvent>(ReceiveUIEvent);
        m_useDragOffset = DeviceInfo.UsesTouchInput && !BuildCustomizationLoader.Instance.IsHDVersion;
        m_allowDragPlacement = !DeviceInfo.UsesTouchInput;
        foreach (BasePart part in gameData.m_parts)
            Offer(part, Level.GetPartTypeCount(part.m_partType));
        m_contraption = Level.m_contraptionProto.IfExists() ?? Scene.Create("Contraption", Owner).Add<Contraption>();
        if ((Level.m_gridCellTemplate ?? m_cellTemplate) is { } cell)
            CreateGrid(cell);
        if (Scene.Find("InGameGUI")?.Child("InGameBuildMenu") is { } menu)
        {
            FindButtons(menu);
            partSelector = menu.Child("PartSelector").Require<PartSelector>();
            partSelector.SetParts(m_partDescs);
        }
    }

    protected override void OnEnabled()
    {
        SetButtonPositions();
        m_lastMoveTime = Clock.Time;
        EventManager.Connect<GameTimePaused>(ReceiveGameTimePaused);
    }

    protected override void OnDisabled() => EventManager.Disconnect<GameTimePaused>(ReceiveGameTimePaused);

    protected override void OnDestroyed() => EventManager.Disconnect<UIEvent>(ReceiveUIEvent);

    static void AnnounceCount(PartDesc desc) => EventManager.Send(new PartCountChanged(desc.part.m_partType, desc.CurrentCount));

    void Offer(BasePart part, int count)
    {
        if (count == 0)
            return;
        PartDesc desc = new(part, count);
        (desc.coordY, desc.coordX) = Math.DivRem(m_partDescs.Count, m_itemsPerRow);
        if (Level.m_sandbox && GameProgress.GetUnlockedSandboxPartCount(part.m_partType) is > 0 and var unlocked)
        {
            GameProgress.SetUnlockedSandboxPartCount(part.m_partType, 0);
            m_unlockedParts.Add(new PartDesc(part, unlocked));
            desc.maxCount -= unlocked;
        }
        m_partDescs.Add(desc);
        Level.m_totalAvailableParts += count;
    }

    /// <summary>Shows the cross only on the cells that hold no part.</summary>
    void MarkFreeCells()
    {
        foreach ((int x, int y, SceneObject mark) in m_cellMarks)
            mark.SetActive(m_contraption.FindPartAt(x, y) is null);
    }

    void CreateGrid(SceneObject cellTemplate)
    {
        m_grid = Scene.Create("Grid", Owner);
        for (int y = 0; y < Level.m_gridHeight; y++)
        {
            for (int x = Level.m_gridXmin; x <= Level.m_gridXmax; x++)
            {
                if (!Level.CanPlacePartAtGridCell(x, y))
                    continue;
                SceneObject cell = m_cellMap[(x, y)] = Scene.Spawn(cellTemplate, m_grid);
                cell.LocalPosition = new Vector3(x, y, CellDepth);
                if (cell.Find("Mark") is { } mark)
                    m_cellMarks.Add((x, y, mark));
            }
        }
    }
}
