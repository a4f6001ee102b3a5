/*
 * Checks what a finished level stores and what its closing screen shows: stars, objective slots,
 * the offer's plank, sandbox boxes and best race times. Most tests finish a run in a Yard with a
 * chosen machine and time, then compare the stored progress with the scene. Progress outlives a
 * reload of the level within one Yard, and the tests of repeated runs depend on that.
 */
using static Rattletrap.Game.Tests.Screens.Yard;

namespace Rattletrap.Game.Tests.Screens;

public sealed class LevelCompleteTests
{
    /// <summary>
    /// The second challenge is met only by the machine without bellows.
    /// </summary>
    const string WithBellows = "B> FP", WithoutBellows = "FP";
    /// <summary>
    /// These lie on either side of the first challenge's limit of 10 seconds.
    /// </summary>
    const float InTime = 5, TooSlow = 20;
    const float WholeShow = 6;

    /// <summary>
    /// In order from left to right, which the checks on the first few stars rely on.
    /// </summary>
    static readonly string[] s_stars = ["StarOne", "StarTwo", "StarThree"];

    static int StarsOnShow => s_stars.Count(star => Scene.Find(star) is not null);

    static Bounds BoundsOf(string path) => Scene.Find(path)!.Require<Graphic>().Bounds;

    static (bool, bool) Challenges => (GameProgress.IsChallengeCompleted(Name, 1), GameProgress.IsChallengeCompleted(Name, 2));

    /// <summary>
    /// One star is for finishing and one for each challenge met: no bellows but too slow gives 1 +
    /// 0 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(WithBellows, TooSlow, 1, false, false)]
    [InlineData(WithBellows, InTime, 2, true, false)]
    [InlineData(WithoutBellows, TooSlow, 2, false, true)]
    [InlineData(WithoutBellows, InTime, 3, true, true)]
    public void StarsAreStoredAtOnceAndFillFromTheLeft(string machine, float seconds, int stars, bool first, bool second)
    {
        using Yard yard = new();
        yard.Finish(machine, seconds);
        Assert.Equal((true, stars, (first, second)), (GameProgress.IsLevelCompleted(Name), GameProgress.GetStars(Name), Challenges));
        // Progress is already stored while no star is on the screen, so leaving before the show
        // ends loses nothing.
        Assert.Equal(0, StarsOnShow);

        yard.Game.Wait(WholeShow);
        Assert.Equal(s_stars.Take(stars), s_stars.Where(star => Scene.Find(star) is not null));
        Assert.Equal(Enumerable.Range(1, stars), Enumerable.Range(1, 3).Where(slot => Shows($"StarPanel/ObjectiveSlot{slot}/Succeeded")));
        Assert.NotNull(Scene.Find($"LonePig{stars}Star"));
        // Objectives achieved come first. The time limit therefore moves to the third slot only
        // when it was missed and the other challenge was met.
        Assert.Equal("00:10", TextOf($"StarPanel/ObjectiveSlot{(second && !first ? 3 : 2)}/ObjectiveText"));
    }

    [Fact]
    public void StarsAddUpOverVisitsAndTheOverviewListsTheAchievedFirst()
    {
        using Yard yard = new();
        yard.Finish(WithoutBellows, TooSlow);
        yard.Load();
        yard.Game.Click("PreviewButton");
        Assert.Equal([true, true, false], Enumerable.Range(1, 3).Select(slot => Shows($"ObjectivePanel/ObjectiveSlot{slot}/Succeeded")));
        Assert.Equal("00:10", TextOf("ObjectivePanel/ObjectiveSlot3/ObjectiveText"));

        yard.Load();
        yard.Finish(WithBellows, InTime);
        // The run in time adds the star still missing, which makes three. The one on show at once
        // is for doing without bellows, held from before and not earned in this run.
        Assert.Equal((3, 1), (GameProgress.GetStars(Name), StarsOnShow));
        yard.Load();
        yard.Finish(WithBellows, TooSlow);
        Assert.Equal((3, (true, true)), (GameProgress.GetStars(Name), Challenges));
    }

    [Fact]
    public void AStarOfAnEarlierRunIsThereAtOnceAndItsSlotIsNotMarkedAgain()
    {
        using Yard yard = new();
        yard.Finish(WithoutBellows, TooSlow);
        yard.Load();
        yard.Finish(WithBellows, TooSlow);
        // Both runs earn the star for finishing, so it waits for the show. The star for no bellows
        // comes from the earlier run alone and stands at the far right from the start.
        Assert.Equal(["StarThree"], s_stars.Where(star => Scene.Find(star) is not null));

        yard.Game.Wait(WholeShow);
        // Only what this run achieved is marked, so the slot of the older star stays unmarked.
        Assert.Equal([true, false, false], Enumerable.Range(1, 3).Select(slot => Shows($"StarPanel/ObjectiveSlot{slot}/Succeeded")));
        Assert.Equal(s_stars.Where(star => star != "StarTwo"), s_stars.Where(star => Scene.Find(star) is not null));
    }

    [Fact]
    public void WithoutAnOfferTheButtonsStayWhereTheScreenPutsThem()
    {
        using Yard yard = new();
        // Nothing follows a level of the sandbox episode.
        GameManager.Instance.OpenSandboxEpisode(new SandboxSelector());
        // The place is read from the asset itself, so the test holds when the layout is changed.
        float placed = Assets.Require<SceneObject>("Screens/InGameLevelCompleteMenu").Child("ControlsPanel").LocalPosition.X;
        yard.Finish(WithoutBellows, InTime);
        yard.Game.Wait(WholeShow);
        Assert.Equal((false, false), (GameManager.Instance.HasNextLevel(), Scene.Find<RewardVideoButton>() is not null));
        Assert.Equal(placed, Scene.Find("InGameLevelCompleteMenu/ControlsPanel")!.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void ThePlankWidenedForAnOfferHidesBehindTheSheetUntilItDrops()
    {
        using Yard yard = new();
        yard.Finish(WithBellows, TooSlow);
        // The sheet and the plank are in, and the stars are still to come.
        yard.Game.Wait(2);
        Bounds sheet = BoundsOf("StarPanel/Sheet");
        Assert.InRange(BoundsOf("Background/Plank").Size.X, 0, sheet.Size.X);

        yard.Game.Wait(WholeShow);
        Assert.NotNull(Scene.Find<RewardVideoButton>());
        Assert.True(BoundsOf("Background/Plank").Size.X > sheet.Size.X);
    }

    [Fact]
    public void ASandboxKeepsItsStarBoxesAndNeedsNoChallenges()
    {
        using Yard yard = new(settings: "m_sandbox: true", challenges: "{}", prepare: () =>
        {
            // The level is listed as a sandbox with 20 boxes, 7 of them already found, which gives
            // the counter its 07/20.
            QZVBehaviour.gameData.m_sandboxLevels.m_levels.Add(new() { m_identifier = "S-0", m_sceneName = Name, m_starBoxCount = 20 });
            GameProgress.SetStars(Name, 7);
        });
        yard.Build(WithoutBellows).Play();
        Assert.Equal("07/20", TextOf("AnimationNode/StarsCounter"));

        yard.Level.NotifyGoalReached();
        yard.Game.Wait(WholeShow);
        Assert.Equal((7, 1), (GameProgress.SandboxStarCount(Name), StarsOnShow));
    }

    [Fact]
    public void OnlyAFasterRaceIsANewBest()
    {
        using Yard yard = new(settings: "m_raceLevel: true");
        // The order matters, since each run is measured against the best so far. An equal time is
        // no new best.
        foreach ((float seconds, bool isBest, float best) in new[] { (75.5f, true, 75.5f), (75.5f, false, 75.5f), (80, false, 75.5f), (9.25f, true, 9.25f) })
        {
            yard.Finish(WithoutBellows, seconds);
            Assert.Equal((isBest, best), (Scene.Find("NewBestTimeStamp") is not null, GameProgress.GetBestTime(Name)));
            Assert.Equal(RaceTimeCounter.FormatTime(seconds), TextOf("ResultTime"));
            yard.Load();
        }
    }

    /// <summary>
    /// Each pair is one star, held before and earned now. In the third row all three stars are held
    /// in total, so the two earned now sound as 1 and 2, ending on the total less one. In the lists
    /// the first star is written as 1 or 0, and the others appear only if they count, hence "0,2".
    /// </summary>
    [Theory]
    [InlineData("-+ -+ -+", "0 1 2", "0", "1,2,3")]
    [InlineData("++ +- +-", "2", "1,2,3", "0")]
    [InlineData("++ -+ +-", "1 2", "1,3", "0,2")]
    [InlineData("-+ -- --", "0", "0", "1")]
    public void TheLastStarOfARunHasTheSoundOfTheTotal(string beforeAndNow, string sounds, string previous, string gained)
    {
        LevelResult result = new([.. beforeAndNow.Split(' ').Select(star => new StarResult(star[0] == '+', star[1] == '+'))]);

        Assert.Equal(sounds, string.Join(' ', Enumerable.Range(0, 3).Where(star => result.Stars[star].Now).Select(result.SoundOf)));
        Assert.Equal((previous, gained), (result.Describe(star => star.Before), result.Describe(star => star.IsNew)));
    }
}
