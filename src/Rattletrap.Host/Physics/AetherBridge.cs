using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using Aether = nkast.Aether.Physics2D;

namespace Rattletrap.Host.Physics;

/// <summary>Converts to and from the solver's vectors, and is the one place that reaches into its private members.</summary>
static class AetherBridge
{
    public static Aether.Common.Vector2 ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Aether.Common.Vector2 ToSolver(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector2 ToPlane(this Aether.Common.Vector2 vector) => new(vector.X, vector.Y);

    public static Vector3 ToScene(this Aether.Common.Vector2 vector) => new(vector.X, vector.Y, 0);

    public static bool IsDynamic(this Body body) => body.BodyType == BodyType.Dynamic;

    /// <summary>The impulse (x, y and angular) with which a weld begins its next solve.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_impulse")]
    public static extern ref Aether.Common.Vector3 StoredImpulse(this Aether.Dynamics.Joints.WeldJoint weld);

    /// <summary>Has the solver ask again whom the fixture may touch, for present and for possible contacts.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Refilter")]
    public static extern void Refilter(this Fixture fixture);
}
