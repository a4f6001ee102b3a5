/*
 * Ties a modal window to the life of the video channel's view. Open activates the object,
 * whereupon OnEnabled subscribes to the channel's events and requests the view; OnDisabled
 * unsubscribes. The handlers then switch the indicators, pause the game and, when the view closes,
 * close the dialog too. The flag isChannelViewShown blocks Close for as long as the view is up.
 */
namespace Rattletrap.Game.Menus;

/// <summary>Holds the screen while the video channel loads and shows, or says that it cannot be reached.</summary>
public sealed class VidmoraDialog : Modal
{
    public SceneObject m_loadingIndicator = null!;
    public SceneObject m_notConnectedIndicator = null!;

    bool isChannelViewShown;
    bool unpauseGameOnClose;

    public delegate void OnClose();

    /// <summary>
    /// Raised when the object has been deactivated, but before the channel is told to close; a
    /// Close that is refused does not raise it.
    /// </summary>
    public event OnClose? onClose;

    public void Open(bool unpauseGameOnClose)
    {
        this.unpauseGameOnClose = unpauseGameOnClose;
        Owner.SetActive(true);
    }

    /// <summary>Does nothing while the channel shows; that has its own way out.</summary>
    public void Close()
    {
        if (isChannelViewShown)
            return;
        Owner.SetActive(false);
        onClose?.Invoke();
        NimbraChannel.CloseChannelView();
    }

    protected override void Dismiss()
    {
        // While the game is paused, dismissing has no effect, whoever paused it.
        if (!GameTime.IsPaused())
            Close();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        NimbraChannel.Shown += HandleShown;
        NimbraChannel.Closed += HandleClosed;
        NimbraChannel.LoadingError += HandleLoadingError;
        // The handlers are attached before the request below, so an event raised during that call
        // is not missed. The flag is reset because the same object can be opened again.
        isChannelViewShown = false;
        ShowIndicator(failed: false);
        NimbraChannel.OpenChannelView();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        NimbraChannel.Shown -= HandleShown;
        NimbraChannel.Closed -= HandleClosed;
        NimbraChannel.LoadingError -= HandleLoadingError;
    }

    void HandleShown()
    {
        GameTime.Pause(true);
        isChannelViewShown = true;
    }

    void HandleClosed()
    {
        // Without the flag given to Open the game stays paused. Time resumes before Close, so
        // listeners of onClose find it running.
        if (unpauseGameOnClose)
            GameTime.Pause(false);
        // Must be cleared first, or Close would return at once and leave the dialog open.
        isChannelViewShown = false;
        Close();
    }

    /// <summary>
    /// The dialog stays open to show the failure, and Close works since no view was shown.
    /// </summary>
    void HandleLoadingError() => ShowIndicator(failed: true);

    void ShowIndicator(bool failed)
    {
        m_loadingIndicator.SetActive(!failed);
        m_notConnectedIndicator.SetActive(failed);
    }
}
