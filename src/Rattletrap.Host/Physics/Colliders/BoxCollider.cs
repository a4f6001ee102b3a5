/*
 * Supplies a box to the solver as a four-cornered polygon, and answers distance and ray queries
 * about it. Corners flattens the box into a given frame; the solver's shape and DistanceTo both
 * rest on its order and minimum size. The ray test ignores it and works in three dimensions in the
 * object's own frame. Changing a setting only marks the fit as stale, and the next FollowScene
 * calls Refit.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Rattletrap.Host.Physics;

/// <summary>A box in its object's frame. Its depth matters to picking alone.</summary>
public sealed class BoxCollider : Collider
{
    const int CornerCount = 4;

    [Setting]
    public Vector3 Center { get; set { field = value; NoteResize(); } }

    [Setting]
    public Vector3 Size { get; set { field = value; NoteResize(); } } = Vector3.One;

    public override Bounds Bounds => new Bounds(Center, Extents).Transformed(Owner.ToWorld);

    /// <summary>
    /// Half the size; a negative size gives the same box as a positive one.
    /// </summary>
    Vector3 Extents => Vector3.Abs(Size) / 2;

    internal override float DistanceTo(Vector2 point)
    {
        Span<Vector2> corners = Corners(Owner.ToWorld.Flattened(), stackalloc Vector2[CornerCount]);
        float nearest = float.PositiveInfinity;
        bool inside = true;
        for (int i = 0; i < CornerCount; i++)
        {
            (Vector2 from, Vector2 to) = (corners[i], corners[(i + 1) % CornerCount]);
            // The corners run counter-clockwise, so a point inside lies to the left of every edge,
            // or on it.
            inside &= Planar.Cross(to - from, point - from) >= 0;
            nearest = MathF.Min(nearest, Planar.DistanceToSegment(point, from, to));
        }
        return inside ? 0 : nearest;
    }

    internal override float? DistanceAlong(Vector3 origin, Vector3 direction)
    {
        // Flat things are often scaled to no depth at all, which would leave the matrix without an inverse.
        Matrix4x4 toWorld = Owner.ToWorld;
        if (toWorld.Z == Vector4.Zero)
            toWorld.Z = new Vector4(Owner.Forward * SmallestExtent, 0);
        // A width or height scaled to zero still leaves no inverse, and the ray then misses.
        if (!Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
            return null;

        Vector3 start = Vector3.Transform(origin, toLocal) - Center;
        // Left at its transformed length, so that enter and leave count in units of the world
        // direction, whatever the object's scale.
        Vector3 heading = Vector3.TransformNormal(direction, toLocal);
        (float enter, float leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (int axis = 0; axis < 3; axis++)
        {
            if (heading[axis] == 0)
            {
                // A ray parallel to these faces never crosses them: it misses if it starts outside
                // them, and otherwise this axis sets no limit.
                if (MathF.Abs(start[axis]) > Extents[axis])
                    return null;
                continue;
            }
            // The ray is between this axis's two faces from middle - half to middle + half: start
            // -5, heading 1 and extent 0.5 give 4.5 to 5.5.
            float middle = -start[axis] / heading[axis];
            float half = Extents[axis] / MathF.Abs(heading[axis]);
            (enter, leave) = (MathF.Max(enter, middle - half), MathF.Min(leave, middle + half));
        }
        // A ray that starts inside the box has a negative entry and counts as a miss, as does a
        // box behind it.
        return enter >= 0 && enter <= leave ? enter : null;
    }

    private protected override IEnumerable<Shape> CreateShapes(Matrix3x2 frame)
    {
        // The rectangle only provides four vertices and normals for MoveCorners to overwrite.
        PolygonShape box = new(PolygonTools.CreateRectangle(1, 1), 1);
        MoveCorners(box, Corners(frame, stackalloc Vector2[CornerCount]));
        return [box];
    }

    private protected override bool Refit(Matrix3x2 frame, List<Fixture> fixtures)
    {
        var box = (PolygonShape)fixtures[0].Shape;
        Span<Vector2> corners = Corners(frame, stackalloc Vector2[CornerCount]);
        for (int i = 0; i < CornerCount; i++)
        {
            // Compares with the shape as it stands, not with the last request, so slow drift adds
            // up until it forces a refit.
            if (Vector2.Distance(corners[i], box.Vertices[i].ToPlane()) > Rounding)
            {
                MoveCorners(box, corners);
                return true;
            }
        }
        return false;
    }

    static void MoveCorners(PolygonShape box, ReadOnlySpan<Vector2> corners)
    {
        for (int i = 0; i < CornerCount; i++)
        {
            // With counter-clockwise corners, a side's right-hand perpendicular points outwards:
            // the bottom side (1, 0) gives (0, -1).
            Vector2 side = (corners[(i + 1) % CornerCount] - corners[i]).Normalized();
            box.Vertices[i] = corners[i].ToSolver();
            box.Normals[i] = new Vector2(side.Y, -side.X).ToSolver();
        }
        // Setting the density has the shape work out its area and centre again.
        box.Density = 1;
    }

    /// <summary>Counter-clockwise, also when mirrored, and never without area.</summary>
    Span<Vector2> Corners(Matrix3x2 frame, Span<Vector2> corners)
    {
        Vector2 center = Vector2.Transform(Center.XY(), frame);
        Vector2 right = new Vector2(frame.M11, frame.M12) * Extents.X;
        Vector2 up = new Vector2(frame.M21, frame.M22) * Extents.Y;
        // A flattened height is replaced by a sliver at right angles to the width: right (2, 0)
        // gives up (0, 0.005).
        if (up.Length() < SmallestExtent)
            up = SmallestExtent * (right.Length() < SmallestExtent ? Vector2.UnitY : new Vector2(-right.Y, right.X).Normalized());
        // How far right reaches across up, negative when the frame mirrors. Negating right then
        // keeps the same box but restores the order: up (0, 1) with right (-2, 0) gives -2, and
        // right becomes (2, 0).
        float width = Planar.Cross(right, up.Normalized());
        if (MathF.Abs(width) < SmallestExtent)
            right = SmallestExtent * new Vector2(up.Y, -up.X).Normalized();
        else if (width < 0)
            right = -right;

        (corners[0], corners[1], corners[2], corners[3]) = (center - right - up, center + right - up, center + right + up, center - right + up);
        return corners;
    }
}
