/*
 * Survives scene loads and, where the build customization turns analytics on, adds the analytics
 * component to its own object, opens a session and logs the start.
 */
namespace Rattletrap.Game.GameFrame;

/// <summary>Starts the analytics in builds that have them.</summary>
public sealed class PluginManager : Component
{
    /// <summary>
    /// Stays null when analytics are off, so a change of focus then does nothing.
    /// </summary>
    AnalyticsManager? m_analytics;

    protected override void OnWake()
    {
        this.Persist();
        if (!BuildCustomizationLoader.Instance.Analytics)
            return;
        m_analytics = Owner.Add<AnalyticsManager>();
        m_analytics.StartSession();
        m_analytics.LogEvent("Game Started");
    }

    protected override void OnAppFocus(bool focused)
    {
        if (DeviceInfo.ActiveDeviceFamily != DeviceInfo.DeviceFamily.Android)
            return;
        if (focused)
            m_analytics?.StartSession();
        else
            m_analytics?.EndSession();
    }
}
