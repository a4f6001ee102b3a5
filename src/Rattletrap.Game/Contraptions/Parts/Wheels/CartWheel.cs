/*
 * Leaves rolling to Wheel and only picks the loop by part type, wooden by default, and its volume
 * per speed.
 */
namespace Rattletrap.Game.Contraptions;

/// <summary>A wheel that only rolls.</summary>
public sealed class CartWheel : Wheel
{
    protected override SoundSource RollingSound => m_partType switch
    {
        PartType.SmallWheel => Sounds.smallWheelLoop,
        PartType.NormalWheel => Sounds.normalWheelLoop,
        _ => Sounds.woodenWheelLoop,
    };

    protected override float VolumePerSpeed => 0.2f;
}
