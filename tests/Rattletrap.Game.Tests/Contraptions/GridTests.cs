/*
 * Checks the rules of the building grid: what may share a cell, what gets displaced, which sides
 * hold on to each other and when a machine may start. Tests that edit use a machine that is built
 * but not running, while the joint counts need a running one. A frame and its occupant share one
 * cell, where a lookup returns the frame and the occupant hangs from it. The helpers turn picture
 * symbols into parts and back, so results can be compared as short strings such as FP for a pig in
 * a frame.
 */
using static Rattletrap.Game.Contraptions.BasePart;
using Sides = Rattletrap.Game.Contraptions.BasePart.JointConnectionDirection;

namespace Rattletrap.Game.Tests.Contraptions;

public class GridTests
{
    /// <summary>
    /// An occupant outlives a change of frame: placing M on FP gives MP and hands back the bare F.
    /// A wheel cannot enclose anything, so placing o on FP hands back the frame with the pig still
    /// inside.
    /// </summary>
    [Theory]
    [InlineData("P", "F", "FP", null)]
    [InlineData("F", "P", "FP", null)]
    [InlineData("FEgg", "P", "FP", "Egg")]
    [InlineData("FP", "M", "MP", "F")]
    [InlineData("FP", "o", "o", "FP")]
    [InlineData("o", "F", "F", "o")]
    public void APartGoesInsideOrAroundWhatIsInItsCellOrElseDisplacesIt(string before, string placed, string after, string? displaced)
    {
        using Track track = Track.Build(before);

        BasePart? gone = track.Machine.SetPartAt(0, 0, NewPart(placed));

        BasePart now = track.Machine.FindPartAt(0, 0)!;
        Assert.Equal((after, displaced), (SymbolOf(now), SymbolOf(gone)));
        // The part list must hold the cell's part and its occupant and nothing else, so a
        // displaced part may not linger there. Order does not matter, hence the sets.
        Assert.Equal(new[] { now, now.m_enclosedPart }.OfType<BasePart>().ToHashSet(), [.. track.Machine.Parts]);
        // The link between frame and occupant must point both ways; with no occupant this compares
        // the part with itself.
        Assert.Same(now, now.m_enclosedPart?.m_enclosedInto ?? now);
    }

    [Fact]
    public void RemovingTakesTheOccupantFirstAndTheFrameNext()
    {
        using Track track = Track.Build("FP");

        BasePart pig = track.Machine.RemovePartAt(0, 0)!;

        Assert.Equal(("P", null), (SymbolOf(pig), pig.m_enclosedInto));
        Assert.Equal("F", SymbolOf(track.Machine.RemovePartAt(0, 0)));
        Assert.Null(track.Machine.RemovePartAt(0, 0));
        Assert.Empty(track.Machine.Parts);
    }

    [Fact]
    public void ClearingLeavesExactlyWhatTheLevelPlaced()
    {
        using Track track = Track.Build("FP MEgg FE o");
        Contraption machine = track.Machine;
        // Marks the frame of the first cell and the egg inside the second as the level's own, but
        // not the pig or the egg's frame.
        machine.FindPartAt(0, 0)!.m_static = machine.FindPart(PartType.Egg)!.m_static = true;
        Assert.False(machine.CanPlaceSpecificPartAt(1, 0, NewPart("P")));

        machine.RemoveAllDynamicParts();
        track.Wait(0.1f);

        // The egg stays in its cell although the frame around it is removed.
        Assert.Equal(["F", "Egg", null, null], Enumerable.Range(0, 4).Select(x => SymbolOf(machine.FindPartAt(x, 0))));
        Assert.Equal(machine.Parts, machine.Owner.GetAllInTree<BasePart>());
        // A fixed frame can still take an occupant but cannot be replaced by a wheel.
        Assert.True(machine.CanPlaceSpecificPartAt(0, 0, NewPart("P")));
        Assert.False(machine.CanPlaceSpecificPartAt(0, 0, NewPart("o")));
    }

    [Fact]
    public void ShiftingKeepsFramesAndTheirOccupantsTogether()
    {
        using Track track = Track.Build("FP M");

        track.Machine.MoveOnGrid(1, 0);

        Assert.Equal([null, "FP", "M"], Enumerable.Range(0, 3).Select(x => SymbolOf(track.Machine.FindPartAt(x, 0))));
        // The pig's own object has to move too, not just its entry in the grid.
        Assert.Equal(1, track.Pig.Owner.LocalPosition.X);
    }

    /// <summary>
    /// With holds on both sides the wheel starts on the left, and a flip moves it to the right.
    /// Removing the right hold sends it back by itself, and with one hold remaining a flip reports
    /// false and changes nothing.
    /// </summary>
    [Fact]
    public void AWheelFindsAHoldAndIsTappedFromOneToTheNext()
    {
        using Track track = Track.Build("F . M");
        BasePart wheel = NewPart("o");

        track.Machine.SetPartAt(1, 0, wheel);
        Assert.Equal(Sides.Left, wheel.GetJointConnectionDirection());

        Assert.True(track.Machine.Flip(wheel));
        Assert.Equal(Sides.Right, wheel.GetJointConnectionDirection());

        track.Machine.RemovePartAt(2, 0);
        Assert.Equal(Sides.Left, wheel.GetJointConnectionDirection());

        Assert.False(track.Machine.Flip(wheel));
        Assert.Equal(Sides.Left, wheel.GetJointConnectionDirection());
    }

    /// <summary>
    /// Right turned by 180 degrees becomes Left, and the flip mirrors it back to Right. At 135
    /// degrees a flipped Right comes out as Up, yet the pair LeftAndRight stays as it is.
    /// </summary>
    [Theory]
    [InlineData(Sides.Right, GridRotation.Deg_180, true, Sides.Right)]
    [InlineData(Sides.Right, GridRotation.Deg_135, true, Sides.Up)]
    [InlineData(Sides.Up, GridRotation.Deg_270, false, Sides.Right)]
    [InlineData(Sides.LeftAndRight, GridRotation.Deg_135, false, Sides.LeftAndRight)]
    [InlineData(Sides.LeftAndRight, GridRotation.Deg_270, false, Sides.UpAndDown)]
    [InlineData(Sides.Any, GridRotation.Deg_90, true, Sides.Any)]
    public void SidesTurnAndMirrorWithThePart(Sides local, GridRotation rotation, bool flipped, Sides global) =>
        Assert.Equal(global, new Empty { m_gridRotation = rotation, m_flipped = flipped }.GlobalJointConnectionDirection(local));

    /// <summary>
    /// Four blocks in a square share four edges, hence four joints. A pig in a frame on a wheel has
    /// two: occupant to frame and wheel to frame. Touching is not enough, as a pig and an egg
    /// beside a frame get none.
    /// </summary>
    [Theory]
    [InlineData("F M / F F", 4)]
    [InlineData("FP / o", 2)]
    [InlineData("o F", 0)]
    [InlineData("ov F", 1)]
    [InlineData("ov o^", 0)]
    [InlineData("P F Egg", 0)]
    public void OnlySidesThatFaceASourceAreJoined(string picture, int joints)
    {
        using Track track = Track.Run(picture);

        Assert.Equal(joints, track.Machine.Joints.Count);
    }

    [Theory]
    [InlineData("P", true)]
    [InlineData("F o", false)]
    [InlineData("FP E", false)]
    [InlineData("FP FE", true)]
    public void AMachineNeedsAPigAndItsEnginesNeedFrames(string picture, bool valid)
    {
        using Track track = Track.Build(picture);
        Assert.Equal(valid, track.Machine.ValidateContraption());

        // Removal takes the occupant before its frame, so this leaves every picture without a pig.
        track.Machine.RemovePartAt(0, 0);
        Assert.False(track.Machine.ValidateContraption());
    }

    static BasePart NewPart(string symbol) => Scene.Spawn(QZVBehaviour.gameData.GetPart(MachinePicture.Legend[symbol])!);

    /// <summary>
    /// Writes the outer part first and then its occupant by recursion; an empty cell gives null,
    /// and null adds nothing to the string.
    /// </summary>
    static string? SymbolOf(BasePart? part) =>
        part is null ? null : MachinePicture.Legend.First(entry => entry.Value == part.m_partType).Key + SymbolOf(part.m_enclosedPart);
}
