using Solver = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Rattletrap.Host.Physics;

/// <summary>An elastic string: slack while its anchor is within a range of where it rested, springing back beyond.</summary>
public sealed class SpringJoint : Joint
{
    public float MinDistance;
    public float MaxDistance;
    public float Stiffness = 10;
    public float Damping = 0.2f;

    private protected override Solver.Joint? CreateLink() => null;

    private protected override void Act(Solver.Joint link)
    {
        Vector2 anchor = NearPoint;
        Vector2 span = anchor - FarPoint;
        JointLine line = new(Near, Far, anchor, span.Normalized());
        Push(line, new JointSpring(Stiffness, Damping).ImpulseInto(MinDistance, MaxDistance, span.Length(), line.Speed, line.Mobility));
    }
}
