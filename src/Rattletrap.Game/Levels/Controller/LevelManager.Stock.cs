/*
 * Keeps the level's part allowances and the shape of its build grid, and fills the grid from
 * stored contraptions. MeasureGrid chooses the row masks and derives size and column range from
 * them; until it has run, CanPlacePartAtGridCell refuses every cell. RestorePrototype loads the
 * prebuilt contraption or else the one saved for the scene, and both go through BuildPart.
 * GetPartTypeCount sums the level's own list, the second star's extras and, in a sandbox, the
 * stock in GameProgress.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Levels;

// What may be built, and where.
public sealed partial class LevelManager
{
    [Transient] public List<int> m_currentConstructionGridRows = [];
    [Transient] public int m_gridWidth;
    [Transient] public int m_gridHeight;
    [Transient] public int m_gridXmin;
    [Transient] public int m_gridXmax;

    /// <summary>Whether the parts that the second star adds are offered; every set-up offers them.</summary>
    [Transient] public bool m_useSecondStarParts;

    public int gridWidth => m_gridWidth;

    public int gridHeight => m_gridHeight;

    public int gridXmin => m_gridXmin;

    public int gridXmax => m_gridXmax;

    /// <summary>How many parts of a type the level allows.</summary>
    public int GetPartTypeCount(PartType type) =>
        (EntryOf(m_partTypeCounts, type)?.count ?? 0)
        + (m_useSecondStarParts ? EntryOf(m_extraPartsForSecondStar, type)?.count ?? 0 : 0)
        + (m_sandbox ? GameProgress.GetSandboxPartCount(type) : 0);

    /// <summary>
    /// Changes the level's own entry only, and GetPartTypeCount still adds the rest on top. Setting
    /// 3 where the second star adds 2 gives 5 outside a sandbox.
    /// </summary>
    public void SetPartTypeCount(PartType type, int count)
    {
        if (EntryOf(m_partTypeCounts, type) is { } entry)
            entry.count = count;
        else
            m_partTypeCounts.Add(new PartCount { type = type, count = count });
    }

    /// <summary>Whether a cell belongs to the build grid; row 0 is the lowest.</summary>
    public bool CanPlacePartAtGridCell(int x, int y) =>
        x >= m_gridXmin && x <= m_gridXmax && y >= 0 && y < m_gridHeight
        && (m_currentConstructionGridRows[m_gridHeight - 1 - y] & 1 << (x - m_gridXmin)) != 0;

    public bool EggRequired() => Requires(PartType.Egg);

    public bool PumpkinRequired() => Requires(PartType.Pumpkin);

    public bool IsPartUsed(PartType type) => m_contraptionProto.HasPart(type);

    public int TimesPartIsInContraptionProto(PartType type) => m_contraptionProto.m_parts.Count(part => part.m_partType == type);

    /// <summary>Whether a part of the type travels with the pig, joined to it or riding loose on its vehicle.</summary>
    public bool IsPartTransported(PartType type) =>
        m_contraptionRunning is { m_pig: { } pig } running
        && running.m_parts.Exists(part => part.Exists() && part.m_partType == type
            && (running.IsConnectedToPig(part, null) || Riders.RidesOn(running, pig, part)));

    /// <summary>
    /// The first entry of a type wins; null means the list has none, which GetPartTypeCount takes
    /// as zero.
    /// </summary>
    static PartCount? EntryOf(List<PartCount> counts, PartType type)
    {
        foreach (PartCount entry in counts)
        {
            if (entry.type == type)
                return entry;
        }
        return null;
    }

    /// <summary>
    /// A sandbox demands no cargo, however many such parts it offers.
    /// </summary>
    bool Requires(PartType cargo) => !m_sandbox && GetPartTypeCount(cargo) > 0;

    void MeasureGrid()
    {
        m_useSecondStarParts = true;
        m_currentConstructionGridRows = m_gridForSecondStar ? m_secondStarConstructionGridRows : m_constructionGridRows;
        // Empty rows at the end of the list are dropped, so y = 0 is the last row with a free
        // cell. If there is none, the height is 0 and no cell can be used.
        m_gridHeight = m_currentConstructionGridRows.FindLastIndex(row => row != 0) + 1;
        m_gridWidth = m_currentConstructionGridRows.Select(GetNumberOfHighestBit).Append(0).Max() + 1;
        // Integer division rounds toward zero, so an even width has its spare column on the right:
        // width 4 spans -1 to 2, width 5 spans -2 to 2.
        m_gridXmin = (1 - m_gridWidth) / 2;
        m_gridXmax = m_gridWidth / 2;
    }

    void RestorePrototype(ConstructionUI screen)
    {
        if (m_prebuiltContraption is not null)
            PreBuildContraption(QZVPrefs.LoadContraptionDataset(m_prebuiltContraption));
        else if (GameProgress.GetInt(SceneName + "_contraption", 0) != 0)
            BuildContraption(QZVPrefs.LoadContraptionDataset(SceneName));

        // BuildContraption raises useCount without sending an event, so the counts are announced
        // here, after the last part is placed.
        foreach (ConstructionUI.PartDesc desc in screen.PartDescriptors)
            EventManager.Send(new PartCountChanged(desc.part.m_partType, desc.CurrentCount));
        screen.SetMoveButtonStates();
    }

    void PreBuildContraption(ContraptionDataset dataset)
    {
        foreach (ContraptionDataset.ContraptionDatasetUnit unit in dataset.ContraptionDatasetList)
        {
            // The template comes from the catalogue, not the build menu, and no useCount is raised
            // for it.
            if (gameData.GetPart((PartType)unit.partType) is not { } template)
                continue;
            BuildPart(unit, template).m_static = true;
            m_contraptionProto.IncreaseStaticPartCount();
        }
    }

    void BuildContraption(ContraptionDataset dataset)
    {
        foreach (ContraptionDataset.ContraptionDatasetUnit unit in dataset.ContraptionDatasetList)
        {
            if (m_constructionUI!.FindPartDesc((PartType)unit.partType) is not { } desc)
                continue;
            BuildPart(unit, desc.part);
            desc.useCount++;
        }
    }

    /// <summary>Puts a part on the grid as a saved unit describes it. The caller keeps the count of used parts.</summary>
    public BasePart BuildPart(ContraptionDataset.ContraptionDatasetUnit unit, BasePart template)
    {
        BasePart part = m_constructionUI!.SetPartAt(unit.x, unit.y, template, false);
        // The saved rotation of a flipped unit is ignored.
        if (unit.flipped)
            part.SetFlipped(true);
        else
            part.SetRotation((GridRotation)unit.rot);
        return part;
    }
}
