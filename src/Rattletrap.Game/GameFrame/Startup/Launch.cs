namespace Rattletrap.Game.GameFrame;

/// <summary>Brings the game up on a host that has just started.</summary>
public static class Launch
{
    const string FirstScene = "Splash";

    /// <summary>Starts in the given scene or level, or else from the beginning.</summary>
    public static void Begin(string? scene = null, string? level = null) => Scene.LoadNow(scene ?? level ?? FirstScene);
}
