/*
 * Builds the running vehicle from the parts found in the contraption's scene tree.
 * StartContraption first enters every part in the grid, because the second pass, which makes
 * bodies, joints and ropes, looks neighbours up by cell. Initialising the parts may lengthen
 * m_parts, so placements, connected pieces and balloon shares are worked out only afterwards.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

public sealed partial class Contraption
{
    const string PartTag = "Contraption";

    /// <summary>Turns the grid of parts into one running vehicle.</summary>
    public void StartContraption()
    {
        m_parts.Clear();
        Owner.GetAllInTree(into: m_parts);
        m_parts.ForEach(Enrol);
        m_parts.ForEach(Assemble);

        // Clusters of balloons and sandbags add to the list as they split up.
        for (int i = 0; i < m_parts.Count; i++)
        {
            m_parts[i].m_contraption = this;
            m_parts[i].Enabled = true;
            m_parts[i].Initialize();
        }

        CalculatePartPlacement();
        FindConnectedComponents();
        // List.ForEach throws if the list changes under it, so PostInitialize, unlike Initialize,
        // must not add or remove parts.
        m_parts.ForEach(part => part.PostInitialize());
        BalanceBalloons();
        m_running = true;
    }

    void Enrol(BasePart part)
    {
        Vector3 place = part.Owner.LocalPosition;
        // Rounding absorbs small offsets that a bare cast would cut down: 1.98 gives cell 2, not
        // 1.
        SetPartPos((int)MathF.Round(place.X), (int)MathF.Round(place.Y), part);
        part.Owner.Tag = PartTag;
        foreach (SceneObject child in part.Owner.Children)
            child.Tag = PartTag;
        if (part.m_partType == PartType.Pig)
            m_pig = m_cameraTarget = part;
        m_powerConsumption += part.m_powerConsumption;
    }

    void Assemble(BasePart part)
    {
        m_contraptionDataSet.AddPart(part.m_coordX, part.m_coordY, part.m_partType, part.m_gridRotation, part.m_flipped);
        part.EnsureRigidbody();
        if (part.m_jointConnectionType != JointConnectionType.None)
        {
            // Each pair is met once, from its left or upper member.
            JoinToNeighbour(part, Direction.Right);
            JoinToNeighbour(part, Direction.Down);
            if (part is Rope rope)
                Tie(rope);
            // A spring with nothing to join on its custom side gets a body of its own instead.
            if (part is Spring spring && !CanConnectTo(spring, ConvertDirection(spring.GetCustomJointConnectionDirection())))
                spring.CreateSpringBody();
        }
        if (part is { m_partType: PartType.Pig, m_enclosedInto: not null } && levelManager is { m_disablePigCollisions: true })
            part.Owner.Layer = PartLayers.NonCollidingPart;
        if (part.m_partType == PartType.BigPig)
            SeatBigPig(part);
    }

    /// <summary>
    /// The part whose custom direction points at the other is passed first to the custom
    /// connection. If both point at each other, the left or upper one goes first; if neither does,
    /// the joint is fixed.
    /// </summary>
    void JoinToNeighbour(BasePart part, Direction side)
    {
        if (GetPartAt(part, side) is not { } neighbour || !CanConnectTo(part, neighbour, side))
            return;
        if (part.GetCustomJointConnectionDirection() == ToSides(side))
            AddCustomConnectionBetweenParts(part, neighbour);
        else if (neighbour.GetCustomJointConnectionDirection() == ToSides(InverseDirection(side)))
            AddCustomConnectionBetweenParts(neighbour, part);
        else
            AddFixedJointBetweenParts(part, neighbour);
    }

    void Tie(Rope rope)
    {
        bool isLevel = rope.GetCustomJointConnectionDirection() == JointConnectionDirection.LeftAndRight;
        rope.Create(FindRopeEnd(rope, isLevel ? Direction.Left : Direction.Up), FindRopeEnd(rope, isLevel ? Direction.Right : Direction.Down));
        m_ropes.Add(rope);
    }

    /// <summary>
    /// Gives null unless the cell holds a frame, a kicker or a rope turned the same way.
    /// </summary>
    BasePart? FindRopeEnd(Rope rope, Direction side)
    {
        BasePart? end = GetPartAt(rope, side);
        if (end is Rope ? end.m_gridRotation != rope.m_gridRotation : end is not (Frame or Kicker))
            return null;
        // The neighbour may come later in the assembly pass than the rope, so its body is ensured
        // here.
        end.EnsureRigidbody();
        return end;
    }

    /// <summary>He is three cells wide and two high: frames in his lower row hold him, and what else overlaps him passes through.</summary>
    void SeatBigPig(BasePart bigPig)
    {
        // Offsets of -1 to 1 are his own columns, 2 either way is just beside him. With him at (5,
        // 3), a square frame at (4, 3) is jointed, one at (4, 4) is passed through, and so is a
        // wing at (7, 3).
        for (int dy = 0; dy <= 1; dy++)
        {
            for (int dx = -2; dx <= 2; dx++)
            {
                if ((dx, dy) == (0, 0) || FindPartAt(bigPig.m_coordX + dx, bigPig.m_coordY + dy) is not { } other)
                    continue;
                bool isBeside = Math.Abs(dx) == 2;
                if (!isBeside && dy == 0 && IsSquareFrame(other.m_partType))
                    AddFixedJointBetweenParts(bigPig, other);
                else if (isBeside ? IsWing(other.m_partType) : IsSquareFrame(other.m_partType) || other.m_partType == PartType.Spring)
                    IgnoreCollisions(bigPig, other);
            }
        }
    }

    /// <summary>Lets two parts pass through each other.</summary>
    public static void IgnoreCollisions(BasePart part, BasePart other)
    {
        List<Collider> others = other.Owner.GetAllInTree<Collider>();
        foreach (Collider collider in part.Owner.GetAllInTree<Collider>())
            others.ForEach(theirs => collider.Ignore(theirs));
    }

    /// <summary>
    /// Relies on the one-shot counts, so it must follow the parts' initialisation. Each balloon
    /// gets an equal share, 0.25 for a count of four; a missing or zero count returns before the
    /// division.
    /// </summary>
    void BalanceBalloons()
    {
        int balloons = m_oneShotPartAmount.TryGetValue(PartType.Balloon, out int[]? counts) ? counts[(int)Direction.Right] : 0;
        if (balloons <= 0)
            return;
        foreach (Balloon balloon in m_parts.OfType<Balloon>())
            balloon.ConfigureExtraBalanceJoint(1f / balloons);
    }
}
