/*
 * Tests the search for a slingshot draw apart from any scene, by feeding its result back into the
 * same simulation.
 */
namespace Rattletrap.Game.Tests.World;

public class ShotSearchTests
{
    [Theory]
    [InlineData(-20, 0, 0, 1)]
    [InlineData(-25, 5, 4, 1)]
    [InlineData(18, -6, -3, 1.6f)]
    public void The_search_leads_a_moving_target(float x, float y, float speed, float boost)
    {
        ShotSearch search = new(Mass: 1, SpringConstant: 75, Drag: 0, boost);
        Vector2 target = new(x, y), velocity = new(speed, 0);

        Vector2 draw = search.FindShot(target, velocity, Vector2.Zero);

        // SimulateShot returns the miss distance, so the found draw must pass within 0.6 of the
        // moving target.
        Assert.InRange(search.SimulateShot(draw, target, velocity, Vector2.Zero), 0, 0.6f);
    }

    [Fact]
    public void A_trial_shot_ends_although_it_never_draws_away()
    {
        ShotSearch slackBand = new(Mass: 1, SpringConstant: 0, Drag: 0, SpeedBoost: 0);

        // With no spring force the shot merely falls away, so its best distance is the starting
        // one, 5.
        float miss = slackBand.SimulateShot(Vector2.Zero, new Vector2(5, 0), Vector2.Zero, new Vector2(0, -9.81f));

        Assert.Equal(5, miss, 0.01f);
    }
}
