/*
 * Builds the level once its settings are loaded: menus, build area, hidden masters, desserts and
 * challenges, then the opening preview, advertisement and sound. OnDataLoaded runs the steps in a
 * fixed order, because the states it starts rely on what was made before. An opening advertisement
 * holds the game paused until its Hidden event arrives.
 */
namespace Rattletrap.Game.Levels;

public sealed partial class LevelManager
{
    const string StartAdPlacement = "LevelStartInterstitial";

    /// <summary>Spares the next level its opening advertisement, after the player has watched a reward video.</summary>
    public static bool s_skipInterstitial;

    /// <summary>Whether the level has a blueprint for the mechanic.</summary>
    [Transient] public bool m_autoBuildUnlocked;

    bool m_levelStartAdDidPause;

    /// <summary>Sets the level up. The level reader calls it, by name, once this object's settings are in.</summary>
    public void OnDataLoaded()
    {
        if (Scene.Find("LevelStub") is null)
            GameManager.Instance.InitializeTestLevelState();
        Scene.Spawn(m_gameData.effectManager);
        CreateMenus();
        m_levelStart = FindSceneObjectOfType<LevelStart>();
        MeasureGrid();
        CreateBuildArea();

        // The masters must be stashed before play begins: PreviewMoving copies the movable objects
        // from them, and Building the goals as well.
        StashDynamicObjects();
        FindChallenges();
        PlaceDesserts(forceFillAllPlaces: false);
        StashGoals();
        InitializeChallenges();
        // Entering Preview hides the prototype without a null check, so the build area must exist
        // by now.
        SetGameState(GameState.Preview);

        if (Scene.FindTagged("World") is { } backdrop)
            GameProgress.SetString("MenuBackground", backdrop.Name);
        ShowStartAd();
        LogLevelStarted();
        m_autoBuildUnlocked = m_oneStarContraption is not null;
        KeyListener.keyReleased += HandleKeyListenerkeyReleased;
        StartAmbient();
        // The pause waits for the end of the setup. The flag is read again here, so an
        // advertisement that was hidden in the meantime does not leave the game paused.
        if (m_levelStartAdDidPause)
            GameTime.Pause(true);
    }

    void CreateMenus()
    {
        if (m_inGameGuiTemplate is null)
            return;
        // The menus are centred on the HUD camera but keep the depth of their template.
        Vector3 position = hudCamera!.Owner.Position.WithZ(m_inGameGuiTemplate.Position.Z);
        m_inGameGui = Scene.Spawn(m_inGameGuiTemplate, position, Quaternion.Identity);
    }

    void CreateBuildArea()
    {
        if (gameData.m_contraptionTemplate is { } contraption)
            m_contraptionProto = Scene.Spawn(contraption, StartPoint, Quaternion.Identity).Require<Contraption>();
        if (gameData.m_hudTemplate is { } hud)
            Scene.Spawn(hud, StartPoint, Quaternion.Identity, Owner);
        if (gameData.m_constructionUITemplate is { } screen)
        {
            m_constructionUI = Scene.Spawn(screen, StartPoint, Quaternion.Identity).Require<ConstructionUI>();
            RestorePrototype(m_constructionUI);
        }
        // Without a template, a contraption already in the scene becomes the prototype.
        m_contraptionProto ??= FindSceneObjectOfType<Contraption>()!;
    }

    void ShowStartAd()
    {
        NimbraAds.StartSession();
        AdvertisementHandler.Initialize();
        if (!BuildCustomizationLoader.Instance.AdsEnabled)
            return;
        if (s_skipInterstitial)
        {
            // The flag spares one level only, and is used up here. With advertisements disabled it
            // is not reached and stays set.
            s_skipInterstitial = false;
        }
        else if (NimbraAds.ShowAd(StartAdPlacement))
        {
            m_levelStartAdDidPause = true;
            NimbraAds.StateChanged += OnAdPlacementStateChanged;
        }
    }

    void OnAdPlacementStateChanged(string placement, NimbraAds.AdState state)
    {
        if (placement != StartAdPlacement || state != NimbraAds.AdState.Hidden)
            return;
        GameTime.Pause(false);
        m_levelStartAdDidPause = false;
        // The event is static, so a handler left on it would keep this level referenced and answer
        // the next level's advertisement too.
        NimbraAds.StateChanged -= OnAdPlacementStateChanged;
    }
}
