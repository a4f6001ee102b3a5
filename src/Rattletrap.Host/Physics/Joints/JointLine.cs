using nkast.Aether.Physics2D.Dynamics;

namespace Rattletrap.Host.Physics;

/// <summary>A line of action through a point in the world, along which a joint pushes its own (near) body against the far one.</summary>
readonly struct JointLine(Body near, Body far, Vector2 point, Vector2 direction)
{
    public Vector2 Direction => direction;

    /// <summary>How fast the near body moves along the line, as seen from the far one.</summary>
    public float Speed => Vector2.Dot(
        direction, (near.GetLinearVelocityFromWorldPoint(point.ToSolver()) - far.GetLinearVelocityFromWorldPoint(point.ToSolver())).ToPlane());

    /// <summary>The change of <see cref="Speed"/> for a unit impulse.</summary>
    public float Mobility => MobilityOf(near) + MobilityOf(far);

    /// <summary>The change of a body's angular velocity for a unit angular impulse.</summary>
    public static float TurnMobility(Body body) =>
        body.IsDynamic() ? 1 / (body.Inertia - body.Mass * body.LocalCenter.LengthSquared()) : 0;

    public void Apply(float impulse)
    {
        near.ApplyLinearImpulse((direction * impulse).ToSolver(), point.ToSolver());
        far.ApplyLinearImpulse((direction * -impulse).ToSolver(), point.ToSolver());
    }

    float MobilityOf(Body body)
    {
        float lever = Planar.Cross(point - body.WorldCenter.ToPlane(), direction);
        return body.IsDynamic() ? 1 / body.Mass + lever * lever * TurnMobility(body) : 0;
    }
}
