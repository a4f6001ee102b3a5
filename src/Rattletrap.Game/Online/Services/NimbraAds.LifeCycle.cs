/*
 * Brings up the native ad service as soon as it can be reached, and looks after its session until
 * the game quits. OnWake and OnFrame keep trying through InitializeOnceAvailable; Initialize then
 * hands over the callbacks and catches up on the session and placements requested earlier.
 */
using Nimbra;

namespace Rattletrap.Game.Online;

public sealed partial class NimbraAds
{
    public static void Initialize()
    {
        if (!NimbraManager.IsInitialized)
            return;
        _nimbra_ads_setListenerCallbacks(Sdk.Callbacks(typeof(NimbraAds), nameof(OnStateChanged), nameof(OnSizeChanged), nameof(OnActionInvoked), nameof(OnRewardResult)));
        _nimbra_ads_setRendererCallbacks(Sdk.Callbacks(typeof(NimbraAds), nameof(OnRenderableReady), nameof(OnShow), nameof(OnHide)));
        _nimbra_ads_initialize(Screen.Width, Screen.Height);
        m_isAvailable = true;
        if (m_sessionStartedAlready)
            StartSession();
        foreach ((string placement, Rect area, IRenderable? renderable) in m_adPlacements)
        {
            // A placement with no width or no height is registered without a position.
            if (area.Width == 0 || area.Height == 0)
                AddPlacement(placement, renderable);
            else
                AddPlacement(placement, (int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        }
    }

    protected override void OnWake() => InitializeOnceAvailable();

    protected override void OnFrame() => InitializeOnceAvailable();

    protected override void OnAppPause(bool paused)
    {
        if (!m_sessionStarted)
            return;
        if (paused)
        {
            m_paused = true;
            m_timeWhenFocusChanged = App.Now;
        }
        else if (m_paused && (App.Now - m_timeWhenFocusChanged).TotalSeconds is >= m_sessionExpiredTimer and var seconds)
        {
            // Reached only after an absence of at least m_sessionExpiredTimer seconds; a shorter
            // one starts no new session.
            _nimbra_ads_startSession();
            Debug.Log(FormattableString.Invariant($"[NimbraAds]: Started a new session after {seconds}s was spent background"));
        }
    }

    protected override void OnAppQuit()
    {
        Debug.Log("[NimbraAds]: Releasing NimbraAds unmanaged resources");
        m_destroying = true;
        _nimbra_ads_destroy();
    }

    static void InitializeOnceAvailable()
    {
        // m_isAvailable ends the polling after the first success, and the native check runs only
        // once NimbraManager is ready.
        if (!m_isAvailable && NimbraManager.IsInitialized && _nimbra_ads_isServiceAvailable())
            Initialize();
    }
}
