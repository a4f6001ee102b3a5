namespace Rattletrap.Game.Screens;

// Every edit keeps a descriptor's use count equal to the parts of its type on the grid, plus the one being dragged.
public sealed partial class ConstructionUI
{
    /// <summary>Where, seen from a cell, a part that covers it may stand.</summary>
    static readonly (int X, int Y)[] s_bigPartOffsets = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0)];

    float m_lastMoveTime;
    /// <summary>The moves since the grid was last cleared.</summary>
    int m_moveCounter;
    int m_rotationCounter;

    public int MoveCount => m_moveCounter;

    public int RotationCount => m_rotationCounter;

    public void AddMove()
    {
        m_lastMoveTime = Clock.Time;
        m_moveCounter++;
    }

    /// <summary>Places one part as the player would, if the level and the parts that it has fixed leave room.</summary>
    public bool TryPlacePartAtGridCell(int x, int y, PartDesc desc)
    {
        if (!Level.CanPlacePartAtGridCell(x, y) || !m_contraption.CanPlaceSpecificPartAt(x, y, desc.part)
            || CellsToClear(x, y, desc.part).Any(cell => TopPartAt(cell.X, cell.Y) is { m_static: true } part && !part.IsPartOfChassis()))
            return false;
        Place(x, y, desc);
        Level.PlayPartPlacedSound();
        return true;
    }

    /// <summary>Puts a copy of a template in a cell and takes back whatever must make room. The caller counts the new part.</summary>
    public BasePart SetPartAt(int x, int y, BasePart template, bool autoalign)
    {
        BasePart part = Scene.Spawn(template);
        part.Owner.SetActive(true);
        if (part.m_partType == BasePart.PartType.Pig && m_contraption.FindPartAt(x, y)?.m_partType == BasePart.PartType.WoodenFrame)
            Achievements.Report("grp.PIG_IN_FRAME");
        ClearCollidingParts(x, y, part);
        part.PrePlaced();
        BasePart? displaced = m_contraption.SetPartAt(x, y, part, autoalign);
        if (autoalign)
            m_contraption.AutoAlign(part);
        CollectPart(displaced);
        return part;
    }

    public void ClearContraption()
    {
        m_contraption.RemoveAllDynamicParts();
        foreach (PartDesc desc in m_partDescs)
            ChangeUse(desc, -desc.useCount);
        SetMoveButtonStates();
        m_moveCounter = 0;
    }

    /// <summary>Moves a cell that a big part covers to that part's own cell.</summary>
    public void ChangeCoordinatesToSelectBigPart(ref int x, ref int y)
    {
        foreach ((int dx, int dy) in s_bigPartOffsets)
        {
            if (TopPartAt(x + dx, y + dy) is { } part
                && -dx >= part.m_gridXmin && -dx <= part.m_gridXmax && -dy >= part.m_gridYmin && -dy <= part.m_gridYmax)
            {
                (x, y) = (x + dx, y + dy);
                return;
            }
        }
    }

    static void ChangeUse(PartDesc? desc, int change)
    {
        if (desc is null)
            return;
        desc.useCount += change;
        AnnounceCount(desc);
    }

    /// <summary>A frame's occupant, or else the cell's own part.</summary>
    BasePart? TopPartAt(int x, int y) => m_contraption.FindPartAt(x, y) is { } part ? part.m_enclosedPart ?? part : null;

    void Place(int x, int y, PartDesc desc)
    {
        ChangeUse(desc, +1);
        BasePart placed = SetPartAt(x, y, desc.part, autoalign: true);
        ContraptionPartChanged(x, y);
        EventManager.Send(new PartPlacedEvent(placed.m_partType, placed.Owner.Position));
    }

    /// <summary>The further cells that a part covers, and those of any big pig that would cover it.</summary>
    IEnumerable<(int X, int Y)> CellsToClear(int x, int y, BasePart part)
    {
        for (int dy = part.m_gridYmin; dy <= part.m_gridYmax; dy++)
        {
            for (int dx = part.m_gridXmin; dx <= part.m_gridXmax; dx++)
            {
                if (dx != 0 || dy != 0)
                    yield return (x + dx, y + dy);
            }
        }
        if (part.IsPartOfChassis())
            yield break;
        foreach ((int dx, int dy) in s_bigPartOffsets.Append((0, 0)))
        {
            if (TopPartAt(x + dx, y + dy)?.m_partType == BasePart.PartType.BigPig)
                yield return (x + dx, y + dy);
        }
    }

    /// <summary>Makes room for a part, as <see cref="CellsToClear"/> says.</summary>
    void ClearCollidingParts(int x, int y, BasePart part)
    {
        foreach ((int cellX, int cellY) in CellsToClear(x, y, part))
            ClearNonChassisPart(cellX, cellY);
    }

    void ClearNonChassisPart(int x, int y)
    {
        if (m_contraption.FindPartAt(x, y) is not { } part || (part.IsPartOfChassis() && part.m_enclosedPart is null))
            return;
        CollectPart(m_contraption.RemovePartAt(x, y));
        ContraptionPartChanged(x, y);
    }

    /// <summary>Returns a part that has left the grid, and its occupant, to the stock.</summary>
    void CollectPart(BasePart? part)
    {
        if (part is null)
            return;
        ChangeUse(FindPartDesc(part.m_partType), -1);
        CollectPart(part.m_enclosedPart);
        part.Owner.Destroy();
    }
}
