namespace Rattletrap.Game.Contraptions;

/// <summary>Tears off the part in front of it, throws a glove out on an arm, and winds it in again.</summary>
public sealed class SpringBoxingGlove : BasePart
{
    const float Reach = 2.5f;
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
    float m_stateStartTime;
    SceneObject m_SpringVisualization = null!;
    SceneObject m_loadedLook = null!;
    SceneObject m_BoxingGlove = null!;
    SceneObject m_BoxingGloveVisualization = null!;
    ConfigurableJoint m_arm = null!;
    BasePart? m_EffectDirPart;
    bool m_facesWeldedPart;

    static JointSpring SidewaysDrive => new(10);

    static JointSpring SidewaysLimit => new(0.1f);

    static JointSpring WindingDrive => new(2 * Reach, 0.5f);

    /// <summary>Glue holds everything but TNT against a punch.</summary>
    public override bool CanBeEnabled() => !(m_facesWeldedPart && m_EffectDirPart is not TNT && Machine.HasSuperGlue);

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
            XDrive = SidewaysDrive,
            LinearLimitSpring = SidewaysLimit,
        });
        if (m_enclosedInto is { } frame)
            Contraption.IgnoreCollisions(this, frame);
        Reload();

        m_EffectDirPart = Machine.GetPartAt(this, EffectDirection());
        m_facesWeldedPart = m_EffectDirPart is not null && Machine.FindPartFixedJoints(m_EffectDirPart).Count > 0;
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_SpringVisualization = Owner.Child("SpringVisualization");
        m_loadedLook = Owner.Child("Visualization/Loaded");
    }

    protected override void OnTouch()
    {
        if (IsEnabled() || !CanBeEnabled())
            return;
        if (m_EffectDirPart.Exists() && m_EffectDirPart.m_connectedComponent == m_connectedComponent)
            Machine.TearLoose(m_EffectDirPart, playEffects: true);
        Enter(State.Shooting);
        AudioManager.Instance.SpawnOneShotEffect(Sounds.springBoxingGloveShoot, Owner.Position);
        (m_arm.XMotion, m_arm.YMotion) = (JointMotion.Limited, JointMotion.Free);
        m_arm.YDrive = new JointSpring(PunchStiffness, m_punchDamping);
        m_arm.Target = new Vector3(Dice.Fraction() < 0.5f ? -Waver : Waver, Reach, 0);
    }

    protected override void OnPhysicsStep()
    {
        float elapsed = Clock.Time - m_stateStartTime;
        if (m_State == State.Shooting && elapsed > m_ShootTime)
        {
            Enter(State.WindingBack);
            AudioManager.Instance.SpawnOneShotEffect(Sounds.springBoxingGloveWinding, Owner.Position);
            (m_arm.Target, m_arm.YDrive) = (default, WindingDrive);
        }
        else if (m_State == State.WindingBack && (elapsed > m_WindingTime || m_BoxingGlove.LocalPosition.Y > -HomeDistance))
        {
            Reload();
        }
    }

    protected override void OnFrame()
    {
        if (IsEnabled())
            m_SpringVisualization.StretchBetween(m_BoxingGlove.Position, Owner.Position);
    }

    /// <summary>Locks the glove away, so that it does not bob about unseen and knock into things.</summary>
    void Reload()
    {
        Enter(State.Ready);
        (m_BoxingGlove.LocalPosition, m_BoxingGlove.LocalRotation) = (default, Quaternion.Identity);
        (m_arm.XMotion, m_arm.YMotion) = (JointMotion.Locked, JointMotion.Locked);
    }

    void Enter(State state)
    {
        (m_State, m_stateStartTime) = (state, Clock.Time);
        m_SpringVisualization.SetActive(IsEnabled());
        m_BoxingGloveVisualization.SetActive(IsEnabled());
        m_loadedLook.SetActive(!IsEnabled());
    }
}
