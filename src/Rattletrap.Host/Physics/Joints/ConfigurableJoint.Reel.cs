namespace Rattletrap.Host.Physics;

// Drives stiff enough to snap a body to its place from afar would tear off whatever is welded to it. They work as a winch
// instead: a cable that shortens steadily, pulls with a bounded force and leaves the body free to swing.
public sealed partial class ConfigurableJoint
{
    /// <summary>With both drives at least this stiff, the joint is a reel.</summary>
    public const float ReelStiffness = 10_000;

    /// <summary>How much cable a reel takes in per second.</summary>
    public float ReelSpeed = 2;

    /// <summary>The pull at which a reel stalls; pulled harder, it pays cable out.</summary>
    public float ReelForce = 300;

    /// <summary>The length of cable at which a reel stops.</summary>
    public float ReelStop;

    float? m_cableLength;

    static JointSpring Cable => new(600, 60);

    bool IsReel => MathF.Min(XDrive.Stiffness, YDrive.Stiffness) >= ReelStiffness;

    void Reel(in JointLine outward, float distance)
    {
        // Slack is taken up at once, so that a body that flies towards the anchor is caught where it turns back.
        float wound = MathF.Min(m_cableLength ?? distance, distance) - ReelSpeed * Simulation.Substep;
        float length = MathF.Max(MathF.Max(wound, ReelStop), distance - ReelForce / Cable.Stiffness);
        m_cableLength = length;
        float pull = Cable.ImpulseInto(0, length, distance, outward.Speed, outward.Mobility);
        Push(outward, MathF.Max(pull, -ReelForce * Simulation.Substep));
    }
}
