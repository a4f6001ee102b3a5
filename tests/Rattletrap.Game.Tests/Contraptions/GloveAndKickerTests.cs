/*
 * Runs small machines on a track and checks what a spring-loaded punch or kick breaks apart and
 * what stays joined. A picture string lays out the machine row by row from the top, with spaces
 * between cells and a dot for an empty one, so column 3 of the upper of two rows is cell (3, 1). A
 * test presses a part's button, lets simulated time pass, then asks which parts are still
 * connected to the pig.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Contraptions;

public class GloveAndKickerTests
{
    [Fact]
    public void A_glove_punches_its_neighbour_off()
    {
        using Track track = Track.Run("FP M G^ F / o o . o").Wait(0.5f);
        BasePart neighbour = track.Machine.FindPartAt(3, 1)!;
        track.Press(PartType.SpringBoxingGlove).Wait(1);
        // The punch works both ways: the neighbour flies right while the rest is pushed back past
        // the start.
        Assert.True(neighbour.Position.X > 8 && track.Position.X < 0);
        Assert.False(track.Machine.IsConnectedToPig(neighbour));
        Assert.True(track.Machine.IsConnectedToPig(track.Part<SpringBoxingGlove>()));
    }

    [Fact]
    public void A_glove_makes_a_cart_jump_and_must_wind_back_before_it_can_again()
    {
        using Track track = Track.Run("M FP M / on G on").Wait(0.5f);
        SpringBoxingGlove glove = track.Part<SpringBoxingGlove>();
        for (int jump = 0; jump < 2; jump++)
        {
            track.Press(PartType.SpringBoxingGlove).Wait(0.7f);
            Assert.True(track.Position.Y > 3.5f);
            // Starting over now would keep it out for longer than this.
            track.Press(PartType.SpringBoxingGlove).WaitUntil(() => !glove.IsEnabled(), 0.9f).Wait(1.5f);
        }
        Assert.False(track.Machine.IsBroken());
    }

    [Fact]
    public void A_weld_that_has_gone_already_does_not_shield_the_others_from_the_punch()
    {
        using Track track = Track.Run(". F F / FP G^ F / M M M").Wait(0.5f);
        BasePart neighbour = track.Machine.FindPartAt(2, 1)!;
        // With one weld destroyed beforehand, the punch meets a missing joint first and must still
        // break the rest.
        track.Machine.FindPartFixedJoints(neighbour)[0].DestroyComponentNow();
        track.Press(PartType.SpringBoxingGlove);
        Assert.Empty(track.Machine.FindPartFixedJoints(neighbour));
    }

    /// <summary>
    /// Glue keeps the glove shut only when there is a neighbour to hold it: a frame blocks it,
    /// while the X cell and an empty cell do not.
    /// </summary>
    [Theory]
    [InlineData("FP G^ F", false)]
    [InlineData("FP FG^ X", true)]
    [InlineData("FP G^", true)]
    public void Glue_stops_a_punch_at_anything_but_TNT(string picture, bool punches)
    {
        using Track track = Track.Run(picture, glued: true).Press(PartType.SpringBoxingGlove);
        Assert.Equal(punches, track.Part<SpringBoxingGlove>().IsEnabled());
    }

    [Fact]
    public void A_kicker_lets_go_of_its_welds_and_answers_only_to_the_button_of_its_mark()
    {
        using Track track = Track.Run("FP F K F K^ F / o o . o . o", Track.Slope(-10), tilt: -10).Wait(0.5f);
        (BasePart middle, BasePart front) = (track.Machine.FindPartAt(3, 1)!, track.Machine.FindPartAt(5, 1)!);
        // The second kicker carries the upward mark, so only the part beyond it leaves, and the
        // unmarked one stays ready under Right.
        track.Press(PartType.Kicker, Direction.Up).Wait(0.5f);
        Assert.True(track.Machine.IsConnectedToPig(middle));
        Assert.False(track.Machine.IsConnectedToPig(front));
        Assert.True(track.Machine.HasActiveParts(PartType.Kicker, Direction.Right));
        Assert.False(track.Machine.HasActiveParts(PartType.Kicker, Direction.Up));
    }

    [Fact]
    public void A_kicker_keeps_its_rope()
    {
        using Track track = Track.Run("FP Rope K F").Wait(0.5f).Press(PartType.Kicker).Wait(0.5f);
        Assert.True(track.Machine.IsConnectedToPig(track.Part<Kicker>()));
        Assert.False(track.Machine.IsConnectedToPig(track.Machine.FindPartAt(3, 0)));
        // The one weld left on the kicker is the rope's; the weld to the frame at its right is
        // gone.
        Assert.Single(track.Part<Kicker>().Owner.Components.OfType<WeldJoint>());
    }
}
