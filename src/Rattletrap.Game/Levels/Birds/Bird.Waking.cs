/*
 * While the bird sleeps, Listen turns nearby noise into m_disturbance, which passes a stirring
 * threshold and then the waking one. WakeUp moves the bird to Ready, where Watch follows the pig
 * and gathers time with a clear view. Once that suffices and the slingshot is free, Watch claims
 * it and hands over to the hop.
 */
namespace Rattletrap.Game.Levels;

// Noise adds up to a disturbance, and quiet wears it off again. Once awake, the bird waits for a clear shot.
public sealed partial class Bird
{
    const float StirringThreshold = 1, m_wake_up_threshold = 2.5f;
    const float FaintNoise = 0.3f, LoudNoise = 0.5f;
    /// <summary>
    /// Noise of 0.4 adds 0.2 a second and needs 12.5 seconds to wake a calm bird; noise of 1 adds
    /// 1.5 a second and needs under 2. At 0.3 or less, 2 a second wears off.
    /// </summary>
    const float FaintGain = 0.5f, LoudGain = 1.5f, CalmingRate = 2;

    /// <summary>Keeps a sound right beside the bird from being endlessly loud.</summary>
    const float NearestSound = 0.1f;

    /// <summary>The machine may settle at the start of a run without waking anyone.</summary>
    const float GraceSeconds = 1;

    const float AlarmSeconds = 0.5f;
    const float ShortestWait = 0.4f, WaitPerUnit = 0.03f;
    const float AttackPoseDelay = 0.6f;

    float m_disturbance;
    bool m_waking;
    float m_alarmTimer;
    SceneObject? m_alarm;

    FaceRotation Face => field ??= Owner.Child("Visualization/Face").Require<FaceRotation>();

    /// <summary>From 0 in deep sleep to 1 on waking.</summary>
    public float WakeUpProgress() => MathF.Pow(m_disturbance / m_wake_up_threshold, 0.75f);

    void SetAlarmOn(bool on)
    {
        m_alarm = m_alarm.IfExists() ?? Owner.Child("Visualization/Alarm");
        m_alarm.SetActive(on);
        m_alarmTimer = on ? AlarmSeconds : 0;
    }

    /// <summary>How loud the sounds that carry a noise level are at a point, the nearer the louder.</summary>
    public static float GetNoiseAtPosition(Vector3 position) =>
        NoiseOf(AudioManager.Instance.GetActiveLoopingSounds(), position) + NoiseOf(AudioManager.Instance.GetActive3dOneShotSounds(), position);

    /// <summary>
    /// Sources without a NoiseLevel above 0 add nothing. A level of 1 counts as 1 at a distance of
    /// 0.9, and as 10 at no distance.
    /// </summary>
    static float NoiseOf(List<SoundSource> sounds, Vector3 position)
    {
        float noise = 0;
        foreach (SoundSource sound in sounds)
        {
            if (sound.Exists() && sound.Owner.Get<NoiseLevel>() is { Level: > 0 and var level })
                noise += level / (Vector3.Distance(sound.Owner.Position, position) + NearestSound);
        }
        return noise;
    }

    void Listen()
    {
        if (levelManager!.m_timeElapsed > GraceSeconds)
        {
            float noise = GetNoiseAtPosition(Owner.Position);
            float rate = noise > LoudNoise ? noise * LoudGain : noise > FaintNoise ? noise * FaintGain : -CalmingRate;
            m_disturbance = MathF.Max(m_disturbance + rate * Clock.DeltaTime, 0);
        }

        bool isStirring = m_disturbance >= StirringThreshold;
        if (m_disturbance >= m_wake_up_threshold)
        {
            WakeUp();
        }
        else if (isStirring && !m_waking)
        {
            Animation.Play("Waking");
            EventManager.Send(new BirdWakeUpEvent(this));
        }
        else if (!isStirring && m_waking)
        {
            Animation.Play("Sleep");
            // Dropping from just under 1 to about 0.5 keeps a bird near the threshold from
            // flickering between sleeping and stirring.
            m_disturbance /= 2;
        }
        // Remembers the last step's result, so the animation and the event come once per stirring,
        // not on every step.
        m_waking = isStirring;
    }

    void WakeUp()
    {
        SetState(State.Ready);
        Animation.Play("Blink");
        SetAlarmOn(true);
        AudioManager.Instance.Spawn2dOneShotEffect(Sounds.birdWakeUp);
    }

    void Watch(BasePart pig)
    {
        // Sight is judged from the seat the bird will shoot from. A bird without a slingshot looks
        // from where it is and stays in Ready.
        Vector3 eye = m_slingshot is null ? Owner.Position : m_slingshotRestPosition;
        Vector3 sight = pig.Owner.Position - eye;
        Face.SetTargetDirection(sight.Normalized());
        m_alarmTimer -= Clock.DeltaTime;
        if (m_alarmTimer <= 0)
            SetAlarmOn(false);

        if (m_slingshot is null || !m_slingshot.IsFree())
            return;
        // Ground in the way only halts the timer, so separate clear spells add up. At 10 units
        // from the slingshot the bird needs more than 0.7 seconds of them.
        if (!PhysicsQuery.Ray(eye, sight.Normalized(), sight.Length(), out _, new LayerMask(1 << PartLayers.Ground)))
            m_timer += Clock.DeltaTime;
        if (m_timer <= ShortestWait + m_distanceToSlingShot * WaitPerUnit)
            return;

        // Shoot makes the matching EndShot call when the band has gone slack.
        m_slingshot.StartShot();
        Face.SetTargetDirection(Vector3.Zero);
        SetState(State.JumpToSlingshot);
        // The hop lasts 0.7 seconds, so the pose changes shortly before the bird lands in the
        // seat.
        StartRoutine(PlayAnimation("Attack", AttackPoseDelay));
        SetAlarmOn(false);
    }

    IEnumerator<Wait> PlayAnimation(string name, float delay)
    {
        yield return Wait.Seconds(delay);
        Animation.Play(name);
    }
}
