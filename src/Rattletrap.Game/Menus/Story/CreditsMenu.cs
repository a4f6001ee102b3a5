/*
 * Writes the application's version when the screen wakes, with the revision added only in debug
 * builds, and passes closing on to the main menu if the scene has one.
 */
namespace Rattletrap.Game.Menus;

/// <summary>The screen of the credits.</summary>
public sealed class CreditsMenu : Component
{
    public TextGraphic m_version = null!;

    public void CloseCredits() => Scene.Find(MainMenu.ObjectName)?.Require<MainMenu>().CloseCredits();

    protected override void OnWake()
    {
        BuildCustomizationLoader build = BuildCustomizationLoader.Instance;
        m_version.Owner.Write($"Version {build.ApplicationVersion}{(build.IsDebugBuild ? " - " + build.SVNRevisionNumber : "")}");
    }
}
