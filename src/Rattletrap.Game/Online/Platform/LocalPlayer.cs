/*
 * Stands in for a platform's game service by keeping achievement progress and best race times in a
 * local settings file. The reporting methods hand their work to AnswerLater, which runs it in the
 * next frame and passes on the result. Both write through Store, and the two list views read the
 * same records.
 */
namespace Rattletrap.Game.Online;

/// <summary>The platform's achievements and leaderboards, kept on this machine for its one player. Every answer comes in a later frame.</summary>
public sealed class LocalPlayer : Component
{
    const string ProgressPrefix = "achievement ", ScorePrefix = "score ";

    public SystemList m_listView = null!;

    public static bool IsSignedIn { get; private set; }

    /// <summary>
    /// The file is read on first use, and the same object serves every later read and write.
    /// </summary>
    SettingsData Records => field ??= ReadRecords();

    public void SignIn(Action<bool> answer) => StartRoutine(AnswerLater(() => IsSignedIn = true, answer));

    /// <summary>An achievement that the game does not describe is refused.</summary>
    public void ReportProgress(string id, double percent, Action<bool> answer) => StartRoutine(AnswerLater(
        () => AchievementData.Instance.AchievementsLimits.ContainsKey(id) && (percent <= Progress(id) || Store(ProgressPrefix + id, (int)percent)), answer));

    /// <summary>Scores are race times in hundredths of a second, so the lowest is kept.</summary>
    public void ReportScore(string leaderboard, long score, Action<bool> answer) => StartRoutine(AnswerLater(
        () => score > 0 && (score >= BestScore(leaderboard) || Store(ScorePrefix + leaderboard, int.CreateSaturating(score))), answer));

    /// <summary>
    /// A stored 0 means no score and gives null. ReportScore compares against that null, which is
    /// false, so a first score is stored. With a best of 4210, a score of 4300 answers true without
    /// a write, and 4150 replaces it.
    /// </summary>
    public int? BestScore(string leaderboard) => Records.GetLeniently(ScorePrefix + leaderboard, 0) is > 0 and var score ? score : null;

    /// <summary>
    /// Earned rows come first, and the sort is stable, so each group keeps the order of the
    /// achievement list.
    /// </summary>
    public void ShowAchievements() => m_listView.Open("ACHIEVEMENTS_TITLE", [
        .. AchievementData.Instance.m_achievementList
            .Select(descriptor => new SystemList.Row(descriptor.iconFileName, Translate(descriptor.id), "", Progress(descriptor.id) >= Achievements.Complete))
            .OrderByDescending(row => row.IsEarned)]);

    public void ShowLeaderboards() => m_listView.Open("LEADERBOARDS_TITLE", [
        .. QZVBehaviour.gameData.m_raceLevels.Levels.Select((race, index) =>
        {
            int? best = BestScore(race.m_leaderboardId);
            string name = FormattableString.Invariant($"{Translate("LEADERBOARD_RACE")} {index + 1}");
            // Hundredths become seconds, so 4215 is shown as "42.15 s".
            return new SystemList.Row("objective_time", name, best is null ? "-" : FormattableString.Invariant($"{best / 100.0:F2} s"), best is not null);
        })]);

    static string Translate(string key) => Localizer.Instance.Resolve(key).translation;

    static IEnumerator<Wait> AnswerLater(Func<bool> work, Action<bool> answer)
    {
        // The work waits as well as the answer, so IsSignedIn is still false when SignIn returns
        // for the first time.
        yield return Wait.NextFrame;
        answer(work());
    }

    static SettingsData ReadRecords()
    {
        SettingsData records = new(Path.Combine(DeviceInfo.PersistentDataPath, "LocalPlayer.xml"), useEncryption: false, key: "");
        records.Load();
        return records;
    }

    /// <summary>
    /// Whole percent, or 0 without a record. ReportProgress cuts off the fraction, so 66.7 is kept
    /// as 66.
    /// </summary>
    int Progress(string id) => Records.GetLeniently(ProgressPrefix + id, 0);

    /// <summary>A value counts only once it is on disk.</summary>
    bool Store(string key, int value)
    {
        int before = Records.GetLeniently(key, 0);
        Records.SetInt(key, value);
        if (Records.Save())
            return true;
        // Puts the old value back, so memory does not run ahead of the file and a later report of
        // the same value tries again.
        Records.SetInt(key, before);
        return false;
    }
}
