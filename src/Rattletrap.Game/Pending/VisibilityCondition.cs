/*
 * Keeps a condition as text; UpdateState leaves the object as it is.
 */
namespace Rattletrap.Game.Levels;

public sealed partial class VisibilityCondition : QZVBehaviour
{
    public string condition = "";

    public void UpdateState() { }
}
