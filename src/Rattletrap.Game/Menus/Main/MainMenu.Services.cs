/*
 * Connects the main page to outside services and decides which of their buttons can be seen and
 * pressed. ConnectServices finds the achievements button and subscribes to sign-in and new-video
 * events; InitButtons then shows or hides buttons by device family. Later sign-ins, app pauses and
 * new videos change the buttons through the handlers here, until OnDestroyed unsubscribes. The
 * update button and its notice are created on demand, guided by flags saved in the player's
 * progress.
 */
using System.Globalization;
using static Rattletrap.Game.GameFrame.DeviceInfo;
using static Rattletrap.Game.Online.URLManager;

namespace Rattletrap.Game.Menus;

// The buttons that lead out of the game: links, the video channel, recordings, achievements and updates.
public sealed partial class MainMenu
{
    const int NarrowestBadge = 2;

    SceneObject? gcButton;
    SceneObject? clipcastButton;
    /// <summary>
    /// Null until an update is offered, which keeps a repeated call from adding a second button.
    /// </summary>
    SceneObject? m_updateButton;
    /// <summary>
    /// The notice spawned last. It may have been destroyed since, so test it with Exists or
    /// IfExists rather than against null.
    /// </summary>
    SceneObject? m_updateDialog;

    public void LaunchFacebook() => Open(LinkType.Facebook);

    public void LaunchTwitter() => Open(LinkType.Twitter);

    public void LaunchRenren() => Open(LinkType.Renren);

    public void LaunchWeibos() => Open(LinkType.Weibos);

    public void LaunchYoutubeFilm() => Open(LinkType.Youtube);

    public void LaunchYoutubeFilmChina() => Open(LinkType.YoutubeChina);

    public void LaunchMoreGame() => Open(LinkType.CrossPromoShop);

    public void LaunchClipcast()
    {
        Analytics.Log("Clipcast Button MainMenu");
        if (GameManager.Instance.ClipcastHasStartedRecording)
            Clipcast.PlayLastRecording();
        else
            Clipcast.Show();
    }

    public void OpenHarvelProductsOverlay()
    {
        Analytics.Log("Open Harvel Channel", ("Customer_ID", BuildCustomizationLoader.Instance.CustomerID));
        m_crossPromotionOverlay.SetActive(true);
    }

    public void OpenVidmora() => m_VidmoraDialog.Open(unpauseGameOnClose: true);

    public void OpenGameCenter()
    {
        if (ActiveDeviceFamily == DeviceFamily.Ios)
            SocialGameManager.Instance.ShowAchievementsView();
    }

    /// <summary>
    /// Passing false does not hide the button from a signed-in player; it then merely follows the
    /// sign-in state.
    /// </summary>
    public void ShowGameCenterButton(bool show) => EnableGameCenterButton(show || GameCenterManager.Authenticated);

    public void OpenUpdateDialog() => m_updateDialog = Scene.Spawn(Assets.Require<SceneObject>("PC/UpdateNotification"));

    /// <summary>Offers an update that has been found; its notice opens unasked only once.</summary>
    public void HandleUpdateAvailable()
    {
        if (!GameProgress.GetBool(Updater.UpdateKey))
            return;
        if (m_updateButton is null)
        {
            m_updateButton = Scene.Spawn(Assets.Require<SceneObject>("PC/UpdateButton"), mainMenuNode);
            m_updateButton.Name = "UpdateButton";
            m_updateButton.Require<Button>().MethodToCall.SetMethod(this, nameof(OpenUpdateDialog));
        }
        if (!GameProgress.GetBool(Updater.UpdateShownKey) && !m_updateDialog.Exists())
        {
            // Saved before the notice opens, so later calls and later sessions add just the
            // button.
            GameProgress.SetBool(Updater.UpdateShownKey, true);
            OpenUpdateDialog();
        }
    }

    public void InitButtons(DeviceFamily family)
    {
        Below("HDBadge").SetActive(BuildCustomizationLoader.Instance.IsHDVersion && family != DeviceFamily.Pc);
        // ConnectServices must have run by now: gcButton would still be null, and this line would
        // silently do nothing.
        gcButton?.SetActive(family == DeviceFamily.Ios);
        ShowGameCenterButton(false);
        if (family == DeviceFamily.Pc)
            HandleUpdateAvailable();
        clipcastButton?.SetActive(Clipcast.IsAvailable);
    }

    public void OnVidmoraNewContentAvailable(int numOfNewItems)
    {
        string count = numOfNewItems.ToString(CultureInfo.InvariantCulture);
        SceneObject badge = Below("VidmoraButton").Child("Badge");
        badge.Child("Count").Write(count);
        badge.Child("CountShadow").Write(count);
        // Integer division widens the badge by one for every two digits once there are more than
        // two: 1 or 2 digits give 2, 3 digits give 2 + 1 = 3, 4 digits give 2 + 2 = 4.
        badge.Require<Panel>().width = NarrowestBadge + (count.Length > NarrowestBadge ? count.Length / 2 : 0);
        badge.SetActive(numOfNewItems > 0);
    }

    protected override void OnAppPause(bool paused) => EnableGameCenterButton(!paused && GameCenterManager.Authenticated);

    protected override void OnDestroyed()
    {
        GameCenterManager.onAuthenticationSucceeded -= ShowGameCenterButton;
        // Removing a handler that was never added does nothing, so this also holds when the
        // channel was not initialized.
        NimbraChannel.NewContentAvailable -= OnVidmoraNewContentAvailable;
    }

    static void Open(LinkType link) => URLManager.Instance.OpenURL(link);

    void ConnectServices()
    {
        gcButton = mainMenuNode.FindChildRecursively("GameCenterButton");
        GameCenterManager.onAuthenticationSucceeded += ShowGameCenterButton;
        if (NimbraManager.IsInitialized)
        {
            NimbraChannel.NewContentAvailable += OnVidmoraNewContentAvailable;
            // Asks for the present count at once, since items found before the subscription raise
            // no event here.
            OnVidmoraNewContentAvailable(NimbraChannel.NewContentAvailableCount);
        }
        else
        {
            Below("VidmoraButton").SetActive(false);
            // Lays the row out again after the button is hidden, so that the layout reflects the
            // change.
            Below("StartLayout").Require<FlowLayout>().Layout();
        }
    }

    /// <summary>
    /// Switches drawing and clicking together and leaves the object's active state alone.
    /// InitButtons sets that by device family, so enabling here does not reveal the button on a
    /// device where it is inactive.
    /// </summary>
    void EnableGameCenterButton(bool enabled)
    {
        if (gcButton is not null)
            gcButton.Require<Graphic>().Enabled = gcButton.Require<Collider>().Enabled = enabled;
    }
}
