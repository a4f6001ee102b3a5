/*
 * Measures what flies or pushes: planes, rotors, umbrellas, fans, bottles and rockets. Track runs
 * each drawn machine, Press works a button by kind and direction, and the ranges fix the speed,
 * climb or glide that the machine should reach. Most buttons here are toggles, so a second press
 * switches off what the first switched on. The later tests look at states: a cork, a lost source
 * of power, a sound or a gust.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Contraptions;

public class FlyingTests
{
    [Theory]
    [InlineData(". . W . . / T F FP FE Prop / . os . os .", PartType.Propeller, 1)]
    [InlineData(". . W~ . . / Prop< FE FP F T~ / . os . os .", PartType.Propeller, -1)]
    [InlineData(". . W . / T FP FE Prop / . os os .", PartType.Propeller, 1)]
    [InlineData(". W . . / T FP FE Prop / . os os .", PartType.Propeller, 1)]
    [InlineData(". WM WM . / TM MP MV Prop / . on on .", PartType.Propeller, 1)]
    [InlineData(". WM Jet WM / TM FP F FV / . os . os", PartType.JetEngine, 1)]
    public void A_plane_takes_off_and_flies_100_units_without_tumbling(string picture, PartType drive, int way)
    {
        using Track track = Track.Run(picture).Press(drive);
        track.WaitUntil(() => track.Position.Y > 3, 8);
        float takeOff = track.Position.X;
        // Height and lean are checked throughout the 18 seconds, so a plane that loops or touches
        // down on the way fails even if it gets far enough.
        track.Wait(18, () => Assert.True(MathF.Abs(track.Lean) < 25 && track.Position.Y > 3));
        // The way makes flight to the left count as positive. 100 to 200 units in 18 seconds is an
        // average speed of about 5.6 to 11.
        Assert.InRange((track.Position.X - takeOff) * way, 100, 200);
        Assert.False(track.Machine.IsBroken());
    }

    [Theory]
    [InlineData(". . W . . / T F FP FE Prop / . os . os .")]
    [InlineData(". . W . / T FP FE Prop / . os os .")]
    public void A_plane_whose_engine_stops_glides_three_for_one_and_lands_whole(string picture)
    {
        using Track track = Track.Run(picture).Press(PartType.Propeller).Wait(8).Press(PartType.Propeller).Wait(1);
        // The second press has stopped the engine, and a second has gone by, so the glide is
        // measured without its thrust.
        Vector3 top = track.Position;
        track.WaitUntil(() => track.Position.Y < 1.6f, 40);
        // Distance forward for each unit of height lost. From a height of 21.6 down to 1.6 the
        // plane has to cover between 60 and 180 units.
        Assert.InRange((track.Position.X - top.X) / (top.Y - track.Position.Y), 3, 9);
        Assert.Equal(0, track.Wait(5).Lean, 5f);
        Assert.False(track.Machine.IsBroken());
    }

    [Theory]
    [InlineData("Rot / FP / FE", PartType.Rotor, 4, 5.5f)]
    [InlineData("Rot / FP / Fe", PartType.Rotor, 2.5f, 4)]
    [InlineData("Rot / FP", PartType.Rotor, -0.1f, 0.1f)]
    [InlineData("UP / FP / Fe", PartType.PoweredUmbrella, 2.5f, 5)]
    public void A_lifter_climbs_upright_as_fast_as_its_engine_allows(string picture, PartType lifter, float slowest, float fastest)
    {
        using Track track = Track.Run(picture);
        float start = track.Position.Y;
        track.Press(lifter).Wait(6);
        // An average over six seconds that includes the start of the engine: 4 to 5.5 means 24 to
        // 33 units climbed. The rotor with no engine cell has to stay where it is.
        Assert.InRange((track.Position.Y - start) / 6, slowest, fastest);
        Assert.Equal(0, track.Lean, 3f);
    }

    [Fact]
    public void An_umbrella_brakes_a_long_fall_only_while_it_is_open()
    {
        using Track track = Track.Run("U / FP", height: 300).Wait(4);
        // The umbrella is open from the start. The first press closes it and the fall grows
        // several times faster; the second opens it and the old speed returns within three
        // seconds.
        Assert.InRange(track.Velocity.Y, -5, -4);
        Assert.InRange(track.Press(PartType.Umbrella).Wait(3).Velocity.Y, -30, -15);
        Assert.InRange(track.Press(PartType.Umbrella).Wait(3).Velocity.Y, -5, -4);
    }

    [Theory]
    [InlineData("Fan< FP F / . o o", PartType.Fan, 3.5f, 4.5f)]
    [InlineData("Fan< FP Fe / . o o", PartType.Fan, 8, 9.5f)]
    [InlineData("FP FE Prop / o o .", PartType.Propeller, 12, 13.5f)]
    [InlineData("Soda FP F / . o o", PartType.SodaBottle, 6.5f, 8)]
    [InlineData("Fizz FP F / . o o", PartType.FizzBottle, 9, 11)]
    [InlineData("R FP F / . o o", PartType.Rocket, 15, 18)]
    [InlineData("RR FP F / . o o", PartType.RedRocket, 21, 25)]
    public void Each_thruster_drives_a_cart_to_its_own_top_speed(string picture, PartType thruster, float slowest, float fastest)
    {
        using Track track = Track.Run(picture).Press(thruster, Direction.Right);
        float top = 0;
        // Keeps the highest speed rather than the last, because a thruster that has burnt out
        // leaves the cart to slow down.
        track.Wait(8, () => top = MathF.Max(top, track.Velocity.X));
        Assert.InRange(top, slowest, fastest);
    }

    [Fact]
    public void A_bottle_keeps_its_cork_while_it_foams_up_and_fires_only_once()
    {
        using Track track = Track.Run("Soda FP F / . o o").Press(PartType.SodaBottle).Wait(0.5f);
        SceneObject bottle = track.Part<Rocket>().Owner;
        // Half a second after the press the bottle only foams: no speed, the cork still in. Yet it
        // no longer counts as active, so the button is already spent.
        Assert.Equal(0, track.Velocity.X, 0.05f);
        Assert.NotNull(bottle.GetInTree<Cork>());
        Assert.False(track.Machine.HasActiveParts(PartType.SodaBottle, Direction.Right));

        float coasting = track.Wait(3).Velocity.X;
        Assert.Null(bottle.GetInTree<Cork>());
        // A second press may not add speed, so the speed while coasting is the upper limit. The
        // lower one shows that the cart still rolls.
        Assert.InRange(track.Press(PartType.SodaBottle).Wait(2).Velocity.X, 1, coasting);
    }

    [Fact]
    public void Fans_that_blow_at_the_ground_float_a_machine_that_they_could_not_lift()
    {
        using Track track = Track.Run("FP FE / Fanv Fanv");
        float start = track.Position.Y;
        // Fans marked v answer to Direction.Up, as Fan< answers to Direction.Right above, so the
        // direction to press is opposite to the mark. The rise must be small but real, a cushion
        // near the ground and not a climb.
        Assert.InRange(track.Press(PartType.Fan, Direction.Up).Wait(6).Position.Y - start, 0.1f, 0.6f);
    }

    [Fact]
    public void A_propeller_stops_for_good_when_it_is_parted_from_all_power()
    {
        using Track track = Track.Run("FP K F Prop / o . o .").Press(PartType.Propeller).Wait(1);
        Assert.True(track.Part<FanPropeller>().IsEnabled());
        // The kicker parts the propeller from the engine's side. The press that follows must not
        // bring it back.
        track.Press(PartType.Kicker).Wait(1).Press(PartType.Propeller);
        Assert.False(track.Part<FanPropeller>().IsEnabled());
    }

    [Fact]
    public void A_fan_that_was_switched_on_twice_falls_silent_when_it_is_switched_off()
    {
        using Track track = Track.Run("Fan< FP F / . o o");
        Scene.Create("Camera").Tag = Camera.MainTag;
        // The press has already switched the fan on, so this is the second time without a
        // switching off between. One press must still be enough to silence it.
        track.Press(PartType.Fan).Wait(0.2f).Part<FanPropeller>().SetEnabled(true);
        // Shows that the fan can be heard at all; without this, the silence below would prove
        // nothing.
        Assert.True(FanIsHeard());

        track.Press(PartType.Fan).Wait(1);
        Assert.False(FanIsHeard());

        static bool FanIsHeard() => Scene.FindAll<SoundSource>().Any(source => source is { IsPlaying: true, Clip.Name: "fan" });
    }

    [Fact]
    public void An_umbrella_does_not_catch_a_gust_that_passed_while_it_was_closed()
    {
        using Track track = Track.Run("U / FP", height: 300).Press(PartType.Umbrella).Wait(0.5f);
        track.Part<Umbrella>().WindVelocity = new Vector3(20, 0, 0);
        // The gust was set while the umbrella was closed. No sideways speed may appear at any
        // moment after it opens, and the check below makes sure that it did open.
        track.Press(PartType.Umbrella).Wait(1, () => Assert.Equal(0, track.Velocity.X, 0.05f));
        Assert.True(track.Part<Umbrella>().IsOpen);
    }
}
