/*
 * Checks how rigid bodies move, how their pose and that of their scene object keep in step, and
 * how colliders follow their owners. Tests set up bodies with the helpers of the base class,
 * advance the simulation by a span of time with Run, and compare the result with hand calculation.
 * A physics step lasts 0.02 s, which many of the expected numbers rest on.
 */
using System.Numerics;
using Rattletrap.Host.Numerics;
using Rattletrap.Host.Physics;
using Rattletrap.Host.Scenes;

namespace Rattletrap.Host.Tests.Physics;

public class BodyTests : Yard
{
    [Fact]
    public void Forces_last_one_step_and_act_at_the_centre_of_mass()
    {
        RigidBody body = Box(0, 0, gravity: false);
        body.Mass = 2;
        body.Owner.Require<BoxCollider>().Center = new Vector3(1, 0, 0);
        // A trigger far to the left must not shift the centre of mass, which the spin below would
        // show.
        At(-5, 0, body.Owner).Add(new BoxCollider { IsTrigger = true });
        body.AddForce(new Vector3(0, 100, 0));
        Run(0.1f);
        // One step of 0.02 s with force 100 on mass 2 gives a speed of 1. Run covers five steps,
        // so a force that lasted would give 5.
        AssertNear(0, 1, body.Velocity, 0.001f);
        Assert.Equal(0, body.AngularVelocity);

        body.AddImpulse(new Vector3(0, 1, 0), body.Position + new Vector3(2, 0, 0));
        // The push is 2 from the body's origin but 1 from its centre of mass, so the angular
        // impulse is 1. Divided by the inertia of about 1.203, that makes 0.831.
        Assert.Equal(1 / (2 * 4 * 0.95f * 0.95f / 6), body.AngularVelocity, 0.001f);
    }

    [Fact]
    public void Frames_show_smooth_motion_while_step_hooks_see_the_true_pose()
    {
        RigidBody body = Box(0, 0, gravity: false);
        body.Interpolate = true;
        body.Velocity = new Vector3(6, 0, 0);
        int steps = 0;
        // At speed 6 a step covers 0.12, and the hook must see exact multiples of that, not the
        // smoothed position.
        body.Owner.Add(new Witness { EachStep = () => Assert.Equal(0.12f * steps++, body.Owner.Position.X, 0.001f) });
        for (int frame = 1; frame < 30; frame++)
        {
            Engine.RunFrame(1 / 60.0);
            // The shown position trails true time by one step: frame 2 is at 0.2 - 0.12 = 0.08.
            // The first frame would be negative and stays at 0.
            Assert.Equal(MathF.Max(0, frame * 0.1f - 0.12f), body.Owner.Position.X, 0.001f);
        }
    }

    [Fact]
    public void A_body_goes_where_the_game_puts_it_but_not_where_a_body_above_it_goes()
    {
        RigidBody inner = Box(5, 0, gravity: false);
        RigidBody outer = Box(0, 0, gravity: false);
        (inner.Interpolate, outer.Interpolate) = (true, true);
        inner.Owner.SetParent(outer.Owner);
        (outer.Velocity, outer.AngularVelocity) = (new Vector3(0, 3, 0), 2);
        Run(1);
        // The outer body has moved and turned, but the inner one keeps its own place in the world
        // despite its parent.
        AssertNear(5, 0, inner.Owner.Position, 0.001f);

        inner.Owner.Position = new Vector3(-7, 2, -3);
        Run(0.1f);
        AssertNear(-7, 2, inner.Position, 0.001f);
        Assert.Equal(-3, inner.Owner.Position.Z, 0.001f);
    }

    [Fact]
    public void A_mirrored_body_has_mirrored_colliders_and_stays_mirrored_as_it_turns()
    {
        RigidBody body = Box(0, 0, gravity: false);
        body.Owner.Require<BoxCollider>().Center = new Vector3(2, 0, 0);
        Run(0.02f);
        body.Owner.Rotation = Rotations.About(Vector3.UnitY, 180);
        // The half turn about y carries the collider from x = 2 to x = -2, so only the ray on the
        // left may hit.
        Assert.True(PhysicsQuery.Ray(new Vector3(-2, 5, 0), -Vector3.UnitY, 10, out _));
        Assert.False(PhysicsQuery.Ray(new Vector3(2, 5, 0), -Vector3.UnitY, 10, out _));

        (body.AngularDrag, body.AngularVelocity) = (0, MathF.PI / 2);
        Run(1);
        // After the half turn, right points along -x, and a quarter turn about z brings it to -y.
        // Forward stays at -z, which shows that the mirroring was kept.
        AssertNear(0, -1, body.Owner.Right);
        Assert.Equal(-1, body.Owner.Forward.Z, 0.001f);
    }

    [Fact]
    public void Colliders_follow_their_objects_from_body_to_body_and_as_they_grow()
    {
        Collider ground = Ground();
        RigidBody body = Box(0, 3);
        Collider stilt = At(0, 1).Add(new CircleCollider { Radius = 0.5f });
        stilt.Owner.SetParent(body.Owner);
        Run(1);
        // The stilt's centre is 2 below the body's and its radius is 0.5, so the body stands at
        // 2.5.
        AssertNear(0, 2.5f, body.Position);

        stilt.Owner.LocalScale = new Vector3(1.5f);
        ground.Owner.Position = new Vector3(0, -1, 0);
        Run(1);
        // The radius is now 0.75 and the ground at -1: -1 + 0.75 + 2 = 1.75.
        AssertNear(0, 1.75f, body.Position);

        stilt.Owner.SetParent(null);
        Run(1);
        // Without its parent the stilt stays behind as a fixed obstacle with its top at 0.5, and
        // the box comes to rest on it.
        AssertNear(0, 0.98f, body.Position);
    }

    [Fact]
    public void Nothing_passes_through_the_ground_at_speed_or_catches_on_its_seams()
    {
        Ground();
        // A box at this speed covers 1.2 in a step, more than its own height. The staggered starts
        // make the boxes meet the ground at different points within a step.
        List<RigidBody> falling = [.. Enumerable.Range(0, 8).Select(i => Box(-20 - 2 * i, 3 + i * 0.02f))];
        falling.ForEach(box => box.Velocity = new Vector3(0, -60, 0));
        RigidBody sliding = Box(0, 0.49f);
        // Without friction, only a bump on the way could slow the box from 10.
        sliding.Owner.Require<Collider>().Friction = 0;
        sliding.Velocity = new Vector3(10, 0, 0);
        Run(2);
        Assert.All(falling, box => Assert.InRange(box.Position.Y, 0.4f, 1));
        AssertNear(10, 0, sliding.Velocity);
    }
}
