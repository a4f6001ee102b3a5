/*
 * Drives the hook through one shot as a state machine that physics steps forward. Shoot launches
 * it; a hook that strikes something goes on to Winding, where the joint's drives reel the machine
 * in, and one that misses, tears loose or is released goes to Rewind. Rewind flies it home, then
 * Detach stows it and starts the reload. LetGo is the one way into Rewind, so the reel's drives,
 * its sound and the hanging mark are cleared there.
 */
namespace Rattletrap.Game.Contraptions;

// The course of one shot. Every distance counts from the launcher, wherever the machine has got to.
public sealed partial class GrapplingHook
{
    public enum State { WindedUp, Shoot, Winding, Rewind, Detach }

    const float ShotImpulse = 20;
    const float DefaultRange = 20;
    const float TearingShare = 1.1f;
    const float RewindForce = 40;
    const float HomeDistance = 1;

    /// <summary>How far the weight of a machine may stretch a cable that is fully reeled in.</summary>
    const float CableGive = 0.5f;

    /// <summary>The longest flight, the longest pull-back and the reloading, in seconds.</summary>
    public float m_ShootTime = 1.5f, m_rewindingTime = 4, m_plungerResetTimer = 0.1f;

    /// <summary>The shot's direction in the launcher's own frame.</summary>
    public Vector3 m_direction = Vector3.UnitX;

    public float m_minimumDistance;
    public float m_maxWindingSpeed;

    /// <summary>The drives that pull on a stuck hook; this stiff, the joint works as a reel.</summary>
    public float spring = 100_000, damper = 10;

    double m_shotStartTime;
    double m_ReWindingStartTime;

    /// <summary>When the hook came back.</summary>
    double m_plungerTimer = double.NegativeInfinity;

    float m_maxHookDistance;
    SceneObject? m_loopingReelSound;

    public State m_State { get; private set; }

    float ShortestCable => 2 * m_minimumDistance;

    /// <summary>
    /// m_plungerTimer starts at minus infinity, so a new launcher is loaded at once.
    /// </summary>
    bool IsReloaded => Clock.SecondsSince(m_plungerTimer) > m_plungerResetTimer;

    Vector3 HookToLauncher => (Owner.Position - m_GrapplingHook.Position).WithZ(0);

    protected override void OnPhysicsStep()
    {
        if (!IsUnderWay)
            return;
        switch (m_State)
        {
            case State.WindedUp when !m_Visualization.ActiveSelf && IsReloaded:
                PlaySound(Sounds.grapplingHookReset, Owner);
                m_Visualization.SetActive(true);
                break;
            // Tested before the miss below, so a hook that catches at the very limit of its range
            // still holds.
            case State.Shoot when m_GrapplingHookScript.IsAttached():
                Attach();
                break;
            case State.Shoot when HookToLauncher.Length() > m_maxHookDistance || Clock.SecondsSince(m_shotStartTime) > m_ShootTime:
                LetGo(Sounds.grapplingHookMiss, Owner);
                break;
            case State.Winding:
                Wind();
                break;
            case State.Rewind:
                Rewind();
                break;
            case State.Detach:
                Detach();
                break;
        }

        // Touching the ground ends a run of swings. The flag is cleared too, so that new swings
        // add up until it is next set.
        if (Machine.m_contraptionTouchingGround)
            (Machine.m_contraptionTouchingGround, Machine.m_numberOfSwings) = (false, 0);
    }

    static void PlaySound(SoundSource sound, SceneObject at) => AudioManager.Instance.SpawnOneShotEffect(sound, at.Position);

    void Shoot()
    {
        m_State = State.Shoot;
        m_shotStartTime = Clock.PreciseTime;
        PlaySound(Sounds.grapplingHookLaunch, Owner);
        // The joint rests where the hook wakes, and the cable must run from the launcher's middle.
        (m_GrapplingHook.Position, m_GrapplingHook.Rotation) = (Owner.Position, Owner.Rotation);
        // Has to come before the impulse: waking runs Hook.OnEnabled, which forgets the last catch
        // and allows the sticking that LetGo turned off.
        m_GrapplingHook.SetActive(true);
        m_GrapplingHookScript.Body.Position = m_rigidBody.Position + (m_Visualization.Position - Owner.Position);
        m_GrapplingHookScript.Body.AddImpulse(ShotImpulse * Owner.DirectionToWorld(m_direction).Normalized());
        m_Visualization.SetActive(false);
        m_SpringVisualization.SetActive(true);
        // Stretches the cable at once, so that it doesn't show its last shape until the next
        // frame.
        OnFrame();
    }

    void Attach()
    {
        m_State = State.Winding;
        PlaySound(Sounds.grapplingHookAttach, m_GrapplingHook);
        m_loopingReelSound = AudioManager.Instance.SpawnLoopingEffect(Sounds.grapplingHookReeling, Owner);
        m_joint.XDrive = m_joint.YDrive = new JointSpring(spring, damper);
    }

    void Wind()
    {
        Machine.SetHangingFromHook(Machine.IsConnectedToPig(this), this);
        float distance = HookToLauncher.Length();
        // With the default range, the cable tears at 1.1 * 20 = 22 from the launcher. Near its
        // shortest length the reel falls silent, but the state stays Winding and the hook keeps
        // its hold.
        if (distance > TearingShare * m_maxHookDistance)
            LetGo(Sounds.grapplingHookDetach, m_GrapplingHook);
        else if (distance < ShortestCable + CableGive)
            StopReelSound();
    }

    void LetGo(SoundSource sound, SceneObject soundPlace)
    {
        m_State = State.Rewind;
        m_ReWindingStartTime = Clock.PreciseTime;
        PlaySound(sound, soundPlace);
        StopReelSound();
        Machine.SetHangingFromHook(false, this);
        m_joint.XDrive = m_joint.YDrive = default;
        // Frees the kinematic body, which Rewind's force could not move otherwise, and lets the
        // hook pass through obstacles on its way.
        m_GrapplingHookScript.Reset();
    }

    void Rewind()
    {
        // The time limit ends the pull-back even if the hook can't catch up with the machine.
        // Stopping at HomeDistance also keeps the vector normalized below well away from zero
        // length.
        if (Clock.SecondsSince(m_ReWindingStartTime) >= m_rewindingTime || HookToLauncher.Length() <= HomeDistance)
        {
            m_State = State.Detach;
            return;
        }
        Vector3 homeward = HookToLauncher.Normalized();
        m_GrapplingHookScript.Body.AddForce(RewindForce * homeward);
        // Turns the whole speed towards the launcher, so that the hook flies straight home instead
        // of circling it.
        m_GrapplingHookScript.Body.Velocity = m_GrapplingHookScript.Body.Velocity.Length() * homeward;
    }

    void Detach()
    {
        InitializeGrapplingHook();
        // Set here and not in InitializeGrapplingHook, which Initialize also calls, when no reload
        // is due.
        m_plungerTimer = Clock.PreciseTime;
    }

    /// <summary>Stows the hook away on the launcher, loaded.</summary>
    void InitializeGrapplingHook()
    {
        m_State = State.WindedUp;
        m_GrapplingHook.SetActive(false);
        m_SpringVisualization.SetActive(false);
    }

    void StopReelSound()
    {
        AudioManager.Instance.StopLoopingEffect(m_loopingReelSound.IfExists()?.Get<SoundSource>());
        m_loopingReelSound = null;
    }
}
