using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Rattletrap.Host.Physics;

/// <summary>A closed, hollow outline of any shape, for ground. It weighs nothing and cannot be picked.</summary>
public sealed class OutlineCollider : Collider
{
    /// <summary>The solver finds no direction in an edge shorter than this.</summary>
    const float ShortestEdge = 0.01f;

    Matrix3x2 m_frame;

    /// <summary>The corners in the object's frame, in either winding. Assign a new array to change them.</summary>
    [Setting]
    public Vector2[] Points { get; set { field = value; Detach(); } } = [];

    public override Bounds Bounds
    {
        get
        {
            Bounds bounds = new(Points.Length > 0 ? InWorld(0) : Owner.Position, default);
            for (int i = 1; i < Points.Length; i++)
                bounds = bounds.Including(InWorld(i));
            return bounds;
        }
    }

    internal override float DistanceTo(Vector2 point)
    {
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < Points.Length; i++)
            nearest = MathF.Min(nearest, Planar.DistanceToSegment(point, InWorld(i).XY(), InWorld((i + 1) % Points.Length).XY()));
        return nearest;
    }

    internal override float? DistanceAlong(Vector3 origin, Vector3 direction) => null;

    // Single edges rather than the solver's chain, whose scratch state is shared between worlds. Each edge knows its
    // neighbours, so nothing catches on the seams.
    private protected override IEnumerable<Shape> CreateShapes(Matrix3x2 frame)
    {
        m_frame = frame;
        List<Vector2> corners = CounterClockwiseCorners(frame);
        int count = corners.Count;
        for (int i = 0; count >= 3 && i < count; i++)
        {
            yield return new EdgeShape(corners[i].ToSolver(), corners[(i + 1) % count].ToSolver())
            {
                Vertex0 = corners[(i + count - 1) % count].ToSolver(),
                Vertex3 = corners[(i + 2) % count].ToSolver(),
                HasVertex0 = true,
                HasVertex3 = true,
            };
        }
    }

    private protected override bool Refit(Matrix3x2 frame, List<Fixture> fixtures)
    {
        Matrix3x2 change = frame - m_frame;
        if (change.X.Length() + change.Y.Length() + change.Z.Length() > Rounding)
            Rebuild();
        return false;
    }

    List<Vector2> CounterClockwiseCorners(Matrix3x2 frame)
    {
        List<Vector2> corners = [];
        foreach (Vector2 corner in Points.Select(point => Vector2.Transform(point, frame)))
        {
            if (corners.Count == 0 || Vector2.Distance(corner, corners[^1]) >= ShortestEdge)
                corners.Add(corner);
        }
        if (corners.Count > 1 && Vector2.Distance(corners[0], corners[^1]) < ShortestEdge)
            corners.RemoveAt(corners.Count - 1);
        if (corners.Select((corner, i) => Planar.Cross(corner, corners[(i + 1) % corners.Count])).Sum() < 0)
            corners.Reverse();
        return corners;
    }

    Vector3 InWorld(int index) => Owner.PointToWorld(Points[index].WithZ(0));
}
