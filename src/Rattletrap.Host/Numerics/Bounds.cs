/*
 * Stores centre and half size and works out the corners on demand, so moving a box means changing
 * Center alone. Growing a box goes through its corners and back by way of Between.
 */
namespace Rattletrap.Host.Numerics;

/// <summary>An axis-aligned box, held as its centre and half its size.</summary>
public record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Center = Center;
    public Vector3 Extents = Extents;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public readonly Vector3 Size => Extents * 2;

    /// <summary>
    /// Expects min no greater than max on each axis; a swapped pair gives a negative extent, and
    /// Contains then fails for every point.
    /// </summary>
    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    /// <summary>
    /// A default box is a point at the origin, so growing from one keeps the origin inside.
    /// </summary>
    public readonly Bounds Including(Vector3 point) => Between(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    /// <summary>The smallest axis-aligned box around this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * Extents.X
        + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * Extents.Y
        + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * Extents.Z);
}
