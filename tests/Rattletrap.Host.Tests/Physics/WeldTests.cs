/*
 * Checks welded boxes in the running simulation: how far they sag, what force they carry, when
 * they break and what follows. The tests build bodies with the helpers inherited from Yard,
 * advance the world with Run or, for the crash, frame by frame, and then read positions, joint
 * forces or recorded events. Forces and positions are held to ranges, except in the crash, whose
 * repeat must match exactly.
 */
using System.Numerics;
using Rattletrap.Host.Numerics;
using Rattletrap.Host.Physics;
using Rattletrap.Host.Scenes;

namespace Rattletrap.Host.Tests.Physics;

public class WeldTests : Yard
{
    [Fact]
    public void A_beam_of_eight_hardly_sags()
    {
        List<RigidBody> beam = Grid(8, 1, 0);
        beam[0].IsKinematic = true;
        float sag = 0;
        // The beam starts at y = 0, so the negated height of its free end is the sag. The lower
        // bound below proves that gravity pulled at all.
        Run(5, () => sag = MathF.Max(sag, -beam[^1].Position.Y));
        Assert.InRange(sag, 0.001f, 0.1f);
    }

    [Fact]
    public void A_resting_grid_carries_no_more_than_its_weight_for_a_minute()
    {
        Ground();
        List<RigidBody> grid = Grid(10, 6, 0.49f, breakForce: 300);
        List<Joint> welds = JointsOf(grid);
        Run(60);
        Assert.All(welds, weld => Assert.True(weld.Exists()));
        Assert.InRange(welds.Max(weld => weld.Force), 40, 70);
        AssertNear(0, 0.49f, grid[0].Position);
    }

    [Fact]
    public void The_stress_of_a_corner_landing_does_not_stay_in_the_welds()
    {
        Ground();
        List<RigidBody> grid = Grid(10, 6, 6);
        // Turning each position about the origin and each box by the same 20 degrees keeps the
        // grid rigid, so the welds start without strain.
        foreach (RigidBody box in grid)
            (box.Position, box.Owner.Rotation) = (box.Position.TurnedBy(Rotations.AboutZ(20)), Rotations.AboutZ(20));
        Run(25);
        Assert.InRange(JointsOf(grid).Max(weld => weld.Force), 40, 70);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(10, true)]
    public void A_drop_breaks_welds_only_when_it_is_hard(float height, bool breaks)
    {
        Ground();
        List<RigidBody> grid = Grid(4, 3, 0.5f + height, breakForce: 1200);
        List<Witness> witnesses = [.. grid.Select(box => box.Owner.Add<Witness>())];
        List<Joint> welds = JointsOf(grid);
        Run(3);
        int broken = welds.Count(weld => !weld.Exists());
        Assert.Equal(breaks, broken > 0);
        // The sum over all boxes equals the number of broken welds, so a break must be told to one
        // of its two boxes, not to both.
        Assert.Equal(broken, witnesses.Sum(witness => witness.Heard.Count(news => news == "broken")));
    }

    [Fact]
    public void The_force_of_a_blow_does_not_depend_on_when_in_the_step_it_falls()
    {
        List<float> peaks = [];
        for (float height = 5; height < 5.2f; height += 0.04f)
        {
            // Raises the breaking force by 10 until the weld holds. The heights differ by 0.04,
            // which shifts the impact within a step.
            int breakingForce = 400;
            for (; Breaks(height, breakingForce); breakingForce += 10) { }
            peaks.Add(breakingForce);
        }
        Assert.InRange(peaks.Max() / peaks.Min(), 1, 1.1f);

        bool Breaks(float height, float breakForce)
        {
            StartOver();
            Ground();
            Joint weld = JointsOf(Grid(1, 2, height, breakForce))[0];
            // From about 5 up, the fall takes nearly one second at a gravity of 9.81, so 1.2
            // seconds include the blow.
            Run(1.2f);
            return !weld.Exists();
        }
    }

    [Fact]
    public void Bodies_collide_again_once_their_weld_is_gone()
    {
        Ground();
        List<RigidBody> stack = Grid(1, 2, 0.5f);
        Run(0.2f);
        JointsOf(stack)[0].DestroyComponent();
        stack[1].Owner.Add(new Witness { OnBegin = contact => Assert.InRange(contact.RelativeVelocity.Y, 0, 1) });
        Run(1);
        // Boxes 0.95 high rest with centres near 0.475 and 1.425; a box passing through its
        // neighbour would end far lower.
        AssertNear(0, 1.45f, stack[1].Position);
    }

    [Fact]
    public void A_weld_to_a_destroyed_body_holds_nothing()
    {
        List<RigidBody> pair = Grid(2, 1, 0);
        pair[0].IsKinematic = true;
        Run(0.2f);
        pair[0].Owner.Destroy();
        Run(1);
        // One second of free fall at 9.81 is about 4.9 down.
        Assert.InRange(pair[1].Position.Y, -5, -4);
    }

    [Fact]
    public void A_crash_repeats_exactly_whatever_the_frame_rate_and_whatever_ran_before()
    {
        Vector3[] first = Crash(1 / 60.0);
        // Walks a copy, so destroying roots cannot disturb the enumeration. The session is not
        // restarted, so the second crash follows on from the first.
        foreach (SceneObject root in Scene.Roots.ToList())
            root.DestroyNow();
        Assert.Equal(first, Crash(1 / 144.0));

        static Vector3[] Crash(double frame)
        {
            Ground().Owner.LocalRotation = Rotations.AboutZ(-20);
            List<RigidBody> grid = Grid(5, 3, 8, breakForce: 700);
            grid.ForEach(box => box.Interpolate = true);
            int steps = 0;
            // Counts physics steps, not frames, so both frame rates stop after the same amount of
            // simulation.
            for (At(0, 0).Add(new Witness { EachStep = () => steps++ }); steps < 200;)
                Engine.RunFrame(frame);
            // A 5 by 3 grid has 12 + 10 = 22 welds, so at least one must break and one must hold.
            Assert.InRange(JointsOf(grid).Count, 1, 21);
            return [.. grid.Select(box => box.Position)];
        }
    }
}
