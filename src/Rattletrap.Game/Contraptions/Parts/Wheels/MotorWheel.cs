namespace Rattletrap.Game.Contraptions;

/// <summary>The plain driven wheel. Off the ground it leaves most of its power to the other parts.</summary>
public sealed class MotorWheel : DrivenWheel
{
    protected override SoundSource RollingSound => Sounds.motorWheelLoop;

    protected override void Roll(in RayHit ground)
    {
        base.Roll(ground);
        Drive(ground, SpeedInDirection(Owner.Right));
    }
}
