/*
 * Plays levels to the goal and checks both what the completion screen shows and what GameProgress
 * has stored. Most tests on the real first level go through FinishFirstLevel, which writes the due
 * rewards into the loaded level and the game's shared data, plays, and returns once the show is
 * over. The others use a Yard, where stored progress is prepared before the level loads and the
 * goal can be reported without driving there. Scene and GameProgress are static, so assertions
 * must run before the session or yard is disposed.
 */
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.Contraptions.BasePart;
using static Rattletrap.Game.Tests.Screens.Playing;
using static Rattletrap.Game.Tests.Screens.Yard;

namespace Rattletrap.Game.Tests.Screens;

public sealed class RewardTests
{
    const string StarLevel = "BonusLevelUnlock", RacePart = "UnlockRaceLevelPart", Part = "UnlockPart", Sandbox = "SandboxUnlock";
    const float WholeShow = 7;

    /// <summary>The grandest first.</summary>
    static readonly string[] s_views = [StarLevel, RacePart, Part, Sandbox];

    /// <summary>
    /// The query runs anew at each enumeration, so it reports the scene as it is then. A view that
    /// is missing or whose caption is disabled is left out, and the order is that of s_views.
    /// </summary>
    static IEnumerable<string> OnShow => s_views.Where(view => Shows(view + "/Open/Caption"));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void OnlyTheGrandestRewardShowsButAllAreStored(int withheld)
    {
        // With 0 withheld all four are due and StarLevel must show; with 2, Part and Sandbox are
        // due and Part must show. With 4 nothing is due, so Take(1) is empty and the lone pig is
        // expected instead.
        string[] due = s_views[withheld..];
        using GameSession game = FinishFirstLevel(due);

        Assert.Equal(due.Take(1), OnShow);
        Assert.Equal(due.Length == 0, Scene.Find("LonePig") is not null);
        // The counts are those FinishFirstLevel gives out, two springs and one TNT. They must be
        // stored even when a grander view hides the part reward.
        Assert.Equal(due.Contains(Part) ? (2, 1) : (0, 0), (GameProgress.GetSandboxPartCount(PartType.Spring), GameProgress.GetUnlockedSandboxPartCount(PartType.TNT)));
        Assert.Equal(due.Contains(Sandbox), GameProgress.GetSandboxUnlocked("S-9"));
    }

    [Fact]
    public void APerfectEpisodeIsStampedWithTheEmblemOfItsCard()
    {
        using GameSession game = GameSession.InLevel("Level_1_01").Settle();
        Episode episode = LevelInfo.GetEpisodeData(0);
        // With three stars set on all the episode's levels beforehand, finishing this single one
        // is enough to bring the stamp.
        episode.LevelInfos.ForEach(CheatsUtility.SetThreeStarsCompletion);

        game.Click("AutoBuildButton");
        game.PlayToTheGoal();
        game.Wait(WholeShow);

        Assert.True(GameProgress.IsEpisodeThreeStarred(episode.Name));
        SceneObject decoration = Assert.Single(Scene.Find("EpisodeThreeStarStamp")!.Children);
        Assert.Equal("icon_cart_wheel", decoration.Child("Emblem").Require<Sprite>().Id);
    }

    [Fact]
    public void TheDearestNewPartOfAnOpenRaceShowsAndItsButtonLeadsThere()
    {
        using GameSession game = FinishFirstLevel(RacePart);
        // The run's three stars reach the tiers at 1 and 2 of race R-7 but not the one at 4, so
        // Rope is the dearest new part. Rocket's tier at 3 is reached too, but its race R-8 is not
        // open, so it must not be chosen.
        SceneObject node = Scene.Find(RacePart + "/Open/PartOffset/AnimationNode")!;
        Assert.NotNull(node.Find("Rope"));
        Assert.Equal(3, node.Children.Count(child => child.Name == "PartGlow"));
        Assert.Equal("7", TextOf("RaceLevelButton/LevelNumber"));

        game.Click("RaceLevelButton");
        game.FinishLoading();
        // FinishFirstLevel maps R-7 to this scene.
        Assert.Equal("Level_1_02", GameManager.Instance.CurrentSceneName);
    }

    [Fact]
    public void APartSurvivesTheBookAndAReplayBringsNothing()
    {
        using GameSession game = FinishFirstLevel(Part, RacePart);
        // Opening the tutorial book interrupts the reward show. The longer wait after closing it
        // gives the view time to come back.
        game.Press("StarPanel/ObjectiveSlot1", thenWait: 1.2f);
        game.Press("CloseBookButton", thenWait: 3);
        Assert.Equal([RacePart], OnShow);
        Assert.False(Shows(RacePart + "/Open/PartOffset/Plus"));

        game.Click("ReplayButton");
        game.FinishLoading();
        game.PlayToTheGoal();
        game.Wait(WholeShow);
        Assert.Empty(OnShow);
        // Still two and not four: the second completion adds no springs to the store.
        Assert.Equal(2, GameProgress.GetSandboxPartCount(PartType.Spring));
    }

    [Theory]
    [InlineData("Ios", 1)]
    [InlineData("Pc", 0)]
    public void DessertsLeadToTheBigPigAndTalliesAreKeptOnlyForAchievements(string device, int unbrokenRuns)
    {
        using Yard yard = new(device: device);
        yard.Build("FP").Play();
        // The dessert is put on the goal and the goal is then reported directly, so the result
        // does not depend on how far the cart drives.
        Scene.Create("Dessert", Level.GoalPosition);
        Level.NotifyGoalReached();
        yard.Game.Wait(WholeShow);

        Assert.Equal(("+1", 1), (TextOf("DessertReward/Icon/Text"), GameProgress.TotalDessertCount()));
        // On Ios one perfect completion is counted and the distance key exists. On Pc the count
        // reads 0 and the key must not even be created.
        Assert.Equal((unbrokenRuns, unbrokenRuns > 0), (GameProgress.GetInt("Perfect_Completions"), GameProgress.HasKey("traveledDistance")));
    }

    [Fact]
    public void WonPartsJoinASandboxOnce()
    {
        using Yard yard = new(settings: "m_sandbox: true", challenges: "{}", prepare: () =>
        {
            foreach (PartType won in (PartType[])[PartType.CartWheel, PartType.Spring, PartType.Rope, PartType.TNT])
                GameProgress.AddSandboxParts(won, 3);
        });
        // Opening the box is what hands over the won parts. The yard's own stock has 2 cart
        // wheels, so 3 won ones make 5, and the count of parts still to be shown falls to 0.
        yard.Game.Click("Toolbox/Box");
        Assert.Equal(LevelManager.GameState.ShowingUnlockedParts, Level.gameState);
        yard.Game.Settle();
        Assert.Equal(("5", 0), (yard.Left(PartType.CartWheel), GameProgress.GetUnlockedSandboxPartCount(PartType.CartWheel)));

        // A second entry has nothing left to hand over: it goes straight to Building and shows 5
        // again, not 8.
        yard.Load();
        Assert.Equal((LevelManager.GameState.Building, "5"), (Level.gameState, yard.Left(PartType.CartWheel)));
    }

    [Fact]
    public void AFoundSkullRisesWithItsNumberAndLeaves()
    {
        using Yard yard = new(prepare: () => GameProgress.SetInt("SkullsCollected", 6));
        yard.Build("FP").Play();
        // Spawned on the running pig, the skull is touched without any driving. Six were stored
        // before, so this is number seven.
        Scene.Spawn(Assets.Require<SceneObject>("Levels/Skull"), Level.m_contraptionRunning!.m_pig!.Owner.Position, Quaternion.Identity);
        SceneObject skull = yard.Game.WaitFor("SkullPopup/Skull");
        yard.Game.Wait(1.5f);
        Assert.Equal("07/45", TextOf("SkullText"));
        Assert.InRange(skull.LocalPosition.Y, -0.5f, 0);

        yard.Game.Wait(2);
        Assert.Null(Scene.Find("SkullPopup"));
    }

    /// <summary>Arranges for these rewards to be due, has the mechanic build, and plays for three stars.</summary>
    static GameSession FinishFirstLevel(params string[] due)
    {
        GameSession game = GameSession.InLevel("Level_1_01").Settle();
        if (due.Contains(StarLevel))
        {
            foreach (string level in (string[])["Level_1_02", "Level_1_03", "Level_1_04"])
                GameProgress.SetStars(level, 2);
        }
        // Lists that are not due are emptied rather than left alone, so that the game's own data
        // cannot add a reward to the test.
        Level.m_partsToUnlockOnCompletion = due.Contains(Part) ? [new() { type = PartType.Spring, count = 2 }, new() { type = PartType.TNT, count = 1 }] : [];
        GameManager.Instance.m_levelRewardData.sandboxUnlocks = due.Contains(Sandbox) ? [new() { levelIdentifier = "1-1", sandboxIdentifier = "S-9" }] : [];

        // The first race is open without ever having been unlocked; the second is not.
        RaceLevels races = QZVBehaviour.gameData.m_raceLevels;
        races.m_levels = [new() { m_identifier = "R-7", m_sceneName = "Level_1_02" }, new() { m_identifier = "R-8", m_sceneName = "Level_1_03" }];
        // Must be read after the stars above are granted, because the tier limits count from this
        // total. Read earlier, those six extra stars would already exceed the limits at 1, 2, 3
        // and 4.
        int before = GameProgress.GetAllStars();
        races.m_unlockables = !due.Contains(RacePart) ? [] :
        [
            new() { m_identifier = "R-7", m_levelNumber = "7", m_tiers = [Tier(1, PartType.Fan), Tier(2, PartType.Rope), Tier(4, PartType.Engine)] },
            new() { m_identifier = "R-8", m_levelNumber = "8", m_tiers = [Tier(3, PartType.Rocket)] },
        ];

        game.Click("AutoBuildButton");
        game.PlayToTheGoal();
        game.Wait(WholeShow);
        return game;

        RaceLevels.UnlockableTier Tier(int moreStars, PartType part) => new() { m_starLimit = before + moreStars, m_part = part };
    }
}
