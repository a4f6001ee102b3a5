using Solver = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Rattletrap.Host.Physics;

/// <summary>Holds two bodies rigidly together, midway between their objects.</summary>
public sealed class WeldJoint : Joint
{
    /// <summary>Welds in a ring can brace against each other for ever after a blow; this lets that stress seep away.</summary>
    const float StressKeptPerSubstep = 0.9995f;

    private protected override Vector3 AnchorInWorld => ConnectedBody is null ? base.AnchorInWorld : (Owner.Position + ConnectedBody.Owner.Position) / 2;

    private protected override Solver.Joint CreateLink() =>
        new Solver.WeldJoint(Far, Near, FarAnchor.ToSolver(), NearAnchor.ToSolver()) { ReferenceAngle = RestAngle };

    private protected override void Act(Solver.Joint link) => ((Solver.WeldJoint)link).StoredImpulse() *= StressKeptPerSubstep;
}
