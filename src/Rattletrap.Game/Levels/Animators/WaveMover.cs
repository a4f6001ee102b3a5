/*
 * Each frame moves three sine phases on and rebuilds the object's position and scale from the
 * values that OnStart recorded, so moves made elsewhere are overwritten. The step comes from the
 * game clock or, with m_useRealtime, from TakeRealStep. Whether the object sank since the last
 * frame then picks the tilt toward which its children ease.
 */
namespace Rattletrap.Game.Levels;

/// <summary>Swings its object along its own axes and pulses its size, each on a sine wave; its children tip over on the way down.</summary>
public sealed class WaveMover : Component
{
    const float LongestRealStep = 0.2f, StandInStep = 0.05f;
    const float FallingTilt = 50;

    public bool m_useRealtime;

    /// <summary>The wave along the object's up direction.</summary>
    public float m_rangeX, m_speedX, m_startX;

    /// <summary>The wave along the object's right direction.</summary>
    public float m_rangeY, m_speedY, m_startY;

    /// <summary>
    /// With these defaults the phase stays at 1, which holds the size at 1 + sin(1) * 1.5, about
    /// 2.26 times the original.
    /// </summary>
    public float m_rangeScale = 1.5f, m_speedScale, m_startScale = 1;

    Vector3 m_origPos, m_origScale;
    float m_periodX, m_periodY, m_periodScale;
    double m_lastRT;

    protected override void OnStart()
    {
        (m_origPos, m_origScale) = (Owner.Position, Owner.LocalScale);
        (m_periodX, m_periodY, m_periodScale) = (m_startX, m_startY, m_startScale);
        m_lastRT = Clock.PreciseRealTime;
    }

    protected override void OnFrame()
    {
        float step = m_useRealtime ? TakeRealStep() : Clock.DeltaTime;
        m_periodX = Advance(m_periodX, m_speedX * step);
        m_periodY = Advance(m_periodY, m_speedY * step);
        m_periodScale = Advance(m_periodScale, m_speedScale * step);

        float lastHeight = Owner.Position.Y;
        Owner.Position = m_origPos + m_rangeX * MathF.Sin(m_periodX) * Owner.Up + m_rangeY * MathF.Sin(m_periodY) * Owner.Right;
        Owner.LocalScale = m_origScale * (1 + MathF.Sin(m_periodScale) * m_rangeScale);

        float tilt = Owner.Position.Y < lastHeight ? FallingTilt : 0;
        foreach (SceneObject child in Owner.Children)
            child.LocalAngles = new Vector3(Maths.Mix(child.LocalAngles.X, tilt, m_speedX * step), 0, 0);
    }

    /// <summary>
    /// Taking off a whole turn leaves the sine unchanged and keeps a growing phase small: 3.1 + 0.1
    /// becomes about -3.08.
    /// </summary>
    static float Advance(float phase, float by) => phase + by > MathF.PI ? phase + by - MathF.Tau : phase + by;

    /// <summary>
    /// A gap of 0 or of more than 0.2 seconds counts as 0.05, so a long stall does not make the
    /// waves jump.
    /// </summary>
    float TakeRealStep()
    {
        float step = (float)(Clock.PreciseRealTime - m_lastRT);
        m_lastRT = Clock.PreciseRealTime;
        return step is > 0 and <= LongestRealStep ? step : StandInStep;
    }
}
