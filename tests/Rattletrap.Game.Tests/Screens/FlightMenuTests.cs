/*
 * Checks what the player sees during a run: the gadget buttons, the countdown, the race clock with
 * its targets, and which menu belongs to which state. Each test sets up its own Yard, and most
 * build a machine from a text picture and play it. They then click buttons or set the elapsed time
 * and read the outcome from the live scene, stepping or waiting first where a change takes time to
 * show.
 */
using static Rattletrap.Game.Contraptions.BasePart;
using static Rattletrap.Game.Tests.Screens.Yard;

namespace Rattletrap.Game.Tests.Screens;

public sealed class FlightMenuTests
{
    const string Stock = "[Pig, 1], [WoodenFrame, 5], [Bellows, 3], [TNT, 1], [Sandbag2, 1], [MotorWheel, 1], [Engine, 1]";

    /// <summary>
    /// The query runs anew at each use, so it gives the buttons as they are at that moment, from
    /// left to right. Copy its values into an array to compare them with a later state.
    /// </summary>
    static IEnumerable<GadgetButton> Row => Scene.FindAll<GadgetButton>().Where(button => button.IsShown).OrderBy(button => button.Owner.Position.X);

    [Fact]
    public void ButtonsStandInTheOrderOfTheirPartsAndGoWhenThoseAreUsedUp()
    {
        using Yard yard = new Yard(Stock).Build("B> F FP F B< / . s2").Play();
        // The order follows the columns of the picture: a bellows in the first, the sandbag below
        // the second, the other bellows in the fifth.
        Assert.Equal(["Bellows Right", "Sandbag Right", "Bellows Left"], Row.Select(button => $"{button.m_partType} {button.m_direction}"));
        float[] places = [.. Row.Select(button => button.Owner.Position.X)];
        // Places that add up to zero mean that the row is centred on x = 0.
        Assert.Equal(0, places.Sum(), tolerance: 0.01f);

        yard.Game.Click("PartButtons/Bellows/Left");
        // Only the button clicked lights up, though the first one works the same type of part,
        // because a button is tied to a direction as well.
        Assert.Equal([false, false, true], Row.Select(button => button.Owner.Require<SpriteAnimation>().Current?.name == "On"));

        yard.Game.Click("PartButtons/Sandbag");
        yard.Game.Click("PartButtons/Sandbag");
        yard.Game.Wait(0.25f);
        // Two drops use up the sandbag, and its button goes. The bellows' buttons keep their old
        // places, so the row neither closes the gap nor centres itself again.
        Assert.Equal([places[0], places[2]], Row.Select(button => button.Owner.Position.X));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheThreeStarCheatFindsOnlyASkullThatIsStillHidden(bool foundBefore, int found)
    {
        using Yard yard = new(build: "<debug_build>true</debug_build>");
        // The key is set before the skull is spawned. It does not raise the count by itself, so a
        // skull already found leaves the count at 0, and a hidden one brings it to 1.
        GameProgress.SetBool(SecretPlace.DiscoveredKey, foundBefore);
        Scene.Spawn(Assets.Require<SceneObject>("Levels/Skull"), new Vector3(20, 3, 0), Quaternion.Identity);
        yard.Build("FP").Play();

        Scene.Find<InGameFlightMenu>()!.CompleteLevelWithThreeStars();
        Assert.Equal(found, GameProgress.SecretSkullCount());
    }

    [Fact]
    public void ALoneMotorWheelNeedsNoEngineButtonAndLeavesNoGapForOne()
    {
        using Yard yard = new Yard(Stock).Build("FE FP / om").Play();

        // The engine is aboard too, so Single fails if it gets a button, and a gap kept for it
        // would move the wheel's button away from the centre.
        Assert.Equal((PartType.MotorWheel, 0), (Assert.Single(Row).m_partType, Row.Single().Owner.Position.X));
    }

    [Fact]
    public void EveryPartThatCanBeWorkedHasAButtonWhicheverWayItFaces()
    {
        using Yard yard = new();
        // Inactive buttons are included because the list is taken once, before any machine runs.
        // Whether a button shows is asked again for each machine.
        List<GadgetButton> buttons = Scene.Find("InGameGUI")!.GetAllInTree<GadgetButton>(includeInactive: true);
        foreach (BasePart template in QZVBehaviour.gameData.m_parts)
        {
            // A part that does not align by rotation is tried one way only. One that does is tried
            // in the first four rotations, or in eight if it is marked as eight-way.
            foreach (GridRotation rotation in Enum.GetValues<GridRotation>().Take(template.m_autoAlign != AutoAlignType.Rotate ? 1 : template.m_eightWay ? 8 : 4))
            {
                yard.Editor.ClearContraption();
                yard.Editor.SetPartAt(0, 1, QZVBehaviour.gameData.GetPart(PartType.WoodenFrame)!, autoalign: false);
                yard.Editor.SetPartAt(0, 1, QZVBehaviour.gameData.GetPart(PartType.Pig)!, autoalign: false);
                yard.Editor.SetPartAt(1, 1, template, autoalign: false).SetRotation(rotation);
                yard.Game.Step();
                yard.Level.SetGameState(LevelManager.GameState.Running);
                yard.Game.Step();

                Contraption machine = yard.Level.m_contraptionRunning!;
                // Only placements with active parts call for a button. The check does not look for
                // buttons that have no part.
                foreach (var gadget in machine.PartPlacements.Where(gadget => machine.HasActiveParts(gadget.partType, gadget.direction)))
                    Assert.True(buttons.Exists(button => (button.m_partType, button.m_direction) == (gadget.partType, gadget.direction) && button.IsShown), $"{gadget} has no button");
                yard.Level.SetGameState(LevelManager.GameState.Building);
            }
        }
    }

    /// <summary>
    /// The limit is 10 seconds, so 10.5 is half a second over. At 500 the excess of 490 seconds is
    /// held at 99.99.
    /// </summary>
    [Theory]
    [InlineData(0, " 10.00", false)]
    [InlineData(10.5f, "+00.50", true)]
    [InlineData(500, "+99.99", true)]
    public void TheClockCountsDownAndThenUpInRed(float elapsed, string text, bool red)
    {
        using Yard yard = new Yard().Build("FP").Play();
        yard.Level.TimeElapsed = elapsed;
        yard.Game.Step(3);

        Assert.Equal(text, TextOf("ScoreCounters/TimeCounter/TimeCounter"));
        Assert.Equal(red, Scene.Find("ScoreCounters/TimeCounter/TimeCounter")!.Require<TextGraphic>().Color != Color.White);
        Assert.Null(Scene.Find("RaceTimeCounter") ?? Scene.Find("StarsCounter"));
    }

    [Fact]
    public void ARaceShowsTheNextTargetAndStartsOverOnARetry()
    {
        using Yard yard = new Yard(settings: "m_raceLevel: true", challenges: """
            { A: { from: Challenges/Time, TimeChallenge: { m_targetTime: 20.3 } },
              B: { from: Challenges/Time, TimeChallenge: { m_targetTime: 75 } } }
            """).Build("FP").Play();

        // A target that is just met still counts as the next one, so 75 seconds shows 01:15. At
        // 3725 seconds, over an hour, the clock stops at its highest reading and no target is
        // left.
        Assert.Equal(("01:15:00", "01:15.00", true), At(75));
        Assert.Equal(("59:59:99", "", false), At(3725));
        yard.Game.Click("BuildButton");
        yard.Game.Wait(2);
        yard.Play();
        // The 20.3 second target, long passed in the first run, is the next one again after the
        // retry.
        Assert.Equal(("00:00:00", "00:20.30", true), At(0));
        Assert.Null(Scene.Find("ScoreCounters/TimeCounter"));

        (string, string, bool) At(float seconds)
        {
            yard.Level.TimeElapsed = seconds;
            yard.Game.Step();
            return (TextOf("RaceTimeCounter/TimeCounter"), TextOf("TargetTime"), Scene.Find("TimeSeparator") is not null);
        }
    }

    [Fact]
    public void EachStateHasItsMenuAndTheirButtonsLeadBack()
    {
        using Yard yard = new Yard().Build("FP");
        (string Button, string Menu)[] tour =
        [
            ("PreviewButton", "InGamePreviewMenu"), ("BackButton", "InGameBuildMenu"), ("PauseButton", "InGamePauseMenu"), ("ContinueButton", "InGameBuildMenu"),
            ("PlayButton", "InGameFlightMenu"), ("PreviewButton", "InGamePreviewMenu"), ("BackButton", "InGameFlightMenu"),
            ("PauseButton", "InGamePauseMenu"), ("RestartButton", "InGameBuildMenu"),
        ];
        // Each click starts from the menu that the step before left open, so the order matters:
        // the same BackButton leads to the build menu first and to the flight menu later.
        foreach ((string button, string menu) in tour)
        {
            yard.Game.Click(button);
            yard.Game.Wait(1.5f);
            Assert.Equal(menu, Assert.Single(Scene.Find("InGameGUI")!.Children, child => child.IsActive).Name);
        }
    }
}
