namespace Rattletrap.Game.Levels;

/// <summary>Sent each time that a sleeping bird begins to stir.</summary>
public readonly record struct BirdWakeUpEvent(Bird bird) : EventManager.Event;

/// <summary>Sleeps beside a slingshot until noise wakes it, and then shoots itself at the pig, once.</summary>
public sealed partial class Bird : QZVBehaviour
{
    const string SlingshotTag = "Slingshot";
    const float m_zPosition = -0.2f;
    const float SeatHeight = 2.25f;

    /// <summary>The band's stiffness for each unit of mass, so that light and heavy birds leave equally fast.</summary>
    const float BandStiffness = 300 * 0.25f;

    public BirdType m_birdType;
    public float m_relativeSlingForce = 1;

    /// <summary>Multiplies the velocity halfway to the pig, unless it is 0 or less.</summary>
    public float m_speedBoost = 1;

    /// <summary>Above 0, the bird becomes three halfway to the pig.</summary>
    public int m_split;

    State m_state;
    float m_timer;
    BasePart? m_target;
    Slingshot? m_slingshot;
    Vector3 m_slingshotRestPosition;
    float m_distanceToSlingShot;
    float springConstant;

    public enum State { Sleeping, Ready, JumpToSlingshot, Aim, Shoot, Fly, KnockedOut }

    public enum BirdType { Plain, Fast, Splitter }

    public State CurrentState => m_state;

    float m_colliderRadius = 1;

    public float ColliderRadius => m_colliderRadius;

    RigidBody Body => field ??= Owner.Require<RigidBody>();

    CircleCollider Shape => field ??= Owner.Require<CircleCollider>();

    AnimationHandler Animation => field ??= Owner.Require<AnimationHandler>();

    static CommonAudio Sounds => gameData.commonAudioCollection;

    public bool IsSleeping() => m_state == State.Sleeping;

    public bool IsAwake() => m_state is not (State.Sleeping or State.KnockedOut);

    public bool IsDisturbed() => IsAwake() || (IsSleeping() && m_disturbance >= StirringThreshold);

    public bool IsAttacking() => m_state is >= State.JumpToSlingshot and <= State.Fly;

    public bool IsCollided() => m_isCollided;

    public BirdType GetBirdType() => m_birdType;

    protected override void OnStart()
    {
        // The copies that a split makes are in flight already.
        if (m_state != State.Sleeping)
            return;

        Animation.Play("Sleep");
        FindSlingshot();
        springConstant = m_relativeSlingForce * BandStiffness * Body.Mass;
        Body.IsKinematic = true;
        Owner.Position = Owner.Position.WithZ(m_zPosition);
        m_colliderRadius = Shape.Radius;
        SetAlarmOn(false);
    }

    protected override void OnPhysicsStep()
    {
        if (levelManager?.m_contraptionRunning is not { } running || (m_target = m_target.IfExists() ?? running.FindPig()) is not { } pig)
            return;

        switch (m_state)
        {
            case State.Sleeping: Listen(); break;
            case State.Ready: Watch(pig); break;
            case State.JumpToSlingshot: Hop(); break;
            case State.Aim: Aim(pig); break;
            case State.Shoot: Shoot(); break;
            case State.Fly: Fly(pig); break;
        }
    }

    static Vector3 VelocityOf(BasePart? part) => part?.Owner.GetInAncestry<RigidBody>()?.Velocity ?? Vector3.Zero;

    void SetState(State state)
    {
        (m_state, m_timer) = (state, 0);
        if (state == State.JumpToSlingshot)
            m_startPosition = Owner.Position;
        else if (state == State.Aim)
            m_previousTargetVelocity = VelocityOf(m_target);
        else if (state == State.Fly)
            m_speed = Body.Velocity.Length();

        // A steep shot draws the bird back into the ground, where it would stick.
        Shape.Enabled = state is not (State.Aim or State.Shoot);
    }

    void FindSlingshot()
    {
        if (Scene.FindAllTagged(SlingshotTag).MinBy(slingshot => Vector3.Distance(slingshot.Position, Owner.Position)) is not { } nearest)
            return;
        m_slingshot = nearest.Require<Slingshot>();
        m_slingshotRestPosition = nearest.Position + SeatHeight * Vector3.UnitY;
        m_distanceToSlingShot = Vector3.Distance(nearest.Position, Owner.Position);
    }
}
