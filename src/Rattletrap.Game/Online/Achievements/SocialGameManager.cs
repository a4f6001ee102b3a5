/*
 * Gives the game one global access point to a platform service. The operations here do nothing,
 * and a subclass overrides those its platform offers.
 */
namespace Rattletrap.Game.Online;

/// <summary>What the game asks of a platform's service for achievements and leaderboards.</summary>
public class SocialGameManager : Component
{
    static SocialGameManager instance = null!;

    public static SocialGameManager Instance => instance;

    /// <summary>
    /// Instance is null until a manager has woken, so ask this first, as Achievements.AreKept does.
    /// </summary>
    public static bool IsInstantiated() => instance.Exists();

    public virtual void Authenticate() { }

    public virtual void ShowAchievementsView() { }

    public virtual void ShowLeaderboardsView() { }

    public virtual void LoadAchievements() { }

    public virtual void LoadLeaderboardScores() { }

    /// <param name="progress">In percent.</param>
    public virtual void ReportAchievementProgress(string achievementId, double progress) { }

    public virtual void ReportLeaderboardScore(string leaderboardId, long score, Action<bool> callback) { }

    public virtual void SyncAllAchievementsNow() { }

    public virtual void ResetAchievementData() { }

    /// <summary>
    /// A subclass that overrides this must call the base, or Instance is never set. The manager
    /// that wakes last takes the place.
    /// </summary>
    protected override void OnWake() => instance = this.Persist();
}
