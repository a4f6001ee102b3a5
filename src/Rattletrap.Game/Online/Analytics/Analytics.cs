/*
 * Turns named values into culture-independent text and hands the event to the AnalyticsManager
 * instance, by its plain call when no values were given.
 */
using System.Globalization;

namespace Rattletrap.Game.Online;

/// <summary>The short way to log an event, which does nothing in a build without analytics.</summary>
public static class Analytics
{
    public static (string, object) Customer => ("Customer_ID", BuildCustomizationLoader.Instance.CustomerID);

    public static void Log(string name, params ReadOnlySpan<(string Key, object Value)> parameters)
    {
        if (!AnalyticsManager.IsInstantiated())
            return;
        // A repeated key keeps its last value, and a null value becomes an empty string.
        Dictionary<string, string> texts = [];
        foreach ((string key, object value) in parameters)
            texts[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (texts.Count == 0)
            AnalyticsManager.Instance.LogEvent(name);
        else
            AnalyticsManager.Instance.LogEventWithParameters(name, texts);
    }
}
