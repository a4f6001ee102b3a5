/*
 * Fills in the level's number and asks for the news placement each time the page is enabled, and
 * hides that placement when it is disabled. The ad events are held from waking to destruction,
 * while the channel's Closed event is held only while the page is enabled. ShowPromotion is the
 * common gate for opening, for an ad that becomes ready and for a closed channel.
 */
namespace Rattletrap.Game.Screens;

/// <summary>The pause menu, with the level's number and, in builds that have it, the maker's news beside it.</summary>
public sealed class PausePage : QZVBehaviour
{
    const string Promotion = "PauseMenuPromo";
    const string OpenChannelAction = "OpenVidmora";

    public SceneObject? m_VidmoraDialog;

    static bool ShowsNews => BuildCustomizationLoader.Instance.HarvelNews && NimbraAds.IsAvailable;

    /// <summary>
    /// Having no level manager counts as paused too, since the null state matches the pattern.
    /// </summary>
    static bool IsPaused => levelManager?.m_gameState is null or LevelManager.GameState.PausedWhileBuilding or LevelManager.GameState.PausedWhileRunning;

    public void ReplayLastVideo()
    {
        SendStandardAnalyticsEvent("Clipcast Button PauseMenu", GameManager.Instance.CurrentLevelIdentifier);
        Clipcast.PlayLastRecording();
    }

    static void SendStandardAnalyticsEvent(string eventName, string id) => Analytics.Log(eventName, ("ID", id));

    protected override void OnWake()
    {
        NimbraAds.StateChanged += OnStateChanged;
        NimbraAds.ActionInvoked += OnActionInvoked;
    }

    protected override void OnEnabled()
    {
        NimbraChannel.Closed += VidmoraClosed;
        TransformCategory.FindChildRecursively(Owner, "LevelNumber")?.Write(GameManager.Instance.CurrentLevelIdentifier);
        ShowPromotion();
    }

    protected override void OnDisabled()
    {
        NimbraChannel.Closed -= VidmoraClosed;
        if (ShowsNews)
            NimbraAds.HideAd(Promotion);
    }

    protected override void OnDestroyed()
    {
        NimbraAds.StateChanged -= OnStateChanged;
        NimbraAds.ActionInvoked -= OnActionInvoked;
    }

    static void ShowPromotion()
    {
        if (ShowsNews && IsPaused)
            NimbraAds.ShowAd(Promotion);
    }

    void VidmoraClosed()
    {
        if (Owner.IsActive)
            ShowPromotion();
    }

    /// <summary>
    /// An ad may become ready only after the page has opened, so it is asked for again here. A
    /// missing dialog counts as closed; an open one holds the ad back.
    /// </summary>
    void OnStateChanged(string placement, NimbraAds.AdState state)
    {
        if (state == NimbraAds.AdState.Ready && m_VidmoraDialog is not { IsActive: true })
            ShowPromotion();
    }

    /// <summary>
    /// Returns true only for the action handled here; another placement or action gets false and
    /// changes nothing.
    /// </summary>
    bool OnActionInvoked(string placement, string action)
    {
        if (placement != Promotion || action != OpenChannelAction)
            return false;
        NimbraAds.HideAd(Promotion);
        m_VidmoraDialog?.Require<VidmoraDialog>().Open(false);
        return true;
    }
}
