/*
 * Keeps one placement object for each name and passes the game's calls on to it. Placements answer
 * through the callbacks held here, so these have to be set before a placement has anything to
 * report. Each update reaches the placements through Advance. Destroying forgets the placements
 * but keeps the callbacks and the screen size.
 */
namespace Rattletrap.Offline.Services;

/// <summary>Fills the game's placements from the bundled catalogue. Only a build with promotions gets any that the player did not ask for.</summary>
static class Ads
{
    static readonly Dictionary<string, Placement> s_placements = [];
    static (int Width, int Height) s_screen = (1, 1);

    public static CFunction StateChanged, ActionInvoked, RewardResult, RenderableReady, RenderShow, RenderHide;

    public static void Advance(float seconds)
    {
        // Adding a placement during this loop would make the enumeration throw, so a placement's
        // Advance should put its calls to the game off with Later, as Gift does through Offer.
        foreach (Placement placement in s_placements.Values)
            placement.Advance(seconds);
    }

    static void Add(string name, bool isDrawnByGame, ViewerArea? area)
    {
        // A repeated name keeps its first placement, with its kind and area.
        if (s_placements.ContainsKey(name))
            return;
        // Name and renderer decide together: a RewardVideo drawn by the game is a DrawnPromotion,
        // and a RewardNative that is not is a Promotion. Only Promotion takes the area.
        Placement placement = s_placements[name] = (name, isDrawnByGame) switch
        {
            ("RewardVideo", false) => new RewardClip(name),
            ("RewardNative", true) => new Gift(name),
            (_, true) => new DrawnPromotion(name),
            _ => new Promotion(name, area),
        };
        placement.Refresh();
    }

    static Placement? Named(string name) => s_placements.GetValueOrDefault(name);

    [UnmanagedCallersOnly]
    static int _nimbra_ads_isServiceAvailable() => OpenStore is null ? 0 : 1;

    [UnmanagedCallersOnly]
    static void _nimbra_ads_setListenerCallbacks(CFunction stateChanged, CFunction sizeChanged, CFunction actionInvoked, CFunction rewardResult) =>
        (StateChanged, ActionInvoked, RewardResult) = (stateChanged, actionInvoked, rewardResult);

    [UnmanagedCallersOnly]
    static void _nimbra_ads_setRendererCallbacks(CFunction ready, CFunction show, CFunction hide) => (RenderableReady, RenderShow, RenderHide) = (ready, show, hide);

    [UnmanagedCallersOnly]
    static int _nimbra_ads_initialize(int width, int height)
    {
        // At least 1 each way, because addPlacementOp divides by these: on a width of 1280, an x
        // of 320 becomes 0.25.
        s_screen = (Math.Max(1, width), Math.Max(1, height));
        return 1;
    }

    [UnmanagedCallersOnly]
    static void _nimbra_ads_addPlacement(CText name, int useCustomRenderer) => Add(name, useCustomRenderer != 0, area: null);

    [UnmanagedCallersOnly]
    static void _nimbra_ads_addPlacementOp(CText name, int x, int y, int width, int height)
    {
        (float across, float up) = s_screen;
        Add(name, isDrawnByGame: false, new ViewerArea(x / across, y / up, width / across, height / up));
    }

    /// <summary>
    /// Gives 0 for an unknown name, for a placement that declines, and for an exception, which Try
    /// turns into a warning.
    /// </summary>
    [UnmanagedCallersOnly]
    static int _nimbra_ads_showAd(CText name) => Try(() => Named(name)?.Show() == true) ? 1 : 0;

    [UnmanagedCallersOnly]
    static void _nimbra_ads_hideAd(CText name) => Named(name)?.Hide();

    [UnmanagedCallersOnly]
    static void _nimbra_ads_refresh(CText name) => Named(name)?.Refresh();

    // The pictures lead nowhere and nobody is tracked or targeted, so these four have nothing to do.
    [UnmanagedCallersOnly]
    static void _nimbra_ads_handleClick(CText name) { }

    [UnmanagedCallersOnly]
    static void _nimbra_ads_startSession() { }

    [UnmanagedCallersOnly]
    static void _nimbra_ads_trackEvent(CText name, int type, CText id) { }

    [UnmanagedCallersOnly]
    static void _nimbra_ads_setTargetingParams(CText parameters) { }

    [UnmanagedCallersOnly]
    static int _nimbra_ads_destroy()
    {
        s_placements.Clear();
        return 1;
    }
}
