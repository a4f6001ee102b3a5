using static Rattletrap.Game.Contraptions.BasePart;
using Rattletrap.Game.Screens;
using Gadget = (Rattletrap.Game.Contraptions.BasePart.PartType Type, Rattletrap.Game.Contraptions.BasePart.Direction Direction);

namespace Rattletrap.Game.Contraptions;

// A gadget is all the parts of one type that act in one direction; each has a button.
public sealed partial class Contraption
{
    /// <summary>Where a gadget's parts sat at the start, by which the buttons are put in order.</summary>
    public sealed record PartPlacementInfo(PartType partType, Direction direction, Vector3 averagePosition, int count);

    const int DirectionCount = 8;

    /// <summary>Per type, the counts by <see cref="Direction"/>. A type has an entry from its first rise on.</summary>
    readonly Dictionary<PartType, int[]> m_oneShotPartAmount = [];
    readonly Dictionary<PartType, int[]> m_poweredPartAmount = [];
    readonly Dictionary<PartType, int[]> m_pushablePartAmount = [];

    readonly List<PartPlacementInfo> m_partPlacements = [];

    /// <summary>From left to right.</summary>
    public List<PartPlacementInfo> PartPlacements => m_partPlacements;

    /// <summary>Parts that one use exhausts count themselves in at the start and out when they are used.</summary>
    public void ChangeOneShotPartAmount(PartType type, Direction direction, int change) => ChangePartAmount(m_oneShotPartAmount, type, direction, change);

    /// <summary>Switchable parts that draw engine power.</summary>
    public void ChangePoweredPartAmount(PartType type, Direction direction, int change) => ChangePartAmount(m_poweredPartAmount, type, direction, change);

    /// <summary>Switchable parts that draw none.</summary>
    public void ChangePushablePartAmount(PartType type, Direction direction, int change) => ChangePartAmount(m_pushablePartAmount, type, direction, change);

    public bool HasOneShotParts(PartType type, Direction direction) => HasPartAmount(m_oneShotPartAmount, type, direction);

    public bool HasPoweredParts(PartType type, Direction direction) => HasPartAmount(m_poweredPartAmount, type, direction);

    public bool HasPushableParts(PartType type, Direction direction) => HasPartAmount(m_pushablePartAmount, type, direction);

    /// <summary>Whether the gadget's button still has anything to work.</summary>
    public bool HasActiveParts(PartType type, Direction direction) =>
        HasOneShotParts(type, direction) || HasPoweredParts(type, direction) || HasPushableParts(type, direction);

    /// <summary>Whether the gadget's button shows "On".</summary>
    public bool AnyPartsEnabled(PartType type, Direction direction) => AnyPart((type, direction), static (part, gadget) =>
        GadgetOf(part) == gadget && (part.IsEnabled() || (part.HasOnOffToggle() && !part.CanBeEnabled())));

    /// <summary>Presses a gadget's button. Its switches all go on, or all off if none could go on.</summary>
    public void ActivatePartType(PartType type, Direction direction)
    {
        if (type is PartType.Balloon or PartType.Sandbag)
        {
            ActivateOnePartOfType(type);
        }
        else if (type == PartType.Engine)
        {
            ActivateAllPoweredParts();
        }
        else
        {
            bool on = AnyPart((type, direction), static (part, gadget) =>
                GadgetOf(part) == gadget && part.HasOnOffToggle() && part.CanBeEnabled() && !part.IsEnabled());
            ActivateParts(part => GadgetOf(part) == (type, direction) && (part.IsEnabled() != on || !part.HasOnOffToggle()));
        }
    }

    public void ActivateParts(Predicate<BasePart> accepts)
    {
        // A touch may take parts off the list.
        foreach (BasePart part in m_parts.ToArray())
        {
            if (part.Exists() && accepts(part))
                part.ProcessTouch();
        }
    }

    /// <summary>Lets go of the balloon or sandbag that is farthest from the middle of the pig's piece.</summary>
    public void ActivateOnePartOfType(PartType type)
    {
        Vector3 centre = MeanPosition(m_parts.FindAll(part => part.Exists() && part.m_connectedComponent == m_pig?.m_connectedComponent));
        m_parts.Where(part => part.Exists() && part.m_partType == type && part is not Sandbag { IsAttached: false })
            .MaxBy(part => Vector3.Distance(part.Owner.Position, centre))
            ?.ProcessTouch();
    }

    /// <summary>Counts the switches afresh; the one-shot parts count themselves.</summary>
    void CountActiveParts()
    {
        foreach (int[] counts in m_poweredPartAmount.Values)
            Array.Clear(counts);
        foreach (int[] counts in m_pushablePartAmount.Values)
            Array.Clear(counts);
        foreach (BasePart part in m_parts)
        {
            if (!part.Exists() || !part.CanBeEnabled() || part.IsEngine())
                continue;
            if (part.IsPowered())
                ChangePoweredPartAmount(part.m_partType, part.EffectDirection(), 1);
            else
                ChangePushablePartAmount(part.m_partType, part.EffectDirection(), 1);
        }
    }

    /// <summary>A fall for a type that has no entry yet is ignored, so that a count can never start below zero.</summary>
    static void ChangePartAmount(Dictionary<PartType, int[]> amounts, PartType type, Direction direction, int change)
    {
        if (amounts.TryGetValue(type, out int[]? counts))
        {
            counts[(int)direction] += change;
        }
        else if (change >= 1)
        {
            counts = amounts[type] = new int[DirectionCount];
            counts[(int)direction] = change;
        }
    }

    static bool HasPartAmount(Dictionary<PartType, int[]> amounts, PartType type, Direction direction) =>
        amounts.TryGetValue(type, out int[]? counts) && counts[(int)direction] > 0;

    void CalculatePartPlacement()
    {
        m_partPlacements.Clear();
        foreach (BasePart part in m_parts)
            AddPartPlacement(part);
        for (int i = 0; i < m_partPlacements.Count; i++)
            m_partPlacements[i] = m_partPlacements[i] with { averagePosition = m_partPlacements[i].averagePosition / m_partPlacements[i].count };
        m_partPlacements.Sort(PartOrder);
    }

    /// <summary>From left to right, the balloons among the others.</summary>
    static int PartOrder(PartPlacementInfo a, PartPlacementInfo b) => a.averagePosition.X.CompareTo(b.averagePosition.X);

    /// <summary>Adds a part to the sum of its gadget, which <see cref="CalculatePartPlacement"/> then turns into the mean.</summary>
    void AddPartPlacement(BasePart part)
    {
        (PartType type, Direction direction) = (InGameFlightMenu.CombinedTypeForGadgetButtonOrdering(part.m_partType), part.EffectDirection());
        int index = m_partPlacements.FindIndex(placement => placement.partType == type && placement.direction == direction);
        if (index < 0)
            m_partPlacements.Add(new PartPlacementInfo(type, direction, part.Owner.Position, 1));
        else
            m_partPlacements[index] = m_partPlacements[index] with { averagePosition = m_partPlacements[index].averagePosition + part.Owner.Position, count = m_partPlacements[index].count + 1 };
    }

    static Gadget GadgetOf(BasePart part) => (part.m_partType, part.EffectDirection());

    static Vector3 MeanPosition(List<BasePart> parts) => parts.Aggregate(Vector3.Zero, (sum, part) => sum + part.Owner.Position) / Math.Max(parts.Count, 1);
}
