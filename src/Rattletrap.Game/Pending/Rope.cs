/*
 * Describes a rope with null at both ends that is not cut; IsLeftPart answers true even for null.
 */
namespace Rattletrap.Game.Contraptions;

public sealed partial class Rope : BasePart
{
    public BasePart? LeftPart => null;

    public BasePart? RightPart => null;

    public bool IsCut() => false;

    public bool IsLeftPart(Collider? collider) => true;

    public void Create(BasePart? leftPart, BasePart? rightPart) { }
}
