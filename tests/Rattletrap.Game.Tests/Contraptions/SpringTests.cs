/*
 * Checks that springs soften a landing, by dropping the same cart with and without them, and that
 * a spring with no wheel below it still bounces.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Contraptions;

public class SpringTests
{
    [Theory]
    [InlineData("F FP F / o . o", true)]
    [InlineData("F FP F / Spr . Spr / o . o", false)]
    public void A_spring_saves_a_cart_from_a_drop_that_breaks_it_otherwise(string picture, bool breaks)
    {
        using Track track = Track.Run(picture, height: 10).Wait(4);
        Assert.Equal(breaks, track.Machine.IsBroken());
    }

    [Fact]
    public void A_spring_with_nothing_below_bounces_on_a_foot_of_its_own_and_its_coil_follows()
    {
        using Track track = Track.Run("FP / Spr", height: 0.3f);
        SceneObject coil = track.Part<Spring>().Owner.Child("SpringVisualization");
        // Waits for the coil to be squeezed below half its length, the moment when its lower end
        // must still reach the ground at 0.
        track.WaitUntil(() => coil.LocalScale.Y < 0.5f, 2);
        Assert.Equal(0, coil.Require<Graphic>().Bounds.Min.Y, 0.1f);
        track.WaitUntil(() => track.Velocity.Y > 1, 2);
    }
}
