/*
 * Earns achievements and race times by playing, then restarts the game to check what was stored
 * and what the views list. Stored reads an achievement's state straight from the data, while the
 * views are checked by the text and pictures in their rows.
 */
namespace Rattletrap.Game.Tests.Online;

public sealed class AchievementTests : PlayedOnlineTest
{
    const string Unenclosed = "grp.FINISH_UNENCLOSED", Glue = "grp.GLUE_USED";

    /// <summary>
    /// The last of the three stored values is false right after a report and true once the popup
    /// has been seen.
    /// </summary>
    static AchievementData.AchievementDataHolder Stored(string id) => AchievementData.Instance.GetAchievement(id);

    [Fact]
    public void An_achievement_is_earned_stored_listed_and_announced_once()
    {
        Start(device: "Ios");
        Load();
        Run();
        Level.NotifyGoalReached();
        Game.WaitFor("AchievementPopup");
        Assert.Equal("Finish with the pig in the open", TextOf("AchievementPopup/Popup/Text"));

        Game.Restart();
        Assert.Equal(new(100, true, true), Stored(Unenclosed));
        // Looks once a second for a popup that would announce the stored achievement again.
        for (int second = 0; second < 8; second++)
        {
            Game.Wait(1);
            Assert.Null(Scene.Find<AchievementPopup>());
        }
        SocialGameManager.Instance.ShowAchievementsView();
        Assert.Equal("Finish with the pig in the open", TextOf("Rows/Row/Text"));
    }

    [Fact]
    public void The_leaderboard_keeps_the_fastest_race()
    {
        Start();
        // The fastest time is in the middle, so keeping the first or the last would fail.
        foreach (float seconds in (float[])[30, 12.5f, 20])
        {
            Load("Race_1");
            Run();
            Finish(seconds);
        }
        Game.Restart();
        Game.Wait(0.5f);
        SocialGameManager.Instance.ShowLeaderboardsView();
        Assert.Equal("12.50 s", TextOf("Rows/Row/Value"));
    }

    [Fact]
    public void A_lower_report_a_failed_write_and_a_damaged_file_do_no_harm()
    {
        Start(device: "Ios");
        Achievements.Report(Glue);
        // A report of 50 after 100 must not lower the progress.
        SocialGameManager.Instance.ReportAchievementProgress(Glue, 50);
        Assert.Equal(new(100, true, false), Stored(Glue));

        // This write fails, so after the restart only the earlier achievement is still complete.
        // The restart also puts the real disk back.
        Disk.Replace(new FailingDisk(FailingDisk.Step.Write));
        Achievements.Report(Unenclosed);
        Game.Restart();
        Assert.Same(Disk.Real, Disk.Current);
        Assert.Equal((true, false), (Stored(Glue).completed, Stored(Unenclosed).completed));

        // The file is damaged during the restart, so that the new session reads it; it then starts
        // with nothing earned.
        Game.Restart(() => File.WriteAllText(AchievementData.FileName, "damaged"));
        Assert.Equal(default, Stored(Glue));
        Assert.True(AchievementData.Instance.Load());
    }

    [Fact]
    public void Every_achievement_has_a_picture()
    {
        Start(device: "Ios");
        SocialGameManager.Instance.ShowAchievementsView();
        Game.Wait(0.5f);
        List<string> pictures = [];
        while (pictures.Count < AchievementData.Instance.m_achievementList.Count)
        {
            // A picture without a finite scale is noted as "none", which fails the comparison
            // below.
            foreach (SceneObject row in Scene.Find("Rows")!.Children)
                pictures.Add(float.IsFinite(row.Child("Icon").LocalScale.X) ? row.Child("Icon").Require<Sprite>().m_id : "none");
            Game.Click("Paging/Next");
            Game.Step();
        }
        // The rows gathered page by page must match the list in order as well as in content.
        Assert.Equal(AchievementData.Instance.m_achievementList.Select(descriptor => descriptor.iconFileName), pictures);
    }
}
