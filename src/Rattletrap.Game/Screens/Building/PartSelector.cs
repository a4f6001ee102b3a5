using static Rattletrap.Game.Screens.ConstructionUI;

namespace Rattletrap.Game.Screens;

/// <summary>The tray of parts at the foot of the build screen: a button for each kind on offer, with the number left.</summary>
public sealed partial class PartSelector : QZVBehaviour, WidgetListener
{
    const int RowsOnLargeScreens = 2;
    const float SmallScreenScale = 1.5f;
    const float SmallScreenRise = 0.5f;
    const int MostOnDisplay = 20;

    public PartTray m_tray = null!;

    ConstructionUI? m_constructionUI;
    /// <summary>The kinds on offer, in the order of their buttons.</summary>
    List<PartDesc> m_partDescs = [];
    /// <summary>Each kind's line in the part-order text.</summary>
    Dictionary<BasePart.PartType, int> m_partOrder = [];

    public int UsedRows => List.UsedRows;

    /// <summary>The height on the HUD of the tray's top edge, for the rows that it uses.</summary>
    public float TrayTop => m_tray.TopFor(UsedRows);

    static bool IsSmallScreen => !BuildCustomizationLoader.Instance.IsHDVersion;

    /// <summary>Set up on first use, which comes while the build menu is still hidden.</summary>
    ScrollList List => field ??= SetUpList();

    bool TakesInput => levelManager?.m_gameState is not (LevelManager.GameState.AutoBuilding or LevelManager.GameState.SuperAutoBuilding);

    /// <summary>Gives each part type its line's position in a text of one name a line.</summary>
    public static Dictionary<BasePart.PartType, int> ReadPartOrder(string text)
    {
        Dictionary<BasePart.PartType, int> order = [];
        foreach ((int position, string name) in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Index())
            order[gameData.PartNameToType(name)] = position;
        return order;
    }

    public void SetConstructionUI(ConstructionUI ui) => m_constructionUI = ui;

    public void SetMaxRows(int rows) => List.SetMaxRows(rows);

    public void SetParts(IEnumerable<PartDesc> descs)
    {
        Order([.. descs]);
        CreatePartList(handleDragIcons: false);
    }

    public SceneObject? FindPartButton(PartDesc desc) => List.FindButton(desc);

    public void SetSelection(PartDesc desc)
    {
        if (levelManager?.m_gameState != LevelManager.GameState.AutoBuilding)
            List.SetSelection(desc);
    }

    public void ResetSelection() => List.ResetSelection();

    public void Select(Widget widget, object? target)
    {
        if (TakesInput && target is PartDesc desc)
            m_constructionUI?.SelectPart(desc);
    }

    public void StartDrag(Widget widget, object? target)
    {
        if (TakesInput && target is PartDesc desc)
            m_constructionUI?.StartDrag(desc);
    }

    public void CancelDrag(Widget widget, object? target)
    {
        if (target is PartDesc desc)
            m_constructionUI?.CancelDrag(desc);
    }

    /// <summary>The build screen judges drops itself.</summary>
    public void Drop(Widget widget, Vector3 position, object? target) { }

    protected override void OnStart()
    {
        if (levelManager is null)
            CreateTestPartList();
    }

    /// <summary>Fills the tray for show, where there is no level to offer parts.</summary>
    void CreateTestPartList()
    {
        Order(gameData.m_parts.ConvertAll(part => new PartDesc(part, Dice.Between(0, MostOnDisplay))));
        CreatePartList(handleDragIcons: true);
    }

    void Order(List<PartDesc> descs)
    {
        m_partOrder = ReadPartOrder(gameData.m_partOrderList.Text);
        foreach (PartDesc desc in descs)
            desc.sortKey = m_partOrder.GetValueOrDefault(desc.part.m_partType, int.MaxValue);
        // A stable sort, so that kinds of one rank keep the order in which they came.
        m_partDescs = [.. descs.Order(new PartDescOrder(gameData))];
    }

    ScrollList SetUpList()
    {
        var list = Owner.Child("ScrollList").Require<ScrollList>();
        list.SetListener(this);
        if (IsSmallScreen)
        {
            list.SetButtonScale(SmallScreenScale);
            Owner.LocalPosition += Vector3.UnitY * SmallScreenRise;
        }
        else
        {
            list.SetMaxRows(RowsOnLargeScreens);
        }
        return list;
    }
}
