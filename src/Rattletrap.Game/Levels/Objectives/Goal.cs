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

    public virtual void OnGoalEnter(BasePart part) { }

    protected override void OnZoneEnter(Collider other)
    {
        if (Owner.Tag == FinishTag && other.Owner.Tag == "Sharp")
            return;
        Receive(other, BasePart.PartType.Pig);
        if (m_extraTargetPart != BasePart.PartType.Unknown)
            Receive(other, m_extraTargetPart);
    }

    void Receive(Collider collider, BasePart.PartType type)
    {
        if (Riders.BroughtBy(collider, type) is { } target)
            OnGoalEnter(target);
    }
}
