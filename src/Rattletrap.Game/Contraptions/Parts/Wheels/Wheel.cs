namespace Rattletrap.Game.Contraptions;

/// <summary>What all wheels share: feeling for the ground, turning the picture, and the sound of rolling.</summary>
/// <remarks>A wheel is welded to its frame and slides on a frictionless circle. Only its picture turns.</remarks>
public abstract class Wheel : BasePart
{
    const float ProbeReach = 0.1f;
    const float RockingAngle = 8;
    const float QuietestSpeed = 1;

    protected const float SpinKeptInTheAir = 0.98f;

    CircleCollider m_rim = null!;
    SceneObject? m_wheelPivot;
    SceneObject? m_fakeWheelPivot;
    SoundSource? loopingWheelSound;
    float m_radius;
    float m_circumference;
    double m_contactTime;
    float m_angle;

    /// <summary>From the axle to where the rim last touched something.</summary>
    Vector3 m_lastContactDirection;

    /// <summary>The axle in this physics step.</summary>
    protected Vector3 m_lastPosition;

    /// <summary>The speed of the rim, clockwise.</summary>
    protected float m_spinSpeed;

    /// <summary>The way in which the wheel moves over the ground when it turns clockwise.</summary>
    protected Vector3 m_lastForceDirection;

    /// <summary>The body that the wheel rolls on, if it rolls on one.</summary>
    protected RigidBody? colliderRigidbody;

    /// <summary>Whether the last probe found something to roll on.</summary>
    protected bool m_hasContact = true;

    /// <summary>Whether the wheel counts as on the ground for its sound.</summary>
    protected bool m_grounded;

    public bool HasContact => m_hasContact;

    protected Vector3 Axle => Owner.PointToWorld(m_rim.Center);

    protected abstract SoundSource RollingSound { get; }

    protected abstract float VolumePerSpeed { get; }

    protected virtual bool IsAudible => m_grounded;

    protected virtual float? Pitch => null;

    /// <summary>The wheel's speed that way over whatever it rolls on.</summary>
    public float SpeedInDirection(Vector3 direction) => Vector3.Dot(direction, m_rigidBody.Velocity - (colliderRigidbody.IfExists()?.Velocity ?? default));

    protected override void OnWake()
    {
        base.OnWake();
        m_rim = Owner.Require<CircleCollider>();
        m_radius = m_rim.Radius;
        m_circumference = m_radius * MathF.Tau;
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
            if (m_contactTime != Clock.FixedTime || Vector3.Dot(-point.Normal, TangentOf(-m_lastContactDirection)) > 0)
                (m_lastContactDirection, m_contactTime) = (-point.Normal, Clock.FixedTime);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!IsUnderWay)
            return;
        m_lastPosition = Axle;
        RayHit ground = default;
        m_hasContact = m_lastContactDirection != default
            && PhysicsQuery.Ray(m_lastPosition, m_lastContactDirection, m_radius + ProbeReach, out ground) && CanRollOn(ground.Collider);
        colliderRigidbody = m_hasContact ? ground.Collider.Body : null;
        if (m_hasContact)
        {
            m_lastForceDirection = TangentOf(ground.Normal);
            Roll(ground);
            m_grounded = true;
        }
        else
        {
            Freewheel();
        }
    }

    protected override void OnFrame()
    {
        if (!IsUnderWay)
            return;
        m_angle = Maths.Wrap(m_angle - m_spinSpeed * 360 / m_circumference * Clock.DeltaTime, 360);
        m_wheelPivot?.Rotation = Rotations.AboutZ(m_angle);
        m_fakeWheelPivot?.Rotation = Rotations.AboutZ(RockingAngle * MathF.Sin(2 * m_angle * Maths.RadiansPerDegree));
        UpdateSoundEffect();
    }

    protected virtual bool CanRollOn(Collider collider) => collider.Body != m_rigidBody;

    protected virtual void Roll(in RayHit ground) => m_spinSpeed = SpeedInDirection(m_lastForceDirection);

    /// <summary>A free wheel slows down in the air, and falls silent.</summary>
    protected virtual void Freewheel() => (m_spinSpeed, m_grounded) = (m_spinSpeed * SpinKeptInTheAir, false);

    static Vector3 TangentOf(Vector3 normal) => new(normal.Y, -normal.X, 0);

    void UpdateSoundEffect()
    {
        float volume = IsAudible ? MathF.Max(MathF.Abs(m_spinSpeed) - QuietestSpeed, 0) * VolumePerSpeed : 0;
        if (volume > 0 && loopingWheelSound is null)
            SpawnSound();
        loopingWheelSound?.Volume = Maths.Clamp01(volume);
        if (Pitch is { } pitch)
            loopingWheelSound?.Pitch = pitch;
    }

    void SpawnSound()
    {
        loopingWheelSound = AudioManager.Instance.SpawnCombinedLoopingEffect(RollingSound, Owner).Require<SoundSource>();
        loopingWheelSound.Volume = 0;
    }
}
