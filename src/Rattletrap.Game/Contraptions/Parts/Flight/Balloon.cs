namespace Rattletrap.Game.Contraptions;

/// <summary>Pulls the nearest frame, pig or kicker below it upward on a string, until it is popped.</summary>
public sealed class Balloon : BasePart
{
    const int Reach = 5;
    const float Radius = 0.5f;
    const float Drag = 2;
    const float AngularDrag = 0.5f;
    const float StringStiffness = 100;
    const float StringDamping = 10;
    const float StringVariation = 0.2f;
    const float ExtraStringForPig = 0.3f;
    const float SideScatter = 0.5f;
    const float DepthScatter = 1;

    /// <summary>Puts a string behind every balloon, however they are scattered in depth.</summary>
    const float StringDepth = 1.1f;

    static readonly Vector3 s_knot = new(0, -Radius, 0);

    /// <summary>The balloons of a cluster pass through each other, so their pictures lean apart to be seen.</summary>
    static readonly (string Sprite, Vector3 Offset, float Lean)[] s_clusterLooks =
        [("balloon", new(0.3f, 0, 0), -14), ("balloon_yellow", new(-0.3f, 0, 0), 14), ("balloon_blue", new(0, 0.3f, 0), 0)];

    public float m_force = 10;
    public float m_maximumSpeed = 10;

    /// <summary>The way of the pull in the world.</summary>
    public Vector3 m_direction = Vector3.UnitY;

    /// <summary>How many balloons the part stands for on the grid; at the start it splits into single ones.</summary>
    public int m_numberOfBalloons = 1;

    public SceneObject m_actualVisualizationNode = null!;
    public SceneObject m_gridVisualizationNode = null!;
    public Material m_stringMaterial = null!;

    Balloon? m_splitFrom;

    /// <summary>The frame, pig or kicker that the balloon is tied to.</summary>
    BasePart? m_connectedPart;

    /// <summary>Where the string ends, in the holder's own frame.</summary>
    Vector3 m_connectedLocalPos;

    BalloonBalancer? m_balancer;
    SpringJoint? m_springJoint;
    RopeVisualization? m_rope;
    bool m_isCounted;
    bool m_popped;

    public override bool IsIntegralPart() => false;

    public override void EnsureRigidbody() => m_rigidBody = Owner.GetOrAdd<RigidBody>();

    public override void Initialize()
    {
        m_partType = PartType.Balloon;
        m_isCounted = true;
        CountOneShot(+1);
        if (m_numberOfBalloons > 1)
        {
            Balloon rest = Scene.Spawn(this, Owner.Position, Owner.Rotation, Machine.Owner);
            (rest.m_numberOfBalloons, rest.m_splitFrom) = (m_numberOfBalloons - 1, this);
            Machine.AddRuntimePart(rest);
        }
        SetUpBody();
        (m_rigidBody.Drag, m_rigidBody.AngularDrag) = (Drag, AngularDrag);
        for (Balloon? mate = m_splitFrom; mate is not null; mate = mate.m_splitFrom)
            Contraption.IgnoreCollisions(this, mate);
        ShowInflated();
        m_connectedPart = FindHolder();
        if (m_connectedPart is { } holder)
            TieTo(holder);
    }

    public void ConfigureExtraBalanceJoint(float powerFactor) => m_balancer?.Configure(powerFactor);

    public void Pop()
    {
        if (m_popped)
            return;
        m_popped = true;
        AudioManager.Instance.SpawnOneShotEffect(Sounds.balloonPop, Owner.Position);
        effectManager?.CreateParticles(gameData.m_balloonParticles, Owner.Position, false);
        CountOut();
        m_balancer.IfExists()?.RemoveBalloon();
        CheckBalloonPopperAchievement();
        Machine.RemovePart(this);
        Owner.Destroy();
    }

    static void CheckBalloonPopperAchievement() => PartAchievements.Count("Popped_Balloons", "grp.BALLOONS_POPPED");

    /// <summary>The contraption switches it on at the start.</summary>
    protected override void OnWake()
    {
        base.OnWake();
        Enabled = false;
    }

    protected override void OnTouch() => Pop();

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Owner.Layer == m_groundLayer || contact.Other.Owner.Tag == "Sharp")
            Pop();
    }

    protected override void OnPhysicsStep()
    {
        m_rigidBody.AddForce(m_direction * LimitForceForSpeed(m_force, m_direction, m_maximumSpeed));
        if (m_springJoint is null || m_springJoint.ConnectedBody.Exists())
            return;
        m_springJoint.DestroyComponentNow();
        m_rope?.DestroyComponentNow();
        (m_springJoint, m_rope) = (null, null);
        CountOut();
    }

    /// <summary>Leaves the gadget button's stock once only, even if the balloon first loses its holder and then pops.</summary>
    void CountOut()
    {
        if (m_isCounted)
            CountOneShot(-1);
        m_isCounted = false;
    }

    void ShowInflated()
    {
        m_gridVisualizationNode.SetActive(false);
        m_actualVisualizationNode.SetActive(true);
        if (m_numberOfBalloons == 1 && m_splitFrom is null)
            return;
        (string sprite, Vector3 offset, float lean) = s_clusterLooks[(m_numberOfBalloons - 1) % s_clusterLooks.Length];
        m_actualVisualizationNode.Require<Sprite>().SelectSprite(sprite);
        m_actualVisualizationNode.LocalPosition = offset;
        m_actualVisualizationNode.LocalRotation = Rotations.AboutZ(lean);
    }

    BasePart? FindHolder()
    {
        for (int drop = 1; drop <= Reach; drop++)
        {
            if (Machine.FindPartAt(m_coordX, m_coordY - drop) is { } part && (part.IsPartOfChassis() || part.m_partType is PartType.Pig or PartType.Kicker))
                return part;
        }
        return null;
    }

    void TieTo(BasePart holder)
    {
        holder.EnsureRigidbody();
        Vector3 place = Owner.Position;
        bool isPig = holder.m_partType == PartType.Pig;
        float length = Vector3.Distance(holder.Owner.Position, place) * Dice.Between(1 - StringVariation, 1 + StringVariation);

        // The string takes its far end from where the balloon is when it is tied.
        Owner.Position = holder.Owner.Position - (isPig ? Vector3.Zero : s_knot);
        m_springJoint = Owner.Add(new SpringJoint
        {
            ConnectedBody = holder.m_rigidBody,
            Anchor = s_knot,
            MaxDistance = length + (isPig ? ExtraStringForPig : 0),
            Stiffness = StringStiffness,
            Damping = StringDamping,
        });
        Machine.AddJointToMap(this, holder, m_springJoint);
        m_balancer = holder.Owner.GetOrAdd<BalloonBalancer>();
        m_balancer.AddBalloon();
        m_connectedLocalPos = holder.Owner.PointToLocal(Owner.Position);
        m_rope = m_actualVisualizationNode.Add(new RopeVisualization
        {
            m_stringMaterial = m_stringMaterial,
            m_pos1Anchor = s_knot.WithZ(StringDepth),
            m_pos2Transform = holder.Owner,
            m_pos2Anchor = m_connectedLocalPos + Vector3.UnitZ * StringDepth,
        });

        float depth = Dice.Between(-DepthScatter, DepthScatter);
        Owner.Position = place + new Vector3(Dice.Between(-SideScatter, SideScatter), 0, depth);
    }
}
