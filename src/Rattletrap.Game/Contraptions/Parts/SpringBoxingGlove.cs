namespace Rattletrap.Game.Contraptions;

/// <summary>Tears off the part in front of it, throws a glove out on an arm, and winds it in again.</summary>
public sealed class SpringBoxingGlove : BasePart
{
    const float Waver = 0.05f;
    const float HomeDistance = 0.1f;
    const float PunchStiffness = 400;

    public BoxingGlove m_BoxingGloveTemplate = null!;

    /// <summary>Seconds that the glove stays out, and at most takes to come back.</summary>
    public float m_ShootTime = 1, m_WindingTime = 1;

    /// <summary>Keeps the arm from ringing, and so sets the speed of the punch.</summary>
    public float m_punchDamping;

    enum State { Ready, Shooting, WindingBack }

    State m_State;
    double m_ShootStartTime;
    double m_WindingStartTime;
    SceneObject m_SpringVisualization = null!;
    SceneObject m_loadedLook = null!;
    SceneObject m_BoxingGlove = null!;
    SceneObject m_BoxingGloveVisualization = null!;
    ConfigurableJoint m_arm = null!;
    BasePart? m_EffectDirPart;

    /// <summary>The welds that held the part in front when the machine started.</summary>
    List<WeldJoint> m_FixedJointToBreak = [];

    /// <summary>How far out the arm reaches, and how far to one side it wavers.</summary>
    float m_targetDistanceY = 2.5f, m_targetDeviationX = 0.01f;

    JointSpring xDrive = new(10);
    JointSpring yDrive;

    static JointSpring SidewaysLimit => new(0.1f);

    /// <summary>Glue holds everything but TNT against a punch; glue comes on only once the parts have started.</summary>
    public override bool CanBeEnabled() => !(m_FixedJointToBreak.Count > 0 && m_EffectDirPart is not TNT && Machine.HasSuperGlue);

    public override bool IsEnabled() => m_State != State.Ready;

    public override bool CanBeEnclosed() => true;

    public override Direction EffectDirection() => Rotate(Direction.Down, m_gridRotation);

    public override void PrePlaced() => SetRotation(GridRotation.Deg_0);

    public override void Initialize()
    {
        m_BoxingGlove = Scene.Spawn(m_BoxingGloveTemplate.Owner, Owner.Position, Owner.Rotation, Owner);
        m_BoxingGloveVisualization = m_BoxingGlove.Child("Visualization");
        m_arm = m_BoxingGlove.Add(new ConfigurableJoint
        {
            ConnectedBody = m_rigidBody,
            AngularMotion = JointMotion.Locked,
            XDrive = xDrive,
            LinearLimitSpring = SidewaysLimit,
        });
        IgnoreCollisions();
        InitializeBoxingGlove();

        m_EffectDirPart = Machine.GetPartAt(this, EffectDirection());
        if (m_EffectDirPart is not null)
            m_FixedJointToBreak = Machine.FindPartFixedJoints(m_EffectDirPart);
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_SpringVisualization = Owner.Child("SpringVisualization");
        m_loadedLook = Owner.Child("Visualization/Loaded");
    }

    protected override void OnTouch()
    {
        if (!IsEnabled() && CanBeEnabled())
            Shoot();
    }

    protected override void OnPhysicsStep()
    {
        if (m_State == State.Shooting && Clock.SecondsSince(m_ShootStartTime) > m_ShootTime)
        {
            Enter(State.WindingBack);
            m_WindingStartTime = Clock.PreciseTime;
            AudioManager.Instance.SpawnOneShotEffect(Sounds.springBoxingGloveWinding, Owner.Position);
            (m_arm.Target, m_arm.YDrive) = (default, new JointSpring(2 * m_targetDistanceY, 0.5f));
        }
        else if (m_State == State.WindingBack && (Clock.SecondsSince(m_WindingStartTime) > m_WindingTime || m_BoxingGlove.LocalPosition.Y > -HomeDistance))
        {
            InitializeBoxingGlove();
        }
    }

    protected override void OnFrame()
    {
        if (IsEnabled())
            m_SpringVisualization.StretchBetween(m_BoxingGlove.Position, Owner.Position);
    }

    /// <summary>Tears the part in front loose, if it still belongs to this piece, and throws the glove out.</summary>
    void Shoot()
    {
        if (m_EffectDirPart.Exists() && m_EffectDirPart.m_connectedComponent == m_connectedComponent)
            Machine.TearLoose(m_EffectDirPart, playEffects: true);
        m_FixedJointToBreak.Clear();
        Enter(State.Shooting);
        m_ShootStartTime = Clock.PreciseTime;
        AudioManager.Instance.SpawnOneShotEffect(Sounds.springBoxingGloveShoot, Owner.Position);
        (m_arm.XMotion, m_arm.YMotion) = (JointMotion.Limited, JointMotion.Free);
        yDrive = new JointSpring(PunchStiffness, m_punchDamping);
        m_arm.YDrive = yDrive;
        m_targetDeviationX = Waver;
        m_arm.Target = new Vector3(Dice.Fraction() < 0.5f ? -m_targetDeviationX : m_targetDeviationX, m_targetDistanceY, 0);
    }

    /// <summary>The glove hangs under the part, and passes through the frame that holds it.</summary>
    void IgnoreCollisions()
    {
        if (m_enclosedInto is { } frame)
            Contraption.IgnoreCollisions(this, frame);
    }

    /// <summary>Locks the glove away, so that it does not bob about unseen and knock into things.</summary>
    void InitializeBoxingGlove()
    {
        Enter(State.Ready);
        (m_BoxingGlove.LocalPosition, m_BoxingGlove.LocalRotation) = (default, Quaternion.Identity);
        (m_arm.XMotion, m_arm.YMotion) = (JointMotion.Locked, JointMotion.Locked);
    }

    void Enter(State state)
    {
        m_State = state;
        m_SpringVisualization.SetActive(IsEnabled());
        m_BoxingGloveVisualization.SetActive(IsEnabled());
        m_loadedLook.SetActive(!IsEnabled());
    }
}
