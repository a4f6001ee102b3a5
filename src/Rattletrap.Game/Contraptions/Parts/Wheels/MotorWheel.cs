namespace Rattletrap.Game.Contraptions;

/// <summary>The plain driven wheel. Off the ground it leaves most of its power to the other parts.</summary>
public sealed class MotorWheel : DrivenWheel
{
    bool m_hasLanded;

    protected override SoundSource RollingSound => Sounds.motorWheelLoop;

    /// <summary>The motor whines on through a jump.</summary>
    protected override bool IsAudible => m_hasLanded;

    protected override void Roll(in RayHit ground, Vector3 forward)
    {
        base.Roll(ground, forward);
        m_hasLanded = true;
        Drive(ground, forward, SpeedInDirection(Owner.Right));
    }
}
