/*
 * Follows birds from sleep through the slingshot to the hit, with an engine's noise as the
 * trigger. IdlerAmong sets a machine that stays in place among the given objects, and Rev starts
 * the run and then touches the engine. The tests then wait for bird states in turn, and Rebuild
 * ends a run to show what is reset.
 */
namespace Rattletrap.Game.Tests.World;

public class BirdTests
{
    /// <summary>
    /// Searches the scene at each use. Where a method such as TheBird.IsAwake is handed to a wait,
    /// though, the bird found at that moment is kept for the whole wait.
    /// </summary>
    static Bird TheBird => Scene.Find<Bird>()!;

    [Fact]
    public void A_quiet_cart_rolls_past_a_sleeping_bird()
    {
        const string SlopeAndLedge = "M -40 10 L 90 -20 V -30 H -40 Z";
        using Yard yard = new("F FP F / o . o", "{ Magpie: [16, 1] }, { Slingshot: [13, 1] }", SlopeAndLedge);

        // The ground falls 30 over a length of 130, so the cart gets past the bird at 16 with no
        // engine to wake it.
        yard.Play().WaitUntil(() => Yard.PigPosition.X > 30);

        Assert.False(TheBird.IsDisturbed());
    }

    /// <summary>
    /// The second case puts the slingshot on the left, so the bird must be mirrored, and mutes the
    /// sound, which shows that waking does not depend on audible playback.
    /// </summary>
    [Theory]
    [InlineData("Magpie", 6, 14, false)]
    [InlineData("Magpie", -6, -20, true)]
    [InlineData("Swift", 6, 30, false)]
    public void An_engine_wakes_a_bird_which_hops_aims_and_hits(string kind, int perch, int slingshot, bool muted)
    {
        using Yard yard = IdlerAmong($"{{ {kind}: {perch} }}, {{ Slingshot: {slingshot} }}");
        if (muted)
            AudioManager.Instance.ToggleMute();
        Rev(yard).Wait(0.9f);
        // Noise does not count at once: after 0.9 seconds of engine, waking has not yet begun.
        Assert.Equal(0, TheBird.WakeUpProgress());

        // The states must come in this order, since each wait starts only when the one before has
        // been met.
        foreach (Bird.State state in (Bird.State[])[Bird.State.Ready, Bird.State.JumpToSlingshot, Bird.State.Aim, Bird.State.Shoot, Bird.State.Fly])
            yard.WaitUntil(() => TheBird.CurrentState == state);
        yard.WaitUntil(TheBird.IsCollided, patience: 2);

        Assert.InRange(Vector3.Distance(TheBird.Owner.Position, Yard.PigPosition), 0, 3);
        Assert.Equal(slingshot < 0, TheBird.Owner.LocalScale.X < 0);
        yard.WaitUntil(() => TheBird.CurrentState == Bird.State.KnockedOut);
    }

    [Fact]
    public void A_starling_becomes_three_and_one_again_for_the_next_run()
    {
        using Yard yard = IdlerAmong("{ Starling: 6 }, { Slingshot: 22 }");

        Rev(yard).WaitUntil(() => Scene.FindAll<Bird>().Count > 1).Wait(0.1f);

        // The birds fly left from the slingshot at 22 towards the pig near 0. Negating the
        // velocity points the headings right, away from the half turn where an angle usually
        // changes sign and would spoil the sorted spread.
        float[] headings = [.. Scene.FindAll<Bird>().Select(bird => (-bird.Owner.Require<RigidBody>().Velocity).Heading()).Order()];
        Assert.Equal(3, headings.Length);
        // The outer two of the three are about 15 apart.
        Assert.InRange(headings[2] - headings[0], 13, 17);
        yard.Rebuild();
        Assert.True(Assert.Single(Scene.FindAll<Bird>()).IsSleeping());
    }

    [Fact]
    public void A_bird_holds_its_shot_while_ground_hides_the_pig()
    {
        using Yard yard = IdlerAmong("{ Magpie: 6 }, { Slingshot: 20 }", "M -40 0 H 10 L 12 9 L 14 0 H 90 V -10 H -40 Z");

        // A peak 9 high at 12 stands between the slingshot at 20 and the pig near 0, so four
        // seconds after waking the bird must still be waiting in Ready.
        Rev(yard).WaitUntil(TheBird.IsAwake).Wait(4);

        Assert.Equal(Bird.State.Ready, TheBird.CurrentState);
    }

    [Fact]
    public void Two_birds_take_turns_and_a_run_broken_off_frees_the_slingshot()
    {
        using Yard yard = IdlerAmong("{ Magpie: 5 -5 }, { Slingshot: 14 }");
        // Counts birds that occupy the slingshot. The range relies on the order of the enum's
        // values, so a state inserted between these two would be counted as well.
        static int Launching() => Scene.FindAll<Bird>().Count(bird => bird.CurrentState is >= Bird.State.JumpToSlingshot and <= Bird.State.Shoot);

        Rev(yard).WaitUntil(() => Launching() > 0).Wait(1);
        // Both birds are awake by now, yet just one may be on its way to a shot.
        Assert.Equal(1, Launching());
        Assert.All(Scene.FindAll<Bird>(), bird => Assert.True(bird.IsAwake()));

        yard.Rebuild();
        Assert.True(Scene.Find<Slingshot>()!.IsFree());
    }

    /// <summary>The compass stands at the edge towards the bird, but never up among the buttons along the top of the screen.</summary>
    [Theory]
    [InlineData("{ Magpie: 4 70 }", 0.9f, 1f, 0.4f, 0.6f)]
    [InlineData("{ Magpie: [40, 24] }", 0.9f, 1f, 0.5f, 0.77f)]
    [InlineData("{ Magpie: [3, 60] }", 0.45f, 0.65f, 0.5f, 0.77f)]
    public void The_compass_points_only_to_birds_out_of_sight(string bird, float left, float right, float bottom, float top)
    {
        using Yard yard = IdlerAmong(bird);

        yard.Play().Wait(1);

        // Viewport coordinates run from 0 to 1. In the case with birds at 4 and 70, Single also
        // proves that the near one, in view, gets no compass.
        Vector3 place = QZVBehaviour.hudCamera!.WorldToViewport(Assert.Single(Scene.FindAll<BirdCompassIndicator>()).Owner.Position);
        Assert.InRange(place.X, left, right);
        Assert.InRange(place.Y, bottom, top);
    }

    /// <summary>An engine with nothing to drive is loud and an easy target. Its short drop starts the run's clock.</summary>
    static Yard IdlerAmong(string objects, string terrain = Yard.Flat) => new("FE FP F / on . on", objects, terrain, start: "[0, 1.8]");

    static Yard Rev(Yard yard)
    {
        yard.Play();
        Yard.Machine.FindPart(BasePart.PartType.Engine)!.ProcessTouch();
        return yard;
    }
}
