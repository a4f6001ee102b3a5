/*
 * Joins the ads component to the native library in both directions. The unmanaged callbacks turn
 * native reports into the component's events, into a question to ActionInvoked, or into calls on
 * the renderer registered for the placement. The wrappers below them hand the component's requests
 * to the library. Once m_destroying is set, events are dropped and no renderer is found.
 */
using System.Runtime.InteropServices;
using Nimbra;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

public sealed partial class NimbraAds
{
    /// <summary>
    /// Drops the event once m_destroying is set, so subscribers hear nothing from a late native
    /// report.
    /// </summary>
    static void Announce(Action raise)
    {
        if (!m_destroying)
            Sdk.Guard(raise);
    }

    /// <summary>
    /// Gives null both for an unknown placement and once m_destroying is set. The log line is the
    /// same in the two cases, so it does not prove that a registration is missing.
    /// </summary>
    static IRenderable? RendererOf(string placement)
    {
        if (!m_destroying && m_renderables.TryGetValue(placement, out IRenderable? renderable))
            return renderable;
        Debug.Log($"[NimbraAds]: Renderer not found for placement: {placement}");
        return null;
    }

    [UnmanagedCallersOnly]
    static void OnStateChanged(CText placement, AdState state) => Announce(() => StateChanged?.Invoke(placement, state));

    [UnmanagedCallersOnly]
    static void OnSizeChanged(CText placement, int width, int height) => Announce(() => SizeChanged?.Invoke(placement, width, height));

    /// <summary>
    /// With no handler set, the comparison with true fails, so the library gets the same answer as
    /// from a handler that returns false.
    /// </summary>
    [UnmanagedCallersOnly]
    static int OnActionInvoked(CText placement, CText action) => Sdk.Ask(() => !m_destroying && ActionInvoked?.Invoke(placement, action) == true);

    [UnmanagedCallersOnly]
    static void OnRewardResult(CText placement, RewardResult result, CText voucherId) => Announce(() => RewardChanged?.Invoke(placement, result, voucherId));

    /// <summary>
    /// The checks stop at the first failure, so a picture for a placement without a renderer is not
    /// decoded. ToArray copies the native bytes, so decoding works on managed memory, and a null
    /// pointer becomes an empty array. The renderer's own answer is the last condition.
    /// </summary>
    [UnmanagedCallersOnly]
    static unsafe int OnRenderableReady(CText placement, CText contentType, uint length, nint bytes) => Sdk.Ask(() =>
        RendererOf(placement) is { } renderer
        && contentType.Value is "image/png" or "image/jpeg" or "image/jpg"
        && Texture.Decode(bytes == 0 ? [] : new ReadOnlySpan<byte>((void*)bytes, (int)length).ToArray()) is { } texture
        && renderer.OnRenderableReady(placement, texture));

    [UnmanagedCallersOnly]
    static void OnShow(CText placement) => Sdk.Guard(() => RendererOf(placement)?.OnRenderableShow(placement));

    [UnmanagedCallersOnly]
    static void OnHide(CText placement) => Sdk.Guard(() => RendererOf(placement)?.OnRenderableHide(placement));

    static bool _nimbra_ads_isServiceAvailable() => Sdk.Entry().Call().AsBool();

    static void _nimbra_ads_setListenerCallbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_ads_setRendererCallbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_ads_initialize(int width, int height) => Sdk.Entry().Call(width, height);

    static void _nimbra_ads_startSession() => Sdk.Entry().Call();

    static void _nimbra_ads_addPlacement(string placement, bool useCustomRenderer) => Sdk.Entry().Call(placement, useCustomRenderer);

    static void _nimbra_ads_addPlacementOp(string placement, int x, int y, int width, int height) => Sdk.Entry().Call(placement, x, y, width, height);

    static bool _nimbra_ads_showAd(string placement) => Sdk.Entry().Call(placement).AsBool();

    static void _nimbra_ads_hideAd(string placement) => Sdk.Entry().Call(placement);

    static void _nimbra_ads_handleClick(string placement) => Sdk.Entry().Call(placement);

    static void _nimbra_ads_trackEvent(string placement, EventType type, string id) => Sdk.Entry().Call(placement, type, id);

    static void _nimbra_ads_setTargetingParams(string parameters) => Sdk.Entry().Call(parameters);

    static void _nimbra_ads_refresh(string placement) => Sdk.Entry().Call(placement);

    static void _nimbra_ads_destroy() => Sdk.Entry().Call();
}
