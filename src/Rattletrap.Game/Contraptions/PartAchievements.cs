namespace Rattletrap.Game.Contraptions;

/// <summary>Counts what machines get up to, on the one device family that has an achievements service.</summary>
public static class PartAchievements
{
    static readonly string[] s_tiersFromTop = ["_III", "_II", "_I"];

    public static bool AreKept => DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Ios;

    /// <summary>Counts one more deed done in a level, and reports the highest of the three tiers that the count has reached.</summary>
    /// <param name="series">The achievements' id without the tier, such as "grp.PARTS_BROKEN".</param>
    public static void Count(string progressKey, string series, bool mustExceedLimit = false)
    {
        if (!AreKept || !GameManager.Instance.IsInGame())
            return;
        int count = GameProgress.GetInt(progressKey) + 1;
        GameProgress.SetInt(progressKey, count);
        foreach (string tier in s_tiersFromTop)
        {
            if (Achievements.ReportIfReached(series + tier, mustExceedLimit ? count - 1 : count))
                return;
        }
    }
}
