namespace Rattletrap.Game.Contraptions;

/// <summary>A surface that the passing air pushes across its flow, by the square of the air speed and the angle of attack.</summary>
public abstract class Aerofoil : BasePart
{
    const float StrongestLift = 100;
    const float Drag = 1;
    const float AngularDrag = 0.2f;

    public float liftConstant;

    /// <summary>1 for a part that flies to the right, −1 for a mirrored one.</summary>
    protected float Facing => m_flipped ? -1 : 1;

    /// <summary>The way in which the surface points.</summary>
    protected virtual Vector3 Chord => Owner.Right;

    /// <summary>By the angle of attack in degrees.</summary>
    protected abstract ResponseCurve liftCoefficients { get; }

    protected override bool RaisesDust => false;

    public override bool ValidatePart() => IsOnChassisIfRequired();

    public override void EnsureRigidbody()
    {
        SetUpBody();
        (m_rigidBody.Drag, m_rigidBody.AngularDrag) = (Drag, AngularDrag);
    }

    protected static ResponseCurve CurveThrough(params ReadOnlySpan<(float Angle, float Coefficient)> points)
    {
        ResponseCurve curve = new();
        foreach ((float angle, float coefficient) in points)
            curve.AddPoint(angle, coefficient);
        return curve;
    }

    protected override void OnPhysicsStep()
    {
        if (IsUnderWay)
            m_rigidBody.AddForce(LiftAt(TakeAirVelocity()));
    }

    /// <summary>The force on the part as it moves through the air at that velocity.</summary>
    Vector3 LiftAt(Vector3 airVelocity)
    {
        float attack = Facing * Maths.TurnBetween(airVelocity.Heading(), Chord.Heading());
        float lift = liftCoefficients.Get(attack) * airVelocity.LengthSquared() * liftConstant;
        return (Vector3.Cross(Owner.Forward, airVelocity.Normalized()) * lift).LimitedTo(StrongestLift);
    }
}
