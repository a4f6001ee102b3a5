using Solver = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Rattletrap.Host.Physics;

/// <summary>How a joint treats one way of moving.</summary>
public enum JointMotion { Free, Limited, Locked }

/// <summary>Frees, limits or locks sliding and turning one by one, and can drive the sliding. Its axes are its object's, at rest.</summary>
public sealed partial class ConfigurableJoint : Joint
{
    /// <summary>How far a limited axis may slide either way; with both limited, the radius of a circle.</summary>
    public float LinearLimit;

    /// <summary>What happens beyond the limit; without stiffness, a hard stop.</summary>
    public JointSpring LinearLimitSpring;

    /// <summary>Degrees either way.</summary>
    public float AngularLimit;

    /// <summary>Its stiffness counts per radian.</summary>
    public JointSpring AngularLimitSpring;

    public JointSpring XDrive;
    public JointSpring YDrive;

    /// <summary>Where the drives want the place of rest to lie as seen from the own body, which thus travels the opposite way.</summary>
    public Vector3 Target;

    Vector2 m_xAxis;
    Vector2 m_yAxis;

    [Setting]
    public JointMotion XMotion { get; set => field = Changed(field, value); }

    [Setting]
    public JointMotion YMotion { get; set => field = Changed(field, value); }

    [Setting]
    public JointMotion AngularMotion { get; set => field = Changed(field, value); }

    /// <summary>Whether the solver itself holds the body on a rail or in place, far more stiffly than impulses could.</summary>
    bool IsGuided => AngularMotion == JointMotion.Locked && (XMotion == JointMotion.Locked || YMotion == JointMotion.Locked);

    private protected override void OnRestPose(Matrix3x2 worldToFar)
    {
        m_xAxis = Vector2.TransformNormal(Owner.Right.XY(), worldToFar).Normalized();
        m_yAxis = Vector2.TransformNormal(Owner.Up.XY(), worldToFar).Normalized();
    }

    private protected override Solver.Joint? CreateLink()
    {
        m_cableLength = null;
        if (!IsGuided)
            return AngularMotion == JointMotion.Locked ? new Solver.AngleJoint(Far, Near) { TargetAngle = RestAngle } : null;
        if (XMotion == YMotion)
            return new Solver.WeldJoint(Far, Near, FarAnchor.ToSolver(), NearAnchor.ToSolver()) { ReferenceAngle = RestAngle };
        Vector2 rail = InWorld(XMotion == JointMotion.Locked ? m_yAxis : m_xAxis);
        return new Solver.PrismaticJoint(Far, Near, FarAnchor.ToSolver(), NearAnchor.ToSolver(), rail.ToSolver()) { ReferenceAngle = RestAngle };
    }

    private protected override void Act(Solver.Joint link)
    {
        Vector2 anchor = NearPoint;
        Vector2 offset = anchor - FarPoint;
        bool isTethered = XMotion == JointMotion.Limited && YMotion == JointMotion.Limited;
        JointLine outward = new(Near, Far, anchor, offset.Normalized());
        if (isTethered)
            Limit(outward, offset.Length());

        if (IsReel)
        {
            Reel(outward, offset.Length());
        }
        else
        {
            m_cableLength = null;
            ActAlong(new JointLine(Near, Far, anchor, InWorld(m_xAxis)), offset, isTethered ? JointMotion.Free : XMotion, XDrive, Target.X);
            ActAlong(new JointLine(Near, Far, anchor, InWorld(m_yAxis)), offset, isTethered ? JointMotion.Free : YMotion, YDrive, Target.Y);
        }

        if (AngularMotion == JointMotion.Limited)
            LimitTurn();
    }

    void ActAlong(in JointLine axis, Vector2 offset, JointMotion motion, JointSpring drive, float target)
    {
        float travel = Vector2.Dot(offset, axis.Direction);
        if (motion == JointMotion.Locked)
        {
            if (!IsGuided)
                Push(axis, JointSpring.HardStop.Impulse(travel, axis.Speed, axis.Mobility));
            return;
        }
        if (drive != default)
            Push(axis, drive.Impulse(travel + target, axis.Speed, axis.Mobility));
        if (motion == JointMotion.Limited)
            Limit(axis, travel);
    }

    void Limit(in JointLine line, float travel) =>
        Push(line, LinearLimitSpring.AsLimit.ImpulseInto(-LinearLimit, LinearLimit, travel, line.Speed, line.Mobility));

    void LimitTurn()
    {
        float limit = AngularLimit * Maths.RadiansPerDegree;
        float turn = Pose.NearestTurn(Near.Rotation - Far.Rotation - RestAngle, 0);
        float mobility = JointLine.TurnMobility(Near) + JointLine.TurnMobility(Far);
        Twist(AngularLimitSpring.AsLimit.ImpulseInto(-limit, limit, turn, Near.AngularVelocity - Far.AngularVelocity, mobility));
    }

    Vector2 InWorld(Vector2 axis) => Far.GetWorldVector(axis.ToSolver()).ToPlane();

    JointMotion Changed(JointMotion from, JointMotion to)
    {
        if (from != to)
            Unlink();
        return to;
    }
}
