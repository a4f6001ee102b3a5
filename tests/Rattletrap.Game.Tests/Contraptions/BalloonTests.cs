/*
 * Checks how balloons and sandbags lift, hover, tie themselves to a holder and hold a machine
 * level. Each test draws a machine as text, rows from the top down, lets Track simulate it for
 * some seconds and then reads position, speed or lean. One press of the balloon button pops one
 * balloon, so a machine with three needs three presses before the button has nothing left to do.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Contraptions;

public class BalloonTests
{
    [Fact]
    public void Three_balloons_lift_the_pig_and_popping_them_brings_it_down()
    {
        using Track track = Track.Run("b3 / FP").Wait(4);
        Assert.InRange(track.Position.Y, 8, 15);

        // With one balloon of three gone the machine sinks slowly and stays level, rather than
        // dropping.
        track.Press(PartType.Balloon).Wait(6);
        Assert.InRange(track.Velocity.Y, -2, -0.5f);
        Assert.Equal(0, track.Lean, 5f);

        track.Press(PartType.Balloon).Press(PartType.Balloon).WaitUntil(() => track.Position.Y < 1, 3);
        Assert.False(track.Machine.HasActiveParts(PartType.Balloon, Direction.Right));
        // No joint may stay on the frame once its balloons are gone.
        Assert.Null(track.Part<Frame>().Owner.Get<ConfigurableJoint>());
    }

    [Fact]
    public void Dropping_a_sandbag_turns_a_hover_into_a_climb()
    {
        using Track track = Track.Run("b3 / FP / s1", height: 2).Wait(4);
        // The hover has to come first: without it, the climb after the drop would not show that
        // the sandbag made the difference.
        Assert.Equal(0, track.Velocity.Y, 0.7f);
        Assert.InRange(track.Press(PartType.Sandbag).Wait(3).Velocity.Y, 2.5f, 4);
    }

    [Theory]
    [InlineData("b1 / os / . / . / FP", true)]
    [InlineData("b1 / . / . / . / . / P", true)]
    [InlineData("b1 / . / . / . / . / . / FP", false)]
    public void A_balloon_ties_itself_to_a_holder_up_to_five_cells_below(string picture, bool isTied)
    {
        using Track track = Track.Run(picture).Wait(3);
        // A tied balloon stays within 8 units above the machine, while a loose one drifts off. The
        // rows give the limit: a holder five cells below is reached, one at six is not.
        Assert.Equal(isTied, track.Part<Balloon>().Position.Y - track.Position.Y < 8);
    }

    [Theory]
    [InlineData(". b3 b2 / Fan< FP Fe", false)]
    [InlineData("b3 b3 . / F F FP", true)]
    public void Balloons_hold_a_machine_level_against_a_small_load_and_give_way_to_a_great_one_without_a_break(string picture, bool tips)
    {
        using Track track = Track.Run(picture, height: 3).Wait(5);
        // A lean beyond 30 degrees counts as tipped. The machine must stay whole in both cases.
        Assert.Equal(tips, MathF.Abs(track.Lean) > 30);
        Assert.False(track.Machine.IsBroken());
    }

    [Fact]
    public void A_balloon_that_loses_its_holder_and_then_pops_leaves_the_others_their_button()
    {
        using Track track = Track.Run("b1 . b1 / F . FP");
        // The leftmost balloon hangs over the frame at (0, 0). That frame is destroyed first, and
        // half a second passes before the pop, so the balloon pops without a holder. The other
        // balloon must still answer the button, and a single press must then use it up.
        Balloon loose = track.Parts<Balloon>().MinBy(balloon => balloon.m_coordX)!;
        track.Machine.FindPartAt(0, 0)!.Owner.Destroy();
        track.Wait(0.5f);
        loose.Pop();
        Assert.True(track.Machine.HasActiveParts(PartType.Balloon, Direction.Right));

        track.Press(PartType.Balloon);
        Assert.False(track.Machine.HasActiveParts(PartType.Balloon, Direction.Right));
    }
}
