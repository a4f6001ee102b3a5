/*
 * Accepts a side for the spring's body and builds nothing.
 */
namespace Rattletrap.Game.Contraptions;

public sealed partial class Spring : BasePart
{
    public void CreateSpringBody(Direction side) { }
}
