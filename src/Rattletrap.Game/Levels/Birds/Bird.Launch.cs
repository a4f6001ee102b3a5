namespace Rattletrap.Game.Levels;

// The hop into the slingshot, the draw with its running aim, and the pull of the band.
public sealed partial class Bird
{
    const float HopSeconds = 0.7f, HopHeight = 1.6f;
    const float FullDraw = 3.5f;

    /// <summary>The draw's square grows by this much a second: quickly at first, then against the band.</summary>
    const float DrawRate = 17;

    /// <summary>How fast the bird expects to fly, for deciding which way to face.</summary>
    const float TypicalSpeed = 35;

    const float AccelerationSmoothing = 0.05f, AimSmoothing = 0.2f;

    /// <summary>The pig is expected to keep up only this share of its acceleration.</summary>
    const float AccelerationTrust = 0.5f;

    const float PadOffset = 0.45f;

    Vector3 m_startPosition;
    Vector3 m_lastAim, m_shootDirection;
    Vector3 m_previousTargetVelocity, m_targetAcceleration;
    bool m_flyingRight;

    void Hop()
    {
        m_timer += Clock.DeltaTime;
        float progress = Maths.Clamp01(m_timer / HopSeconds);
        Vector3 arc = 4 * progress * (1 - progress) * HopHeight * Vector3.UnitY;
        Owner.Position = (Maths.Mix(m_startPosition, m_slingshotRestPosition, progress) + arc).WithZ(m_zPosition);
        if (m_timer >= HopSeconds)
            SetState(State.Aim);
    }

    void Aim(BasePart pig)
    {
        m_timer += Clock.DeltaTime;
        Vector3 target = pig.Owner.Position, velocity = VelocityOf(pig);
        m_targetAcceleration = Maths.Mix(m_targetAcceleration, (velocity - m_previousTargetVelocity) / Clock.DeltaTime, AccelerationSmoothing);
        m_previousTargetVelocity = velocity;
        FaceToward(target + velocity * Vector3.Distance(target, Owner.Position) / TypicalSpeed);

        ShotSearch search = new(Body.Mass, springConstant, Body.Drag, m_speedBoost);
        Vector2 pullBack = search.FindShot((target - m_slingshotRestPosition).XY(), velocity.XY(), AccelerationTrust * m_targetAcceleration.XY());
        m_lastAim = Maths.Mix(m_lastAim, -pullBack.WithZ(0), AimSmoothing);

        Vector3 direction = m_lastAim.Normalized();
        float draw = MathF.Min(MathF.Sqrt(DrawRate * m_timer), FullDraw);
        Owner.Position = (m_slingshotRestPosition - direction * draw).WithZ(m_zPosition);
        CarryPad(direction);
        if (draw < FullDraw)
            return;

        m_shootDirection = direction;
        Body.IsKinematic = false;
        SetState(State.Shoot);
        AudioManager.Instance.Spawn2dOneShotEffect(Sounds.birdShot);
    }

    /// <summary>Birds are drawn facing left, and turn round at most once.</summary>
    void FaceToward(Vector3 point)
    {
        if (m_flyingRight || point.X <= Owner.Position.X)
            return;
        m_flyingRight = true;
        Owner.LocalScale = Owner.LocalScale.WithX(-MathF.Abs(Owner.LocalScale.X));
    }

    void Shoot()
    {
        Vector3 stretch = (m_slingshotRestPosition - Owner.Position).WithZ(0);
        Body.AddForce(springConstant * stretch);
        if (Vector3.Dot(stretch, m_shootDirection) <= 0)
        {
            SetState(State.Fly);
            m_slingshot!.EndShot();
        }
        CarryPad(stretch.Normalized());
    }

    void CarryPad(Vector3 direction) => m_slingshot!.SetDrawPosition(Owner.Position - m_slingshotRestPosition - direction * PadOffset);
}
