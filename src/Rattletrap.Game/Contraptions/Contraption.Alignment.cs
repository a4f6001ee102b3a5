using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

public sealed partial class Contraption
{
    /// <summary>The joining rule, for a second part that lies on the given side of the first.</summary>
    public static bool CanConnectTo(BasePart? part1, BasePart? part2, Direction side)
    {
        if (!part1.Exists() || !part2.Exists() || !part1.CanConnectTo(side) || !part2.CanConnectTo(InverseDirection(side)))
            return false;
        bool hasSource = part1.m_jointConnectionType == JointConnectionType.Source || part2.m_jointConnectionType == JointConnectionType.Source;
        bool areStackedWings = side is Direction.Up or Direction.Down && IsWing(part1.m_partType) && IsWing(part2.m_partType);
        return (hasSource && part2.m_jointConnectionType != JointConnectionType.None) || areStackedWings;
    }

    public bool CanConnectTo(BasePart part, Direction side) => CanConnectTo(part, GetPartAt(part, side), side);

    /// <summary>Whether the part finds a hold on one of those sides; one that takes any side needs none.</summary>
    public bool CanConnectTo(BasePart part, JointConnectionDirection sides) => sides switch
    {
        JointConnectionDirection.Any => true,
        JointConnectionDirection.None => false,
        JointConnectionDirection.LeftAndRight => CanConnectTo(part, Direction.Left) || CanConnectTo(part, Direction.Right),
        JointConnectionDirection.UpAndDown => CanConnectTo(part, Direction.Up) || CanConnectTo(part, Direction.Down),
        _ => CanConnectTo(part, ConvertDirection(sides)),
    };

    /// <summary>Turns or mirrors a tapped part to the next way in which it can connect; false when it ends as it began.</summary>
    public bool Flip(BasePart part)
    {
        if (part.m_autoAlign == AutoAlignType.FlipVertically)
            return Cycle(part, period: 2, static part => part.SetFlipped(!part.m_flipped), HoldsWhenMirrored);
        if (part.m_autoAlign != AutoAlignType.Rotate)
            return false;

        bool turned = Cycle(part, period: 4, static part => part.RotateClockwise(), HoldsWhenTurned);
        part.ChangeVisualConnections();
        RefreshNeighboursVisual(part.m_coordX, part.m_coordY);
        return turned;
    }

    /// <summary>Points a part at a neighbour that can hold it.</summary>
    public void AutoAlign(BasePart part)
    {
        (int x, int y) = (part.m_coordX, part.m_coordY);
        if (part.m_autoAlign == AutoAlignType.FlipVertically && (IsChassisPart(x + 1, y) || IsChassisPart(x - 1, y)))
            part.SetFlipped(!IsChassisPart(x + 1, y));
        if (part.m_autoAlign != AutoAlignType.Rotate || (FindRopeToContinue(part) ?? FindSourceSide(part)) is not { } side)
            return;

        GridRotation rotation = part.AutoAlignRotation(ToSides(side));
        if (part is Rope)
            rotation = rotation switch { GridRotation.Deg_90 => GridRotation.Deg_270, GridRotation.Deg_180 => GridRotation.Deg_0, _ => rotation };
        part.SetRotation(rotation);
        part.ChangeVisualConnections();
        RefreshNeighboursVisual(x, y);
    }

    public void RefreshConnections()
    {
        foreach (BasePart part in m_parts)
            part.OnChangeConnections();
    }

    /// <summary>After a cell has changed its part.</summary>
    public void RefreshNeighbours(int x, int y)
    {
        m_isValidationRequired = true;
        foreach (Direction side in s_sides)
            FindPartBeside(x, y, side)?.OnChangeConnections();
        RefreshGlue();
    }

    /// <summary>After a cell's part has turned.</summary>
    public void RefreshNeighboursVisual(int x, int y)
    {
        foreach (Direction side in s_sides)
            FindPartBeside(x, y, side)?.ChangeVisualConnections();
        RefreshGlue();
    }

    /// <summary>Steps until the part holds. One that holds nowhere goes once round and a step further, so that a tap still shows.</summary>
    static bool Cycle(BasePart part, int period, Action<BasePart> step, Func<BasePart, bool> holds)
    {
        for (int steps = 1; steps <= period + 1; steps++)
        {
            step(part);
            if (holds(part))
                return steps != period;
        }
        return true;
    }

    bool HoldsWhenTurned(BasePart part) => part is Rope && part.m_jointConnectionDirection != JointConnectionDirection.Any
        ? part.m_gridRotation is GridRotation.Deg_0 or GridRotation.Deg_270
        : CanConnectTo(part, part.GetJointConnectionDirection());

    bool HoldsWhenMirrored(BasePart part) =>
        part.m_jointConnectionDirection == JointConnectionDirection.Any || CanConnectTo(part, ConvertDirection(part.GetJointConnectionDirection()));

    /// <summary>Whether the part in a cell is a source that would take a joint on that side of it.</summary>
    public bool IsConnectionSourceTo(int x, int y, Direction side) =>
        FindPartAt(x, y) is { m_jointConnectionType: JointConnectionType.Source } part && (part.CanConnectTo(side) || part.CanCustomConnectTo(side));

    public bool IsPartTypeAt(int x, int y, PartType type, GridRotation rotation) =>
        FindPartAt(x, y) is { } part && part.m_partType == type && part.m_gridRotation == rotation;

    /// <summary>The first side, in the order of <see cref="s_sides"/>, on which a neighbour is a source facing the part.</summary>
    Direction? FindSourceSide(BasePart part)
    {
        foreach (Direction side in s_sides)
        {
            (int x, int y) = Beside(part.m_coordX, part.m_coordY, side);
            if (IsConnectionSourceTo(x, y, InverseDirection(side)))
                return side;
        }
        return null;
    }

    /// <summary>A rope lines up with a rope beside it: one lying left or right of it, or one standing above or below it.</summary>
    Direction? FindRopeToContinue(BasePart part)
    {
        if (part is not Rope)
            return null;
        foreach (Direction side in s_sides)
        {
            (int x, int y) = Beside(part.m_coordX, part.m_coordY, side);
            if (IsPartTypeAt(x, y, PartType.Rope, side is Direction.Left or Direction.Right ? GridRotation.Deg_0 : GridRotation.Deg_270))
                return side;
        }
        return null;
    }
}
