/*
 * Carries out the panel's larger commands by writing to the saved progress through GameProgress.
 * The methods take their levels, sandboxes, races and desserts from the shared game data, so they
 * cover whatever those lists hold. Both star commands go through SetThreeStarsCompletion, so a
 * level is finished in the same way by either.
 */
namespace Rattletrap.Game.Menus;

// What the buttons do.
public sealed partial class CheatsUtility
{
    const int Handful = 3;
    const int UnlimitedParts = 99;
    const int MostOfOneDessert = 5;
    const float RaceTime = 10;

    /// <summary>
    /// Stars alone are not enough: completion and the two challenges, numbered from 1, are stored
    /// separately and have to be set as well.
    /// </summary>
    public static void SetThreeStarsCompletion(EpisodeLevelInfo level)
    {
        GameProgress.SetStars(level.sceneName, StarSets.StarsPerLevel);
        GameProgress.SetLevelCompleted(level.sceneName);
        GameProgress.SetChallengeCompleted(level.sceneName, 1, true);
        GameProgress.SetChallengeCompleted(level.sceneName, 2, true);
    }

    /// <summary>
    /// Deletion comes first, since it would otherwise wipe the initial values that
    /// InitializeGameProgressData writes. The user's settings go too, not just the progress.
    /// </summary>
    static void ResetProgress()
    {
        GameProgress.DeleteAll();
        GameProgress.InitializeGameProgressData();
        GameProgress.Save();
        UserSettings.DeleteAll();
        UserSettings.Save();
        if (DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Ios)
            SocialGameManager.Instance.ResetAchievementData();
    }

    /// <summary>Leaves the last two levels of each episode as they are, and one more by chance.</summary>
    static void StarAllButOne()
    {
        foreach (Episode episode in gameData.m_episodeLevels)
        {
            // Drawn anew for each episode. SkipLast keeps the order, so the index counts from the
            // episode's first level: of 15 levels, 13 are considered and 12 get their stars.
            int spared = Dice.Between(0, episode.LevelInfos.Count - 3);
            foreach (EpisodeLevelInfo level in episode.LevelInfos.SkipLast(2).Where((_, index) => index != spared))
                SetThreeStarsCompletion(level);
        }
    }

    static void StarAll() => gameData.m_episodeLevels.ForEach(episode => episode.LevelInfos.ForEach(SetThreeStarsCompletion));

    static void CollectStarBoxes()
    {
        foreach (SandboxLevels.LevelData sandbox in gameData.m_sandboxLevels.Levels)
        {
            // By the names that the levels give them, or the boxes would stay and count a second time.
            for (int i = 0; i < sandbox.m_starBoxCount; i++)
                GameProgress.AddSandboxStar(sandbox.SceneName, StarBox.NameOf(i));
        }
    }

    static void FillSandboxParts()
    {
        // Adds only the difference, so that 12 parts in stock gain 87, and a second press adds 0
        // instead of doubling the stock.
        foreach (BasePart.PartType type in Enum.GetValues<BasePart.PartType>())
            GameProgress.AddSandboxParts(type, UnlimitedParts - GameProgress.GetSandboxPartCount(type), showUnlockAnimations: false);
    }

    static void AddPowerUps()
    {
        GameProgress.AddSuperGlue(Handful);
        GameProgress.AddSuperMagnet(Handful);
        GameProgress.AddTurboCharge(Handful);
    }

    static void UnlockSandboxes()
    {
        GameProgress.UnlockButton("EpisodeButtonSandbox");
        // The bonus sandbox is left as it is.
        foreach (SandboxLevels.LevelData sandbox in gameData.m_sandboxLevels.Levels.Where(level => level.m_identifier != LevelInfo.BonusSandbox))
            GameProgress.SetSandboxUnlocked(sandbox.m_identifier, true);
    }

    static void UnlockRaces()
    {
        // The last race in the list keeps its state. The others get a best time as well as the
        // unlocking.
        foreach (RaceLevels.LevelData race in gameData.m_raceLevels.Levels.SkipLast(1))
        {
            GameProgress.SetBestTime(race.SceneName, RaceTime);
            GameProgress.SetRaceLevelUnlocked(race.m_identifier, true);
        }
    }

    static void AddDesserts()
    {
        // The number drawn counts the picks, not the distinct desserts: each pick is made from the
        // whole list, so one dessert can come up twice and gain both amounts.
        for (int kinds = Dice.Between(1, gameData.m_desserts.Count); kinds > 0; kinds--)
            GameProgress.AddDesserts(Dice.Pick(gameData.m_desserts).Name, Dice.Between(1, MostOfOneDessert + 1));
    }
}
