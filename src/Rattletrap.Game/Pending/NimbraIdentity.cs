/*
 * Offers a single login method; Login returns without doing anything.
 */
namespace Rattletrap.Game.Online;

/// <summary>Logs the player in.</summary>
public sealed partial class NimbraIdentity : Component
{
    public enum LoginMethod { AutomaticLoginMethod }

    public static void Login(LoginMethod loginMethod) { }
}
