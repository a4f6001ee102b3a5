/*
 * Checks the building screen: how parts go from the tray to the grid and back, and how buttons,
 * counts and locks follow. The tests drive the pointer over tray buttons and grid cells through
 * Yard, then compare the placed parts and the number left of a kind. Parts lists them as "x,y
 * kind" in sorted order. In the text given to Build, rows run from top to bottom, the last being y
 * = 0, and the first column is x = -2. Counts come back as text.
 */
using System.Text;
using static Rattletrap.Game.Tests.Screens.Yard;
using PartType = Rattletrap.Game.Contraptions.BasePart.PartType;

namespace Rattletrap.Game.Tests.Screens;

public sealed class BuildScreenTests
{
    [Fact]
    public void PartsAreDraggedOnMovedAndThrownOffWithTheirCountsFollowing()
    {
        using Yard yard = new();
        // Playing and clearing are offered only once something has been placed.
        Assert.False(Shows("PlayButton") || Shows("ClearButton"));
        Assert.Null(Scene.Find("PumpkinButton"));

        yard.Drag(PartType.WoodenFrame, 0, 1);
        yard.Drag(PartType.Pig, 0, 1);
        // Row 5 lies outside the grid, so this frame goes back to the tray.
        yard.Drag(PartType.WoodenFrame, 0, 5);
        // The only pig is already placed, so this drag has nothing to bring.
        yard.Drag(PartType.Pig, 1, 1);
        Assert.Equal(["0,1 Pig", "0,1 WoodenFrame"], yard.Parts);
        Assert.Equal(("2", "0"), (yard.Left(PartType.WoodenFrame), yard.Left(PartType.Pig)));
        Assert.True(Shows("PlayButton") && Shows("ClearButton"));

        // The occupant comes out before its frame.
        yard.Game.Drag(Cell(0, 1), Cell(2, 0));
        // The pig has moved away, so the same cell now yields the frame, and dropping it on row 4
        // throws it off.
        yard.Game.Drag(Cell(0, 1), Cell(0, 4));
        Assert.Equal(["2,0 Pig"], yard.Parts);
        Assert.Equal(("3", "0"), (yard.Left(PartType.WoodenFrame), yard.Left(PartType.Pig)));

        // The wheel takes the pig's cell, and the pig returns to the tray.
        yard.Drag(PartType.CartWheel, 2, 0);
        Assert.Equal(["2,0 CartWheel"], yard.Parts);
        Assert.Equal(("1", "1"), (yard.Left(PartType.CartWheel), yard.Left(PartType.Pig)));

        yard.Game.Click("ClearButton");
        Assert.Empty(yard.Parts);
        // Clearing resets the count of moves as well.
        Assert.Equal(("2", 0), (yard.Left(PartType.CartWheel), yard.Editor.MoveCount));
    }

    [Fact]
    public void ASweepPaintsTheSelectedPartUntilItRunsOutAndTheRightButtonErases()
    {
        using Yard yard = new();
        yard.Game.Click("WoodenFrameButton");
        // The sweep crosses five cells but there are three frames, so it fills -2, -1 and 0 and
        // then stops.
        yard.Game.Drag(Cell(-2, 0), Cell(2, 0));
        yard.Game.Click("PigButton");
        yard.Game.Click(Cell(-1, 0));
        Assert.Equal(["-1,0 Pig", "-1,0 WoodenFrame", "-2,0 WoodenFrame", "0,0 WoodenFrame"], yard.Parts);

        // The right button takes the pig and leaves its frame, as a drag would. On the next cell
        // the frame itself goes.
        yard.Game.Play(Gestures.Click(Cell(-1, 0), MouseButton.Right));
        yard.Game.Play(Gestures.Click(Cell(0, 0), MouseButton.Right));
        Assert.Equal(["-1,0 WoodenFrame", "-2,0 WoodenFrame"], yard.Parts);
        Assert.Equal(("1", "1"), (yard.Left(PartType.WoodenFrame), yard.Left(PartType.Pig)));
    }

    [Fact]
    public void AClickTurnsOnlyWhatCanBeTurned()
    {
        using Yard yard = new Yard().Build("B> F");
        // This cell holds the frame, which cannot be turned.
        yard.Game.Click(Cell(-1, 0));
        Assert.Equal(0, yard.Editor.RotationCount);

        yard.Build("F / B> F");
        BasePart bellows = yard.Level.m_contraptionProto.FindPart(PartType.Bellows)!;
        // The bellows stand in the first column of the lower row.
        yard.Game.Click(Cell(-2, 0));
        Assert.Equal(1, yard.Editor.RotationCount);
        Assert.NotEqual(BasePart.GridRotation.Deg_0, bellows.m_gridRotation);
    }

    [Theory]
    [InlineData(true, "3")]
    [InlineData(false, "2")]
    public void APauseReturnsALiftedPartToTheListAndACancelToItsCell(bool pause, string framesLeft)
    {
        using Yard yard = new Yard().Build("F");
        // There is no release at the end, so the part is still in hand when the drag is broken
        // off.
        yard.Game.Play(Gestures.Move(Cell(-2, 0)).Concat(Gestures.Press()).Concat(Gestures.Glide(Cell(1, 1))));
        Assert.True(yard.Editor.IsDragging());

        if (pause)
            yard.Game.Tap(Key.Escape);
        else
            yard.Editor.CancelDrag();

        Assert.False(yard.Editor.IsDragging());
        Assert.Equal(pause ? [] : ["-2,0 WoodenFrame"], yard.Parts);
        // The pause has left the building state, so it is set again before the count is read. Of 3
        // frames, a pause leaves 3 in the tray, while a cancel leaves 2 because one is back in its
        // cell.
        yard.Level.SetGameState(LevelManager.GameState.Building);
        Assert.Equal(framesLeft, yard.Left(PartType.WoodenFrame));
    }

    [Fact]
    public void AFingerMustTravelToLiftAPartAndASecondFingerPutsItBack()
    {
        using Yard yard = new Yard(device: "Android").Build("F");
        Vector2 cell = Cell(-2, 0).Pixel;

        Touch(1, TouchPhase.Began, cell);
        // 8 pixels are too few to count as a drag, and 15 are enough.
        Touch(1, TouchPhase.Moved, cell + new Vector2(8, 0));
        Assert.False(yard.Editor.IsDragging());
        Touch(1, TouchPhase.Moved, cell + new Vector2(15, 0));
        // A lifted part is no longer part of the machine, so the list is empty while it is held.
        Assert.Empty(yard.Parts);

        // The second finger cancels the drag although it lands outside the grid, and the frame
        // goes back to its cell rather than to the tray.
        Touch(2, TouchPhase.Began, Cell(0, 4).Pixel);
        Assert.Equal(["-2,0 WoodenFrame"], yard.Parts);
        Assert.Equal("2", yard.Left(PartType.WoodenFrame));

        void Touch(int finger, TouchPhase phase, Vector2 pixel)
        {
            InputQueue.Touch(new Touch(finger, phase, pixel));
            yard.Game.Step();
        }
    }

    [Theory]
    [InlineData("Pc", null, false)]
    [InlineData("Android", null, false)]
    [InlineData("Android", "", true)]
    public void OnlyASmallTouchScreenMarksTheCellUnderTheDraggedPart(string device, string? build, bool marked)
    {
        using Yard yard = new(device: device, build: build);
        yard.Game.Play(Gestures.Move("WoodenFrameButton").Concat(Gestures.Press()).Concat(Gestures.Glide(Cell(0, 0))));
        Assert.True(yard.Editor.IsDragging());
        // The marked cell is told by its scale, which is larger than that of the others. The
        // button is still held here, since letting go would end the drag.
        Assert.Equal(marked, Scene.Find("ConstructionUI/Grid")!.Children.Any(cell => cell.LocalScale.X > 0.31f));
    }

    [Fact]
    public void AButtonWithNoneLeftLooksSpentEvenWhileChosenAndAPlacedPartHidesItsCellsCross()
    {
        using Yard yard = new();
        yard.Drag(PartType.WoodenFrame, 1, 1);
        // Dragging a part on also makes its kind the chosen one.
        Assert.True(Shows("WoodenFrameButton/Selected"));
        yard.Drag(PartType.Pig, 0, 1);
        // With no pig left the button stays visible but loses its selection mark.
        Assert.Equal((false, true), (Shows("PigButton/Selected"), Shows("PigButton")));

        // Taking it back puts one on the button again, which shows that it is still the chosen kind.
        yard.Game.Drag(Cell(0, 1), Cell(0, 5));
        Assert.Equal((true, "1"), (Shows("PigButton/Selected"), yard.Left(PartType.Pig)));

        // A cell is listed when its mark is off, which must be so only under the frame. The
        // invariant format keeps the text the same under any culture.
        Assert.Equal(["1,1"], Scene.Find("ConstructionUI/Grid")!.Children.Where(cell => !cell.Child("Mark").IsActive)
            .Select(cell => FormattableString.Invariant($"{cell.LocalPosition.X},{cell.LocalPosition.Y}")));
    }

    [Fact]
    public void TheArrowsMoveTheMachineAsFarAsTheGridReaches()
    {
        using Yard yard = new Yard().Build("F F / . o");
        string[] ways = ["Left", "Right", "Up", "Down"];
        // The machine stands in the leftmost columns on the lowest row, so left and down are
        // closed.
        Assert.Equal(["Right", "Up"], ways.Where(way => Shows($"Move{way}Button")));

        yard.Game.Click("MoveUpButton");
        yard.Game.Click("MoveRightButton");

        Assert.Equal(["-1,2 WoodenFrame", "0,1 CartWheel", "0,2 WoodenFrame"], yard.Parts);
        // The top frames have reached row 2, the last row, so up is now closed.
        Assert.Equal(["Left", "Right", "Down"], ways.Where(way => Shows($"Move{way}Button")));
    }

    [Fact]
    public void ABigPartSendsLoosePartsBackToTheListButNeverOneThatTheLevelPlaced()
    {
        using Yard yard = new("[Pumpkin, 1], [CartWheel, 2], [WoodenFrame, 1]", prepare: () =>
        {
            BasePart pumpkin = QZVBehaviour.gameData.GetPart(PartType.Pumpkin)!;
            (pumpkin.m_gridXmin, pumpkin.m_gridXmax, pumpkin.m_gridYmax) = (-1, 1, 1);
        });
        yard.Build("o . F o");
        // This marks the wheel at 1,0 as placed by the level, which the pumpkin may not push out.
        yard.Level.m_contraptionProto.FindPartAt(1, 0)!.m_static = true;

        // Here it would cover x from 1 to 3, and so the fixed wheel. The drop is refused and
        // nothing moves.
        yard.Drag(PartType.Pumpkin, 2, 0);
        Assert.Equal(["-2,0 CartWheel", "0,0 WoodenFrame", "1,0 CartWheel"], yard.Parts);

        // Here it covers x from -2 to 0. The loose wheel at -2 goes back to the tray, and the
        // frame at 0 stays.
        yard.Drag(PartType.Pumpkin, -1, 0);
        Assert.Equal(["-1,0 Pumpkin", "0,0 WoodenFrame", "1,0 CartWheel"], yard.Parts);
        Assert.Equal("1", yard.Left(PartType.CartWheel));

        // It can be picked up by any cell that it covers.
        yard.Game.Drag(Cell(-2, 1), Cell(0, 5));
        Assert.Equal("1", yard.Left(PartType.Pumpkin));
    }

    /// <summary>
    /// The order list holds a blank line, stray spaces and an unknown name, which must all do no
    /// harm. A kind that the list leaves out, the wooden frame, comes last.
    /// </summary>
    [Fact]
    public void TheTrayFollowsThePartOrderAndShowsWhatASavedMachineHasLeft()
    {
        using Yard yard = new(prepare: () =>
            QZVBehaviour.gameData.m_partOrderList = new TextResource(Encoding.UTF8.GetBytes("Bellows\r\n\r\n Nonsense\r\nCartWheel \r\nPig\r\n")));
        yard.Build("FP F / o").Play();
        yard.Load();

        Assert.Equal(["BellowsButton", "CartWheelButton", "PigButton", "WoodenFrameButton"], Tray());
        // The saved machine uses two of the three frames, one of the two wheels and the only pig,
        // but no bellows.
        Assert.Equal(["2", "1", "0", "1"], new[] { PartType.Bellows, PartType.CartWheel, PartType.Pig, PartType.WoodenFrame }.Select(yard.Left));
    }

    [Fact]
    public void ARacePartIsLockedUntilItsStarsAndSpringsOpenOnce()
    {
        using Yard yard = new(settings: "m_raceLevel: true", prepare: () =>
        {
            RaceLevels races = QZVBehaviour.gameData.m_raceLevels;
            races.m_levels.Add(new() { m_identifier = "R-0", m_sceneName = Name });
            races.m_unlockables.Add(new() { m_identifier = "R-0", m_tiers = [Tier(12, PartType.WoodenFrame), Tier(11, PartType.Bellows)] });
            GameProgress.SetStars(Name, 10);
        });
        // Locked parts stand at the right, the lower star limit first: bellows at 11, then the
        // frame at 12.
        Assert.Equal(["PigButton", "CartWheelButton", "BellowsButton", "WoodenFrameButton"], Tray());
        // The button shows the stars still missing, 12 - 10 = 2, not the limit itself.
        Assert.Equal("2", TextOf("WoodenFrameButton/Starlimit"));
        // A locked part cannot be dragged on.
        yard.Drag(PartType.WoodenFrame, 0, 0);
        Assert.Empty(yard.Parts);

        GameProgress.SetStars(Name, 12);
        yard.Load();
        // Both limits have been reached, and the first load still shows the two locks so that they
        // can spring open. The load after that has none.
        Assert.Equal(2, Scene.FindAll<PartButtonLock>().Count);
        yard.Load();
        Assert.Empty(Scene.FindAll<PartButtonLock>());
        Assert.Equal("3", yard.Left(PartType.WoodenFrame));

        static RaceLevels.UnlockableTier Tier(int stars, PartType part) => new() { m_starLimit = stars, m_part = part };
    }

    /// <summary>
    /// Sorting by x gives the names as they stand on the screen from left to right, with usable and
    /// locked buttons together.
    /// </summary>
    static IEnumerable<string> Tray() =>
        Scene.FindAll<Widget>().Where(widget => widget is DraggableButton or UnavailablePartButton).OrderBy(button => button.Owner.Position.X).Select(button => button.Owner.Name);
}
