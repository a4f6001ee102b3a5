namespace Rattletrap.Host.Numerics;

/// <summary>Shorthands for vectors in a world that is mostly flat.</summary>
public static class Vectors
{
    const float ShortestDirection = 1e-5f;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.Length() is > ShortestDirection and var length ? vector / length : default;

    public static Vector2 Normalized(this Vector2 vector) => vector.Length() is > ShortestDirection and var length ? vector / length : default;

    public static Vector3 LimitedTo(this Vector3 vector, float length) =>
        vector.LengthSquared() > length * length ? vector.Normalized() * length : vector;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithX(this Vector3 vector, float x) => new(x, vector.Y, vector.Z);

    public static Vector3 WithY(this Vector3 vector, float y) => new(vector.X, y, vector.Z);

    public static Vector3 WithZ(this Vector3 vector, float z) => new(vector.X, vector.Y, z);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector.X, vector.Y, z);

    public static Vector3 TurnedBy(this Vector3 vector, Quaternion rotation) => Vector3.Transform(vector, rotation);

    /// <summary>The counter-clockwise angle from the x axis, in degrees.</summary>
    public static float Heading(this Vector3 vector) => MathF.Atan2(vector.Y, vector.X) * Maths.DegreesPerRadian;
}
