using System.Runtime.InteropServices;

namespace Rattletrap.Host.Physics;

/// <summary>One point at which two colliders touch; the normal leads from the other collider into the own one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>The touch of two solid colliders as one of them sees it. The record is reused, so it holds only during the hook.</summary>
public sealed class Contact
{
    readonly List<ContactPoint> m_points = [];

    internal Contact()
    {
    }

    public Collider Own { get; private set; } = null!;

    public Collider Other { get; private set; } = null!;

    public RigidBody? OtherBody => Other.Body;

    /// <summary>The other's velocity less the own, before the two were kept apart: in an impact it runs along the normals.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>At least one; for a contact that has ended, the last there were.</summary>
    public ReadOnlySpan<ContactPoint> Points => CollectionsMarshal.AsSpan(m_points);

    internal Contact Describe(Touch touch, Collider own)
    {
        float side = own == touch.Second ? 1 : -1;
        (Own, Other) = (own, touch.Opposite(own));
        RelativeVelocity = touch.RelativeVelocity * side;
        m_points.Clear();
        foreach (ContactPoint point in touch.Points)
            m_points.Add(point with { Normal = point.Normal * side });
        return this;
    }
}
