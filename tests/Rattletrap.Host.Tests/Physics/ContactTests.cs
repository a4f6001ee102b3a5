/*
 * Checks which contact and zone messages the objects receive, and that colliders can be destroyed,
 * ignored or moved to another layer while they touch. Witness components record the messages in
 * the order they come, or run a hook at the start of a contact, and the tests compare that record
 * after running the simulation. One test also holds a busy step to making no garbage.
 */
using System.Numerics;
using Rattletrap.Host.Physics;
using Rattletrap.Host.Scenes;

namespace Rattletrap.Host.Tests.Physics;

public class ContactTests : Yard
{
    [Fact]
    public void A_landing_is_one_contact_with_the_speed_from_before_the_impact()
    {
        Collider ground = Ground();
        // Gravity stays off until after the landing, so that the speed at impact is exactly 8. It
        // is switched on later to keep the plank pressed to the ground.
        RigidBody body = At(0, 1).Add(new RigidBody { UseGravity = false, Velocity = new Vector3(0, -8, 0) });
        Collider plank = At(0, 1, body.Owner).Add(new BoxCollider { Size = new Vector3(4, 1, 1) });
        Witness below = ground.Owner.Add(new Witness { OnBegin = contact => Check(contact, ground, plank, -1) });
        Witness above = body.Owner.Add(new Witness { OnBegin = contact => Check(contact, plank, ground, 1) });
        Run(0.1f);
        body.UseGravity = true;
        Run(1);
        body.Velocity = new Vector3(0, 5, 0);
        Run(0.1f);

        Assert.Equal(["begin", "end"], above.Heard);
        Assert.Equal(above.Heard, below.Heard);
        // One second holds 50 steps, and the short runs before and after it add a few more.
        Assert.InRange(above.Stays, 50, 55);

        static void Check(Contact contact, Collider own, Collider other, float up)
        {
            Assert.Equal((own, other), (contact.Own, contact.Other));
            // The velocity is that of the other side as seen from one's own: the plank sees the
            // ground come up at 8, and the ground sees the plank come down. The normal likewise
            // points towards one's own side.
            AssertNear(0, 8 * up, contact.RelativeVelocity);
            AssertNear(0, up, contact.Points[0].Normal);
            Assert.Equal(0, contact.Points[0].Point.Y, 0.03f);
        }
    }

    [Fact]
    public void A_hook_may_destroy_what_it_touched()
    {
        Collider ground = Ground();
        RigidBody body = Box(0, 1);
        Witness witness = body.Owner.Add(new Witness { OnBegin = _ => ground.Owner.DestroyNow() });
        Run(2);
        // The contact still gets its end message although the ground was destroyed within the
        // begin hook.
        Assert.Equal(["begin", "end"], witness.Heard);
        Assert.True(body.Position.Y < -5);
    }

    [Fact]
    public void A_zone_stops_nothing_and_notices_bodies_of_every_kind_but_not_the_ground()
    {
        Ground();
        Witness zone = At(0, 0).Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1, 10, 1) }).Owner.Add<Witness>();
        RigidBody bullet = Box(-3, 2, gravity: false);
        Witness passing = bullet.Owner.Add<Witness>();
        // The bullet covers 2 in each step and the zone is only 1 wide, so it can jump from one
        // side to the other between steps and must be noticed all the same.
        bullet.Velocity = new Vector3(100, 0, 0);
        Run(2);
        Assert.Equal(["enter", "exit"], passing.Heard);
        AssertNear(100, 0, bullet.Velocity);

        bullet.IsKinematic = true;
        bullet.Position = new Vector3(0, 2, 0);
        Run(2);
        // The zone overlaps the ground as well, but only the bullet appears in its record. Placing
        // the now kinematic bullet inside counts as entering.
        Assert.Equal(["enter", "exit", "enter"], zone.Heard);
        bullet.Owner.Destroy();
        Run(0.1f);
        // Destroying a body inside the zone counts as leaving it.
        Assert.Equal(["enter", "exit", "enter", "exit"], zone.Heard);
    }

    [Fact]
    public void Ignored_pairs_and_exempt_layers_take_effect_in_the_middle_of_a_contact()
    {
        const int Ghost = 20;
        CollisionLayers.Declared.Exemptions.Add(new() { Layers = LayerMask.Only(Ghost), PassThrough = LayerMask.Only(0) });
        Collider ground = Ground();
        (RigidBody ignored, RigidBody ghost, RigidBody forgiven) = (Box(0, 0.5f), Box(2, 0.5f), Box(4, 0.6f));
        // This pair is ignored only for the first 0.1 s. The box starts at 0.6 and falls about
        // 0.05 in that time, so it is still above the ground when the pair counts again.
        ground.Ignore(forgiven.Owner.Require<Collider>());
        Run(0.1f);
        ground.Ignore(forgiven.Owner.Require<Collider>(), false);
        ground.Ignore(ignored.Owner.Require<Collider>());
        ghost.Owner.Layer = Ghost;
        Run(1);
        // Both boxes were resting on the ground when their pair or layer changed, so the existing
        // contact has to be dropped, not just future ones.
        Assert.True(ignored.Position.Y < -3 && ghost.Position.Y < -3);
        AssertNear(4, 0.49f, forgiven.Position);
    }

    [Fact]
    public void A_step_with_contacts_zones_springs_and_rays_allocates_nothing()
    {
        Ground();
        At(0, 0).Add(new CircleCollider { IsTrigger = true, Radius = 3 });
        RigidBody body = Grid(3, 2, 0.49f)[0];
        body.Owner.Add(new SpringJoint());
        body.Owner.Add(new Witness { EachStep = () => PhysicsQuery.Ray(body.Position, -Vector3.UnitY, 1, out _) });
        // The first second lets buffers grow to their size and contacts settle; only the second
        // one is measured.
        Run(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(1);
        // The count covers this thread alone and must match to the byte, so a single small object
        // made in the loop fails the test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
