/*
 * Runs the main page, its start and credits buttons, and the keys that step back out of whatever
 * lies over it. OnWake prepares what OnStart relies on; OnStart then copies the credits, connects
 * the services, sets up the buttons and hands out the first desserts. Credits replace the page,
 * while the overlay, update notice and confirmation open on top of it. GoBack reads the active
 * state of all of these to decide what Escape closes.
 */
namespace Rattletrap.Game.Menus;

/// <summary>The main page and everything that opens over it.</summary>
public sealed partial class MainMenu : QZVBehaviour
{
    /// <summary>The name under which others find the menu.</summary>
    public const string ObjectName = "MainMenuLogic";

    const string FirstStartKey = "FirstStartDessertReward";
    const int FirstStartDesserts = 2;

    public SceneObject mainMenuNode = null!;

    /// <summary>Templates at first, and then the menu's own copies of them.</summary>
    public SceneObject creditsMenu = null!, m_crossPromotionOverlay = null!;

    public ConfirmationPopup m_confirmationPopup = null!;
    public VidmoraDialog m_VidmoraDialog = null!;

    public void OpenLevelMenu()
    {
        SendStartAnalyticsEvent();
        GameManager.Instance.LoadEpisodeSelection(false);
    }

    public void SendStartAnalyticsEvent() => Analytics.Log("Press Play");

    public void OpenCredits()
    {
        // The credits wait until the info group has finished sliding, since opening them
        // deactivates the page.
        if (InfoGroup.IsPlaying)
            return;
        mainMenuNode.SetActive(false);
        creditsMenu.SetActive(true);
    }

    public void CloseCredits()
    {
        creditsMenu.SetActive(false);
        mainMenuNode.SetActive(true);
        ShowGameCenterButton(GameCenterManager.Authenticated);
    }

    public void OpenConfirmationPopup() => m_confirmationPopup.Owner.SetActive(true);

    public void SetFullscreen() => GuiManager.Instance.SetFullscreen();

    /// <summary>Whether the main page shows with nothing over its play button.</summary>
    public bool IsUserInMainMenu()
    {
        if (!mainMenuNode.IsActive || GuiManager.Instance.FindCamera() is not { } camera)
            return false;
        SceneObject play = Below("StartButton");
        Vector3 eye = camera.Owner.Position;
        // Casts a ray from the camera to the play button. If anything else is hit first, such as a
        // dialog's collider, the answer is false.
        return PhysicsQuery.Pick(eye, (play.Position - eye).Normalized(), camera.Far, camera.Layers)?.Owner == play;
    }

    protected override void OnWake()
    {
        // Looked up here because InitButtons, called from OnStart, uses it. A page without the
        // button leaves it null.
        clipcastButton = mainMenuNode.FindChildRecursively("ClipcastButton");
        m_crossPromotionOverlay = SpawnHidden(m_crossPromotionOverlay);
        if (BuildCustomizationLoader.Instance.CustomerID == BuildSettings.Current.PartnerCustomerId)
            mainMenuNode.FindChildRecursively("MoreGames")?.DestroyNow();
    }

    protected override void OnStart()
    {
        // From here on the field holds a hidden copy; switching it earlier would change the
        // template itself.
        creditsMenu = SpawnHidden(creditsMenu);
        ConnectServices();
        InitButtons(DeviceInfo.ActiveDeviceFamily);
        GiveFirstStartDesserts();
    }

    /// <summary>
    /// Paired with OnDisabled, so a disabled menu hears no keys and enabling it again does not
    /// handle a key twice.
    /// </summary>
    protected override void OnEnabled() => KeyListener.keyReleased += HandleKeyListenerKeyReleased;

    protected override void OnDisabled() => KeyListener.keyReleased -= HandleKeyListenerKeyReleased;

    static SceneObject SpawnHidden(SceneObject template)
    {
        SceneObject copy = Scene.Spawn(template);
        copy.SetActive(false);
        return copy;
    }

    static void GiveFirstStartDesserts()
    {
        if (GameProgress.GetBool(FirstStartKey))
            return;
        // Set before the count is checked, so the gift is considered once per saved progress. With
        // two or more desserts in the table, the first two are given, one of each; with fewer,
        // nothing is given.
        GameProgress.SetBool(FirstStartKey, true);
        if (gameData.m_desserts.Count < FirstStartDesserts)
            return;
        foreach (SceneObject dessert in gameData.m_desserts.Take(FirstStartDesserts))
            GameProgress.AddDesserts(dessert.Require<Dessert>().saveId, 1);
    }

    /// <summary>
    /// For children that the page must have: a missing one throws with its name. Optional ones are
    /// looked up directly and may be null.
    /// </summary>
    SceneObject Below(string name) => mainMenuNode.FindChildRecursively(name) ?? throw new InvalidOperationException($"The main page has no {name}.");

    void HandleKeyListenerKeyReleased(Key key)
    {
        if (key == Key.Escape)
            GoBack();
        else if (key == Key.Return && m_confirmationPopup.Owner.IsActive)
            m_confirmationPopup.ExitGame();
    }

    /// <summary>
    /// One press closes one thing, the first active one in this order. The confirmation opens only
    /// when none of the others is active and the page shows.
    /// </summary>
    void GoBack()
    {
        if (creditsMenu.IsActive)
            CloseCredits();
        else if (m_crossPromotionOverlay.IsActive)
            m_crossPromotionOverlay.Require<CrossPromotionOverlay>().CloseDialog();
        else if (m_updateDialog.IfExists() is { IsActive: true } notice)
            notice.Require<UpdateNotificationPopup>().DismissDialog();
        else if (m_confirmationPopup.Owner.IsActive)
            m_confirmationPopup.DismissDialog();
        else if (mainMenuNode.IsActive)
            OpenConfirmationPopup();
    }
}
