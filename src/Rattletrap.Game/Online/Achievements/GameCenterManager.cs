/*
 * Carries achievements from the game to the platform. The first main menu starts a routine that
 * signs in and then polls a queue, with one report under way at a time. ReportAchievementProgress
 * stores the progress locally and queues it, the routine sends the head, and the completion
 * callback removes it and may show the popup. A successful sign-in queues all stored progress
 * above zero again.
 */
namespace Rattletrap.Game.Online;

/// <summary>Signs the player in at the first main menu, and from then on sends achievements to the platform one at a time.</summary>
public sealed class GameCenterManager : SocialGameManager
{
    const float AdSeconds = 2;
    const float ReportInterval = 3;

    /// <summary>A template, which the start replaces with its copy.</summary>
    public AchievementPopup m_achievementPopup = null!;

    /// <summary>
    /// An entry stays at the head while its report is under way and leaves only when the answer
    /// comes.
    /// </summary>
    readonly Queue<AchievementQueueBlock> m_achievementsQueue = [];
    /// <summary>
    /// True from the sending of a report until its answer; the routine sends nothing meanwhile.
    /// </summary>
    bool m_achievementsQueueSemaphore;
    /// <summary>
    /// Stays true once set, so coming back to the main menu does not start a second routine.
    /// </summary>
    bool m_started;

    readonly record struct AchievementQueueBlock(string id, double progress);

    /// <summary>Raised after every attempt to sign in, with its success.</summary>
    public static event Action<bool>? onAuthenticationSucceeded;

    public static bool Authenticated => LocalPlayer.IsSignedIn;

    LocalPlayer Platform => Owner.Require<LocalPlayer>();

    public override void Authenticate() => Platform.SignIn(AuthenticationSucceeded);

    public override void ShowAchievementsView()
    {
        if (Authenticated)
            Platform.ShowAchievements();
    }

    public override void ShowLeaderboardsView()
    {
        if (Authenticated)
            Platform.ShowLeaderboards();
    }

    public override void ReportAchievementProgress(string achievementId, double progress)
    {
        // Without a sign-in the progress is neither stored nor queued.
        if (!Authenticated)
            return;
        AchievementData.AchievementDataHolder stored = AchievementData.Instance.GetAchievement(achievementId);
        // Stored progress never falls: with 60 stored and 40 reported, 60 stays, and completion is
        // judged by that 60.
        double best = Math.Max(stored.progress, progress);
        AchievementData.Instance.SetAchievement(achievementId, stored with { progress = best, completed = best >= Achievements.Complete });
        m_achievementsQueue.Enqueue(new AchievementQueueBlock(achievementId, progress));
    }

    public override void ReportLeaderboardScore(string leaderboardId, long score, Action<bool> callback)
    {
        if (Authenticated)
            Platform.ReportScore(leaderboardId, score, callback);
    }

    public override void SyncAllAchievementsNow()
    {
        foreach ((string id, double progress) in AchievementData.Instance.AchievementsProgress.Where(entry => entry.Value > 0))
            ReportAchievementProgress(id, progress);
    }

    protected override void OnStart() => m_achievementPopup = Scene.Spawn(m_achievementPopup.Owner, Owner).Require<AchievementPopup>();

    protected override void OnEnabled() => EventManager.Connect<LevelLoadedEvent>(ReceiveLevelLoaded);

    protected override void OnDisabled() => EventManager.Disconnect<LevelLoadedEvent>(ReceiveLevelLoaded);

    void ReceiveLevelLoaded(LevelLoadedEvent loaded)
    {
        if (m_started || loaded.currentGameState != GameManager.GameState.MainMenu)
            return;
        m_started = true;
        StartRoutine(SignInAndReport());
    }

    IEnumerator<Wait> SignInAndReport()
    {
        // A sign-in may bring up a window of the platform, which should not land on top of an ad.
        if (BuildCustomizationLoader.Instance.AdsEnabled)
        {
            // With ads on, the routine waits two seconds and then for as long as the game is
            // paused.
            yield return Wait.Seconds(AdSeconds);
            while (GameTime.IsPaused())
                yield return Wait.NextFrame;
        }
        Authenticate();

        while (true)
        {
            if (!m_achievementsQueueSemaphore && m_achievementsQueue.TryPeek(out AchievementQueueBlock head))
            {
                // Set before the call, because an answer that came during it would clear the flag
                // first and the queue would then stay blocked.
                m_achievementsQueueSemaphore = true;
                Platform.ReportProgress(head.id, head.progress, AchievementReportDidComplete);
            }
            // The wait also spaces the reports: with three entries queued, the third goes out at
            // least six seconds after the first.
            yield return Wait.Seconds(ReportInterval);
        }
    }

    void AuthenticationSucceeded(bool success)
    {
        // The stored progress is queued before listeners hear of the sign-in.
        if (success)
            SyncAllAchievementsNow();
        onAuthenticationSucceeded?.Invoke(success);
    }

    /// <summary>A failed report is dropped: the next sign-in sends everything again.</summary>
    void AchievementReportDidComplete(bool success)
    {
        (string id, double progress) = m_achievementsQueue.Dequeue();
        // Lets the routine send the next entry. The one just dequeued is the one that was sent,
        // since new entries join at the tail.
        m_achievementsQueueSemaphore = false;
        AchievementData.AchievementDataHolder stored = AchievementData.Instance.GetAchievement(id);
        if (!success || stored.synced || progress < Achievements.Complete)
            return;
        // Reached once for an achievement, at its first accepted report of 100 percent. The synced
        // mark stored next keeps the repeats after later sign-ins silent, while a report of 60
        // returns above.
        m_achievementPopup.Show(id);
        AchievementData.Instance.SetAchievement(id, stored with { synced = true });
    }
}
