/*
 * Keeps the game's ad placements and passes requests about them to the native ads library.
 * Placements added before both the manager and the ads service are up wait in m_adPlacements;
 * other requests made that early do not reach the library. Custom renderers go into m_renderables,
 * where the native callbacks look them up by placement. This state is static, so callers need no
 * instance.
 */
using Nimbra;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>Shows promotions in named placements. Placements added before the service is ready are registered once it is.</summary>
public sealed partial class NimbraAds : Component
{
    /// <summary>
    /// The library reports these by number, so the order of the members is part of the contract
    /// with it.
    /// </summary>
    public enum AdState { Hidden, Shown, Expanded, Ready, Failed }

    public enum RewardResult { Canceled, Clicked, Completed, Confirmed, Failed }

    public enum EventType { Impression, Click }

    /// <summary>Draws a placement's picture itself.</summary>
    public interface IRenderable
    {
        /// <summary>True accepts the picture.</summary>
        bool OnRenderableReady(string placement, Texture? texture);

        void OnRenderableShow(string placement);

        void OnRenderableHide(string placement);
    }

    /// <summary>
    /// One postponed AddPlacement call: the renderer overload leaves dimensions at default, the
    /// rectangle overload leaves renderable null.
    /// </summary>
    readonly record struct AdPlacement(string placement, Rect dimensions, IRenderable? renderable);

    /// <summary>Seconds in the background after which a new session starts.</summary>
    const float m_sessionExpiredTimer = 600;

    static readonly List<AdPlacement> m_adPlacements = [];
    static readonly Dictionary<string, IRenderable> m_renderables = [];
    static bool m_isAvailable;
    static bool m_sessionStarted;
    static bool m_sessionStartedAlready;
    static bool m_paused;
    static bool m_destroying;
    static DateTime m_timeWhenFocusChanged;

    public static event Action<string, AdState>? StateChanged;
    public static event Action<string, int, int>? SizeChanged;
    public static event Action<string, RewardResult, string>? RewardChanged;

    /// <summary>Asked with the placement and the action that the player triggered in it; the last handler's answer counts.</summary>
    public static Func<string, string, bool>? ActionInvoked { get; set; }

    public static bool IsAvailable => m_isAvailable;

    static bool IsReady => NimbraManager.IsInitialized && m_isAvailable;

    public static void AddPlacement(string placement, IRenderable? renderable)
    {
        if (!IsReady)
        {
            m_adPlacements.Add(new AdPlacement(placement, default, renderable));
            return;
        }
        // Read before the dictionary is written, because the assignment below would make a new
        // placement look known.
        bool isKnown = m_renderables.ContainsKey(placement);
        if (renderable is not null)
            m_renderables[placement] = renderable;
        // A placement that already has a renderer is not registered again when it gets another:
        // adding A and then B under one name calls the library once and leaves B in the
        // dictionary.
        if (renderable is null || !isKnown)
            _nimbra_ads_addPlacement(placement, useCustomRenderer: renderable is not null);
        LogAdded(placement);
    }

    public static void AddPlacement(string placement, int x, int y, int width, int height)
    {
        if (!IsReady)
        {
            m_adPlacements.Add(new AdPlacement(placement, new Rect(x, y, width, height), null));
            return;
        }
        _nimbra_ads_addPlacementOp(placement, x, y, width, height);
        LogAdded(placement);
    }

    /// <summary>
    /// Forgets the managed renderer and tells the library nothing. Later native callbacks for the
    /// placement find no renderer, and adding one again registers the placement anew.
    /// </summary>
    public static void RemoveRenderer(string placement)
    {
        if (m_renderables.Remove(placement))
            Debug.Log($"[NimbraAds]: Removed a renderer for placement: {placement}");
    }

    public static void StartSession()
    {
        if (m_sessionStarted || !IsReady)
        {
            // Set both when a session already runs and when the service is not ready, so it means
            // that a call came and started nothing.
            m_sessionStartedAlready = true;
            return;
        }
        _nimbra_ads_startSession();
        m_sessionStarted = true;
        Debug.Log("[NimbraAds]: Initial session was started");
    }

    public static bool ShowAd(string placement)
    {
        Debug.Log($"[NimbraAds]: Show ad: {placement}{(IsReady ? "" : $" - not shown, manager: {NimbraManager.IsInitialized} ads: {m_isAvailable}")}");
        return IsReady && _nimbra_ads_showAd(placement);
    }

    public static void HideAd(string placement)
    {
        if (!IsReady)
            return;
        Debug.Log($"[NimbraAds]: Hide ad: {placement}");
        _nimbra_ads_hideAd(placement);
    }

    public static void HandleClick(string placement)
    {
        if (IsReady)
            _nimbra_ads_handleClick(placement);
    }

    public static void Refresh(string placement)
    {
        if (IsReady)
            _nimbra_ads_refresh(placement);
    }

    public static void TrackEvent(string placement, EventType type, string id)
    {
        if (IsReady)
            _nimbra_ads_trackEvent(placement, type, id);
    }

    public static void SetTargetingParams(IReadOnlyDictionary<string, string> parameters)
    {
        // The library takes one string, so the pairs travel as JSON text.
        if (IsReady)
            _nimbra_ads_setTargetingParams(Json.Of(parameters).ToJsonString());
    }

    static void LogAdded(string placement) => Debug.Log($"[NimbraAds]: Adding {placement} placement");
}
