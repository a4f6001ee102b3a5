/*
 * Gives level code its calls for advertisements, recording and analytics. The methods do nothing,
 * and no reward counts as ready.
 */
namespace Rattletrap.Game.Online;

public static class AdvertisementHandler
{
    /// <summary>
    /// Static and open to writing, so its value carries over from one level to the next.
    /// </summary>
    public static bool s_rewardVideoIsPlaying;

    public static void Initialize() { }
    public static bool IsRewardNativeReady() => false;
}

public static partial class Clipcast
{
    public static bool IsRecording => false;
    public static bool IsPaused => false;

    public static void Pause() { }
    public static void Resume() { }
    public static void SetMetadata(string key, object value) { }
}

public sealed partial class AnalyticsManager
{
    public static AnalyticsManager Instance => null!;
}
