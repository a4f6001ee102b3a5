namespace Rattletrap.Host.Physics;

/// <summary>A place in the plane and a counter-clockwise angle in radians: all that the solver knows of a placement.</summary>
readonly record struct Pose(Vector2 Position, float Angle)
{
    /// <summary>From the pose's own frame into the world.</summary>
    public Matrix3x2 ToWorld => Turn(Angle) * Matrix3x2.CreateTranslation(Position);

    public Matrix3x2 ToLocal => Matrix3x2.CreateTranslation(-Position) * Turn(-Angle);

    /// <summary>The angle is that of the up axis, which mirroring about y leaves alone.</summary>
    public static Pose Of(SceneObject placed)
    {
        Vector3 up = placed.Up;
        return new Pose(placed.Position.XY(), MathF.Atan2(-up.X, up.Y));
    }

    public static Pose Mix(Pose from, Pose to, float amount) =>
        new(Maths.Mix(from.Position, to.Position, amount), Maths.Mix(from.Angle, to.Angle, amount));

    /// <summary>The same direction, with as many whole turns as bring it closest to another angle: the solver counts turns.</summary>
    public static float NearestTurn(float angle, float near) => angle + MathF.Round((near - angle) / MathF.Tau) * MathF.Tau;

    // The library's own rotation snaps small angles to zero.
    static Matrix3x2 Turn(float angle)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        return new Matrix3x2(cos, sin, -sin, cos, 0, 0);
    }
}

/// <summary>Arithmetic in the plane.</summary>
static class Planar
{
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Matrix3x2 Flattened(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        Vector2 span = to - from;
        float along = span == Vector2.Zero ? 0 : Maths.Clamp01(Vector2.Dot(point - from, span) / span.LengthSquared());
        return Vector2.Distance(point, from + span * along);
    }
}
