namespace Rattletrap.Game.Screens;

// The rewards and unlocks of a completed level.
public sealed partial class LevelComplete
{
    bool HasReward => m_jokerLevelUnlocked;

    void LevelCompletedForFirstTime() { }

    void DecideRewards(int newStars) { }

    bool ShowRewards(ref float delay) => false;

    void CreditDesserts() { }

    void CheckLevelEndAchievements() { }
}
