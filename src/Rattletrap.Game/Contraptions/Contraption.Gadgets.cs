using static Rattletrap.Game.Contraptions.BasePart;
using Rattletrap.Game.Screens;
using Gadget = (Rattletrap.Game.Contraptions.BasePart.PartType Type, Rattletrap.Game.Contraptions.BasePart.Direction Direction);

namespace Rattletrap.Game.Contraptions;

// A gadget is all the parts of one type that act in one direction; each has a button.
public sealed partial class Contraption
{
    /// <summary>Where a gadget's parts sat at the start, by which the buttons are put in order.</summary>
    public sealed record PartPlacementInfo(PartType partType, Direction direction, Vector3 averagePosition, int count);

    readonly Dictionary<Gadget, int> m_oneShotPartAmount = [];
    readonly HashSet<Gadget> m_poweredGroups = [];
    readonly HashSet<Gadget> m_pushableGroups = [];

    /// <summary>From left to right.</summary>
    public List<PartPlacementInfo> PartPlacements { get; } = [];

    /// <summary>Parts that one use exhausts count themselves in at the start and out when they are used.</summary>
    public void ChangeOneShotPartAmount(PartType type, Direction direction, int change) =>
        m_oneShotPartAmount[(type, direction)] = m_oneShotPartAmount.GetValueOrDefault((type, direction)) + change;

    public bool HasOneShotParts(PartType type, Direction direction) => m_oneShotPartAmount.GetValueOrDefault((type, direction)) > 0;

    public bool HasPoweredParts(PartType type, Direction direction) => m_poweredGroups.Contains((type, direction));

    public bool HasPushableParts(PartType type, Direction direction) => m_pushableGroups.Contains((type, direction));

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

    void CountActiveParts()
    {
        m_poweredGroups.Clear();
        m_pushableGroups.Clear();
        foreach (BasePart part in m_parts)
        {
            if (part.Exists() && part.CanBeEnabled() && !part.IsEngine())
                (part.IsPowered() ? m_poweredGroups : m_pushableGroups).Add(GadgetOf(part));
        }
    }

    void CalculatePartPlacement() => PartPlacements.AddRange(m_parts
        .GroupBy(part => (Type: InGameFlightMenu.CombinedTypeForGadgetButtonOrdering(part.m_partType), Direction: part.EffectDirection()))
        .Select(group => new PartPlacementInfo(group.Key.Type, group.Key.Direction, MeanPosition([.. group]), group.Count()))
        .OrderBy(placement => placement.averagePosition.X));

    static Gadget GadgetOf(BasePart part) => (part.m_partType, part.EffectDirection());

    static Vector3 MeanPosition(List<BasePart> parts) => parts.Aggregate(Vector3.Zero, (sum, part) => sum + part.Owner.Position) / Math.Max(parts.Count, 1);
}
