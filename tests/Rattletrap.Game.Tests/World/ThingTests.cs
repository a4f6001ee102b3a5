/*
 * Plays small generated levels from start to finish and checks how the things in them treat a
 * machine and what a rebuild or restart brings back. A test makes a Yard from a picture of the
 * cart, a list of objects and a terrain, starts it with Play, lets time pass until a condition
 * holds, and then reads the live scene through static lookups. Those lookups search the current
 * scene, so a Yard has to exist first, and its using disposes the session when the test ends.
 */
namespace Rattletrap.Game.Tests.World;

public class ThingTests
{
    const string Cart = "F FP F / o . o";
    /// <summary>
    /// The ground lies at height 4 up to x = -4, slopes down to 0 at x = 12 and is level from there
    /// to 90, so a cart built at x = 0 rolls to the right without an engine.
    /// </summary>
    const string Hill = "M -40 4 H -4 L 12 0 H 90 V -10 H -40 Z";

    [Fact]
    public void A_crash_sets_off_tnt_and_building_puts_everything_back()
    {
        using Yard yard = new(Cart, "{ Tnt: 14 60 }, { Crate: 16 }", Hill);
        // Searches the scene again on each call, so it also finds the crate that is there after
        // Rebuild.
        static Vector3 Crate() => Scene.Find<DynamicObject>()!.Owner.Position;
        Vector3 home = Crate();

        // Two boxes stand at 14 and 60. The cart reaches only the near one, so a count of 1 means
        // that it has gone off, and the extra second gives the blast time to carry the crate.
        yard.Play().WaitUntil(() => Scene.FindAll<TNTBox>().Count == 1).Wait(1);
        Assert.True(Crate().X > home.X + 3);

        yard.Rebuild();
        Assert.Equal(2, Scene.FindAll<TNTBox>().Count);
        Assert.InRange(Vector3.Distance(home, Crate()), 0, 0.05f);
    }

    [Theory]
    [InlineData("F FP F / o . o", false)]
    [InlineData(". Big . / F FP F / o . o", true)]
    public void A_lift_holds_up_under_a_light_cart_and_takes_a_heavy_one_down(string picture, bool sinks)
    {
        // The lane runs down to a shaft whose near lip holds the platform flush with it, and on beyond the shaft.
        const string Shaft = "M -40 4 H -4 L 4 0 H 6.4 V -0.15 H 6 V -8 H 14.2 V -0.15 H 90 V -10 H -40 Z";
        using Yard yard = new(picture, "{ Lift: [10.1, -0.354], scale: [2, 1.2] }", Shaft);
        static float Platform() => Scene.Find<DynamicObject>()!.Owner.Position.Y;

        // The shaft spans x = 6 to 14.2, so at 8 the pig is above the platform. Five more seconds
        // let a heavy cart ride down.
        yard.Play().WaitUntil(() => Yard.PigPosition.X > 8).Wait(5);
        Assert.Equal(sinks, Platform() < -5);
        Assert.Equal(sinks, Yard.PigPosition.Y < -3);
        yard.Rebuild();
        Assert.InRange(Platform(), -0.45f, -0.3f);
    }

    [Fact]
    public void Fifty_retries_leave_as_many_objects_as_one()
    {
        using Yard yard = new(Cart, "{ Tnt: [0, 9] }, { Crate: 16 }, { Starling: 8 }, { Slingshot: 6 }, { Wind: [0, 4] }", Hill);
        // Both calls share one yard, so the second count comes after 55 retries in all; anything
        // left over per retry would make it larger. The wait of 6 s lets short-lived objects go
        // before the tree is counted.
        int CountAfter(int retries)
        {
            for (int i = 0; i < retries; i++)
                yard.Play().Wait(0.3f).Rebuild();
            yard.Wait(6);
            List<SceneObject> all = [];
            foreach (SceneObject root in Scene.Roots)
                root.CollectTree(all);
            return all.Count;
        }

        Assert.Equal(CountAfter(5), CountAfter(50));
    }

    [Fact]
    public void A_dessert_place_can_be_marked_as_one_in_the_air()
    {
        using Session session = Fixture.EmptyScene();
        Assert.True(Fixture.Spawn("DessertPlace: { isFlying: true }").Require<DessertPlace>().isFlying);
    }

    [Fact]
    public void Collected_desserts_and_skulls_stay_gone_also_after_a_restart()
    {
        using Yard yard = new(Cart, "{ Dessert: 8 70 }, { Skull: 10 }", Hill);
        GameProgress.SetBool(Dessert.UnlockedKey, true);
        yard.Restart();
        // Truncates the positions to whole numbers and sorts them, so the comparison depends
        // neither on small offsets nor on the order of the search.
        static IEnumerable<int> Left() => Scene.FindAll<OneTimeCollectable>().Where(left => !left.Disabled).Select(left => (int)left.Owner.Position.X).Order();
        Assert.Equal([8, 10, 70], Left());

        yard.Play().WaitUntil(() => Yard.PigPosition.X > 13).Wait(1);
        // The cart has passed the dessert at 8 and the skull at 10, but only the dessert counts.
        Assert.Equal(1, GameProgress.TotalDessertCount());
        Assert.Equal("1", Scene.Find<DessertsCounter>()!.Owner.GetInTree<TextGraphic>()!.Text);

        yard.Rebuild();
        Assert.Equal([70], Left());
        yard.Restart();
        Assert.Equal([70], Left());
    }

    [Fact]
    public void Wind_pushes_a_cart_only_while_it_is_inside()
    {
        using Yard yard = new(Cart, "{ Wind: [0, 3], size: [10, 8], force: [4, 0] }");
        static float Speed() => Yard.Machine.FindPig()!.m_rigidBody.Velocity.X;

        yard.Play().WaitUntil(() => Yard.PigPosition.X > 8);
        float leaving = Speed();
        yard.Wait(1);

        // The ground is flat and the pig has left the wind, so its speed may fall through friction
        // but not rise above the value at x = 8.
        Assert.InRange(Speed(), 1, leaving);
    }

    [Fact]
    public void A_bumper_throws_back_the_whole_cart_that_hits_it()
    {
        using Yard yard = new(Cart, "{ Bumper: 20 }", Hill);
        static float Speed() => Yard.Machine.FindPig()!.m_rigidBody.Velocity.X;

        yard.Play().WaitUntil(() => Yard.PigPosition.X > 14);
        Assert.True(Speed() > 4);

        // The bumper's strength is 12; what the welds share out of that is lost against a machine of five parts.
        yard.WaitUntil(() => Speed() < -8, patience: 3);
    }
}
