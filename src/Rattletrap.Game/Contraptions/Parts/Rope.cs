namespace Rattletrap.Game.Contraptions;

/// <summary>Ties its two neighbours together with a slack chain of small bodies, until it is cut or snaps.</summary>
/// <remarks>For an upright rope, left is above and right is below.</remarks>
public sealed partial class Rope : BasePart
{
    const int SegmentCount = 8;
    const int MiddleSegment = SegmentCount / 2;
    const float LinkLength = 0.5f;

    /// <summary>Folded at this angle, the whole chain fits into one cell.</summary>
    const float FoldAngle = 74.4f;

    /// <summary>A cut by hand leaves at least this many segments on either side.</summary>
    const int ShortestPiece = 2;

    public RigidBody m_segment = null!;

    readonly List<RigidBody> m_nodes = [];
    BasePart? m_leftPart;
    BasePart? m_rightPart;
    bool m_ropeCut;

    /// <summary>The first segment of the right piece, once the rope is cut.</summary>
    int m_cutIndex;

    public BasePart? LeftPart => m_leftPart;

    public BasePart? RightPart => m_rightPart;

    public override Vector3 Position => m_nodes.Count > 0 ? m_nodes[MiddleSegment].Owner.Position : base.Position;

    RigidBody FirstSegment => m_nodes[0];

    RigidBody LastSegment => m_nodes[^1];

    public bool IsCut() => m_ropeCut;

    /// <summary>Whether a collider hangs from the left part, as all do until the rope is cut.</summary>
    public bool IsLeftPart(Collider? collider) =>
        !m_ropeCut || (collider?.Body is { } segment && m_nodes.IndexOf(segment) is >= 0 and var index && index < m_cutIndex);

    /// <summary>Lays the chain out between two end parts; a rope among them is tied on later, when it has segments too.</summary>
    public void Create(BasePart? leftPart, BasePart? rightPart)
    {
        (m_leftPart, m_rightPart) = (leftPart, rightPart);
        float heading = GetCustomJointConnectionDirection() == JointConnectionDirection.LeftAndRight ? 0 : -90;
        Vector3 toEdge = Vector3.UnitX.TurnedBy(Rotations.AboutZ(heading)) / 2;
        Vector3 cursor = Owner.Position - toEdge;
        for (int i = 0; i < SegmentCount; i++)
        {
            if (i == SegmentCount - 1 && rightPart is not (null or Rope))
                cursor = Owner.Position + toEdge;
            Quaternion fold = Rotations.AboutZ(heading + (i % 2 == 0 ? -FoldAngle : FoldAngle));
            m_nodes.Add(Scene.Spawn(m_segment, cursor, fold, Owner));
            cursor += LinkLength * Vector3.UnitX.TurnedBy(fold);
        }
        TieTo(leftPart, FirstSegment);
        TieTo(rightPart, LastSegment);

        // The part itself stays behind as the holder of its segments.
        m_rigidBody.IsKinematic = true;
        ShowAsLine();
    }

    public override void Initialize()
    {
        if (m_rightPart is Rope next)
        {
            LastSegment.Position = next.FirstSegment.Position;
            LastSegment.Owner.Add(new WeldJoint { ConnectedBody = next.FirstSegment });
        }
        CountOneShot(+1);
    }

    public override bool IsInInteractiveRadius(Vector3 point) => FindInteractiveSegment(point) is not null;

    protected override void OnTouch(bool hasPosition, Vector3 point) => Cut((hasPosition ? FindInteractiveSegment(point) : null) ?? MiddleSegment);

    static void TieTo(BasePart? end, RigidBody segment)
    {
        if (end is not (null or Rope))
            end.Owner.Add(new WeldJoint { ConnectedBody = segment });
    }

    int? FindInteractiveSegment(Vector3 point)
    {
        (int? nearest, float least) = (null, float.PositiveInfinity);
        for (int i = 0; i < m_nodes.Count; i++)
        {
            float distance = Vector3.Distance(m_nodes[i].Owner.Position.WithZ(0), point);
            if (distance <= m_interactiveRadius && distance < least)
                (nearest, least) = (Math.Clamp(i, ShortestPiece, SegmentCount - ShortestPiece), distance);
        }
        return nearest;
    }

    void Cut(int index)
    {
        if (IsCut())
            return;
        CountOneShot(-1);
        (m_ropeCut, m_cutIndex) = (true, index);
        SplitLine(index);
        Machine.FindComponentsConnectedByRope();
    }
}
