using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Rattletrap.Host.Physics;

/// <summary>A disc, picked as a ball. It stays round under an uneven scale, taking the larger of x and y.</summary>
/// <remarks>A disc can pass through the ground when it moves further than its radius in one <see cref="Simulation.Substep"/>.</remarks>
public sealed class CircleCollider : Collider
{
    [Setting]
    public Vector3 Center { get; set { field = value; NoteResize(); } }

    [Setting]
    public float Radius { get; set { field = value; NoteResize(); } } = 0.5f;

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius));

    Vector3 WorldCenter => Owner.PointToWorld(Center);

    float WorldRadius => MathF.Max(SmallestExtent, Radius * MathF.Max(MathF.Abs(Owner.WorldScale.X), MathF.Abs(Owner.WorldScale.Y)));

    internal override float DistanceTo(Vector2 point) => MathF.Max(0, Vector2.Distance(point, WorldCenter.XY()) - WorldRadius);

    internal override float? DistanceAlong(Vector3 origin, Vector3 direction)
    {
        Vector3 toCenter = WorldCenter - origin;
        float closest = Vector3.Dot(toCenter, direction);
        float halfChordSquared = WorldRadius * WorldRadius - (toCenter - direction * closest).LengthSquared();
        return halfChordSquared >= 0 && closest - MathF.Sqrt(halfChordSquared) is >= 0 and var enter ? enter : null;
    }

    private protected override IEnumerable<Shape> CreateShapes(Matrix3x2 frame) =>
        [new CircleShape(WorldRadius, 1) { Position = Vector2.Transform(Center.XY(), frame).ToSolver() }];

    private protected override bool Refit(Matrix3x2 frame, List<Fixture> fixtures)
    {
        var disc = (CircleShape)fixtures[0].Shape;
        Vector2 center = Vector2.Transform(Center.XY(), frame);
        if (Vector2.Distance(center, disc.Position.ToPlane()) <= Rounding && MathF.Abs(WorldRadius - disc.Radius) <= Rounding)
            return false;
        disc.Position = center.ToSolver();
        disc.Radius = WorldRadius;
        return true;
    }
}
