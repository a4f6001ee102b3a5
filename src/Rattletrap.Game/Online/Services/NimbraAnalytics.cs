/*
 * Logs analytics events and forwards them to the native library, with parameters sent as JSON
 * text. An event that arrives before NimbraManager is initialized is dropped with a warning and
 * not kept for later.
 */
using Nimbra;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>Hands analytics events to the library while it is up.</summary>
public static class NimbraAnalytics
{
    public static void Log(string eventName)
    {
        Debug.Log($"[NimbraAnalytics] Logging simple event \"{eventName}\"");
        // The check follows the log line, so a dropped event still shows up in the log.
        if (IsListening())
            _nimbra_analytics_logEvent(eventName);
    }

    public static void Log(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        string json = Json.Of(parameters).ToJsonString();
        Debug.Log($"[NimbraAnalytics] Logging event \"{eventName}\" with parameters:\n{json}");
        if (IsListening())
            _nimbra_analytics_logEventWithParameters(eventName, json);
    }

    /// <summary>
    /// Warns as a side effect, so call it once per event.
    /// </summary>
    static bool IsListening()
    {
        if (!NimbraManager.IsInitialized)
            Debug.LogWarning("[NimbraAnalytics] Ignoring event because NimbraManager has not yet been loaded");
        return NimbraManager.IsInitialized;
    }

    static void _nimbra_analytics_logEvent(string eventName) => Sdk.Entry().Call(eventName);

    static void _nimbra_analytics_logEventWithParameters(string eventName, string parameters) => Sdk.Entry().Call(eventName, parameters);
}
