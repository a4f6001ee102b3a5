using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

// A cell holds one part. A frame's occupant shares the frame's coordinates but is not in the map.
public sealed partial class Contraption
{
    const float PartDepth = -0.1f;

    /// <summary>Each cell lies a hair nearer than the one before, so that overlapping parts keep one order.</summary>
    const float DepthPerCell = -0.00001f;

    static readonly Direction[] s_sides = [Direction.Left, Direction.Right, Direction.Up, Direction.Down];

    readonly Dictionary<(int X, int Y), BasePart> m_partMap = [];
    int m_staticPartCount;

    public BasePart? FindPartAt(int x, int y) => m_partMap.GetValueOrDefault((x, y)).IfExists();

    /// <summary>The part in the next cell on one of the four sides.</summary>
    public BasePart? GetPartAt(BasePart part, Direction side) => FindPartBeside(part.m_coordX, part.m_coordY, side);

    /// <summary>The parts left of, right of, below and above a cell.</summary>
    public List<BasePart> FindNeighbours(int x, int y) =>
        [.. new[] { FindPartAt(x - 1, y), FindPartAt(x + 1, y), FindPartAt(x, y - 1), FindPartAt(x, y + 1) }.OfType<BasePart>()];

    public bool IsChassisPart(int x, int y) => FindPartAt(x, y)?.IsPartOfChassis() == true;

    public int DynamicPartCount() => m_parts.Count - m_staticPartCount;

    public void IncreaseStaticPartCount() => m_staticPartCount++;

    /// <summary>False only where the new part would displace one that the level has placed.</summary>
    public bool CanPlaceSpecificPartAt(int x, int y, BasePart newPart)
    {
        BasePart? target = FindPartAt(x, y);
        target = target?.m_enclosedPart ?? target;
        return target is not { m_static: true } || (target.CanEncloseParts() && newPart.CanBeEnclosed());
    }

    /// <summary>Puts a part in a cell, inside or around what is there where it can.</summary>
    /// <returns>The part that had to go, which is the caller's to dispose of.</returns>
    public BasePart? SetPartAt(int x, int y, BasePart newPart, bool refreshNeighbours = true)
    {
        BasePart? existing = FindPartAt(x, y);
        BasePart? occupant = existing?.m_enclosedPart;
        m_parts.RemoveAll(part => part == existing || part == occupant);

        newPart.Owner.SetParent(Owner);
        newPart.m_contraption = this;
        SetPartPos(x, y, newPart);
        m_parts.Add(newPart);
        ShowPowerUpsOn(newPart);
        m_isValidationRequired = true;

        (BasePart holder, BasePart? displaced) = (newPart, existing);
        if (existing is not null && existing.CanBeEnclosed() && newPart.CanEncloseParts())
        {
            newPart.enclosedPart = existing;
            m_parts.Add(existing);
            displaced = null;
        }
        else if (existing is not null && existing.CanEncloseParts() && newPart.CanBeEnclosed())
        {
            existing.enclosedPart = newPart;
            m_parts.Add(existing);
            SetPartPos(x, y, existing);
            (holder, displaced) = (existing, occupant);
        }
        else if (occupant is not null && newPart.CanEncloseParts())
        {
            Release(existing!);
            newPart.enclosedPart = occupant;
            m_parts.Add(occupant);
        }

        if (refreshNeighbours)
        {
            holder.OnChangeConnections();
            RefreshNeighbours(x, y);
        }
        return displaced;
    }

    /// <summary>Takes out a frame's occupant, or else the cell's part; its object is left to the caller.</summary>
    public BasePart? RemovePartAt(int x, int y)
    {
        BasePart? found = FindPartAt(x, y);
        BasePart? removed = found?.m_enclosedPart ?? found;
        if (removed == found)
            m_partMap.Remove((x, y));
        else
            Release(found!);
        if (removed is not null)
            m_parts.Remove(removed);
        RefreshNeighbours(x, y);
        return removed;
    }

    /// <summary>Destroys everything that the player has placed.</summary>
    public void RemoveAllDynamicParts()
    {
        foreach (BasePart part in m_parts.FindAll(part => !part.m_static))
        {
            if (part.m_enclosedInto is { } frame)
                Release(frame);
            else
                Vacate(part);
            m_parts.Remove(part);
            part.Owner.Destroy();
            RefreshNeighbours(part.m_coordX, part.m_coordY);
        }
    }

    public bool CanMoveOnGrid(int dx, int dy)
    {
        foreach (BasePart part in m_parts)
        {
            if (!IsOnGrid(part.m_coordX + dx, part.m_coordY + dy))
                return false;
        }
        return m_parts.Count > 0;
    }

    /// <summary>Shifts every part; ask <see cref="CanMoveOnGrid"/> first.</summary>
    public void MoveOnGrid(int dx, int dy)
    {
        m_partMap.Clear();
        foreach (BasePart part in m_parts)
            SetPartPos(part.m_coordX + dx, part.m_coordY + dy, part);
    }

    public void SetPartPos(int x, int y, BasePart part)
    {
        (part.m_coordX, part.m_coordY) = (x, y);
        part.Owner.LocalPosition = new Vector3(x, y, PartDepth + (x + 2 * y) * DepthPerCell + part.m_ZOffset);
        if (part.m_enclosedInto is null)
            m_partMap[(x, y)] = part;
    }

    /// <summary>Takes a part off the map, and leaves the cell to its occupant if it has one.</summary>
    void Vacate(BasePart part)
    {
        BasePart? occupant = part.m_enclosedPart;
        Release(part);
        m_partMap.Remove((part.m_coordX, part.m_coordY));
        if (occupant is not null)
            SetPartPos(part.m_coordX, part.m_coordY, occupant);
    }

    BasePart? FindPartBeside(int x, int y, Direction side)
    {
        if (side > Direction.Down)
            return null;
        (int besideX, int besideY) = Beside(x, y, side);
        return FindPartAt(besideX, besideY);
    }

    /// <summary>The next cell on one of the four sides.</summary>
    static (int X, int Y) Beside(int x, int y, Direction side) => side switch
    {
        Direction.Right => (x + 1, y),
        Direction.Up => (x, y + 1),
        Direction.Left => (x - 1, y),
        _ => (x, y - 1),
    };

    static bool IsOnGrid(int x, int y) =>
        levelManager is not { } level || (x >= level.m_gridXmin && x <= level.m_gridXmax && y >= 0 && y < level.m_gridHeight);
}
