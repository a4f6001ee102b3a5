namespace Rattletrap.Game.Contraptions;

/// <summary>The passenger. It has feelings about everything, and pedals when the machine has no engine.</summary>
public sealed partial class Pig : BasePart
{
    const float BrakingSpeed = 1;
    const float BrakingDrag = 2.5f;
    const float StarrySpeed = 2;

    public ParticleEmitter collisionStars = null!;
    public ParticleEmitter sweatLoop = null!;
    public DizzyStars starsLoop = null!;

    SceneObject m_visualizationPart = null!;
    float m_rolledDistance;
    float m_traveledDistance;
    bool m_detached;

    /// <summary>How far the pig has moved outside a frame, over the whole game.</summary>
    public float rolledDistance => m_rolledDistance;

    /// <summary>How far the pig has ridden inside a frame, over the whole game.</summary>
    public float traveledDistance => m_traveledDistance;

    public override bool CanBeEnclosed() => true;

    public override bool IsIntegralPart() => m_enclosedInto is not null;

    public override void EnsureRigidbody() => SetUpBody();

    public override void OnDetach() => m_detached = true;

    protected override void OnWake()
    {
        base.OnWake();
        m_visualizationPart = Owner.Child("PigVisualization");
        WakeFace();
    }

    protected override void OnStart()
    {
        m_traveledDistance = GameProgress.GetFloat("traveledDistance");
        m_rolledDistance = GameProgress.GetFloat("rolledDistance");
    }

    protected override void OnEnabled()
    {
        EventManager.Connect<DraggingPartEvent>(WatchDrag);
        EventManager.Connect<DragStartedEvent>(NoticeDrag);
        EventManager.Connect<PartPlacedEvent>(NoticePlacement);
        EventManager.Connect<PartRemovedEvent>(NoticeRemoval);
        EventManager.Connect<ObjectiveAchieved>(Celebrate);
        EventManager.Connect<UserInputEvent>(NoticeInput);
        m_randomBehaviorActive = false;

        // Being hidden ends the routine of a timed expression, which would otherwise hold the face for good.
        (m_timedExpression, m_isPlayingAnimation) = (null, false);
        SetExpression(Expressions.Normal);
    }

    protected override void OnDisabled()
    {
        EventManager.Disconnect<DraggingPartEvent>(WatchDrag);
        EventManager.Disconnect<DragStartedEvent>(NoticeDrag);
        EventManager.Disconnect<PartPlacedEvent>(NoticePlacement);
        EventManager.Disconnect<PartRemovedEvent>(NoticeRemoval);
        EventManager.Disconnect<ObjectiveAchieved>(Celebrate);
        EventManager.Disconnect<UserInputEvent>(NoticeInput);
    }

    protected override void OnTouch() => Machine.ActivateAllPoweredParts(m_connectedComponent);

    protected override void OnContactBegin(Contact contact)
    {
        base.OnContactBegin(contact);
        if (contact.RelativeVelocity.Length() > StarrySpeed)
            collisionStars.Play();
    }

    protected override void OnFrame()
    {
        UpdateBuildModeAnimations();
        bool blinked = MoveFace();
        m_playerIsDraggingPart = false;
        if (!IsUnderWay)
            return;

        m_currentMagnitude = m_rigidBody.Velocity.Length();
        if (m_enclosedInto is null)
            m_rolledDistance += m_currentMagnitude * Clock.DeltaTime;
        else
            m_traveledDistance += m_currentMagnitude * Clock.DeltaTime;
        FeelTheRide(blinked);
        Work();
        FlattenFaceOnceLoose();
        if (levelManager is { m_gameState: LevelManager.GameState.Running } level)
            CheckStopped(level);
    }

    /// <summary>A slow pig digs in its heels, so that a run comes to an end instead of creeping on.</summary>
    protected override void OnPhysicsStep()
    {
        if (!IsUnderWay)
            return;
        float slowness = BrakingSpeed - m_rigidBody.Velocity.Length();
        m_rigidBody.Drag = DefaultDrag + MathF.Max(slowness, 0) * BrakingDrag;
        m_rigidBody.AngularDrag = slowness > 0 ? m_rigidBody.Drag : DefaultAngularDrag;
    }
}
