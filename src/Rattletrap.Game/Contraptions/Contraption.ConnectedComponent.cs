namespace Rattletrap.Game.Contraptions;

public sealed partial class Contraption
{
    /// <summary>A piece of a running contraption: parts that still hang together, and the power that they share.</summary>
    sealed class ConnectedComponent
    {
        const float StrongestPowerRatio = 10;
        const float SurplusExponent = 0.585f;
        const float ShortfallExponent = 0.75f;

        /// <summary>The share of its power that a motor wheel leaves to the others while it is off the ground.</summary>
        const float AirborneSaving = 0.9f;

        public readonly List<MotorWheel> motorWheels = [];
        public float enginePower;
        public float powerConsumption;

        /// <summary>The pig has power too, but is no engine.</summary>
        public bool hasEngine;

        public int partCount;

        /// <summary>The game time at which the piece last rested on the ground.</summary>
        public double groundTouchTime;

        /// <summary>How hard the powered parts work: 1 when supply meets demand, with diminishing returns on a surplus.</summary>
        public float PowerFactor
        {
            get
            {
                float consumption = powerConsumption;
                foreach (MotorWheel wheel in motorWheels)
                    consumption -= wheel.HasContact ? 0 : AirborneSaving * wheel.m_powerConsumption;
                if (consumption <= 1)
                    return enginePower > 0 ? 1 : 0;
                float ratio = MathF.Min(enginePower / consumption, StrongestPowerRatio);
                return MathF.Pow(ratio, ratio > 1 ? SurplusExponent : ShortfallExponent);
            }
        }

        public void Add(BasePart part, float enginePowerFactor)
        {
            partCount++;
            powerConsumption += part.m_powerConsumption;
            enginePower += part.m_enginePower * enginePowerFactor;
            hasEngine |= part.IsEngine() && part.m_partType != BasePart.PartType.Pig;
            if (part is MotorWheel wheel)
                motorWheels.Add(wheel);
        }
    }
}
