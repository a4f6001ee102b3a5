using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Screens;

// What a run unlocks. All of it is stored, but only the grandest is shown.
public sealed partial class LevelComplete
{
    const string SandboxEpisodeButton = "EpisodeButtonSandbox";
    const string RaceGadgetsEvent = "Race Gadgets Unlocked";

    PartType? m_unlockedPart;
    RacePart? m_unlockedRaceLevelPart;
    bool m_sandboxUnlocked;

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

    /// <summary>The dearest race part whose star limit this run has reached.</summary>
    static RacePart? GetNewRacePart(int newStars)
    {
        int total = GameProgress.GetAllStars();
        return gameData.m_raceLevels.LevelUnlockables
            .Where(race => IsRaceOpen(race.m_identifier))
            .SelectMany(race => race.m_tiers, (race, tier) => new RacePart(race, tier))
            .Where(part => total - newStars < part.Tier.m_starLimit && part.Tier.m_starLimit <= total)
            .MaxBy(part => part.Tier.m_starLimit);
    }

    void LevelCompletedForFirstTime()
    {
        foreach (LevelManager.PartCount reward in Level.m_partsToUnlockOnCompletion)
        {
            GameProgress.AddSandboxParts(reward.type, reward.count);
            m_unlockedPart = reward.type;
        }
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

    void DecideRewards(int newStars)
    {
        // Reaching a sandbox's goal adds nothing to the total of stars.
        m_unlockedRaceLevelPart = GetNewRacePart(Level.m_sandbox ? 0 : newStars);
        if (m_unlockedRaceLevelPart is var (race, tier))
            Analytics.Log(RaceGadgetsEvent, ("ID", race.m_identifier), ("PLAYED_ID", Game.CurrentLevelIdentifier), ("GADGET_ID", tier.m_part.ToString()));
    }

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
        pigFeedButton?.SetActive(Level.m_CollectedDessertsCount > 0);
        pigFeedButton?.Child("DessertReward/Icon/Text").Write(FormattableString.Invariant($"+{Level.m_CollectedDessertsCount}"));
    }

    sealed record RacePart(RaceLevels.LevelUnlockablePartsData Race, RaceLevels.UnlockableTier Tier);
}
