namespace Rattletrap.Game.Contraptions;

/// <summary>A piece of a running contraption: parts that still hang together, and the power that they share.</summary>
sealed class ConnectedComponent
{
    const float StrongestPowerRatio = 10;
    const float SurplusExponent = 0.585f;
    const float ShortfallExponent = 0.75f;

    /// <summary>The share of its power that a motor wheel leaves to the others while it is off the ground.</summary>
    const float AirborneSaving = 0.9f;

    readonly List<MotorWheel> m_motorWheels = [];
    float m_enginePower;
    float m_powerConsumption;

    /// <summary>The pig has power too, but is no engine.</summary>
    public bool HasEngine { get; private set; }

    public int PartCount { get; private set; }

    public float GroundTouchTime { get; set; }

    /// <summary>How hard the powered parts work: 1 when supply meets demand, with diminishing returns on a surplus.</summary>
    public float PowerFactor
    {
        get
        {
            float consumption = m_powerConsumption;
            foreach (MotorWheel wheel in m_motorWheels)
                consumption -= wheel.HasContact ? 0 : AirborneSaving * wheel.m_powerConsumption;
            if (consumption <= 1)
                return m_enginePower > 0 ? 1 : 0;
            float ratio = MathF.Min(m_enginePower / consumption, StrongestPowerRatio);
            return MathF.Pow(ratio, ratio > 1 ? SurplusExponent : ShortfallExponent);
        }
    }

    public void Add(BasePart part, float enginePowerFactor)
    {
        PartCount++;
        m_powerConsumption += part.m_powerConsumption;
        m_enginePower += part.m_enginePower * enginePowerFactor;
        HasEngine |= part.IsEngine() && part.m_partType != BasePart.PartType.Pig;
        if (part is MotorWheel wheel)
            m_motorWheels.Add(wheel);
    }
}
