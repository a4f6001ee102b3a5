/*
 * Scales push, top speed and blade spin by the power factor in InitializeEngine, switches the part
 * with its smoke and sound in SetEnabled, and turns the blades and adds the force in
 * OnPhysicsStep. Initialize has to run before the first step, since it stores the blades' rest
 * pose and the rotor's target direction. The part can't be switched on until InitializeEngine has
 * found power, because the spin that CanBeEnabled tests starts at 0.
 */
namespace Rattletrap.Game.Contraptions;

/// <summary>A fan, propeller or rotor: while it is on, it turns its piece's engine power into a steady push.</summary>
public partial class FanPropeller : BasePropulsion
{
    const float RotorGrip = 1000;
    const float RotorIdleGrip = 1;
    const float OverspeedBrake = 4;
    const float CushionReach = 1;
    const float CushionSpeed = 2;
    const float CushionExponent = 1.5f;

    /// <summary>The push, and the speed above which it weakens, at a power factor of 1.</summary>
    public float m_force, m_defaultSpeed;

    /// <summary>The way of the push in the part's own frame.</summary>
    public Direction m_forceDirection;

    /// <summary>A rotor resists being turned, and keeps half its push towards where it first pointed.</summary>
    public bool m_isRotor;

    public ParticleEmitter? smokeCloud;

    bool m_enabled;
    Vector3 m_originalDirection;
    Vector3 m_rotorTargetDirection;
    float m_maximumForce;
    float m_maximumSpeed;
    SceneObject? loopingSound;
    SoundSource loopingSoundTemplate = null!;

    Vector3 Axis => Owner.DirectionToWorld(GetDirectionVector(m_forceDirection));

    /// <summary>A fan under the machine takes its landings.</summary>
    public override JointConnectionStrength GetJointConnectionStrength() =>
        m_partType == PartType.Fan && m_gridRotation == GridRotation.Deg_270 ? JointConnectionStrength.High : m_jointConnectionStrength;

    /// <summary>
    /// The top spin doubles as the power flag: InitializeEngine leaves it at 0 without power and
    /// above SlowestSpin with it.
    /// </summary>
    public override bool CanBeEnabled() => m_maximumRotationSpeed > 0;

    public override bool HasOnOffToggle() => true;

    public override bool IsEnabled() => m_enabled;

    public override Direction EffectDirection() => Rotate(m_forceDirection, m_gridRotation);

    public override void Initialize()
    {
        m_origRot = m_fanVisualization.LocalRotation;
        m_originalDirection = Axis;
        // A part that starts pointing down gets an upward target: (0, -1, 0) becomes (0, 1, 0).
        // The small margin keeps a level one as it is when rounding puts its Y just below 0.
        m_rotorTargetDirection = m_originalDirection.Y < -1e-4f ? m_originalDirection.WithY(1) : m_originalDirection;
    }

    public override void InitializeEngine()
    {
        float powerFactor = AirPowerFactor();
        (m_maximumSpeed, m_maximumForce) = (powerFactor * m_defaultSpeed, powerFactor * m_force);
        // A factor of 0.5 gives 700 + 1000 * 0.5 = 1200 degrees a second.
        m_maximumRotationSpeed = powerFactor > 0 ? SlowestSpin + SpinPerPower * powerFactor : 0;
        if (CanBeEnabled())
            return;
        m_angle = 0;
        // Power can go while the part runs; going through SetEnabled ends the smoke and sound too.
        if (m_enabled)
            SetEnabled(false);
    }

    public override void SetEnabled(bool enabled)
    {
        if (enabled && !CanBeEnabled())
            return;
        m_enabled = enabled;
        if (!enabled)
            LetBladesCoast();
        smokeCloud?.Run(enabled);
        Machine.UpdateEngineStates(m_connectedComponent);
        Owner.Get<Billboard>()?.Enabled = !enabled;
        if (enabled)
        {
            // Switching on a part that already runs keeps its one sound instead of starting a
            // second.
            loopingSound ??= PlayPropellerSound();
        }
        else if (loopingSound is not null)
        {
            AudioManager.Instance.RemoveCombinedLoopingEffect(loopingSoundTemplate, loopingSound);
            loopingSound = null;
        }
    }

    protected override void OnTouch() => SetEnabled(!m_enabled);

    protected override void OnPhysicsStep()
    {
        if (!IsUnderWay)
            return;
        TurnBlades();
        if (m_isRotor)
            m_rigidBody.AngularDrag = m_enabled ? RotorGrip : RotorIdleGrip;
        if (!m_enabled)
            return;

        Vector3 axis = Axis;
        // The halfway vector isn't normalized, so a tilted rotor also loses push: 60 degrees off
        // target leaves a length of about 0.87. From 90 degrees on, the target no longer counts
        // and the push follows the axis.
        Vector3 thrust = m_isRotor && Vector3.Dot(axis, m_rotorTargetDirection) > 0 ? (axis + m_rotorTargetDirection) / 2 : axis;
        float force = LimitForceForSpeed(m_maximumForce, thrust, m_maximumSpeed) * GroundEffect(-thrust);
        m_rigidBody.AddForce(thrust * force + Brake(thrust), Owner.Position + axis / 2);
    }

    /// <summary>How many times stronger a fan is for blowing at something close by: from 1 to 5, the more as it closes in.</summary>
    float GroundEffect(Vector3 blast)
    {
        if (m_forceDirection != Direction.Left || !PhysicsQuery.Ray(Owner.Position, blast, CushionReach, out RayHit surface))
            return 1;
        float approach = Maths.Clamp(Vector3.Dot(m_rigidBody.Velocity, blast), -CushionSpeed, CushionSpeed);
        // Hovering 0.75 from a surface gives 1 + 2 * 0.25^1.5 = 1.25. Backing away at a speed of 2
        // or more brings the factor down to 1.
        return 1 + (approach + CushionSpeed) * MathF.Pow(Maths.Clamp01(CushionReach - surface.Distance), CushionExponent);
    }

    SceneObject PlayPropellerSound()
    {
        loopingSoundTemplate = m_partType switch
        {
            PartType.Rotor => Sounds.rotorLoop,
            PartType.Fan => Sounds.fan,
            _ => Sounds.propeller,
        };
        return AudioManager.Instance.SpawnCombinedLoopingEffect(loopingSoundTemplate, Owner);
    }

    Vector3 Brake(Vector3 thrust)
    {
        Vector3 velocity = m_rigidBody.Velocity;
        float excess = velocity.Length() - m_maximumSpeed;
        // Zero unless a rotor exceeds its top speed while moving with its push; 3 above the limit
        // gives a drag of 4 * 3 * 3 = 36 against the motion.
        if (m_partType != PartType.Rotor || excess <= 0 || Vector3.Dot(thrust, velocity) <= 0)
            return Vector3.Zero;
        return velocity.Normalized() * (-OverspeedBrake * excess * excess);
    }
}
