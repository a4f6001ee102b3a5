namespace Rattletrap.Game.Online;

/// <summary>Shows advertisements in named placements.</summary>
public sealed partial class NimbraAds : Component
{
    public static void AddPlacement(string placement, int x, int y, int width, int height) { }
}
