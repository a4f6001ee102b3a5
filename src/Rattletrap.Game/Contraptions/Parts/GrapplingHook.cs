/*
 * Sets up the launcher and its hook, turns touches into shots and releases, and draws the cable.
 * OnWake finds the child objects; Initialize then spawns the hook and ties it by a joint to the
 * launcher's body, which must exist by then. From there OnTouch starts or ends a shot, the state
 * machine in OnPhysicsStep carries it on, and OnFrame redraws the cable until the hook is stowed.
 */
namespace Rattletrap.Game.Contraptions;

/// <summary>Shoots a hook on a cable and reels the machine in towards whatever it catches; a second touch lets go.</summary>
public sealed partial class GrapplingHook : BasePart
{
    const float SwingSpeed = 3;

    public Hook m_GrapplingHookTemplate = null!;

    /// <summary>The loaded hook on the launcher.</summary>
    SceneObject m_Visualization = null!;

    /// <summary>The cable.</summary>
    SceneObject m_SpringVisualization = null!;

    SceneObject m_GrapplingHook = null!;
    Hook m_GrapplingHookScript = null!;
    SceneObject m_hookLook = null!;
    ConfigurableJoint m_joint = null!;

    public override bool CanBeEnabled() => true;

    public override bool IsEnabled() => m_State != State.WindedUp;

    public override Direction EffectDirection() => RotateWithEightDirections(Direction.Right, m_gridRotation);

    public override GridRotation AutoAlignRotation(JointConnectionDirection target) => target switch
    {
        JointConnectionDirection.Right => GridRotation.Deg_180,
        JointConnectionDirection.Down => GridRotation.Deg_90,
        _ => GridRotation.Deg_0,
    };

    public override void PrePlaced() => SetRotation(GridRotation.Deg_0);

    public override void ChangeVisualConnections() => Owner.GetInTree<PartAttachments>()?.Show(this);

    /// <summary>The launcher aims by its rotation alone, so any mirroring is undone.</summary>
    public override void EnsureRigidbody()
    {
        SetRotation(m_gridRotation);
        base.EnsureRigidbody();
    }

    public override void Initialize()
    {
        // The hook shares the launcher's parent instead of hanging below it, so it doesn't move
        // along with the launcher, and OnDestroyed has to remove it separately.
        m_GrapplingHookScript = Scene.Spawn(m_GrapplingHookTemplate, Owner.Position, Owner.Rotation, Owner.Parent);
        m_GrapplingHook = m_GrapplingHookScript.Owner;
        m_GrapplingHook.SetActive(false);
        m_hookLook = m_GrapplingHook.Child("Visualization");
        // The reel stops at twice m_minimumDistance: a minimum of 1 leaves 2 of cable.
        m_joint = m_GrapplingHook.Add(new ConfigurableJoint { ConnectedBody = m_rigidBody, ReelSpeed = m_maxWindingSpeed, ReelStop = ShortestCable });
        InitializeGrapplingHook();
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_eightWay = true;
        m_maxHookDistance = DefaultRange;
        m_Visualization = Owner.Child("Visualization");
        m_SpringVisualization = Owner.Child("SpringVisualization");
    }

    protected override void OnTouch()
    {
        // A touch during Rewind, Detach or the reload does nothing.
        if (m_State == State.WindedUp && IsReloaded)
        {
            Shoot();
        }
        else if (m_State is State.Shoot or State.Winding)
        {
            LetGo(Sounds.grapplingHookMiss, Owner);
            // Follows LetGo, which withdraws this hook's hold, because CountSwing gives up while
            // the machine still counts as hanging.
            CountSwing();
        }
    }

    protected override void OnFrame()
    {
        if (!IsEnabled())
            return;
        m_SpringVisualization.StretchBetween(Owner.Position, m_GrapplingHook.Position);
        m_hookLook.Rotation = Rotations.AboutZ((m_GrapplingHook.Position - Owner.Position).Heading());
    }

    protected override void OnDestroyed()
    {
        // There is no hook yet if the launcher goes before Initialize has run, and there may be no
        // machine, hence both checks.
        m_GrapplingHook.IfExists()?.Destroy();
        m_contraption?.SetHangingFromHook(false, this);
    }

    /// <summary>Letting go at speed is a swing; they add up until the machine touches the ground.</summary>
    void CountSwing()
    {
        // Speed counts along X alone, in either direction: -4 is enough for a swing, exactly 3 is
        // not.
        if (!PartAchievements.AreKept || !Machine.IsConnectedToPig(this) || Machine.GetHangingFromHook() || MathF.Abs(m_rigidBody.Velocity.X) <= SwingSpeed)
            return;
        Machine.m_numberOfSwings++;
        Achievements.Report("grp.HOOK_SWING");
        // Takes at least a second swing before OnPhysicsStep resets the count on touching the
        // ground.
        if (Machine.m_numberOfSwings > 1 && Machine.IsConnectedToPig(Machine.FindPart(PartType.BigPig)))
            Achievements.Report("grp.HOOK_SWING_WITH_BIG_PIG");
    }
}
