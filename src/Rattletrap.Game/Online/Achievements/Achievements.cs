namespace Rattletrap.Game.Online;

/// <summary>Reports achievements, on the one device family that has them, and judges the conditions of a run.</summary>
public sealed class Achievements : QZVBehaviour
{
    public enum AchievementType { Time, CoolPilot, CrazyPilot, SavedParts, Eggs }

    public const double Complete = 100;

    const float CoolLosses = 0.25f, CrazyLosses = 0.5f;

    public static bool AreKept => DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Ios && SocialGameManager.IsInstantiated();

    public static void Report(string id)
    {
        if (AreKept)
            SocialGameManager.Instance.ReportAchievementProgress(id, Complete);
    }

    /// <summary>Reports a counting achievement if the count is at least its limit, and answers whether it did.</summary>
    public static bool ReportIfReached(string id, int count)
    {
        if (!AreKept || count < AchievementData.Instance.GetAchievementLimit(id))
            return false;
        Report(id);
        return true;
    }

    public static bool GetAchievementStatus(AchievementType achievement)
    {
        if (levelManager is not { } level)
            return false;
        float losses = (float)level.m_totalDestroyedParts / level.m_totalAvailableParts;
        return achievement switch
        {
            AchievementType.Time => level.TimeElapsed < level.TimeLimit,
            AchievementType.CoolPilot => losses < CoolLosses,
            AchievementType.CrazyPilot => losses > CrazyLosses,
            _ => false,
        };
    }
}
