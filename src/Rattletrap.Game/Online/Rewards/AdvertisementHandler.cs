/*
 * Keeps a local copy of the ad states for the reward video and the native reward, so that screens
 * can ask without calling the ad service. Initialize registers the placements and subscribes to
 * NimbraAds.StateChanged, from which OnStateChange updates the static fields; the show, hide and
 * refresh methods pass straight on to NimbraAds. Until a state change arrives both count as
 * failed, and therefore as not ready.
 */
namespace Rattletrap.Game.Online;

/// <summary>Registers the placements of a level, and remembers whether the two that pay a reward are ready.</summary>
public static class AdvertisementHandler
{
    public const string rewardVideoPlacement = "RewardVideo";
    public const string rewardNativePlacement = "RewardNative";
    public const string interstitialPlacement = "LevelStartInterstitial";

    static NimbraAds.AdState rewardVideoState = NimbraAds.AdState.Failed;
    static NimbraAds.AdState rewardNativeState = NimbraAds.AdState.Failed;
    static RenderableHandler? rewardNativeRenderable;
    static bool s_initialized;
    static bool s_rewardVideoIsPlaying;

    /// <summary>Keeps a placement's picture for the screen that draws it.</summary>
    sealed class RenderableHandler(string placementName) : NimbraAds.IRenderable
    {
        readonly string m_placementName = placementName;
        Texture? m_texture;

        public Texture? Texture => m_texture;

        /// <summary>
        /// Stores the picture only for its own placement, and answers true in either case. A null
        /// texture replaces the last one.
        /// </summary>
        public bool OnRenderableReady(string placement, Texture? texture)
        {
            if (placement == m_placementName)
                m_texture = texture;
            return true;
        }

        public void OnRenderableShow(string placement) { }

        public void OnRenderableHide(string placement) { }
    }

    /// <summary>Only the first call does anything.</summary>
    public static void Initialize()
    {
        if (s_initialized)
            return;
        s_initialized = true;
        rewardNativeRenderable = new RenderableHandler(rewardNativePlacement);
        NimbraAds.AddPlacement(rewardVideoPlacement, null);
        NimbraAds.AddPlacement(rewardNativePlacement, rewardNativeRenderable);
        // The interstitial is the one placement that depends on the build's ad setting; the
        // rewarded ones are registered regardless.
        if (BuildCustomizationLoader.Instance.AdsEnabled)
            NimbraAds.AddPlacement(interstitialPlacement, null);
        NimbraAds.StateChanged += OnStateChange;
    }

    public static bool IsRewardVideoReady() => rewardVideoState == NimbraAds.AdState.Ready;

    public static bool IsRewardVideoPlaying() => s_rewardVideoIsPlaying;

    /// <summary>
    /// Takes the answer of ShowAd as the playing flag, so a clip that could not be shown leaves it
    /// false.
    /// </summary>
    public static bool ShowRewardVideo() => s_rewardVideoIsPlaying = NimbraAds.ShowAd(rewardVideoPlacement);

    public static void HideRewardVideo() => NimbraAds.HideAd(rewardVideoPlacement);

    public static void RefreshVideo() => NimbraAds.Refresh(rewardVideoPlacement);

    public static bool IsRewardNativeReady() => rewardNativeState == NimbraAds.AdState.Ready;

    public static bool ShowRewardNative() => NimbraAds.ShowAd(rewardNativePlacement);

    public static void HideRewardNative() => NimbraAds.HideAd(rewardNativePlacement);

    public static void OnRewardNativeClick() => NimbraAds.HandleClick(rewardNativePlacement);

    public static Texture? GetRewardNativeTexture() => rewardNativeRenderable?.Texture;

    static void OnStateChange(string placement, NimbraAds.AdState state)
    {
        if (placement == rewardNativePlacement)
            rewardNativeState = state;
        if (placement != rewardVideoPlacement)
            return;
        rewardVideoState = state;
        // Can clear the flag but not set it: Hidden ends the playing, while a state such as Ready
        // leaves it as it was.
        s_rewardVideoIsPlaying &= state != NimbraAds.AdState.Hidden;
    }
}
