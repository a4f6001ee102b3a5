/*
 * Checks the rules a level keeps around building and running: which cells and parts are on offer,
 * when the clock counts, which state follows a command, where the build area goes and how time
 * limits add up. Each test opens a Yard, a small level whose parts, settings and challenges can be
 * given as text, and most of them build and play a machine in it. Commands go through EventManager
 * as they would from a button, and the results are read from the level. Building works on
 * m_contraptionProto, while a run has a machine of its own in m_contraptionRunning.
 */
using Rattletrap.Game.Tests.Screens;
using static Rattletrap.Game.Contraptions.BasePart;
using Command = Rattletrap.Game.Presentation.UIEvent.Type;
using GameState = Rattletrap.Game.Levels.LevelManager.GameState;

namespace Rattletrap.Game.Tests.Levels;

public sealed class LevelRulesTests
{
    const string Cart = "F FP F / o . o";

    /// <summary>
    /// Each number is a row whose set bits are its cells. For "7, 5" the last row, 101 in binary,
    /// lies at y = 0 and the full row 111 above it. An even width has its spare column on the
    /// right, so 9, or 1001, fills -1 and 2. Empty rows at the end are skipped before the lowest is
    /// chosen.
    /// </summary>
    [Theory]
    [InlineData("7, 5", "-1,0 1,0 -1,1 0,1 1,1")]
    [InlineData("3", "0,0 1,0")]
    [InlineData("9", "-1,0 2,0")]
    [InlineData("0, 1, 0", "0,0")]
    [InlineData("0", "")]
    public void RowMasksAreCentredOnTheStartWithTheLastFilledRowLowest(string rows, string cells)
    {
        using Yard yard = new(settings: $"m_gridForSecondStar: true, m_secondStarConstructionGridRows: [{rows}]");
        // The scan runs from -3 to 3 across and from -1 to 3 up, wider than the expected shapes,
        // so a cell too many is noticed as well.
        Assert.Equal(cells, string.Join(' ',
            from y in Enumerable.Range(-1, 5)
            from x in Enumerable.Range(-3, 7)
            where yard.Level.CanPlacePartAtGridCell(x, y)
            select FormattableString.Invariant($"{x},{y}")));
    }

    [Fact]
    public void ASandboxAddsThePartsWonAndAsksForNoCargo()
    {
        using Yard yard = new(
            "[Pig, 1], [Egg, 1], [Egg, 7]",
            "m_sandbox: true, m_extraPartsForSecondStar: [[Egg, 2]]",
            prepare: () => GameProgress.AddSandboxParts(PartType.Egg, 4, false));
        // The second entry for Egg, with 7, is ignored: 1 comes from the first entry, 2 from the
        // extra parts and 4 from those won.
        Assert.Equal(1 + 2 + 4, yard.Level.GetPartTypeCount(PartType.Egg));
        yard.Level.NotifyGoalReachedByPart(PartType.Pig);
        Assert.True(yard.Level.PlayerHasRequiredObjects());
    }

    [Fact]
    public void TheClockWaitsForThePigAndStandsStillInAPause()
    {
        using Yard yard = new();
        yard.Build(Cart).Play().Game.Wait(2);
        // The run is two seconds old, but the pig has not set off, so the clock must still be at
        // zero.
        Assert.Equal(0, yard.Level.TimeElapsed);

        Contraption run = yard.Level.m_contraptionRunning!;
        run.Parts.ForEach(part => part.Owner.Require<RigidBody>().Velocity = new Vector3(4, 0, 0));
        yard.Game.WaitUntil(() => yard.Level.TimeStarted);
        yard.Game.Wait(1);
        yard.Game.Tap(Key.Escape);
        yard.Game.Wait(5);
        yard.Game.Tap(Key.Escape);

        Assert.Equal(GameState.Running, yard.Level.gameState);
        // The same machine has to go on; a run started afresh would also be in the state Running.
        Assert.Same(run, yard.Level.m_contraptionRunning);
        // One second of play and a few frames have been counted, and none of the five seconds of
        // the pause.
        Assert.InRange(yard.Level.TimeElapsed, 1, 1.2f);
    }

    [Theory]
    [InlineData(GameState.PausedWhileRunning)]
    [InlineData(GameState.PreviewWhileRunning)]
    [InlineData(GameState.Completed)]
    public void EveryWayBackToBuildingEndsTheRun(GameState from)
    {
        using Yard yard = new();
        Contraption run = yard.Build(Cart).Play().Level.m_contraptionRunning!;
        if (from == GameState.Completed)
            yard.Level.NotifyGoalReached();
        else
            yard.Level.SetGameState(from);

        EventManager.Send(new UIEvent(Command.Building));
        yard.Game.Step();

        Assert.False(run.Exists());
        Assert.False(GameTime.IsPaused());
        // Only the machine being built may be left in the scene, or the next run would start among
        // the remains of this one.
        Assert.Equal([yard.Level.m_contraptionProto], Scene.FindAll<Contraption>());
    }

    [Fact]
    public void CommandsForARunOrABlueprintThatIsNotThereChangeNothing()
    {
        using Yard yard = new();
        yard.Build(Cart);
        EventManager.Send(new GadgetControlEvent(PartType.Bellows, Direction.Right));
        // There is no run and no blueprint here, so each command must be ignored one by one,
        // without changing the state on the way.
        foreach (Command command in (Command[])
            [Command.ActivateRockets, Command.ActivateEngines, Command.ReplayFlight, Command.Snapshot, Command.QuestModeBuild, Command.Blueprint, Command.RotateSuperBluePrints])
        {
            EventManager.Send(new UIEvent(command));
            yard.Game.Step();
            Assert.Equal(GameState.Building, yard.Level.gameState);
        }
        // The cart still has its three frames, two wheels and pig, and input has not been left
        // shut off.
        Assert.Equal(6, yard.Parts.Length);
        Assert.True(GuiManager.Instance.IsEnabled);
    }

    [Fact]
    public void TheBuildAreaMovesToThePigAndBackToTheStart()
    {
        using Yard yard = new();
        // Moves the running machine only, so the build area has to follow the pig and not the
        // place where the machine was built.
        yard.Build(Cart).Play().Level.m_contraptionRunning!.Parts.ForEach(part => part.Owner.Position += new Vector3(20, 5, 0));
        yard.Game.Step(2);

        EventManager.Send(new UIEvent(Command.QuestModeBuild));
        Assert.True(Vector3.Distance(new Vector3(20, 1.1f, 0), yard.Editor.Owner.Position) < 0.1f, $"it is at {yard.Editor.Owner.Position}");
        EventManager.Send(new UIEvent(Command.Building));
        Assert.Equal(new Vector3(0, 0.5f, 0), yard.Level.m_contraptionProto.Owner.Position);
    }

    /// <summary>
    /// In the first case the rock on the right only ties the columns, and the area stays at the
    /// pig's 20. In the second the taller rock on the left leaves more room to the right, and it
    /// moves to 21.
    /// </summary>
    [Theory]
    [InlineData(23, 3.1f, 0.2f, 20)]
    [InlineData(17, 2.6f, 1.2f, 21)]
    public void TheBuildAreaLeavesThePigOnlyForStrictlyMoreRoom(float x, float y, float height, float column)
    {
        using Yard yard = new();
        yard.Build(Cart).Play().Level.m_contraptionRunning!.Parts.ForEach(part => part.Owner.Position += new Vector3(20, 5, 0));

        // A rock in the top rows blocks cells of the pig's own column and of those on the rock's side. Costing one cell each,
        // it only ties the pig's column with the others; costing two, it leaves those on the far side more room.
        Fixture.Spawn(FormattableString.Invariant($"{{ layer: Ground, at: [{x}, {y}], BoxCollider: {{ Size: [0.2, {height}, 1] }} }}"));
        yard.Game.Step(2);

        EventManager.Send(new UIEvent(Command.QuestModeBuild));
        Assert.Equal(column, yard.Editor.Owner.Position.X, 0.1f);
    }

    [Fact]
    public void ComingBackToTheApplicationPausesARun()
    {
        using Yard yard = new();
        yard.Build(Cart).Play();
        // The pair stands for leaving the application and coming back; the run must then wait in
        // the pause menu and not go on by itself.
        Host.Engine.NotifyPause(true);
        Host.Engine.NotifyPause(false);
        Assert.Equal(GameState.PausedWhileRunning, yard.Level.gameState);
    }

    [Fact]
    public void ExtraTimeIsAddedOnceHoweverManyChallengesAreTimed()
    {
        using Yard yard = new(challenges: """
            { B: { from: Challenges/Time, TimeChallenge: { m_targetTime: 30 } }, A: { from: Challenges/Time, TimeChallenge: { m_targetTime: 20 } } }
            """);
        yard.Level.AddToTimeLimit(10);
        // Limits of 20 and 30 each gain 10, and the level's own limit is the larger, 40. Adding
        // the time once per challenge would give 50. The list is ascending although the longer
        // limit is declared first.
        Assert.Equal([30, 40], yard.Level.TimeLimits);
        Assert.Equal((40, 30), (yard.Level.TimeLimit, yard.Level.OriginalTimeLimit));
        Assert.Equal([(1, 30f), (2, 40f)], yard.Level.GetChallenges().Select(challenge => (challenge.ChallengeNumber, challenge.TimeLimit())));
    }

    /// <summary>
    /// The time is cut to hundredths and not rounded: 10.009 counts as 10.00 and passes, whereas
    /// rounding would make it 10.01, the value at which the second case fails.
    /// </summary>
    [Theory]
    [InlineData(10.009f, true)]
    [InlineData(10.011f, false)]
    public void ATimeCountsInWholeHundredths(float seconds, bool isMet)
    {
        using Yard yard = new();
        yard.Finish(Cart, seconds);
        Assert.Equal(isMet, Scene.Find<TimeChallenge>()!.IsCompleted());
    }
}
