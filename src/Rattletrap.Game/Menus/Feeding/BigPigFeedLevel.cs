/*
 * Handles leaving the feeding scene, by a call to GoBack or by the Escape key, and the button that
 * leads into it. The scene lifts a pause both when it wakes and when it is destroyed, so neither
 * it nor what follows inherits one.
 */
namespace Rattletrap.Game.Menus;

/// <summary>The way out of the feeding scene.</summary>
public sealed class BigPigFeedLevel : Component
{
    public void GoBack()
    {
        GameManager flow = GameManager.Instance;
        // Both conditions must hold: the player came from a level or its selection, and an episode
        // is known to return to. Otherwise the episode selection opens.
        if (flow.GetPrevGameState() is GameManager.GameState.LevelSelection or GameManager.GameState.Level && flow.CurrentEpisode != "")
            flow.LoadLevelSelection(flow.CurrentEpisode, showLoadingScreen: true);
        else
            flow.LoadEpisodeSelection(showLoadingScreen: true);
    }

    protected override void OnWake() => Unpause();

    /// <summary>
    /// Paired with OnDisabled, so that a disabled component no longer reacts to keys.
    /// </summary>
    protected override void OnEnabled() => KeyListener.keyReleased += HandleKeyReleased;

    protected override void OnDisabled() => KeyListener.keyReleased -= HandleKeyReleased;

    protected override void OnDestroyed()
    {
        Unpause();
        Analytics.Log("BigPig Feeding Exit", ("EATEN_DESSERTS_COUNT", GameProgress.EatenDessertsCount()));
    }

    static void Unpause()
    {
        if (GameTime.IsPaused())
            GameTime.Pause(false);
    }

    void HandleKeyReleased(Key key)
    {
        if (key == Key.Escape)
            GoBack();
    }
}

/// <summary>Leads to the feeding scene once desserts have been discovered, and pulses while some are in stock.</summary>
public sealed class BigPigFeedButton : Button
{
    protected override void OnActivate() => GameManager.Instance.LoadBigPigFeed(showLoadingScreen: false);

    protected override void OnStart()
    {
        // Stock decides the pulse, but discovery decides whether the button shows.
        if (GameProgress.TotalDessertCount() > 0)
            Owner.Get<ButtonPulse>()?.Pulse();
        Owner.SetActive(Dessert.AreUnlocked);
    }
}
