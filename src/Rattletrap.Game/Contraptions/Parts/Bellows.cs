namespace Rattletrap.Game.Contraptions;

/// <summary>Gives one short puff for each touch, and needs no engine.</summary>
public sealed class Bellows : BasePropulsion
{
    public const float BoostDuration = 0.5f;
    public const float WaitDuration = 0.3f;
    public const float InflateDuration = 0.3f;
    public const float CycleDuration = BoostDuration + WaitDuration + InflateDuration;
    public const float CompressedScale = 0.3f;

    /// <summary>The way of the push in the part's own frame.</summary>
    public Vector3 m_direction = Vector3.UnitY;

    public float m_boostForce = 10;
    public ParticleEmitter smokeEmitter = null!;

    /// <summary>Squashed in place of the part, which would change its collider in every step.</summary>
    public SceneObject m_look = null!;

    double m_timeBoostStarted = double.NegativeInfinity;
    bool m_isConnected;

    float CycleTime => Clock.SecondsSince(m_timeBoostStarted);

    public override bool CanBeEnabled() => m_isConnected;

    public override bool IsEnabled() => CycleTime < CycleDuration;

    public override Direction EffectDirection() => Rotate(Direction.Right, m_gridRotation);

    public override void InitializeEngine() => m_isConnected = Machine.ComponentPartCount(m_connectedComponent) > 1;

    /// <summary>The height of the bellows some seconds into a puff: pressed, held, and filling again.</summary>
    public static float CompressionScale(float time) =>
        Maths.Mix(1, CompressedScale, MathF.Min(time / BoostDuration, (CycleDuration - time) / InflateDuration));

    protected override void OnTouch()
    {
        if (!m_isConnected || IsEnabled())
            return;
        m_timeBoostStarted = Clock.PreciseTime;
        AudioManager.Instance.SpawnOneShotEffect(Sounds.bellowsPuff, Owner.Position);
        smokeEmitter.Play();
    }

    protected override void OnPhysicsStep()
    {
        if (CycleTime is < 0 or >= BoostDuration)
            return;
        float toGo = 1 - CycleTime / BoostDuration;
        Vector3 direction = Owner.DirectionToWorld(m_direction);
        m_rigidBody.AddForce(direction * (m_boostForce * (1 - toGo * toGo)), Owner.Position + direction / 2);
    }

    protected override void OnFrame() => m_look.LocalScale = Vector3.One.WithY(IsEnabled() ? CompressionScale(CycleTime) : 1);
}
