namespace Rattletrap.Game.Contraptions;

// The blades only look the part. Their speeds are in degrees a second.
public partial class FanPropeller
{
    const float SlowestSpin = 700;
    const float SpinPerPower = 1000;
    const float CoastingSpin = 800;
    const float DyingSpin = 450;
    const float CoastingKeep = 0.98f;
    const float DyingKeep = 0.9f;

    /// <summary>From here the blades coast to a stop showing their broad side.</summary>
    const float CoastingAngle = 292.3f;

    public SceneObject m_fanVisualization = null!;

    Quaternion m_origRot = Quaternion.Identity;
    float m_angle;
    float m_rotationSpeed;

    /// <summary>The spin while the part is on; none without engine power.</summary>
    float m_maximumRotationSpeed;

    protected override void OnLateFrame() =>
        m_fanVisualization.LocalRotation = m_origRot * Rotations.About(m_isRotor ? Vector3.UnitY : Vector3.UnitX, m_angle);

    void LetBladesCoast() => (m_rotationSpeed, m_angle) = (CoastingSpin, CoastingAngle);

    void TurnBlades()
    {
        if (m_enabled)
            m_rotationSpeed = m_maximumRotationSpeed;
        else
            m_rotationSpeed *= m_rotationSpeed < DyingSpin ? DyingKeep : CoastingKeep;
        m_angle = Maths.TurnBetween(0, m_angle + m_rotationSpeed * Clock.FixedStep);
    }
}
