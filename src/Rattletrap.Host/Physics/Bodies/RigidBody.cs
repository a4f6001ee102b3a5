using nkast.Aether.Physics2D.Dynamics;

namespace Rattletrap.Host.Physics;

/// <summary>Lets the simulation move its object in the plane, shaped by the colliders on it and below it.</summary>
public sealed partial class RigidBody : Component
{
    /// <summary>The moment of inertia per unit mass of a body without solid colliders: that of a unit square.</summary>
    const float BareGyration = 1f / 6;

    [Setting]
    public float Mass
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
            Weigh();
        }
    } = 1;

    /// <summary>Multiplies the moment of inertia that the colliders give. Welds hold far better between bodies that turn sluggishly.</summary>
    [Setting]
    public float InertiaScale { get; set { field = value; Weigh(); } } = 4;

    /// <summary>The share of its velocity that the body loses per second.</summary>
    [Setting]
    public float Drag { get => Solver.LinearDamping; set => Solver.LinearDamping = value; }

    [Setting]
    public float AngularDrag { get => Solver.AngularDamping; set => Solver.AngularDamping = value; }

    [Setting]
    public bool UseGravity { get => !Solver.IgnoreGravity; set => Solver.IgnoreGravity = !value; }

    /// <summary>A kinematic body stands wherever the game puts its object: nothing else moves it, and it has no velocity.</summary>
    [Setting]
    public bool IsKinematic
    {
        get => !Solver.IsDynamic();
        set
        {
            if (value == IsKinematic)
                return;
            Solver.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
            Halt();
            Weigh();
            if (IsRunning)
                TakePlacement();
        }
    }

    /// <summary>Whether frames show the object between its last two poses rather than at the last.</summary>
    [Setting]
    public bool Interpolate { get; set; } = true;

    internal Body Solver { get; } = new() { BodyType = BodyType.Dynamic, SleepingAllowed = false, AngularDamping = 0.05f };

    /// <summary>How many bodies lie above this one in the tree.</summary>
    internal int Nesting => Owner.Parent?.NearestBody is { } outer ? outer.Nesting + 1 : 0;

    protected internal override void OnEnabled()
    {
        Owner.RunningBody = this;
        Simulation.World.Add(Solver);
        Simulation.Add(this);
        TakePlacement();
        Weigh();
    }

    protected internal override void OnDisabled()
    {
        while (Solver.FixtureList.Count > 0)
            Collider.Of(Solver.FixtureList[0]).Detach();
        Solver.World.Remove(Solver);
        Simulation.Remove(this);
        Owner.RunningBody = null;
        Halt();
    }

    internal override void OnAncestryChanged() => Simulation.NoteNesting();

    /// <summary>Spreads the mass evenly over the solid colliders. The solver forgets it whenever a fixture comes or goes.</summary>
    internal void Weigh()
    {
        if (IsKinematic)
            return;
        float area = 0;
        float secondMoment = 0;
        Vector2 firstMoment = default;
        foreach (Fixture fixture in Solver.FixtureList)
        {
            if (Collider.Of(fixture).IsTrigger)
                continue;
            var shape = fixture.Shape.MassData;
            area += shape.Mass;
            firstMoment += shape.Mass * shape.Centroid.ToPlane();
            secondMoment += shape.Inertia;
        }

        Vector2 center = area > 0 ? firstMoment / area : default;
        float gyration = area > 0 ? secondMoment / area - center.LengthSquared() : BareGyration;
        Solver.LocalCenter = center.ToSolver();
        Solver.Mass = Mass;
        // The solver takes the inertia about the body's origin.
        Solver.Inertia = Mass * (gyration * InertiaScale + center.LengthSquared());
    }

    internal void Refilter()
    {
        foreach (Fixture fixture in Solver.FixtureList)
            fixture.Refilter();
    }
}
