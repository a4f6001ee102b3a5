using nkast.Aether.Physics2D.Dynamics;

namespace Rattletrap.Host.Physics;

/// <summary>The rigid-body world: follows the scene, advances it by fixed steps and reports what touched and what broke.</summary>
public static partial class Simulation
{
    /// <summary>Many short solves hold a welded beam far stiffer than one long solve of the same cost.</summary>
    public const int Substeps = 8;
    public const int VelocityIterations = 4;
    public const int PositionIterations = 1;
    public const float Substep = Clock.FixedStep / Substeps;

    static readonly List<(Joint Joint, float Force)> s_broken = [];

    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>Puts every body's object where the body really is, so that the step's hooks do not see the smoothed picture.</summary>
    internal static void BeginStep()
    {
        Show(1);
        s_isBehind = true;
    }

    internal static void Step()
    {
        CatchUp();
        ContactTracker.BeginStep();
        if (s_bodies.Count > 0)
            Solve();
        ContactTracker.Report();
        ReportBreaks();
    }

    /// <summary>Places the objects between their last two poses, as far as the frame has run into the next step.</summary>
    internal static void Interpolate() => Show(Clock.StepFraction);

    static void Solve()
    {
        foreach (RigidBody body in s_bodies)
            body.BeginSolve();

        SolverIterations iterations = new() { VelocityIterations = VelocityIterations, PositionIterations = PositionIterations, AutoClearForces = true };
        for (int substep = 0; substep < Substeps; substep++)
        {
            foreach (RigidBody body in s_bodies)
                body.BeginSubstep(isLast: substep == Substeps - 1);
            foreach (Joint joint in s_joints)
                joint.BeginSubstep();
            ContactTracker.BeginSubstep();
            World.Step(Substep, ref iterations);
            foreach (Joint joint in s_joints)
            {
                if (joint.GivesWay(substep, out float force))
                    s_broken.Add((joint, force));
            }
        }

        foreach (RigidBody body in s_bodies)
            body.Show(1);
    }

    static void Show(float fraction)
    {
        // Showing a body carries along the bodies nested under it, which must not be taken for a move by the game.
        FollowBodies();
        foreach (RigidBody body in s_bodies)
            body.Show(fraction);
    }

    static void ReportBreaks()
    {
        foreach ((Joint joint, float force) in s_broken)
            joint.ReportBreak(force);
        s_broken.Clear();
    }
}
