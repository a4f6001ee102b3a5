/*
 * Lets callers configure a balloon's extra balance joint, without effect here.
 */
namespace Rattletrap.Game.Contraptions;

public sealed partial class Balloon : BasePart
{
    public void ConfigureExtraBalanceJoint(float powerFactor) { }
}
