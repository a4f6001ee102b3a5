/*
 * Checks springs, limits, drives and breaking of joints against simple mechanics. A joint takes
 * its anchor from where the bodies are when it is added, so the tests attach it first and move or
 * push a body afterwards. Expected values come from formulas such as force over stiffness, which
 * makes mass, gravity and the order of setup part of each result.
 */
using System.Numerics;
using Rattletrap.Host.Numerics;
using Rattletrap.Host.Physics;
using Rattletrap.Host.Scenes;

namespace Rattletrap.Host.Tests.Physics;

public class SpringTests : Yard
{
    [Fact]
    public void A_string_is_slack_within_its_range_and_keeps_the_anchor_it_was_made_with()
    {
        RigidBody holder = Box(0, 0);
        holder.IsKinematic = true;
        RigidBody weight = Box(0, 0);
        weight.Owner.Add(new SpringJoint { ConnectedBody = holder, MaxDistance = 3, Stiffness = 100, Damping = 10 });
        // Moved only after the joint was made, so the anchor stays where the two bodies coincided.
        weight.Position = new Vector3(0, -1, 0);
        Run(0.4f);
        // In 0.4 s the weight falls from -1 to about -1.8, still within the slack of 3, so it must
        // be in free fall.
        Assert.Equal(-9.81f * 0.4f, weight.Velocity.Y, 0.01f);
        Run(5);
        // At rest the spring is stretched beyond its slack until it carries the weight: 9.81 / 100
        // = 0.098 below -3.
        AssertNear(0, -3 - 9.81f / 100, weight.Position, 0.005f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(400)]
    public void A_sprung_slider_keeps_its_rail_and_its_amplitude(float stiffness)
    {
        RigidBody slider = Box(0, 0, gravity: false);
        // The turn lays the joint's y axis along the world's x, so the sprung direction is
        // horizontal and the locked one vertical.
        slider.Owner.Rotation = Rotations.AboutZ(-90);
        slider.Owner.Add(new ConfigurableJoint
        {
            XMotion = JointMotion.Locked,
            YMotion = JointMotion.Limited,
            AngularMotion = JointMotion.Locked,
            LinearLimitSpring = new JointSpring(stiffness),
        });
        // With mass 1 the amplitude is speed over the root of the stiffness, so this speed gives 1
        // for both cases. The 3 across the rail must be taken up by the lock.
        slider.Velocity = new Vector3(MathF.Sqrt(stiffness), 3, 0);
        // Ten seconds of swinging come before the measurement, so that any gain or loss of energy
        // would show.
        Run(10);
        float amplitude = 0;
        Run(3, () => amplitude = MathF.Max(amplitude, slider.Position.X));
        Assert.Equal(1, amplitude, 0.03f);
        Assert.Equal(0, slider.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(JointMotion.Free, -2.5f)]
    [InlineData(JointMotion.Limited, -1)]
    [InlineData(JointMotion.Locked, 0)]
    public void A_drive_moves_the_body_against_its_target_as_far_as_it_may_go(JointMotion motion, float travel)
    {
        RigidBody glove = Box(0, 0, gravity: false);
        glove.Owner.Add(new ConfigurableJoint
        {
            YMotion = motion,
            AngularMotion = JointMotion.Locked,
            LinearLimit = 1,
            YDrive = new JointSpring(100, 20),
            Target = new Vector3(0, 2.5f, 0),
        });
        Run(2);
        // The body moves opposite to the target: +2.5 leads to -2.5 when free, to the limit at -1,
        // or nowhere when locked.
        AssertNear(0, travel, glove.Position);
    }

    [Fact]
    public void An_angular_spring_holds_only_the_angle_and_may_give_way_in_silence()
    {
        RigidBody holder = Box(0, 0);
        float torque = 2;
        // The hook reads the variable anew in each step, so raising it later also raises the
        // torque.
        Witness witness = holder.Owner.Add(new Witness { EachStep = () => holder.AddTorque(torque) });
        Joint balancer = holder.Owner.Add(new ConfigurableJoint
        {
            AngularMotion = JointMotion.Limited,
            AngularLimitSpring = new JointSpring(20, 5),
            BreakForce = 2,
            BreakTorque = 5,
            BreaksSilently = true,
        });
        Run(3);
        // A torque of 2 against a stiffness of 20 settles at 0.1 radians, about 5.7 degrees.
        Assert.Equal(0.1f * Maths.DegreesPerRadian, holder.Owner.Angles.Z, 0.2f);
        // The joint leaves linear motion free, so the holder falls at full speed and the low break
        // force is never reached.
        Assert.Equal(-9.81f * 3, holder.Velocity.Y, 0.05f);

        // Now above the break torque of 5, so the joint must go, and without a message.
        torque = 6;
        Run(1);
        Assert.False(balancer.Exists());
        Assert.Empty(witness.Heard);
    }

    [Fact]
    public void Very_stiff_drives_reel_a_machine_in_steadily_and_let_it_swing()
    {
        List<RigidBody> machine = Grid(2, 3, 0, breakForce: 600);
        RigidBody launcher = machine[^1];
        RigidBody hook = Box(1, 2);
        hook.IsKinematic = true;
        JointSpring drive = new(100_000, 10);
        // Added while the hook is still at (1, 2); the move to (7, 10) then leaves the launcher 10
        // away, as (6, 8) has length 10.
        hook.Owner.Add(new ConfigurableJoint { ConnectedBody = launcher, XDrive = drive, YDrive = drive, ReelSpeed = 2, ReelStop = 1.5f });
        hook.Position = new Vector3(7, 10, 0);

        float furthest = 0;
        Run(2, () => furthest = MathF.Max(furthest, launcher.Position.X));
        // Reeling in at 2 per second for 2 s shortens the distance from 10 to 6.
        Assert.Equal(6, Vector3.Distance(hook.Position, launcher.Position), 0.4f);
        // Past the hook's x of 7, so the machine has swung through under it and not been dragged
        // straight in.
        Assert.True(furthest > 8);
        Run(6);
        Assert.InRange(Vector3.Distance(hook.Position, launcher.Position), 0, 1.8f);
        // A grid of 2 by 3 has 3 joints across and 4 upright, so all of them have held.
        Assert.Equal(7, JointsOf(machine).Count);
    }
}
