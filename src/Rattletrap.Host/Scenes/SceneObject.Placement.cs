namespace Rattletrap.Host.Scenes;

// x runs right, y up and z away from the camera.
public sealed partial class SceneObject
{
    Matrix4x4 m_toWorld;
    Quaternion m_worldRotation;
    Vector3 m_worldScale;
    int m_placementVersion;
    bool m_isStale = true;

    public Vector3 LocalPosition { get; set { field = value; Invalidate(); } }

    public Quaternion LocalRotation { get; set { field = value; Invalidate(); } } = Quaternion.Identity;

    public Vector3 LocalScale { get; set { field = value; Invalidate(); } } = Vector3.One;

    /// <summary>The local rotation in degrees about each axis, 0…360.</summary>
    public Vector3 LocalAngles
    {
        get => LocalRotation.ToAngles();
        set => LocalRotation = Rotations.FromAngles(value);
    }

    public Vector3 Position
    {
        get => Refreshed().m_toWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Refreshed().m_worldRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The product of the scales up the tree, which is exact unless a turned child sits under an uneven scale.</summary>
    public Vector3 WorldScale => Refreshed().m_worldScale;

    public ref readonly Matrix4x4 ToWorld => ref Refreshed().m_toWorld;

    /// <summary>Changes whenever this object or an ancestor has been placed anew.</summary>
    public int PlacementVersion => Refreshed().m_placementVersion;

    public Vector3 Right => DirectionToWorld(Vector3.UnitX);

    public Vector3 Up => DirectionToWorld(Vector3.UnitY);

    public Vector3 Forward => DirectionToWorld(Vector3.UnitZ);

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, ToWorld);

    public Vector3 PointToLocal(Vector3 point)
    {
        Vector3 inParent = Parent?.PointToLocal(point) ?? point;
        return Divide((inParent - LocalPosition).TurnedBy(Quaternion.Conjugate(LocalRotation)), LocalScale);
    }

    public Vector3 DirectionToWorld(Vector3 direction) => direction.TurnedBy(Rotation);

    public Vector3 DirectionToLocal(Vector3 direction) => direction.TurnedBy(Quaternion.Conjugate(Rotation));

    // An axis scaled to nothing has no inverse; zero keeps infinities out of the scene.
    static Vector3 Divide(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? 0 : value.X / scale.X,
        scale.Y == 0 ? 0 : value.Y / scale.Y,
        scale.Z == 0 ? 0 : value.Z / scale.Z);

    void Invalidate()
    {
        // Everything below a stale object is stale already.
        if (m_isStale)
            return;
        m_isStale = true;
        foreach (SceneObject child in m_children)
            child.Invalidate();
    }

    SceneObject Refreshed()
    {
        if (m_isStale)
            Refresh();
        return this;
    }

    void Refresh()
    {
        m_toWorld = Matrix4x4.CreateFromQuaternion(LocalRotation);
        if (LocalScale != Vector3.One)
            m_toWorld = Matrix4x4.CreateScale(LocalScale) * m_toWorld;
        m_toWorld.Translation = LocalPosition;
        m_worldRotation = LocalRotation;
        m_worldScale = LocalScale;
        if (Parent?.Refreshed() is { } parent)
        {
            m_toWorld *= parent.m_toWorld;
            m_worldRotation = parent.m_worldRotation * LocalRotation;
            m_worldScale *= parent.m_worldScale;
        }
        m_placementVersion++;
        m_isStale = false;
    }
}
