/*
 * Checks rays, overlaps and picking against scenes whose answers can be worked out by hand. Rays
 * and overlaps ask about the simulated colliders, while picking takes the nearest widget along z
 * and works on a layer that the simulation leaves out. Colliders are placed with the base class's
 * helpers and queried mostly without running a step.
 */
using System.Numerics;
using Rattletrap.Host.Physics;
using Rattletrap.Host.Scenes;

namespace Rattletrap.Host.Tests.Physics;

public class QueryTests : Yard
{
    [Fact]
    public void A_ray_finds_the_nearest_solid_collider_that_it_does_not_start_in()
    {
        Collider ground = Ground();
        ground.Owner.Layer = 2;
        // This box encloses the ray's origin and the trigger lies in its way, yet the ray must
        // pass both and hit the ball, whose top is at 5.
        Box(0, 9);
        At(0, 7).Add(new BoxCollider { IsTrigger = true });
        Collider ball = At(0, 4).Add(new CircleCollider { Radius = 1 });
        Vector3 origin = new(0, 9, 0);

        // The direction has length 3, but the distance is measured in world units: 9 - 5 = 4.
        Assert.True(PhysicsQuery.Ray(origin, new Vector3(0, -3, 0), 20, out RayHit hit));
        Assert.Same(ball, hit.Collider);
        Assert.Equal(4, hit.Distance, 0.001f);
        AssertNear(0, 1, hit.Normal);
        Assert.True(PhysicsQuery.Ray(origin, -Vector3.UnitY, 20, out hit, LayerMask.Only(2)));
        AssertNear(0, 0, hit.Point);
        // The reach of 3.9 ends just short of the ball.
        Assert.False(PhysicsQuery.Ray(origin, -Vector3.UnitY, 3.9f, out _));
        Assert.False(PhysicsQuery.Ray(origin, Vector3.Zero, 20, out _));
    }

    [Fact]
    public void An_overlap_goes_by_the_true_shapes_and_includes_triggers()
    {
        Collider ground = Ground();
        Collider around = At(0, 1).Add(new BoxCollider { Size = new Vector3(30), IsTrigger = true });
        Collider ball = At(-2.4f, 1).Add(new CircleCollider());
        // The nearest corner lies (1.6, 1.6) from the centre, about 2.26 away and so outside the
        // radius of 2, although the bounding boxes overlap.
        At(2.1f, 3.1f).Add(new BoxCollider());
        At(0, 1).Add(new BoxCollider { Enabled = false });
        // The query's depth of 50 makes no difference, the disabled box is left out, and the order
        // of the results is compared too.
        Assert.Equal([ground, around, ball], PhysicsQuery.Overlap(new Vector3(0, 1, 50), 2, []));
    }

    [Fact]
    public void Picking_goes_by_depth_while_paused_and_costs_the_simulation_nothing()
    {
        const int Screen = 20;
        CollisionLayers.Declared.PickOnly = LayerMask.Only(Screen);
        Clock.TimeScale = 0;
        Collider panel = Widget(new BoxCollider { Size = new Vector3(10, 10, 0) }, 0);
        Collider button = Widget(new BoxCollider { Center = new Vector3(1, 0, 0) }, -2);
        // The scale also moves the collider's centre, so the button covers x from 1 to 3 and y
        // from -1 to 1.
        button.Owner.LocalScale = new Vector3(2, 2, 0);
        Collider knob = Widget(new CircleCollider { Radius = 0.4f }, -1);
        // Lies behind the pick's origin at z = -10, so it must not be found.
        Widget(new BoxCollider { Size = new Vector3(10, 10, 1) }, -20);
        Run(0.1f);

        Assert.Same(button, Pick(2.9f, 0.9f));
        Assert.Same(knob, Pick(0.3f, 0));
        // The point is about 0.42 from the knob's centre, outside its radius of 0.4 but within its
        // bounding square.
        Assert.Same(panel, Pick(0.3f, 0.3f));
        Assert.Null(Pick(5.1f, 0));
        button.Enabled = false;
        // No step runs after the button is disabled; the next pick must already see through it.
        Assert.Same(panel, Pick(2.9f, 0.9f));
        Assert.Empty(Simulation.Colliders);

        static Collider? Pick(float x, float y) => PhysicsQuery.Pick(new Vector3(x, y, -10), Vector3.UnitZ, 100, LayerMask.Only(Screen));

        static Collider Widget(Collider collider, float depth)
        {
            SceneObject widget = At(0, 0).Add(collider).Owner;
            (widget.Position, widget.Layer) = (new Vector3(0, 0, depth), Screen);
            return collider;
        }
    }
}
