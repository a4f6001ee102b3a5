namespace Rattletrap.Game.Online;

/// <summary>Every analytics event of the game passes through here.</summary>
public sealed partial class AnalyticsManager : Component
{
    public void StartSession() { }

    public void EndSession() { }

    public void LogEvent(string eventName) { }
}
