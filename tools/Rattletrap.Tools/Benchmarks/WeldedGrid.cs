/*
 * Builds the same grid of boxes twice, once through the host and once directly in the physics
 * library, so that the time of a step can be compared. Both builders hand Build their own way to
 * make a box and a weld, and Build fixes the order, so bodies and joints are created in the same
 * sequence on both sides. Each returns an action that advances its simulation. Sizes, friction and
 * damping come from shared constants, and a change to one side alone would spoil the comparison.
 */
using nkast.Aether.Physics2D.Dynamics;
using Rattletrap.Host;
using Rattletrap.Host.Physics;
using Rattletrap.Host.Scenes;
using BareVector = nkast.Aether.Physics2D.Common.Vector2;
using BareWeld = nkast.Aether.Physics2D.Dynamics.Joints.WeldJoint;

namespace Rattletrap.Tools.Benchmarks;

/// <summary>A block of welded unit masses on flat ground, built alike in the host and in the bare solver.</summary>
sealed record WeldedGrid(int Columns, int Rows)
{
    /// <summary>
    /// Boxes stand 1 apart, so neighbours have a gap of 0.05 and are held by their welds, not by
    /// contact.
    /// </summary>
    const float BoxSize = 0.95f;
    /// <summary>
    /// The lowest boxes are centred at 0 and reach down to -0.475, so they start 0.025 above the
    /// ground.
    /// </summary>
    const float GroundLevel = -0.5f;
    const float GroundReach = 100;
    const float Friction = 0.6f;
    const float Drag = 0.2f;
    const float AngularDrag = 0.05f;
    const float InertiaScale = 4;

    /// <summary>Finite, so that the host has to watch every weld, yet far above what the grid's weight brings about.</summary>
    const float BreakForce = 1e6f;

    public int Count => Columns * Rows;

    /// <summary>Answers the action that runs one step: a whole frame, with its interpolation and contact reports.</summary>
    public Action BuildInHost()
    {
        // The engine is static, so the action returned below steps whatever scene the engine holds
        // when it is called.
        Engine.StartFresh(new EngineOptions { Assemblies = [], DataFolder = Path.GetTempPath() });
        // A triangle pointing down, whose flat top edge is the ground.
        Scene.Create("Ground").Add(new OutlineCollider
        {
            Points = [new(-GroundReach, GroundLevel), new(0, -GroundReach), new(GroundReach, GroundLevel)],
            Friction = Friction,
        });

        SceneObject machine = Scene.Create("Machine");
        Build(
            (x, y) =>
            {
                SceneObject box = Scene.Create("Box", machine);
                box.Position = new(x, y, 0);
                box.Add(new BoxCollider { Size = new(BoxSize), Friction = Friction });
                return box.Add(new RigidBody { Drag = Drag, AngularDrag = AngularDrag, InertiaScale = InertiaScale });
            },
            (own, other) => own.Owner.Add(new WeldJoint { ConnectedBody = other, BreakForce = BreakForce }));
        return () => Engine.RunFrame(Clock.FixedStep);
    }

    /// <summary>Answers the action that runs one step.</summary>
    public Action BuildBare()
    {
        // A static setting of the library, so it holds for every world in the process.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        World world = new(new BareVector(0, Simulation.Gravity.Y));
        world.CreateBody().CreateEdge(new(GroundReach, GroundLevel), new(-GroundReach, GroundLevel)).Friction = Friction;
        Build(
            (x, y) =>
            {
                Body box = world.CreateBody(new(x, y), 0, BodyType.Dynamic);
                // Density is one over the area, which makes the mass 1: 0.9025 times about 1.108.
                box.CreateRectangle(BoxSize, BoxSize, 1 / (BoxSize * BoxSize), default).Friction = Friction;
                (box.LinearDamping, box.AngularDamping, box.SleepingAllowed) = (Drag, AngularDrag, false);
                // This has to follow the creation of the shape, which computes the inertia anew
                // from the mass.
                box.Inertia *= InertiaScale;
                return box;
            },
            (own, other) =>
            {
                // Both anchors are the point halfway between the boxes, given in world
                // coordinates.
                BareVector middle = (own.Position + other.Position) / 2;
                world.Add(new BareWeld(other, own, middle, middle, useWorldCoordinates: true));
            });

        SolverIterations iterations = new()
        {
            VelocityIterations = Simulation.VelocityIterations,
            PositionIterations = Simulation.PositionIterations,
            AutoClearForces = true,
        };
        return () =>
        {
            // One call runs all substeps of a step, with the host's own substep length and
            // iteration counts.
            for (int substep = 0; substep < Simulation.Substeps; substep++)
                world.Step(Simulation.Substep, ref iterations);
        };
    }

    void Build<T>(Func<int, int, T> createBox, Action<T, T> weld)
    {
        var boxes = new T[Columns, Rows];
        for (int y = 0; y < Rows; y++)
        {
            for (int x = 0; x < Columns; x++)
            {
                boxes[x, y] = createBox(x, y);
                // Each box is welded to its left and lower neighbours, which the loops have
                // already created, so no pair is welded twice. A grid of 6 by 5 gets 25 + 24 = 49
                // welds.
                if (x > 0)
                    weld(boxes[x, y], boxes[x - 1, y]);
                if (y > 0)
                    weld(boxes[x, y], boxes[x, y - 1]);
            }
        }
    }
}
