using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;

namespace Rattletrap.Host.Physics;

// Who takes part. Every list keeps the order of arrival, which makes a run repeatable.
public static partial class Simulation
{
    static readonly List<RigidBody> s_bodies = [];
    static readonly List<Collider> s_colliders = [];
    static readonly List<Joint> s_joints = [];
    static World? s_world;
    static Body? s_fixedPoint;
    static bool s_isBehind;
    static bool s_nestingChanged;

    internal static World World => s_world ??= CreateWorld();

    /// <summary>What a joint without a connected body holds on to.</summary>
    internal static Body FixedPoint => s_fixedPoint ??= World.CreateBody();

    /// <summary>The running colliders on simulated layers.</summary>
    internal static ListView<Collider> Colliders => new(s_colliders);

    internal static void Add(RigidBody body)
    {
        s_bodies.Add(body);
        s_isBehind = s_nestingChanged = true;
    }

    internal static void Add(Collider collider)
    {
        s_colliders.Add(collider);
        s_isBehind = true;
    }

    internal static void Add(Joint joint) => s_joints.Add(joint);

    internal static void Remove(RigidBody body)
    {
        s_bodies.Remove(body);
        s_isBehind = true;
        DropEmptyWorld();
    }

    internal static void Remove(Collider collider)
    {
        s_colliders.Remove(collider);
        DropEmptyWorld();
    }

    internal static void Remove(Joint joint) => s_joints.Remove(joint);

    internal static void NoteNesting() => s_nestingChanged = true;

    /// <summary>Readies the solver for a query. Within a step's hooks, where queries are many, one look at the scene serves all.</summary>
    internal static void Refresh()
    {
        if (s_isBehind || !Clock.InPhysicsStep)
            CatchUp();
    }

    /// <summary>Tells the solver what the game has added, moved, reshaped or re-parented.</summary>
    static void CatchUp()
    {
        s_isBehind = false;
        FollowBodies();
        foreach (Collider collider in s_colliders)
            collider.FollowScene();
        foreach (Joint joint in s_joints)
            joint.FollowScene();
    }

    static void FollowBodies()
    {
        if (s_nestingChanged)
            SortOutermostFirst();
        foreach (RigidBody body in s_bodies)
            body.FollowScene();
    }

    static void SortOutermostFirst()
    {
        s_nestingChanged = false;
        RigidBody[] sorted = [.. s_bodies.OrderBy(body => body.Nesting)];
        s_bodies.Clear();
        s_bodies.AddRange(sorted);
    }

    // The solver's search tree remembers its past and decides the order of contacts: a level must not depend on the one before.
    static void DropEmptyWorld()
    {
        if (s_bodies.Count == 0 && s_colliders.Count == 0)
            (s_world, s_fixedPoint) = (null, null);
    }

    static World CreateWorld()
    {
        // Substeps already stop tunnelling, and the solver's own cure tears joints apart.
        Settings.ContinuousPhysics = false;
        World world = new(Gravity.ToSolver());
        world.ContactManager.ContactFilter = static (a, b) => Collider.Of(a).MayTouch(Collider.Of(b));
        world.ContactManager.PreSolve = ContactTracker.Observe;
        return world;
    }
}
