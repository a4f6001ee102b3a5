namespace Rattletrap.Game.Levels;

/// <summary>A zone that reacts when the contraption brings the pig into it. The level renews every goal for each run.</summary>
public class Goal : QZVBehaviour
{
    /// <summary>The tag of the goal that finishes the level.</summary>
    public const string FinishTag = "Goal";

    /// <summary>The goal's number in its level, which its renewed copies keep.</summary>
    public int m_goalId;

    /// <summary>A second kind of part whose arrival counts, or <see cref="BasePart.PartType.Unknown"/>.</summary>
    public BasePart.PartType m_extraTargetPart;

    public int GoalId
    {
        get => m_goalId;
        set => m_goalId = value;
    }

    /// <summary>The part that owns a collider: the first on its object or above it.</summary>
    public static BasePart? FindPart(Collider collider) => collider.Owner.GetInAncestry<BasePart>();

    public virtual void OnGoalEnter(BasePart part) { }

    /// <summary>Whether the part that has entered brings the first part of a type along; the goal then reacts to that part.</summary>
    public bool CheckIfPartReachedGoal(BasePart part, Collider collider, BasePart.PartType targetType)
    {
        if (Riders.BroughtBy(part, collider, targetType) is not { } target)
            return false;
        OnGoalEnter(target);
        return true;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (FindPart(other) is not { } part || (Owner.Tag == FinishTag && other.Owner.Tag == "Sharp"))
            return;
        CheckIfPartReachedGoal(part, other, BasePart.PartType.Pig);
        if (m_extraTargetPart != BasePart.PartType.Unknown)
            CheckIfPartReachedGoal(part, other, m_extraTargetPart);
    }
}
