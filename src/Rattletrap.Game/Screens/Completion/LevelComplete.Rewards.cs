/*
 * Works out what a finished run unlocks, credits it through GameProgress and remembers it in
 * fields for the reward display. On a first completion LevelCompletedForFirstTime hands out parts,
 * a sandbox and the next race while the result is being stored. DecideRewards follows, because it
 * needs the star total that storing has raised and the races that are open by then. CreditDesserts
 * comes after both and sets up the dessert button.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Screens;

// What a run unlocks. All of it is stored, but only the grandest is shown.
public sealed partial class LevelComplete
{
    const string SandboxEpisodeButton = "EpisodeButtonSandbox";
    const string RaceGadgetsEvent = "Race Gadgets Unlocked";

    /// <summary>
    /// Stays null on a replay, since LevelCompletedForFirstTime alone sets it.
    /// </summary>
    PartType? m_unlockedPart;
    PartType? m_unlockedRaceLevelPart;
    /// <summary>The race whose part this run has unlocked.</summary>
    RaceLevels.LevelUnlockablePartsData? m_raceLevelNumber;
    bool m_sandboxUnlocked;

    /// <summary>
    /// Meaningful only after Store and DecideRewards have run. ResumeAnimations brings the lonely
    /// pig back only while this is false.
    /// </summary>
    bool HasReward => m_jokerLevelUnlocked || m_unlockedRaceLevelPart is not null || m_unlockedPart is not null || m_sandboxUnlocked;

    public void LoadJokerLevel(string levelName)
    {
        SendSpecialLevelEnteredAnalyticsEvent(levelName);
        Game.LoadStarLevelTransition(levelName);
    }

    public void LoadSandboxLevelSelection()
    {
        SendSpecialLevelEnteredAnalyticsEvent("0");
        Game.LoadSandboxLevelSelection();
    }

    public void LoadRaceLevel(string raceLevelId)
    {
        SendSpecialLevelEnteredAnalyticsEvent(raceLevelId);
        Game.LoadRaceLevelFromLevelCompleteMenu(raceLevelId);
    }

    static void SendSpecialLevelEnteredAnalyticsEvent(string targetId) =>
        Analytics.Log(RaceGadgetsEvent, ("TARGET_ID", targetId), ("ID", Game.CurrentLevelIdentifier), ("TOTAL_STARS", GameProgress.GetAllStars()));

    /// <summary>The first race is open from the start, so nothing ever stores it as unlocked.</summary>
    static bool IsRaceOpen(string identifier) => gameData.m_raceLevels.GetLevelIndex(identifier) == 0 || GameProgress.GetRaceLevelUnlocked(identifier);

    /// <summary>The dearest race part whose star limit this run has reached; its race is kept for the reward's button.</summary>
    PartType? GetNewRacePart(int newStars)
    {
        // The total must already hold this run's new stars, so Store has to come first; total
        // minus newStars is then the total before the run.
        int total = GameProgress.GetAllStars();
        RaceLevels.UnlockableTier? best = null;
        foreach (RaceLevels.LevelUnlockablePartsData race in gameData.m_raceLevels.LevelUnlockables)
        {
            if (!IsRaceOpen(race.m_identifier))
                continue;
            foreach (RaceLevels.UnlockableTier tier in race.m_tiers)
            {
                // A limit counts if this run crossed it: with 40 stars now, 2 of them new, 39 and
                // 40 pass, while 38 had been reached before. With newStars 0 no limit can pass.
                // Among equal limits the first one met stays, and tier and race are set together
                // so that they match.
                if (total - newStars < tier.m_starLimit && tier.m_starLimit <= total && tier.m_starLimit > (best?.m_starLimit ?? int.MinValue))
                    (best, m_raceLevelNumber) = (tier, race);
            }
        }
        if (best is null)
            return null;
        SendUnlockedRaceLevelPartAnalyticsEvent(Game.CurrentLevelIdentifier, m_raceLevelNumber!.m_identifier, best.m_part.ToString());
        return best.m_part;
    }

    static void SendUnlockedBonusLevelAnalyticsEvent(string playedId, string unlockedId) =>
        Analytics.Log("Bonus Level Unlocked", ("ID", unlockedId), ("PLAYED_ID", playedId));

    static void SendUnlockedRaceLevelPartAnalyticsEvent(string playedId, string raceLevelId, string partId) =>
        Analytics.Log(RaceGadgetsEvent, ("ID", raceLevelId), ("PLAYED_ID", playedId), ("GADGET_ID", partId));

    void LevelCompletedForFirstTime()
    {
        foreach (LevelManager.PartCount reward in Level.m_partsToUnlockOnCompletion)
        {
            GameProgress.AddSandboxParts(reward.type, reward.count);
            // Later entries overwrite earlier ones, so the whole list is credited but only its
            // last part is remembered.
            m_unlockedPart = reward.type;
        }
        // Null and an empty name both mean that no sandbox opens here.
        if (Game.SandboxToOpenForCurrentLevel is { Length: > 0 } sandbox)
        {
            GameProgress.SetSandboxUnlocked(sandbox, true);
            GameProgress.UnlockButton(SandboxEpisodeButton);
            m_sandboxUnlocked = true;
        }
        if (Game.CurrentEpisodeType == GameManager.EpisodeType.Race && Game.HasNextLevel())
            GameProgress.SetRaceLevelUnlocked(Game.NextRaceLevel(), true);
        Analytics.Log("Level First Completed", ("ID", Game.CurrentLevelIdentifier));
    }

    /// <summary>Reaching a sandbox's goal adds nothing to the total of stars.</summary>
    void DecideRewards(int newStars) => m_unlockedRaceLevelPart = GetNewRacePart(Level.m_sandbox ? 0 : newStars);

    /// <summary>
    /// A goal with a Dessert child gives one bonus dessert, credited even where LevelDessertsCount
    /// is 0 and the method then stops. The level's count is raised before ShowDessertButton reads
    /// it, so 2 collected plus the bonus shows as +3.
    /// </summary>
    void CreditDesserts()
    {
        if (Level.GoalPosition?.Find("Dessert") is not null)
        {
            GameProgress.AddDesserts(gameData.m_BonusDessert.Require<Dessert>().saveId, 1);
            Level.m_CollectedDessertsCount++;
        }
        if (Level.LevelDessertsCount < 1)
            return;
        ReportAllDesserts();
        ShowDessertButton();
    }

    void ShowDessertButton()
    {
        pigFeedButton?.SetActive(Level.m_CollectedDessertsCount > 0);
        pigFeedButton?.Child("DessertReward/Icon/Text").Write(FormattableString.Invariant($"+{Level.m_CollectedDessertsCount}"));
    }
}
