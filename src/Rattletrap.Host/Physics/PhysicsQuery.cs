using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Rattletrap.Host.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Questions about where the colliders are. A ray never hits a collider in which it starts.</summary>
public static class PhysicsQuery
{
    // The solver's callback answers with the length to which the ray is cut, or with this.
    const float PassThrough = -1;

    static LayerMask s_rayLayers;
    static RayHit s_nearest;

    public static bool Ray(Vector3 origin, Vector3 direction, float length, out RayHit hit) => Ray(origin, direction, length, out hit, LayerMask.All);

    /// <summary>The nearest solid collider along a ray in the plane of the simulation; depth plays no part.</summary>
    public static bool Ray(Vector3 origin, Vector3 direction, float length, out RayHit hit, LayerMask layers)
    {
        hit = default;
        Vector2 end = origin.XY() + direction.XY().Normalized() * length;
        if (end == origin.XY())
            return false;

        Simulation.Refresh();
        (s_rayLayers, s_nearest) = (layers, default);
        Simulation.World.RayCast(KeepNearest, origin.ToSolver(), end.ToSolver());
        hit = s_nearest with { Point = s_nearest.Point.WithZ(origin.Z), Distance = s_nearest.Distance * length };
        return hit.Collider is not null;
    }

    /// <summary>Fills a list with the simulated colliders, triggers included, that reach into a circle, oldest first.</summary>
    public static List<Collider> Overlap(Vector3 center, float radius, List<Collider> into)
    {
        into.Clear();
        foreach (Collider collider in Simulation.Colliders)
        {
            if (collider.DistanceTo(center.XY()) <= radius)
                into.Add(collider);
        }
        return into;
    }

    /// <summary>The nearest collider along a ray through the depth of the scene. It needs no simulation, so it works while paused.</summary>
    public static Collider? Pick(Vector3 origin, Vector3 direction, float length, LayerMask layers)
    {
        direction = direction.Normalized();
        Collider? nearest = null;
        foreach (Collider collider in Collider.Running)
        {
            if (layers.Contains(collider.Owner.Layer) && collider.DistanceAlong(origin, direction) is { } distance && distance < length)
                (nearest, length) = (collider, distance);
        }
        return nearest;
    }

    static float KeepNearest(Fixture fixture, SolverVector point, SolverVector normal, float fraction)
    {
        Collider collider = Collider.Of(fixture);
        if (collider.IsTrigger || !s_rayLayers.Contains(collider.Owner.Layer))
            return PassThrough;
        s_nearest = new RayHit(collider, point.ToScene(), normal.ToScene(), fraction);
        return fraction;
    }
}
