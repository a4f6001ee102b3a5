/*
 * Drives the level selection of an episode: locks and stars, paging, the comics before and between
 * levels, and the ways out. Each test starts a session with a made-up catalogue, sets progress and
 * the stored page as it needs, and only then opens the scene, because the selector is checked as
 * it comes up from that state. Follow clicks a button and answers with the scene reached, so
 * getting the selector's own name back means that the click led nowhere. Pages hold fifteen
 * buttons, and the last of every five is a star level.
 */
using Rattletrap.Tests;

namespace Rattletrap.Game.Tests.Menus;

public sealed class LevelSelectorTests : MenuTest
{
    const string Episode = "Episode1LevelSelection", HarvestHaul = "Episode5LevelSelection";

    /// <summary>
    /// Relies on the grid's children standing in level order, so the child's index is the level's
    /// index.
    /// </summary>
    static SceneObject Level(int index) => Scene.Find("ButtonGrid")!.Children[index];

    /// <summary>The page whose middle button is in the middle of the screen.</summary>
    static int PageInView => Enumerable.Range(0, Manager.LevelCount / 15).Single(page => Math.Abs(Level(page * 15 + 7).Position.X) < 0.2f);

    [Fact]
    public void LocksStarsAndThePageAreRightAfterARestart()
    {
        Start();
        int[] stars = [3, 2, 1, 1];
        for (int i = 0; i < stars.Length; i++)
            Complete($"L{i}", stars[i]);
        Open(Episode);
        Game.Click("RightScroll");
        Game.Wait(2);

        Game.Restart();
        Open(Episode);

        Assert.Equal(1, PageInView);
        // Four completed levels open the next regular one, index 5; index 4 is a star level and
        // stays locked, as 3 + 2 + 1 + 1 = 7 stars fall short of its limit of 10.
        Assert.Equal([0, 1, 2, 3, 5], Enumerable.Range(0, 45).Where(index => !Level(index).Child("Lock").IsActive));
        Assert.Equal([3, 2, 1, 1, 0, 0], Enumerable.Range(0, 6).Select(index => StarsOn(Level(index))));
        // Star levels are left out of the numbering, so the sixth button carries the number 5.
        Assert.Equal(("7/10", "5"), (TextOf(Level(4), "StarSetsLocked/StarsCollected"), TextOf(Level(5), "LevelNumber")));
    }

    [Fact]
    public void TheOpeningComesBeforeTheFirstLevelUntilItHasBeenPlayed()
    {
        Start();
        Open(Episode);
        Assert.False(IsShown("OpeningButton"));
        // Level 1 is still locked and the feed button does not respond yet, so both clicks stay on
        // the page.
        Assert.Equal(Episode, Follow(Level(1)));
        Assert.Equal(Episode, Follow("FeedButton"));
        Assert.Equal("Episode1Start", Follow(Level(0)));

        // Sets the flag of a played opening by hand; the page must be opened again for its buttons
        // to be checked in the new state.
        GameProgress.SetInt("Episode1Start_played", 1);
        Open(Episode);
        Assert.Equal(Level(0).Position.X - 4, Scene.Find("OpeningButton")!.Position.X, 0.01f);
        Assert.Equal("L0", Follow(Level(0)));
        Open(Episode);
        Assert.Equal("BigPigFeed", Follow("FeedButton"));
    }

    [Theory]
    [InlineData(2, "L2")]
    [InlineData(4, "StarLevelTransition")]
    public void TheOneTimeCutsceneComesOnceAndKeepsTheChosenLevel(int index, string afterwards)
    {
        Start();
        GameProgress.SetBool("UnlockAllLevels", true);
        Open(Episode);
        // The tuple is evaluated from left to right, so the current level is read after the click,
        // while the cutscene stands between the button and its level.
        Assert.Equal(("Episode1Feast", index), (Follow(Level(index)), Manager.CurrentLevel));
        Assert.True(Dessert.AreUnlocked);

        Open(Episode);
        Assert.Equal(afterwards, Follow(Level(index)));
    }

    [Fact]
    public void TheMidCutsceneGoesOnToTheLevelWhoseButtonStartedIt()
    {
        Start(levels: 30);
        Fixture.DeclareScene("Fifth", """
            from: Menus/LevelSelection
            with: { number: 1, index: 0, scenery: Menus/Jungle }
            LevelSelector:
              LevelSelector: { m_midCutsceneButton: ./MidButton, m_midCutsceneButtonPage: 1 }
              children:
                MidButton: { from: Menus/CutsceneButton, with: { call: LoadMidCutscene Middle true } }
            """);
        // L13 is the last regular level of the first page, so completing it unlocks index 15, the
        // first of the second page, past the star level at 14.
        Complete("L13", 1);
        // The page is stored under the scene's name, so the selector opens on the second page,
        // where level 15 can be clicked.
        UserSettings.SetInt("Fifth_active_page", 1);
        Open("Fifth");

        Assert.Equal("Middle", Follow(Level(15)));
        Assert.False(Manager.IsCutsceneStartedFromLevelSelection);
        // Going on from the comic must load level 15 itself and not the one after it.
        Manager.LoadNextLevel();
        Assert.Equal(15, Manager.CurrentLevel);
    }

    [Fact]
    public void TheFieldsStandBehindTheFirstPageAndTheForestBehindTheSecondWithACurtainOnlyBetween()
    {
        OpenHarvest();
        Assert.Equal((true, false, false), (IsShown("Scenery"), IsShown("Forest"), IsShown("Curtain")));

        Game.Click("RightScroll");
        // The curtain shows only during the turn, so each frame is sampled and any sighting kept;
        // the state after the loop is checked separately.
        bool drawn = false;
        for (int frame = 0; frame < 120; frame++)
        {
            Game.Step();
            drawn |= IsShown("Curtain");
        }
        Assert.Equal((true, false, true, false), (drawn, IsShown("Scenery"), IsShown("Forest"), IsShown("Curtain")));
    }

    [Fact]
    public void AfterTheLastLevelOfThePageOfTheFieldsTheMidComicPlaysAndGoesOnWithTheForestsFirstLevel()
    {
        OpenHarvest();
        Assert.False(IsShown("MidButton"));

        // The last regular level of each page, with the mid comic in place of an ending only after the first.
        Manager.LoadLevel(28);
        Assert.False(Manager.HasMidCutsceneEnabled());
        Manager.LoadLevel(13);
        Game.FinishLoading();
        Assert.True(Manager.HasCutScene());
        Manager.LoadEndingCutscene();
        Game.FinishLoading();
        Assert.Equal("Episode5Mid", Scene.Name);

        Game.Play("click @20,20");
        // The comic followed level 13 and goes on with 15, passing over the star level at 14.
        Assert.Equal("L15", Follow("ContinueButton"));
        Assert.Equal((15, 1), (Manager.CurrentLevel, GameProgress.GetInt("Episode5Mid_played")));

        // Back at the grid the comic can be seen again beside the first level of the forest's page, and leads back there.
        Complete("L13", 1);
        Open(HarvestHaul);
        Assert.Equal(Level(15).Position.X - 4, Scene.Find("MidButton")!.Position.X, 0.01f);
        Assert.Equal("Episode5Mid", Follow("MidButton"));
        Game.Play("click @20,20");
        // This time the comic was started by its own button on the grid, so it returns there
        // instead of entering a level.
        Assert.Equal(HarvestHaul, Follow("ContinueButton"));
    }

    /// <summary>The episode of two pages, with the levels of the fixture.</summary>
    void OpenHarvest()
    {
        Start(levels: 30);
        // Start leaves the later episodes without levels, so the fifth borrows the first one's
        // list; 30 levels need 30 / 5 = 6 star limits.
        Episode harvest = Manager.gameData.m_episodeLevels[4];
        (harvest.m_levelInfos, harvest.m_starLimits) = (Manager.gameData.m_episodeLevels[0].m_levelInfos, [.. Enumerable.Repeat(10, 6)]);
        Open(HarvestHaul);
    }

    [Fact]
    public void ArrowsKeysAndTheWheelReachEveryPageAndNoFurther()
    {
        Start(levels: 75);
        // A stored page below the range must open the first page, where there is no left arrow.
        UserSettings.SetInt(Episode + "_active_page", -1);
        Open(Episode);
        Assert.False(IsShown("LeftScroll"));

        (string Input, int Page)[] steps = [("click RightScroll", 1), ("key RightArrow", 2), ("wheel -1", 3), ("key RightArrow", 4), ("wheel -1", 4), ("key LeftArrow", 3)];
        foreach ((string input, int page) in steps)
        {
            Game.Play($"{input}\nwait 2");
            // The second wheel step on page 4, the last of 75 / 15 = 5, must change nothing, and
            // the right arrow is hidden only there.
            Assert.Equal((page, page < 4), (PageInView, IsShown("RightScroll")));
        }

        // A change from 16:9 to 4:3 lays the page out anew and must keep the one in view centred.
        Screen.SetResolution(1024, 768, fullScreen: false);
        Game.Step(2);
        Assert.Equal(3, PageInView);
    }

    [Theory]
    [InlineData(80, 0)]
    [InlineData(81, 1)]
    [InlineData(600, 1)]
    public void ASwipeTurnsOnePageAtMostAndPressesNothing(int pixels, int page)
    {
        Start();
        // With all levels unlocked, a swipe taken for a press would open a level and show up as
        // another scene name.
        GameProgress.SetBool("UnlockAllLevels", true);
        Open(Episode);

        // The threshold lies between 80 and 81 pixels on the screen of 1280, and even 600 pixels
        // turn a single page.
        Game.Drag(new Vector2(640, 370), new Vector2(640 - pixels, 370));
        Game.Wait(2);

        Assert.Equal((Episode, page), (Scene.Name, PageInView));
    }

    [Theory]
    [InlineData("click BackButton")]
    [InlineData("key Escape")]
    public void LeavingForTheEpisodesIsReported(string input)
    {
        Start(build: "<analytics><enabled>true</enabled></analytics>");
        Open(Episode);
        string log = Path.Combine(App.DataFolder, AnalyticsManager.LogFileName);
        // The log is emptied once the page is open, so the one line expected below comes from
        // leaving.
        File.WriteAllText(log, "");
        AnalyticsManager.Instance.WriteEventLog = true;

        Game.Play(input);
        Game.FinishLoading();

        Assert.Equal("EpisodeSelection", Scene.Name);
        Assert.Single(File.ReadAllLines(log), line => line.StartsWith("Quit Level Selection ID::", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEpisodeOfOnePageShowsItsOneDot()
    {
        Start(levels: 15);
        Open(Episode);

        PageDot dot = Assert.Single(Scene.Find("PageDots")!.GetAllInTree<PageDot>());
        Assert.True(dot.Owner.Child("SpriteOn").IsActive);
        Assert.False(IsShown("LeftScroll") || IsShown("RightScroll"));
    }

    [Fact]
    public void APageThatIsComingSoonCannotBePlayed()
    {
        Start();
        Fixture.DeclareScene("Unfinished", """
            from: Menus/LevelSelection
            with: { number: 1, index: 0, scenery: Menus/Jungle }
            LevelSelector: { LevelSelector: { m_pageThreeComingSoon: true } }
            """);
        GameProgress.SetBool("UnlockAllLevels", true);
        // Page 5 lies beyond the three pages of 45 levels, so the last one, index 2, is opened.
        UserSettings.SetInt("Unfinished_active_page", 5);
        Open("Unfinished");

        Assert.Equal((2, "Unfinished"), (PageInView, Follow(Level(30))));
        Game.Play("click LeftScroll\nwait 2");
        // L16 opens from the page before, which shows that the unlocking worked and that only the
        // third page is held back.
        Assert.Equal("L16", Follow(Level(16)));
    }
}
