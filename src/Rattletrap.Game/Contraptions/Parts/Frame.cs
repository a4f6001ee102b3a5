namespace Rattletrap.Game.Contraptions;

/// <summary>A cell of the chassis, with room for one part inside.</summary>
public sealed class Frame : BasePart
{
    public override bool CanEncloseParts() => true;

    public override bool IsPartOfChassis() => true;

    public override void Initialize()
    {
        if (m_enclosedPart is not { } occupant)
            return;
        Machine.AddFixedJointBetweenParts(occupant, this);
        Contraption.IgnoreCollisions(this, occupant);
    }
}
