namespace Rattletrap.Host.Physics;

/// <summary>A spring and its damper: the force for each unit of displacement, and for each unit of speed.</summary>
public record struct JointSpring(float Stiffness, float Damping = 0)
{
    public float Stiffness = Stiffness;
    public float Damping = Damping;

    /// <summary>Stops the motion within one substep, and takes back a fifth of the overshoot in each.</summary>
    internal static JointSpring HardStop => new(1e7f, 1e7f * 5 * Simulation.Substep);

    /// <summary>A limit without a spring is a hard stop.</summary>
    internal readonly JointSpring AsLimit => Stiffness > 0 ? this : HardStop;

    /// <summary>The impulse for one substep. The divisor keeps any spring stable on any mass without damping a soft one.</summary>
    internal readonly float Impulse(float displacement, float speed, float mobility)
    {
        const float Time = Simulation.Substep;
        return -Time * (Stiffness * displacement + Damping * speed) / (1 + Time * mobility * (Damping + Time * Stiffness));
    }

    /// <summary>The impulse that leads a value back into a range. It never holds on to a value that is returning by itself.</summary>
    internal readonly float ImpulseInto(float lower, float upper, float value, float speed, float mobility) =>
        value > upper ? MathF.Min(0, Impulse(value - upper, speed, mobility))
        : value < lower ? MathF.Max(0, Impulse(value - lower, speed, mobility))
        : 0;
}
