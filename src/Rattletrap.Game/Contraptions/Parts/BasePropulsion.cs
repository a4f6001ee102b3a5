namespace Rattletrap.Game.Contraptions;

/// <summary>A part that pushes the contraption one way, and so needs a frame to push against.</summary>
public abstract class BasePropulsion : BasePart
{
    public override bool ValidatePart() => IsOnChassisIfRequired();
}
