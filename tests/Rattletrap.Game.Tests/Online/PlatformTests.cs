/*
 * Tests what the game does with its surroundings: screen recording, web links, notices, the rating
 * request, analytics and the updater. Each test starts the game with build parameters and a device
 * that suit the case, then replaces the outside part, such as the browser or the screen capture,
 * through a static hook, or points the game at a file in its data folder. Results are read from
 * the scene, from the log entries or from the event log on disk.
 */
namespace Rattletrap.Game.Tests.Online;

public sealed class PlatformTests : PlayedOnlineTest
{
    [Fact]
    public void A_recording_pauses_resumes_stays_bounded_and_replays()
    {
        Start();
        byte[] picture = Assets.Require<Texture>("Textures/finish").ReadImage();
        // Each capture returns the same ready picture, so the recording does not depend on what is
        // drawn.
        Screen.Capture = _ => picture;
        Load();
        Run();
        Assert.Equal(0, Clipcast.FrameCount);
        Game.Click("RecordButton");
        Game.Wait(1);
        // The first click starts the recording, this one pauses it and the third resumes it. The
        // count must therefore stay the same over the following second.
        Game.Click("RecordButton");
        int frames = Clipcast.FrameCount;
        Game.Wait(1);
        Assert.InRange(frames, 12, 15);
        Assert.Equal(frames, Clipcast.FrameCount);

        Game.Click("RecordButton");
        GameTime.Pause(true);
        // Some frames are already held, so as many further ones as the limit would overrun it:
        // with 12 held, the total would be 12 above MostFrames. The count must stop at the limit.
        // Game time is paused, which must not stop the recording.
        for (int i = 0; i < Clipcast.MostFrames; i++)
            Engine.RunFrame(1);
        Assert.Equal(Clipcast.MostFrames, Clipcast.FrameCount);
        Send(UIEvent.Type.Pause);
        Game.Click("Board/ClipcastButton");
        Assert.NotNull(Scene.Find<ClipcastPlayer>()!.m_frame.m_picture.Material.Texture);
    }

    [Theory]
    [InlineData("https://links.example", true)]
    [InlineData("file:///bin", false)]
    [InlineData("", false)]
    public void Links_are_escaped_and_open_only_on_the_web(string endpoint, bool opens)
    {
        // The XML entity makes the customer A&t=B, which has to arrive as A%26t%3DB. Unescaped, it
        // would add a second t parameter to the address. The space in the version likewise becomes
        // %20.
        Start("<customer_id>A&amp;t=B</customer_id><application_version>1 0</application_version>", "Android");
        string? opened = null;
        URLManager.Browser = address => (opened = address) is not null;
        URLManager.Instance.m_endpoint = endpoint;
        URLManager.Instance.OpenURL(URLManager.LinkType.MusicCrossPromo);

        // Either the browser gets the address or an alert appears, never both and never neither.
        Assert.Equal((opens, opens), (opened is not null, Scene.Find<SystemAlert>() is null));
        if (opens)
            Assert.Matches(@"^https://links\.example/go/\?d=android&p=zqj&a=full&v=1%200&r=game&c=A%26t%3DB&i=[0-9a-f]{32}&t=tinkerfalltune_A%26t%3DB$", opened);
    }

    [Fact]
    public void A_notice_over_a_dialog_hides_it_whole_and_over_the_menu_only_dims_it()
    {
        Start();
        SystemAlert.Tell("NO_PAGE_TITLE", "NO_PAGE_TEXT");
        Assert.InRange(NoticeDimming(), 0.5f, 0.9f);
        Game.Click("OkButton");

        Game.Click("MoreGames");
        Game.Wait(0.5f);
        SystemAlert.Tell("NO_PAGE_TITLE", "NO_PAGE_TEXT");
        // Full opacity hides the dialog completely. Once the notice is closed, the dialog's own
        // dimmer must be back at its partial value.
        Assert.Equal(1, NoticeDimming());
        Game.Click("OkButton");
        Assert.InRange(Scene.Find("CrossPromotionOverlay/Dimmer")!.Require<QuadGraphic>().Color.A, 0.5f, 0.9f);

        static float NoticeDimming() => Scene.Find<SystemAlert>()!.Owner.Child("Dimmer").Require<QuadGraphic>().Color.A;
    }

    [Fact]
    public void The_rating_is_asked_for_at_the_fifteenth_start_and_never_after_an_answer()
    {
        Start(device: "Ios");
        Assert.False(AsksAfter(13));
        Assert.True(AsksAfter(14));
        Game.Click("NoButton");
        Assert.False(AsksAfter(14));

        bool AsksAfter(int starts)
        {
            // The restart counts as a start itself, so a stored 13 leads to the fourteenth start,
            // which stays silent, and 14 to the fifteenth, which asks.
            GameProgress.SetInt("AppRaterInterval", starts);
            Game.Restart();
            Game.Wait(1.5f);
            return Scene.Find<SystemAlert>() is not null;
        }
    }

    /// <summary>
    /// Whole days are counted by dropping the remainder: 47 hours make 1 day and 48 make 2, while
    /// 23 make none and log nothing. The retention event belongs to day 1 alone.
    /// </summary>
    [Theory]
    [InlineData(23, "")]
    [InlineData(47, "Daily Session Started DAYS::1##Customer_ID::Us##MECHANIC_STOCK::7##|Daily Active Customer_ID::Us##|Day 1 Retention")]
    [InlineData(48, "Daily Session Started DAYS::2##Customer_ID::Us##MECHANIC_STOCK::7##|Daily Active Customer_ID::Us##")]
    public void A_daily_session_begins_after_a_whole_day(int hours, string events)
    {
        Start(On("analytics") + "<customer_id>Us</customer_id>");
        // Adding the difference sets the stock to exactly 7, whatever the progress held before, to
        // match MECHANIC_STOCK::7.
        GameProgress.AddBluePrints(7 - GameProgress.BluePrintCount());
        // The setting is kept in hours, so the subtraction places the last session that many hours
        // in the past.
        UserSettings.SetInt("AnalyticsLastSessionStart", UserSettings.GetInt("AnalyticsLastSessionStart") - hours);
        string log = Path.Combine(App.DataFolder, AnalyticsManager.LogFileName);
        File.WriteAllText(log, "");
        AnalyticsManager.Instance.WriteEventLog = true;
        // Reporting the end of a pause makes the game look again at whether a new daily session is
        // due.
        Engine.NotifyPause(false);
        Assert.Equal(events, string.Join('|', File.ReadAllLines(log)));

        File.Delete(log);
        // A directory with the log's name makes the next write fail. That must end in a log entry
        // and not in an exception.
        Directory.CreateDirectory(log);
        Analytics.Log("Press Play");
        Assert.Contains(Game.Entries, entry => entry.Text.Contains("cannot be written"));
    }

    [Fact]
    public void A_session_mark_takes_one_line_of_the_event_log()
    {
        Start(On("analytics"));
        string log = Path.Combine(App.DataFolder, AnalyticsManager.LogFileName);
        File.WriteAllText(log, "");
        AnalyticsManager.Instance.WriteEventLog = true;
        AnalyticsManager.Instance.StartSession();
        Analytics.Log("Press Play");
        AnalyticsManager.Instance.EndSession();
        Assert.Equal("--StartSession--\nPress Play\n--EndSession--\n", File.ReadAllText(log));
    }

    [Fact]
    public void The_game_quits_for_the_updater_only_if_that_has_started()
    {
        if (OperatingSystem.IsWindows())
            return;
        Start();
        Updater.Program = Path.Combine(App.DataFolder, "updater.exe");
        // A newly written file has no execute permission, so the updater cannot start and the game
        // must keep running. The permission is added further down for the second attempt.
        File.WriteAllText(Updater.Program, "#!/bin/sh\nexit 0\n");
        Updater.UpdateGame();
        Assert.False(App.IsQuitting);

        File.SetUnixFileMode(Updater.Program, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Scene.Spawn(Assets.Require<SceneObject>("Managers/Updater")).Require<Updater>().secondsToWait = float.MaxValue;
        // The wait is limited by real time and steps the game at each poll, because an outside
        // process does not follow the game's clock.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Game.Step();
            return Scene.Find<UpdateNotificationPopup>() is not null;
        }, TimeSpan.FromSeconds(10)));
        Game.Wait(0.5f);
        Game.Click("UpdateNowButton");
        Assert.True(App.IsQuitting);
    }
}
