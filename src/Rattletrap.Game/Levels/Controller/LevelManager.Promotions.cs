/*
 * Decides, each time a run is given up, whether to offer the tutorial book, a gift or the
 * mechanic. EnterBuilding calls CountRetry, which only raises request flags; OnFrame opens the
 * screens once the state is Building. Saved counters limit the offers over all levels, and a saved
 * mark per level keeps the book and the mechanic from being promoted there twice.
 */
using System.Globalization;

namespace Rattletrap.Game.Levels;

// The help that is offered to a player who keeps failing.
public sealed partial class LevelManager
{
    const int RetriesBeforeTutorial = 3;
    const int RetriesBeforeMechanic = 5;

    /// <summary>In this many levels the book opens by itself, and the mechanic comes without a day's rest.</summary>
    const int EagerPromotions = 3;

    const string TutorialCountKey = "Tutorial_Promotion_Count";
    const string MechanicCountKey = "Mechanic_Promotion_Count";
    const string MechanicTimeKey = "Last_Mechanic_Promotion_Time_Binary";

    int m_retries;

    static DateTime LastMechanicPromotion
    {
        get
        {
            // A missing, unreadable or zero time counts as now and is stored, so the first read
            // starts the day of rest.
            if (long.TryParse(GameProgress.GetString(MechanicTimeKey, "0"), CultureInfo.InvariantCulture, out long stored) && stored != 0)
                return DateTime.FromBinary(stored);
            return LastMechanicPromotion = App.Now;
        }
        set => GameProgress.SetString(MechanicTimeKey, DateTime.SpecifyKind(value, DateTimeKind.Local).ToBinary().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Counts a promotion for this level, unless it has had it or needs it no more.</summary>
    static bool ClaimPromotion(string countKey)
    {
        string levelKey = $"{countKey}_{SceneName}";
        if (GameProgress.IsLevelCompleted(SceneName) || GameProgress.GetInt(levelKey, 0) != 0)
            return false;
        // Two records are written: the total over all levels, which is compared with
        // EagerPromotions, and the mark that closes this level.
        GameProgress.SetInt(countKey, GameProgress.GetInt(countKey, 0) + 1);
        GameProgress.SetInt(levelKey, 1);
        return true;
    }

    void CountRetry()
    {
        m_retries++;
        if (m_sandbox)
            return;
        if (m_retries == RetriesBeforeTutorial && !m_tutorialBookOpened && GameProgress.GetInt(TutorialCountKey, 0) < EagerPromotions)
            m_openTutorial = ClaimPromotion(TutorialCountKey);

        // The gift can come at retries 5, 10, 15 and so on. It goes before the mechanic, whose
        // only chance is retry 5.
        if (m_retries % RetriesBeforeMechanic == 0 && AdvertisementHandler.IsRewardNativeReady())
            m_openMechanicGift = true;
        else if (m_retries == RetriesBeforeMechanic && m_SuperBluePrintsAllowed && !SuperBlueprintsPaid)
            PromoteMechanic();
    }

    void PromoteMechanic()
    {
        int earlier = GameProgress.GetInt(MechanicCountKey, 0);
        bool hasRested = App.Now - LastMechanicPromotion > TimeSpan.FromDays(1);
        // The claim stands last because it writes: a promotion refused for lack of rest must not
        // use up the level. With 0, 1 or 2 earlier promotions the rest does not matter; from 3 on,
        // more than a day must have passed.
        if (!(earlier < EagerPromotions || hasRested) || !ClaimPromotion(MechanicCountKey))
            return;
        // The very first promotion brings a free blueprint, so that the player can try the
        // mechanic.
        if (earlier <= 0)
            GameProgress.AddBluePrints(1);
        m_openMechanicInfo = true;
        LastMechanicPromotion = App.Now;
    }
}
