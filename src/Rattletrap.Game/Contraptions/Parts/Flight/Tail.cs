namespace Rattletrap.Game.Contraptions;

/// <summary>Steadies an aircraft: it steers against any pitch, so that the nose neither drops nor rears.</summary>
public sealed class Tail : Aerofoil
{
    /// <summary>The pitch in degrees at which the surface lies in line with the part.</summary>
    const float NeutralPitch = 30;

    static readonly ResponseCurve s_lift = CurveThrough(
        (-180, 0), (-135, -1.5f), (-90, 0), (-45, -1.5f), (-10, 0), (10, 1), (45, 1.5f), (90, 0), (135, -1.5f), (180, 0));

    protected override ResponseCurve liftCoefficients => s_lift;

    protected override Vector3 Chord
    {
        get
        {
            Vector3 nose = Owner.Right;
            float pitch = nose.WithX(nose.X * Facing).Heading();
            return nose.TurnedBy(Rotations.About(Owner.Forward, (pitch - NeutralPitch) / 2));
        }
    }
}
