/*
 * Accepts a request to open, with no effect on the pause.
 */
namespace Rattletrap.Game.Menus;

public sealed partial class VidmoraDialog : Component
{
    public void Open(bool unpauseOnClose) { }
}
