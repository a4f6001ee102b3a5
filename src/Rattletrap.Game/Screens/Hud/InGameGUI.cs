/*
 * Spawns one menu per template on waking, all inactive, and keeps at most one of them on show
 * through currentMenu. While the component is enabled, each GameStateChanged event is mapped to a
 * menu and passed to SetMenu, which swaps the active one. ShowCurrentMenu hides or shows that menu
 * without forgetting which it is. The menus live as children of this object and are reused for the
 * whole level, so switching only toggles their active flag.
 */
using static Rattletrap.Game.Levels.LevelManager;

namespace Rattletrap.Game.Screens;

/// <summary>Makes a level's menus and shows the one that belongs to the level's state.</summary>
public sealed class InGameGUI : Component
{
    public SceneObject? buildMenuTemplate;
    public SceneObject? flightMenuTemplate;
    public SceneObject? previewMenuTemplate;
    public SceneObject? pauseMenuTemplate;
    public SceneObject? levelCompleteMenuTemplate;
    public SceneObject? tutorialBookMenuTemplate;
    public SceneObject? mechanicInfoScreenTemplate;
    public SceneObject? mechanicGiftScreenTemplate;

    SceneObject? buildMenu;
    SceneObject? flightMenu;
    SceneObject? previewMenu;
    SceneObject? pauseMenu;
    SceneObject? levelCompleteMenu;
    SceneObject? tutorialBookMenu;
    SceneObject? mechanicInfoScreen;
    SceneObject? mechanicGiftScreen;
    /// <summary>
    /// Null until a state with a menu arrives, and again after SetMenu(null); ShowCurrentMenu then
    /// does nothing.
    /// </summary>
    SceneObject? currentMenu;

    public void ShowCurrentMenu(bool show) => currentMenu?.SetActive(show);

    /// <summary>Hides the menu on show and shows this one instead.</summary>
    public void SetMenu(SceneObject? menu)
    {
        // Several states share a menu, so going from Building to ShowingUnlockedParts ends here
        // and the build menu isn't switched off and on. A menu hidden by ShowCurrentMenu(false)
        // also stays hidden when it is set again.
        if (menu == currentMenu)
            return;
        // The old menu must be hidden before the field changes, because ShowCurrentMenu acts on
        // whatever currentMenu holds.
        ShowCurrentMenu(false);
        currentMenu = menu;
        ShowCurrentMenu(true);
    }

    protected override void OnWake()
    {
        buildMenu = InstantiateMenu(buildMenuTemplate);
        flightMenu = InstantiateMenu(flightMenuTemplate);
        previewMenu = InstantiateMenu(previewMenuTemplate);
        pauseMenu = InstantiateMenu(pauseMenuTemplate);
        levelCompleteMenu = InstantiateMenu(levelCompleteMenuTemplate);
        tutorialBookMenu = InstantiateMenu(tutorialBookMenuTemplate);
        mechanicInfoScreen = InstantiateMenu(mechanicInfoScreenTemplate);
        mechanicGiftScreen = InstantiateMenu(mechanicGiftScreenTemplate);
    }

    protected override void OnEnabled() => EventManager.Connect<GameStateChanged>(ReceiveGameStateChangedEvent);

    protected override void OnDisabled() => EventManager.Disconnect<GameStateChanged>(ReceiveGameStateChangedEvent);

    /// <summary>A state that has no menu here keeps the one on show.</summary>
    void ReceiveGameStateChangedEvent(GameStateChanged e) => SetMenu(e.state switch
    {
        GameState.Building or GameState.ShowingUnlockedParts => buildMenu,
        GameState.PreviewWhileBuilding or GameState.PreviewWhileRunning => previewMenu,
        GameState.Running => flightMenu,
        GameState.Completed => levelCompleteMenu,
        GameState.PausedWhileRunning or GameState.PausedWhileBuilding => pauseMenu,
        GameState.TutorialBook => tutorialBookMenu,
        GameState.MechanicInfoScreen => mechanicInfoScreen,
        GameState.MechanicGiftScreen => mechanicGiftScreen,
        _ => null,
    } ?? currentMenu);

    SceneObject? InstantiateMenu(SceneObject? template)
    {
        // A menu without a template stays null, and its state then falls back to the menu on show,
        // as a state without a menu does.
        if (template is null)
            return null;
        SceneObject menu = Scene.Spawn(template, Owner);
        menu.SetActive(false);
        return menu;
    }
}
