using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

public sealed partial class Contraption
{
    /// <summary>A joint that holds two parts together.</summary>
    public readonly record struct JointConnectionStruct(BasePart partA, BasePart partB, Joint? joint)
    {
        public bool IsBroken => !joint.Exists() || !partA.Exists() || !partB.Exists();

        public bool Holds(BasePart? part) => partA == part || partB == part;
    }

    readonly List<JointConnectionStruct> m_jointMap = [];

    /// <summary>A joint has broken during this run.</summary>
    [Transient] public bool m_broken;

    public ListView<JointConnectionStruct> Joints => new(m_jointMap);

    public bool IsBroken() => m_broken;

    public void SetBroken() => m_broken = true;

    public static float GetJointConnectionStrength(JointConnectionStrength strength) => strength switch
    {
        JointConnectionStrength.Weak => gameData.m_jointConnectionStrengthWeak,
        JointConnectionStrength.Normal => gameData.m_jointConnectionStrengthNormal,
        JointConnectionStrength.High => gameData.m_jointConnectionStrengthHigh,
        JointConnectionStrength.Extreme => gameData.m_jointConnectionStrengthExtreme,
        JointConnectionStrength.HighlyExtreme => gameData.m_jointConnectionStrengthHighlyExtreme,
        _ => 0,
    };

    public static float BreakForceBetween(BasePart part, BasePart other) =>
        (GetJointConnectionStrength(part.GetJointConnectionStrength()) + GetJointConnectionStrength(other.GetJointConnectionStrength()))
        * GameManager.breakForceMultiple;

    /// <summary>Welds two parts. The first carries the joint, and is the one to hear of its breaking.</summary>
    public void AddFixedJointBetweenParts(BasePart part, BasePart neighbour)
    {
        neighbour.EnsureRigidbody();
        WeldJoint weld = part.Owner.Add(new WeldJoint { ConnectedBody = neighbour.Owner.Require<RigidBody>(), BreakForce = BreakForceBetween(part, neighbour) });
        AddJointToMap(part, neighbour, weld);
    }

    public void AddCustomConnectionBetweenParts(BasePart part1, BasePart part2)
    {
        part1.EnsureRigidbody();
        part2.EnsureRigidbody();
        AddJointToMap(part1, part2, part1.CustomConnectToPart(part2));
    }

    public void AddJointToMap(BasePart partA, BasePart partB, Joint? joint) => m_jointMap.Add(new JointConnectionStruct(partA, partB, joint));

    /// <summary>The welds that still hold a part, or the frame or occupant that shares its cell.</summary>
    public List<WeldJoint> FindPartFixedJoints(BasePart part)
    {
        BasePart? cellMate = part.m_enclosedInto ?? part.m_enclosedPart;
        return [.. m_jointMap.Where(record => record.Holds(part) || record.Holds(cellMate)).Select(record => record.joint.IfExists()).OfType<WeldJoint>()];
    }

    /// <summary>Breaks every weld that <see cref="FindPartFixedJoints"/> finds, glued or not.</summary>
    public void TearLoose(BasePart part, bool playEffects)
    {
        foreach (WeldJoint weld in FindPartFixedJoints(part))
        {
            weld.DestroyComponentNow();
            weld.Owner.Require<BasePart>().HandleJointBreak(weld.BreakForce, playEffects);
        }
    }

    public void MakeUnbreakable()
    {
        foreach (JointConnectionStruct record in m_jointMap)
            record.joint.IfExists()?.BreakForce = float.PositiveInfinity;
    }

    public void DestroyAllJoints()
    {
        foreach (JointConnectionStruct record in m_jointMap)
            record.joint.IfExists()?.DestroyComponent();
        m_jointMap.Clear();
    }

    /// <summary>The routine that follows a break, once the host has taken the joint away.</summary>
    public IEnumerator<Wait> OnJointDetached()
    {
        m_broken = true;
        yield return Wait.NextFrame;
        ForgetBrokenJoints();
    }

    /// <summary>Drops the records of joints that hold nothing any more, and begins to sort out the pieces.</summary>
    public void ForgetBrokenJoints()
    {
        foreach (JointConnectionStruct record in m_jointMap.FindAll(record => record.IsBroken))
        {
            FreeFromFrame(record.partA, record.partB);
            FreeFromFrame(record.partB, record.partA);
            m_jointMap.Remove(record);
        }
        StartConnectedComponentSearch();
    }

    static void FreeFromFrame(BasePart part, BasePart frame)
    {
        if (part.m_enclosedInto != frame)
            return;
        Release(frame);
        part.OnDetach();
    }
}
