/*
 * Decides whether a race can be played and fills in its card. OnWake hides a card whose race the
 * selector cannot find; OnStart first stores an unlock earned through the previous race, then
 * opens the card and binds its button to the selector's LoadRaceLevel. Stars and best times are
 * kept under the scene's name, but unlocks under the race's identifier.
 */
namespace Rattletrap.Game.Menus;

/// <summary>The card of one race, with its stars and best time. It is left out when the catalogue has no such race.</summary>
public sealed class RaceLevelButton : QZVBehaviour
{
    const double LongestShownTime = 3599.99;

    public string m_raceLevelIdentifier = "";
    public RaceLevelSelector m_raceLevelSelector = null!;

    /// <summary>Minutes, seconds and hundredths.</summary>
    public static string FormatTime(float seconds)
    {
        // Rounding to whole milliseconds absorbs float error before the hundredths are cut: 75.239
        // gives 75239 ms and shows 01:15.23. The cap keeps the minutes below 60, as hours are not
        // shown.
        var time = TimeSpan.FromMilliseconds(Math.Round(Math.Clamp(seconds, 0, LongestShownTime) * 1000, MidpointRounding.AwayFromZero));
        return FormattableString.Invariant($"{time.Minutes:D2}:{time.Seconds:D2}.{time.Milliseconds / 10:D2}");
    }

    protected override void OnWake() => Owner.SetActive(m_raceLevelSelector.FindLevel(m_raceLevelIdentifier) is not null);

    protected override void OnStart()
    {
        if (FollowsStarredRace())
            GameProgress.SetRaceLevelUnlocked(m_raceLevelIdentifier, true);
        bool unlocked = GameProgress.GetRaceLevelUnlocked(m_raceLevelIdentifier) || GameProgress.AllLevelsUnlocked();
        if (unlocked)
            ButtonLock.Spring(Owner, "RaceLevelButton_" + m_raceLevelIdentifier);

        // A card without a "Lock" child is open whatever the progress says.
        bool open = unlocked || Owner.Find("Lock") is null;
        string level = m_raceLevelSelector.FindLevelFile(m_raceLevelIdentifier);
        foreach (string child in (string[])["StarSets", "BestTime", "TimeBG"])
            Owner.Child(child).SetActive(open);
        if (!open)
            return;

        Owner.Require<Button>().MethodToCall.SetMethod(m_raceLevelSelector, nameof(RaceLevelSelector.LoadRaceLevel), m_raceLevelIdentifier);
        StarSets.Show(Owner, GameProgress.GetStars(level));
        if (GameProgress.HasBestTime(level))
            Owner.Child("BestTime").Write(FormatTime(GameProgress.GetBestTime(level)));
    }

    /// <summary>
    /// The first race has index 0, so -1 finds no previous race and the answer is false.
    /// </summary>
    bool FollowsStarredRace() =>
        m_raceLevelSelector.Levels.ElementAtOrDefault(gameData.m_raceLevels.GetLevelIndex(m_raceLevelIdentifier) - 1) is { } previous
        && GameProgress.GetStars(previous.SceneName) > 0
        && GameProgress.GetRaceLevelUnlocked(previous.m_identifier);
}
