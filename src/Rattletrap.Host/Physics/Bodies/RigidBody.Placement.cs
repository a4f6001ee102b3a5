namespace Rattletrap.Host.Physics;

// The body moves its object, and jumps to wherever the game moves the object. It lives in world space, whatever its parents do.
public sealed partial class RigidBody
{
    /// <summary>Re-parenting rounds a placement; a change below this is no move.</summary>
    const float RoundingDistance = 2e-4f;
    const float RoundingTurn = 1e-5f;

    Pose m_previous;
    Vector2 m_shownPosition;
    Quaternion m_shownRotation;
    int m_shownVersion;

    /// <summary>What remains of the object's rotation without the body's angle: the mirroring, if any.</summary>
    Quaternion m_outOfPlane;

    /// <summary>Where the body really is; between steps its object may be shown a little behind.</summary>
    public Vector3 Position
    {
        get
        {
            if (!IsRunning)
                return Owner.Position;
            FollowScene();
            return Solved.Position.WithZ(Owner.Position.Z);
        }
        set => Owner.Position = value;
    }

    Pose Solved => new(Solver.Position.ToPlane(), Solver.Rotation);

    internal void FollowScene()
    {
        if (Owner.PlacementVersion == m_shownVersion)
            return;
        m_shownVersion = Owner.PlacementVersion;
        bool moved = Vector2.Distance(Owner.Position.XY(), m_shownPosition) > RoundingDistance;
        bool turned = MathF.Min((Owner.Rotation - m_shownRotation).Length(), (Owner.Rotation + m_shownRotation).Length()) > RoundingTurn;
        if (moved || turned)
            TakePlacement(moved, turned);
    }

    internal void Show(float fraction)
    {
        if (IsKinematic)
            return;
        Pose pose = Interpolate && fraction < 1 ? Pose.Mix(m_previous, Solved, fraction) : Solved;
        Owner.Position = pose.Position.WithZ(Owner.Position.Z);
        Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pose.Angle) * m_outOfPlane;
        RememberShown();
    }

    void TakePlacement(bool position = true, bool rotation = true)
    {
        Pose placed = Pose.Of(Owner);
        Pose pose = Solved;
        if (position)
        {
            pose = pose with { Position = placed.Position };
            m_previous = m_previous with { Position = pose.Position };
        }
        if (rotation)
        {
            pose = pose with { Angle = Pose.NearestTurn(placed.Angle, pose.Angle) };
            m_previous = m_previous with { Angle = pose.Angle };
            m_outOfPlane = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -placed.Angle) * Owner.Rotation);
        }
        Solver.SetTransform(pose.Position.ToSolver(), pose.Angle);
        RememberShown();
    }

    void RememberShown() => (m_shownPosition, m_shownRotation, m_shownVersion) = (Owner.Position.XY(), Owner.Rotation, Owner.PlacementVersion);
}
