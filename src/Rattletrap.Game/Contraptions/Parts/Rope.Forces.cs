namespace Rattletrap.Game.Contraptions;

// No joints link the segments: these forces alone hold the chain together.
public sealed partial class Rope
{
    const float LinkPull = 70;
    const float LinkPush = 50;
    const float ShortestLink = 0.4f;
    const float InnerSnapLength = 1.25f;
    const float EndSnapLength = 1.75f;
    const float ChainedSlip = 0.1f;

    const float RestLength = SegmentCount * LinkLength * 1.18f;

    /// <summary>The stretch beyond <see cref="RestLength"/> at which the ends pull hardest.</summary>
    const float FullStretch = 0.4f;
    const float FullEndPull = 300;

    /// <summary>A rope that pulls less as it shortens swallows a jerk instead of flinging its ends together.</summary>
    const float RelaxingShare = 0.7f;

    const float NeighbourShare = 0.4f;
    const float WhipDamping = 0.02f;
    const float RestingDrag = 6;
    const float MovingDrag = 0.5f;

    float m_previousStretchFactor;

    /// <summary>The force between two neighbouring segments: positive draws them together.</summary>
    public static float LinkForce(float length)
    {
        float excess = length - LinkLength;
        return excess > 0 ? LinkPull * MathF.Min(excess < 1 ? MathF.Pow(excess, 0.75f) : excess * excess, 2)
            : length < ShortestLink ? LinkPush * (length - ShortestLink)
            : 0;
    }

    /// <summary>The pull on either end of a rope of that total length: an S-curve from rest to full stretch.</summary>
    public static float Tension(float length) => FullEndPull * StretchFactor(length);

    /// <summary>How far the rope is stretched, from 0 at rest to 1 at <see cref="FullStretch"/> and beyond.</summary>
    static float StretchFactor(float length)
    {
        float stretch = (length / RestLength - 1) / FullStretch;
        return Maths.Clamp01(ResponseCurve(stretch));
    }

    /// <summary>An S-curve through about (0, 0) and (1, 1).</summary>
    static float ResponseCurve(float t) => (1 / (1 + MathF.Exp(-8 * (t - 0.5f))) - 0.01798f) / 0.9641f;

    protected override void OnPhysicsStep()
    {
        if (m_nodes.Count == 0)
            return;
        if (m_rightPart.IfExists() is Rope next && Between(LastSegment, next.FirstSegment).Length() > ChainedSlip)
            next.FirstSegment.Position = LastSegment.Position;
        Damp();
        PullLinks();
        if (!IsCut())
            PullEndpoints();
    }

    static Vector3 Between(RigidBody from, RigidBody to) => (to.Position - from.Position).WithZ(0);

    /// <summary>Brakes a segment that whips about against its neighbours, and all of them while the ends are still.</summary>
    void Damp()
    {
        float endSpeedSquared = MathF.Max(FirstSegment.Velocity.LengthSquared(), LastSegment.Velocity.LengthSquared());
        float drag = RestingDrag / (4 * endSpeedSquared + 1) + MovingDrag;
        for (int i = 0; i < SegmentCount; i++)
        {
            RigidBody segment = m_nodes[i];
            Vector3 neighbours = m_nodes[Math.Max(i - 1, 0)].Velocity + m_nodes[Math.Min(i + 1, SegmentCount - 1)].Velocity;
            Vector3 whip = segment.Velocity - NeighbourShare * neighbours;
            segment.AddForce(-WhipDamping * whip.LengthSquared() * segment.Velocity.Normalized());
            segment.Drag = drag;
        }
    }

    void PullLinks()
    {
        for (int i = 1; i < SegmentCount; i++)
        {
            if (m_ropeCut && i == m_cutIndex)
                continue;
            Vector3 link = Between(m_nodes[i - 1], m_nodes[i]);
            Vector3 force = LinkForce(link.Length()) * link.Normalized();
            m_nodes[i - 1].AddForce(force);
            m_nodes[i].AddForce(-force);
        }
    }

    void PullEndpoints()
    {
        float length = 0;
        for (int i = 1; i < SegmentCount; i++)
        {
            float link = Between(m_nodes[i - 1], m_nodes[i]).Length();
            if (link > (i is 1 or >= SegmentCount - 2 ? EndSnapLength : InnerSnapLength))
            {
                Cut(i);
                return;
            }
            length += link;
        }

        float stretchFactor = StretchFactor(length);
        float tension = FullEndPull * stretchFactor;
        float pull = stretchFactor < m_previousStretchFactor ? RelaxingShare * tension : tension;
        m_previousStretchFactor = stretchFactor;
        if (m_leftPart.Exists())
            FirstSegment.AddForce(pull * Between(FirstSegment, m_nodes[1]).Normalized());
        if (m_rightPart.Exists())
            LastSegment.AddForce(pull * Between(LastSegment, m_nodes[^2]).Normalized());
    }
}
