/*
 * Plays the game with its advertising switched off, then on, and checks what each promotion does
 * to the run beneath it. Each test opens the main menu with Start, enters the timed level with
 * Load and, where a run is needed, calls Run, because those helpers of the base class build on one
 * another in that order. What is checked is mostly shared static state: whether the viewer is
 * open, whether game time is paused, and the time limit and state of the current level.
 */
using static Rattletrap.Game.Levels.LevelManager;

namespace Rattletrap.Game.Tests.Online;

public sealed class AdTests : PlayedOnlineTest
{
    const string Offer = "RewardVideoButton/Badge", CloseViewer = "Viewer/Frame/CloseButton";

    [Fact]
    public void By_default_nothing_interrupts_and_the_gift_comes_once_in_ten_minutes()
    {
        Start();
        List<string> shown = [];
        // Only placements that reach the Shown state are collected, so the later check for an
        // empty list covers whatever the load, the run and the pause might have put up.
        NimbraAds.StateChanged += (placement, state) => shown.AddRange(state == NimbraAds.AdState.Shown ? [placement] : []);
        Assert.Null(Scene.Find<MainMenuPromoPopup>());
        Load();
        Run();
        Send(UIEvent.Type.Pause);
        Assert.Empty(shown);
        Assert.False(ViewerIsOpen || AdvertisementHandler.IsRewardNativeReady());

        // A single frame of 600 seconds passes the ten minutes at once. The 590 seconds that
        // follow the hiding fall short of a second gift.
        Engine.RunFrame(600);
        Assert.True(AdvertisementHandler.IsRewardNativeReady() && AdvertisementHandler.ShowRewardNative());
        Assert.NotNull(AdvertisementHandler.GetRewardNativeTexture());
        AdvertisementHandler.HideRewardNative();
        Engine.RunFrame(590);
        Assert.False(AdvertisementHandler.IsRewardNativeReady());
    }

    [Theory]
    [InlineData("watch", 2)]
    [InlineData("close", 0)]
    [InlineData("escape", 0)]
    public void A_clip_holds_the_run_and_pays_only_at_its_end(string ending, float reward)
    {
        Start();
        Load();
        Run();
        float limit = Level.TimeLimit;
        Game.Click(Offer);
        Game.Click("BuildButton");
        // A completed result for another placement arrives while the clip is open. Neither it nor
        // the click on BuildButton may close the viewer, end the pause or pay the reward.
        Scene.Find<RewardVideoButton>()!.OnRewardVideoResult("RewardNative", NimbraAds.RewardResult.Completed, "");
        Assert.Equal((true, true, GameState.Running), (ViewerIsOpen, GameTime.IsPaused(), Level.gameState));

        if (ending == "close")
            Game.Click(CloseViewer);
        else if (ending == "escape")
            Game.Tap(Key.Escape);
        // In the "watch" case nothing has been pressed, so this waits for the clip to reach its
        // own end.
        Game.WaitUntil(() => !GameTime.IsPaused());
        Game.Step(3);
        Assert.Equal((limit + reward, false, GameState.Running), (Level.TimeLimit, ViewerIsOpen, Level.gameState));
        // Exactly one of the two is present: the counter after a payment of 2, or the offer again
        // after a payment of 0.
        Assert.Equal((reward > 0, reward == 0), (Scene.Find<RewardTimeCounter>() is not null, Scene.Find(Offer) is not null));
    }

    [Fact]
    public void A_clip_after_the_goal_replays_the_level_with_more_time_and_without_a_poster()
    {
        Start(On("ads"));
        Load();
        // With ads on, loading the level opens a poster that pauses the game, so it has to be
        // closed before a run can start.
        Game.Click(CloseViewer);
        Run();
        (LevelManager first, float limit) = (Level, Level.TimeLimit);
        Finish(limit + 1);
        Game.Click(Offer);
        // A different level manager shows that the level was really loaded again, which the time
        // limit alone could not tell.
        Game.WaitUntil(() => QZVBehaviour.levelManager is { } level && level != first);
        Game.Step(3);
        Assert.False(ViewerIsOpen);

        Run();
        Assert.Equal(limit + 2, Level.TimeLimit);
        Assert.True(Scene.Find<RewardTimeCounter>()!.IsActive());
        Assert.Null(Scene.Find(Offer));
    }

    [Fact]
    public void With_ads_and_news_each_promotion_shows_and_closes()
    {
        Start(On("ads", "harvel_news"));
        Game.WaitUntil(() => Scene.Find<MainMenuPromoPopup>() is not null, patience: 2);
        Game.Tap(Key.Escape);
        Game.Step(3);
        Assert.Null(Scene.Find<MainMenuPromoPopup>());

        Load();
        Assert.True(ViewerIsOpen && GameTime.IsPaused());
        Game.Click(CloseViewer);
        Game.Step(3);
        Assert.False(ViewerIsOpen || GameTime.IsPaused());

        Run();
        Send(UIEvent.Type.Pause);
        Game.Click("Viewer/Frame/Touch");
        Game.Step(5);
        Assert.True(NimbraChannel.IsChannelViewOpened);
        // Escape closes only the channel on top. The viewer below it stays open and keeps the game
        // paused until ContinueButton closes it and resumes the run.
        Game.Tap(Key.Escape);
        Game.Step(5);
        Assert.Equal((false, true, true), (NimbraChannel.IsChannelViewOpened, ViewerIsOpen, GameTime.IsPaused()));
        Game.Click("ContinueButton");
        Assert.Equal((false, GameState.Running), (ViewerIsOpen, Level.gameState));
    }

    [Fact]
    public void The_channel_counts_a_clip_as_new_until_it_has_been_watched()
    {
        Start();
        Assert.Equal(3, NimbraChannel.NewContentAvailableCount);
        Scene.Find("MainMenuLogic")!.Send("OpenVidmora");
        Game.Wait(8);
        Assert.True(GameTime.IsPaused());
        Game.Click("Viewer/Frame/Arrows/Next");
        Game.Click(CloseViewer);
        Game.Step(3);
        Assert.False(ViewerIsOpen || GameTime.IsPaused());

        Game.Restart();
        Game.Step(3);
        // Two clips were opened, but the second was closed almost at once, so the count falls only
        // from 3 to 2. Reading it after a restart shows that it was kept.
        Assert.Equal(2, NimbraChannel.NewContentAvailableCount);
    }
}
