using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

public sealed partial class Contraption
{
    /// <summary>The engines that still sit in their frames; they count themselves in and out.</summary>
    [Transient] public int m_enginesAmount;

    public bool HasEngine => m_enginesAmount > 0;

    float m_powerConsumption;

    /// <summary>What all the parts drew together at the start.</summary>
    public float PowerConsumption => m_powerConsumption;

    public bool HasComponentEngine(int component) => ComponentAt(component)?.hasEngine ?? false;

    /// <summary>What a powered part scales its force and speed by.</summary>
    public float GetEnginePowerFactor(BasePart part) => ComponentAt(part.m_connectedComponent)?.PowerFactor ?? 0;

    public bool HasPoweredPartsRunning(int component) =>
        AnyPart(component, static (part, component) => part.m_connectedComponent == component && part.IsEnabled() && part.IsPowered());

    public bool SomePoweredPartsEnabled() => AnyPart(true, static (part, _) => part.m_powerConsumption > 0 && part.IsEnabled());

    public bool AllPoweredPartsEnabled() =>
        AnyPart(true, static (part, _) => part.m_powerConsumption > 0)
        && !AnyPart(true, static (part, _) => part.m_powerConsumption > 0 && !part.IsEnabled() && part.CanBeEnabled());

    /// <summary>Makes the engines of a piece run exactly while one of its powered parts is on.</summary>
    public void UpdateEngineStates(int component)
    {
        bool inDemand = AnyPart(component, static (part, component) => part.m_connectedComponent == component && IsPowerSwitch(part) && part.IsEnabled());
        EnableComponentEngines(component, inDemand);
    }

    public void EnableComponentEngines(int component, bool enable)
    {
        foreach (BasePart part in m_parts)
        {
            if (part.Exists() && part.m_connectedComponent == component && part.IsEngine())
                part.SetEnabled(enable);
        }
    }

    /// <summary>Switches all powered parts on, or off if none was off.</summary>
    public void ActivateAllPoweredParts() => SwitchTogether(m_parts.FindAll(IsPowerSwitch));

    /// <summary>The same within one piece.</summary>
    /// <returns>How many parts there were to switch.</returns>
    public int ActivateAllPoweredParts(int component)
    {
        List<BasePart> parts = m_parts.FindAll(part => IsPowerSwitch(part) && part.m_connectedComponent == component);
        SwitchTogether(parts);
        return parts.Count;
    }

    public void TurnOffAllPoweredParts()
    {
        foreach (BasePart part in m_parts)
        {
            if (part.Exists() && (part.IsPowered() || part.IsEngine()) && part.IsEnabled())
                part.SetEnabled(false);
        }
    }

    /// <summary>How many gadget buttons the engine button would stand in for.</summary>
    public int EnginePoweredPartTypeCount()
    {
        int count = 0;
        foreach ((PartType type, int[] counts) in m_poweredPartAmount)
        {
            for (Direction direction = Direction.Right; direction <= Direction.Down && type != PartType.Bellows; direction++)
                count += counts[(int)direction] > 0 ? 1 : 0;
        }
        return count;
    }

    void InitializeEngines()
    {
        foreach (BasePart part in m_parts)
            part.IfExists()?.InitializeEngine();
    }

    static bool IsPowerSwitch(BasePart part) => part.Exists() && part.CanBeEnabled() && part.IsPowered();

    static void SwitchTogether(List<BasePart> parts)
    {
        bool on = parts.Exists(part => !part.IsEnabled());
        foreach (BasePart part in parts)
        {
            if (part.IsEnabled() != on)
                part.SetEnabled(on);
        }
    }

    /// <summary>The argument spares the per-frame queries a closure.</summary>
    bool AnyPart<T>(T argument, Func<BasePart, T, bool> test)
    {
        foreach (BasePart part in m_parts)
        {
            if (part.Exists() && test(part, argument))
                return true;
        }
        return false;
    }
}
