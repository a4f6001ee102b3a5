/*
 * Runs a one-way timeline from a single touch. OnTouch stores the start time, each physics step
 * compares BurnTime with the phase lengths to shake, burn or clean up, and OnFrame fades the drink
 * by the same clock. m_boostUsed stays set for good and blocks a second launch, while m_enabled
 * drops once the rocket has burnt out.
 */
namespace Rattletrap.Game.Contraptions;

/// <summary>A rocket or a shaken bottle: once lit it sputters, pushes for a fixed time, fades, and is spent.</summary>
public sealed class Rocket : BasePropulsion
{
    const float Shake = 0.1f;
    const float CorkSpeed = 20;
    const float CorkSpin = 200;
    const float CorkLifetime = 0.75f;

    /// <summary>Seconds that the last of the exhaust gets to clear.</summary>
    const float ExhaustLinger = 1;

    /// <summary>The way of the push in the part's own frame.</summary>
    public Vector3 m_direction = Vector3.UnitY;

    public float m_boostForce = 10;
    public float m_ignitionTime = 1;
    public float m_boostDuration = 2;
    public float m_boostEndDuration = 0.5f;
    public float m_maximumSpeed;
    public SoundSource launchAudio = null!;
    public ParticleEmitter m_particlesIgnitionInstance = null!;
    public ParticleEmitter m_particlesFiringInstance = null!;

    /// <summary>A bottle's drink, and the foam that it turns into before it runs out.</summary>
    public Graphic? m_content, m_content2;

    SceneObject? m_visualization;
    /// <summary>
    /// Minus infinity makes BurnTime infinite before launch, so IsEnabled is false without a
    /// separate check.
    /// </summary>
    double m_timeBoostStarted = double.NegativeInfinity;
    bool m_boostUsed;
    bool m_enabled;

    float BurnTime => Clock.SecondsSince(m_timeBoostStarted);

    /// <summary>
    /// With the default times, this is 1 + 2 + 0.5 = 3.5 seconds after the touch.
    /// </summary>
    float BurnOutTime => m_ignitionTime + m_boostDuration + m_boostEndDuration;

    public override bool IsEnabled() => BurnTime < BurnOutTime;

    public override Direction EffectDirection() => Rotate(Direction.Right, m_gridRotation);

    public override GridRotation AutoAlignRotation(JointConnectionDirection target) =>
        target is JointConnectionDirection.Right or JointConnectionDirection.Left ? GridRotation.Deg_90 : GridRotation.Deg_0;

    public override void ChangeVisualConnections() => Owner.GetInTree<PartAttachments>(includeInactive: true)?.Show(this);

    public override void Initialize() => CountOneShot(+1);

    protected override void OnWake()
    {
        base.OnWake();
        m_visualization = Owner.Find("BottleVisualization");
        m_content2?.Color = Color.Clear;
    }

    protected override void OnTouch()
    {
        if (m_boostUsed)
            return;
        (m_boostUsed, m_enabled, m_timeBoostStarted) = (true, true, Clock.PreciseTime);
        m_particlesIgnitionInstance.Play();
        CountOneShot(-1);
        AudioManager.Instance.SpawnOneShotEffect(launchAudio, Owner);
    }

    protected override void OnPhysicsStep()
    {
        // The field outlasts IsEnabled until the next step, so that BurnOut gets its turn, and
        // gets it once.
        if (!m_enabled)
            return;
        if (BurnTime < m_ignitionTime)
            m_visualization?.LocalPosition = (Dice.InUnitDisc() * Shake).WithZ(0);
        else if (IsEnabled())
            Burn();
        else
            BurnOut();
    }

    /// <summary>The drink takes a second to turn into foam, and the foam a second to run out.</summary>
    protected override void OnFrame()
    {
        if (!m_boostUsed)
            return;
        // With an ignition of 1 second, foam is 0.25 at 0.25 s, full at 1 s and 0.5 at 1.5 s; from
        // 2 s on it is 0 or less and gets clamped.
        float foam = BurnTime < m_ignitionTime ? BurnTime : 1 - (BurnTime - m_ignitionTime);
        m_content?.Color = Color.White.WithAlpha(Maths.Clamp01(1 - BurnTime));
        m_content2?.Color = Color.White.WithAlpha(Maths.Clamp01(foam));
    }

    void Burn()
    {
        m_particlesIgnitionInstance.Run(false);
        m_particlesFiringInstance.Run(true);
        // Once moved to the rocket's parent, the cork is no longer found under the bottle, so this
        // runs at the first burning step and not again. It also recentres the bottle after its
        // last shake.
        if (m_visualization?.Find("Cork") is { } cork)
        {
            m_visualization.LocalPosition = Vector3.Zero;
            cork.SetParent(Owner.Parent);
            cork.Require<Cork>().Fly(Owner.Right * -CorkSpeed, CorkSpin, CorkLifetime);
        }

        // Full until the last m_boostEndDuration seconds, then a straight fade: with the defaults,
        // 0.25 s before the end gives 0.25 / 0.5 = 0.5.
        float strength = Maths.Clamp01((BurnOutTime - BurnTime) / m_boostEndDuration);
        Vector3 direction = Owner.DirectionToWorld(m_direction);
        m_rigidBody.AddForce(direction * LimitForceForSpeed(strength * m_boostForce, direction, m_maximumSpeed), Owner.Position);
    }

    void BurnOut()
    {
        // Keeps later steps away from the emitters, whose objects are destroyed below.
        m_enabled = false;
        m_particlesFiringInstance.Stop();
        m_particlesFiringInstance.Owner.DestroyAfter(ExhaustLinger);
        m_particlesIgnitionInstance.Owner.Destroy();
    }
}
