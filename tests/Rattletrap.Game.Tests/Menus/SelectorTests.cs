/*
 * Opens the episode, sandbox and race selectors in a running game and checks which cards are in
 * view, what they say and which scene a press leads to. Each test starts the game, sets up
 * progress or settings, and only then opens the screen that has to show them. A press on a locked
 * card is expected to stay on the same screen, so the tests compare scene names to tell locked
 * from open.
 */
namespace Rattletrap.Game.Tests.Menus;

public sealed class SelectorTests : MenuTest
{
    const string Episodes = "EpisodeSelection", Sandboxes = "SandboxLevelSelection", Races = "RaceLevelSelection";

    static List<SceneObject> Cards => Scene.Find<EpisodeSelector>()!.Episodes;

    [Theory]
    [InlineData(1024, 768, 1)]
    [InlineData(1280, 720, 3)]
    [InlineData(2560, 1080, 7)]
    [InlineData(1000, 800, 1)]
    public void EpisodeCardsAreCentredAndSplitIntoPagesOnlyWhenTheyDoNotFit(int width, int height, int inView)
    {
        Start(width: width, height: height);
        // The saved page is the same in all cases, and the last cards of the list are expected
        // whatever number fits.
        UserSettings.SetInt(Episodes + "_active_page", 3);
        Open(Episodes);

        // A card counts as shown only with its whole width on the screen: one at x -5 that is 4
        // wide reaches 7 from the middle, which must be less than half the visible width.
        List<SceneObject> shown = Cards.FindAll(card => Math.Abs(card.Position.X) + card.Require<Sprite>().Size.X / 2 < ReferenceScreen.VisibleWidth / 2);
        Assert.Equal(Cards.TakeLast(inView), shown);
        Assert.Equal(0, shown.Sum(card => card.Position.X), 0.01f);
        Assert.Equal(inView < Cards.Count, IsShown("PageDots") && IsShown("LeftScroll"));
    }

    [Theory]
    [InlineData(false, false, "5/135")]
    [InlineData(true, false, "5/90")]
    [InlineData(true, true, "5/45")]
    public void EpisodeCardsCountTheStarsThatCanBeWon(bool pageTwoComingSoon, bool pageThreeComingSoon, string expected)
    {
        // L0 and L9 give 3 + 2 = 5 stars, and each page marked as coming soon takes 45 off the
        // 135. The marks are set on the card's asset before the screen opens.
        Start();
        EpisodeButton story = Assets.Require<EpisodeButton>("Menus/Cards/Episode1");
        (story.pageTwoComingSoon, story.pageThreeComingSoon) = (pageTwoComingSoon, pageThreeComingSoon);
        foreach ((string level, int stars) in new[] { ("L0", 3), ("L9", 2), ("S-F", 7), ("R-2", 1) })
            GameProgress.SetStars(level, stars);
        Open(Episodes);

        Assert.Equal([expected, "7/36", "1/9"], ((string[])["Episode1", "Sandboxes", "Races"]).Select(card => TextOf(Scene.Find(card)!, "StarText")));
    }

    [Theory]
    [InlineData("Episode1")]
    [InlineData("Episode2")]
    [InlineData("Episode3")]
    [InlineData("Episode4")]
    [InlineData("Episode5")]
    [InlineData("Sandboxes")]
    [InlineData("Races")]
    public void OnePressOfEscapeGoesBackOneScreen(string card)
    {
        Start();
        Open(Episodes);
        Pages.TurnTo(Game, card);
        // Without this check a card that led nowhere would pass, as the scene would still be the
        // episodes at the end.
        Assert.NotEqual(Episodes, Follow(card));

        // A screen that acted on both the press and the release would go back twice and miss the
        // episodes.
        InputQueue.SetKey(Key.Escape, true);
        Game.Wait(0.3f);
        InputQueue.SetKey(Key.Escape, false);
        Game.Wait(0.3f);

        Assert.Equal(Episodes, Scene.Name);
    }

    [Fact]
    public void TheRacesAreLeftAsSoonAsEscapeGoesDown()
    {
        Start();
        Open(Races);

        InputQueue.SetKey(Key.Escape, true);
        Game.Wait(0.3f);
        Assert.Equal(Episodes, Scene.Name);

        // The release now reaches the episode screen, which must not take it for a press of its
        // own.
        InputQueue.SetKey(Key.Escape, false);
        Game.Wait(0.3f);
        Assert.Equal(Episodes, Scene.Name);
    }

    [Fact]
    public void AnEscapeThatLeftTheLastScreenDoesNotLeaveThisOne()
    {
        Start();
        // The key goes down before the races open, so that screen gets only the release.
        InputQueue.SetKey(Key.Escape, true);
        Open(Races);

        InputQueue.SetKey(Key.Escape, false);
        Game.Wait(0.3f);

        Assert.Equal(Races, Scene.Name);
    }

    [Fact]
    public void EachKindOfSandboxOpensInItsOwnWay()
    {
        Start();
        GameProgress.SetInt("SkullsCollected", 9);
        Open(Sandboxes);
        Assert.Equal("9/10", TextOf(Scene.Find("SkullSandbox")!, "SkullSet/Text"));
        // The presses run from left to right, so the one card that leaves the screen has to come
        // last.
        Assert.Equal([Sandboxes, Sandboxes, "S-F"], [Follow("FirstSandbox"), Follow("SkullSandbox"), Follow("FreeSandbox")]);

        // This is the tenth skull, which opens the skull sandbox.
        GameProgress.AddSecretSkull();
        GameProgress.SetSandboxUnlocked("S-1", true);
        GameProgress.AddSandboxStar("S-1", "StarBox03");
        Open(Sandboxes);
        Assert.All((string[])["FirstSandbox/Lock", "SkullSandbox/Lock"], padlock => Assert.True(Scene.Find(padlock)!.Require<ClipPlayer>().IsPlaying));
        // The star text is read first, because following the card leaves the screen.
        Assert.Equal(("1/12", "S-1"), (TextOf(Scene.Find("FirstSandbox")!, "StarSet/Text"), Follow("FirstSandbox")));

        // The padlocks play their clip on the first visit after unlocking and are gone on the
        // second.
        Open(Sandboxes);
        Assert.False(IsShown("Lock"));
        Assert.Equal("S-S", Follow("SkullSandbox"));
    }

    [Fact]
    public void ARaceOpensAfterTheOneBeforeAndKeepsItsBestTime()
    {
        Start();
        Open(Races);
        Assert.Equal([Races, Races, "R-1"], [Follow("Race2"), Follow("Race3"), Follow("Race1")]);

        GameProgress.SetRaceLevelUnlocked("R-2", true);
        Complete("R-2", 2);
        GameProgress.SetBestTime("R-2", 75.5f);
        GameProgress.Save();
        // After the restart the card can show only what was saved.
        Game.Restart();
        Open(Races);

        SceneObject second = Scene.Find("Race2")!;
        Assert.Equal((2, "01:15.50"), (StarsOn(second), TextOf(second, "BestTime")));
        Assert.Equal("R-3", Follow("Race3"));
    }

    /// <summary>
    /// 9.9996 s rounds up to 10.00, and 4000 s, which would be 66:40, stops at the cap.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00.00")]
    [InlineData(9.9996f, "00:10.00")]
    [InlineData(4000, "59:59.99")]
    public void BestTimesAreRoundedAndCapped(float seconds, string expected) => Assert.Equal(expected, RaceLevelButton.FormatTime(seconds));
}
