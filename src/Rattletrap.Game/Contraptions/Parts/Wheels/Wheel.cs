namespace Rattletrap.Game.Contraptions;

/// <summary>What all wheels share: feeling for the ground, turning the picture, and the sound of rolling.</summary>
/// <remarks>A wheel is welded to its frame and slides on a frictionless circle. Only its picture turns.</remarks>
public abstract class Wheel : BasePart
{
    const float ProbeReach = 0.1f;
    const float SpinKeptInTheAir = 0.98f;
    const float RockingAngle = 8;
    const float QuietestSpeed = 1;

    CircleCollider m_rim = null!;
    SceneObject? m_wheelPivot;
    SceneObject? m_fakeWheelPivot;
    SoundSource? m_loop;
    float m_contactTime;
    float m_angle;

    /// <summary>Whether the last probe found something to roll on.</summary>
    public bool HasContact { get; private set; } = true;

    /// <summary>The speed of the rim, clockwise.</summary>
    protected float SpinSpeed { get; set; }

    /// <summary>From the axle to where the rim last touched something.</summary>
    protected Vector3 ContactDirection { get; private set; }

    /// <summary>The loose body that the wheel rolls on, if it is on one.</summary>
    protected RigidBody? Support { get; private set; }

    protected Vector3 Axle => Owner.PointToWorld(m_rim.Center);

    protected abstract SoundSource RollingSound { get; }

    protected abstract float VolumePerSpeed { get; }

    protected virtual bool IsAudible => HasContact;

    protected virtual float? Pitch => null;

    /// <summary>The wheel's speed that way over whatever it rolls on.</summary>
    public float SpeedInDirection(Vector3 direction) => Vector3.Dot(direction, m_rigidBody.Velocity - (Support.IfExists()?.Velocity ?? default));

    protected override void OnWake()
    {
        base.OnWake();
        m_rim = Owner.Require<CircleCollider>();
        m_wheelPivot = Owner.Find("WheelPivot");
        m_fakeWheelPivot = Owner.Find("FakeWheelPivot");
    }

    protected override void OnContactStay(Contact contact)
    {
        base.OnContactStay(contact);
        if (contact.Own != m_rim)
            return;
        foreach (ContactPoint point in contact.Points)
        {
            // In a corner the surface ahead counts, so that a driven wheel takes to a step or a wall.
            if (m_contactTime != Clock.FixedTime || Vector3.Dot(-point.Normal, TangentOf(-ContactDirection)) > 0)
                (ContactDirection, m_contactTime) = (-point.Normal, Clock.FixedTime);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!IsUnderWay)
            return;
        RayHit ground = default;
        HasContact = ContactDirection != default && PhysicsQuery.Ray(Axle, ContactDirection, m_rim.Radius + ProbeReach, out ground) && CanRollOn(ground.Collider);
        Support = HasContact && ground.Collider.Body is { IsKinematic: false } body ? body : null;
        if (HasContact)
            Roll(ground, TangentOf(ground.Normal));
        else
            Freewheel();
    }

    protected override void OnFrame()
    {
        if (!IsUnderWay)
            return;
        m_angle = Maths.Wrap(m_angle - SpinSpeed / m_rim.Radius * Maths.DegreesPerRadian * Clock.DeltaTime, 360);
        m_wheelPivot?.Rotation = Rotations.AboutZ(m_angle);
        m_fakeWheelPivot?.Rotation = Rotations.AboutZ(RockingAngle * MathF.Sin(2 * m_angle * Maths.RadiansPerDegree));
        UpdateSoundEffect();
    }

    protected virtual bool CanRollOn(Collider collider) => collider.Body != m_rigidBody;

    /// <param name="forward">The way in which the wheel moves over the ground when it turns clockwise.</param>
    protected virtual void Roll(in RayHit ground, Vector3 forward) => SpinSpeed = SpeedInDirection(forward);

    protected virtual void Freewheel() => SpinSpeed *= SpinKeptInTheAir;

    static Vector3 TangentOf(Vector3 normal) => new(normal.Y, -normal.X, 0);

    void UpdateSoundEffect()
    {
        float volume = IsAudible ? MathF.Max(MathF.Abs(SpinSpeed) - QuietestSpeed, 0) * VolumePerSpeed : 0;
        if (volume > 0)
            m_loop ??= AudioManager.Instance.SpawnCombinedLoopingEffect(RollingSound, Owner).Require<SoundSource>();
        m_loop?.Volume = Maths.Clamp01(volume);
        if (Pitch is { } pitch)
            m_loop?.Pitch = pitch;
    }
}
