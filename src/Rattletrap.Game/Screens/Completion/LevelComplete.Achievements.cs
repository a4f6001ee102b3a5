/*
 * Reports the achievements that a finished level earns and saves the counters behind them.
 * CheckLevelEndAchievements looks at the contraption as built for its parts, and at the running
 * one for breakage and the pig's distances. It adds to saved counters, so a second call for the
 * same completion would count twice. ReportAllDesserts is separate, as it needs the screen's
 * challenges.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Screens;

// The achievements that are judged at the end of a level.
public sealed partial class LevelComplete
{
    static void CheckLevelEndAchievements()
    {
        ReportEpisode();
        if (Level.IsPartTransported(PartType.BigPig))
            ReportFirstReached(GameProgress.AddToInt("Transported_BigPigs", 1), "grp.BIG_PIG_CARRIED_II", "grp.BIG_PIG_CARRIED_I");
        if (Level.IsPartTransported(PartType.Pumpkin))
        {
            GameProgress.AddToInt("Transported_Pumpkins", 1);
            Achievements.Report("grp.PUMPKIN_CARRIED");
        }
        if (Level.m_contraptionRunning is { m_broken: false })
            Achievements.ReportIfReached("grp.UNBROKEN_RUNS", GameProgress.AddToInt("Perfect_Completions", 1));

        Contraption built = Level.m_contraptionProto;
        // TrueForAll alone would also accept a contraption without any TNT, hence the test before
        // it.
        if (built.HasPart(PartType.TNT) && built.m_parts.TrueForAll(part => part.m_partType is PartType.TNT or PartType.Pig or PartType.BigPig))
            Achievements.Report("grp.TNT_ONLY");
        // The pattern also fails when there is no pig at all.
        if (built.FindPig() is { m_enclosedInto: null })
            Achievements.Report("grp.FINISH_UNENCLOSED");
        if (Level.m_contraptionRunning?.m_pig is Pig pig)
        {
            RecordDistance("traveledDistance", pig.traveledDistance, "grp.DISTANCE_RIDDEN_III", "grp.DISTANCE_RIDDEN_II", "grp.DISTANCE_RIDDEN_I");
            RecordDistance("rolledDistance", pig.rolledDistance, "grp.DISTANCE_ROLLED_III", "grp.DISTANCE_ROLLED_II", "grp.DISTANCE_ROLLED_I");
        }
    }

    static void ReportEpisode()
    {
        if (gameData.m_episodeLevels.Find(episode => episode.Name == Game.CurrentEpisode) is not { } episode)
            return;
        ReportIf(Game.IsLastLevelInEpisode(), episode.ClearAchievement);
        ReportIf(Game.CurrentEpisodeThreeStarredNormalLevels(), episode.ThreeStarAchievement);
        ReportIf(Game.CurrentEpisodeThreeStarredSpecialLevels(), episode.SpecialThreeStarAchievement);

        static void ReportIf(bool earned, string id)
        {
            if (earned && id != "")
                Achievements.Report(id);
        }
    }

    /// <summary>
    /// Stores the total over the saved value without adding to it, then makes it a whole count: 100
    /// becomes 99 and misses a limit of 100, while 100.2 becomes 100 and meets it.
    /// </summary>
    static void RecordDistance(string key, float total, params ReadOnlySpan<string> tiers)
    {
        GameProgress.SetFloat(key, total);
        // A distance must exceed its limit, not merely reach it.
        ReportFirstReached((int)MathF.Ceiling(total) - 1, tiers);
    }

    /// <summary>
    /// The ids must run from the hardest tier to the easiest, because the search ends at the first
    /// one reached.
    /// </summary>
    static void ReportFirstReached(int count, params ReadOnlySpan<string> tiers)
    {
        foreach (string id in tiers)
        {
            if (Achievements.ReportIfReached(id, count))
                return;
        }
    }

    void ReportAllDesserts()
    {
        if (Level.m_CollectedDessertsCount < Level.LevelDessertsCount)
            return;
        Achievements.Report("grp.ALL_DESSERTS");
        // Only box challenges matter here, so a level without one passes this test.
        if (Level.m_contraptionRunning is { HasSuperMagnet: true }
            && m_challenges.TrueForAll(challenge => challenge.Type != Challenge.ChallengeType.Box || challenge.IsCompleted()))
        {
            Achievements.Report("grp.ALL_DESSERTS_WITH_MAGNET");
        }
    }
}
