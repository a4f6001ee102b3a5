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

    /// <summary>A state that has no menu here keeps the one on show.</summary>
    readonly Dictionary<GameState, SceneObject> m_menus = [];

    public SceneObject? CurrentMenu { get; private set; }

    public void ShowCurrentMenu(bool show) => CurrentMenu?.SetActive(show);

    protected override void OnWake()
    {
        InstantiateMenu(buildMenuTemplate, GameState.Building, GameState.ShowingUnlockedParts);
        InstantiateMenu(flightMenuTemplate, GameState.Running);
        InstantiateMenu(previewMenuTemplate, GameState.PreviewWhileBuilding, GameState.PreviewWhileRunning);
        InstantiateMenu(pauseMenuTemplate, GameState.PausedWhileBuilding, GameState.PausedWhileRunning);
        InstantiateMenu(levelCompleteMenuTemplate, GameState.Completed);
        InstantiateMenu(tutorialBookMenuTemplate, GameState.TutorialBook);
        InstantiateMenu(mechanicInfoScreenTemplate, GameState.MechanicInfoScreen);
        InstantiateMenu(mechanicGiftScreenTemplate, GameState.MechanicGiftScreen);
    }

    protected override void OnEnabled() => EventManager.Connect<GameStateChanged>(ReceiveGameStateChangedEvent);

    protected override void OnDisabled() => EventManager.Disconnect<GameStateChanged>(ReceiveGameStateChangedEvent);

    void ReceiveGameStateChangedEvent(GameStateChanged e)
    {
        if (!m_menus.TryGetValue(e.state, out SceneObject? menu) || menu == CurrentMenu)
            return;
        ShowCurrentMenu(false);
        CurrentMenu = menu;
        ShowCurrentMenu(true);
    }

    void InstantiateMenu(SceneObject? template, params ReadOnlySpan<GameState> states)
    {
        if (template is null)
            return;
        SceneObject menu = Scene.Spawn(template, Owner);
        menu.SetActive(false);
        foreach (GameState state in states)
            m_menus[state] = menu;
    }
}
