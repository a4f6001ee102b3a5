namespace Rattletrap.Host.Numerics;

/// <summary>Rotations from and to degrees. A positive turn about z is counter-clockwise on screen.</summary>
public static class Rotations
{
    public static Quaternion AboutZ(float degrees) => About(Vector3.UnitZ, degrees);

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.RadiansPerDegree);

    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion FromAngles(Vector3 degrees)
    {
        Vector3 radians = degrees * Maths.RadiansPerDegree;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The reverse of <see cref="FromAngles"/>, each angle in 0…360.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(rotation);
        float x = MathF.Asin(Maths.Clamp(-m.M32, -1, 1));
        bool edgeOn = MathF.Abs(m.M32) > 0.999999f;
        float y = edgeOn ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        float z = edgeOn ? 0 : MathF.Atan2(m.M12, m.M22);
        return new Vector3(InDegrees(x), InDegrees(y), InDegrees(z));
    }

    // Rounding noise just below zero must not read as a full turn.
    static float InDegrees(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Maths.Wrap(radians * Maths.DegreesPerRadian, 360);
}
