namespace Rattletrap.Host.Physics;

/// <summary>A shape that can be touched and picked. It belongs to the nearest body at or above its object, or else stands still.</summary>
public abstract partial class Collider : Component
{
    static readonly List<Collider> s_running = [];
    static int s_count;

    HashSet<Collider>? m_ignored;
    bool m_isSimulated;

    /// <summary>A trigger stops nothing and weighs nothing; it reports what is in its zone.</summary>
    [Setting]
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (m_body is not null)
                m_body.Weigh();
            else
                Detach();
        }
    }

    /// <summary>Two colliders rub with the geometric mean of their frictions, so 0 slides on anything.</summary>
    [Setting]
    public float Friction { get; set { field = value; Detach(); } } = 0.6f;

    /// <summary>The share of the speed of impact that is given back; the greater of two colliders' counts.</summary>
    [Setting]
    public float Bounce { get; set { field = value; Detach(); } }

    public RigidBody? Body => Owner.NearestBody;

    /// <summary>The box around the collider in the world.</summary>
    public abstract Bounds Bounds { get; }

    internal static ListView<Collider> Running => new(s_running);

    /// <summary>Orders colliders by when they first woke.</summary>
    internal int Serial { get; private set; }

    /// <summary>Lets two colliders pass through each other for good, or with false, meet again.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        m_ignored ??= [];
        other.m_ignored ??= [];
        if (!(ignore ? m_ignored.Add(other) && other.m_ignored.Add(this) : m_ignored.Remove(other) && other.m_ignored.Remove(this)))
            return;
        Refilter();
    }

    internal bool MayTouch(Collider other) =>
        (m_body is not null || other.m_body is not null)
        && CollisionLayers.Declared.Collide(Owner.Layer, other.Owner.Layer)
        && m_ignored?.Contains(other) != true;

    /// <summary>How far a point in the plane lies outside the collider.</summary>
    internal abstract float DistanceTo(Vector2 point);

    /// <summary>How far a ray through the scene's depth runs before it enters the collider; null when it never does.</summary>
    internal abstract float? DistanceAlong(Vector3 origin, Vector3 direction);

    protected internal sealed override void OnWake() => Serial = ++s_count;

    protected internal sealed override void OnEnabled()
    {
        s_running.Add(this);
        FollowLayer();
    }

    protected internal sealed override void OnDisabled()
    {
        s_running.Remove(this);
        FollowLayer();
    }

    internal sealed override void OnLayerChanged()
    {
        FollowLayer();
        Refilter();
    }

    void FollowLayer()
    {
        bool simulated = IsRunning && !CollisionLayers.Declared.PickOnly.Contains(Owner.Layer);
        if (simulated == m_isSimulated)
            return;
        m_isSimulated = simulated;
        if (simulated)
        {
            Simulation.Add(this);
            return;
        }
        Detach();
        Simulation.Remove(this);
    }
}
