namespace Rattletrap.Game.Levels;

/// <summary>Reach the goal in time. The time counts as the clock shows it, in whole hundredths.</summary>
public sealed class TimeChallenge : Challenge
{
    public float m_targetTime;

    public override ChallengeType Type => ChallengeType.Time;

    public override bool IsCompleted() => m_targetTime >= MathF.Floor(levelManager!.CompletionTime * 100) / 100;

    public override float TimeLimit() => m_targetTime;
}

/// <summary>Reach the goal without one kind of part.</summary>
public sealed class DontUsePartChallenge : Challenge
{
    public BasePart.PartType m_partType;

    public override ChallengeType Type => ChallengeType.DontUseParts;

    public override void Initialize() => Depict(m_partType);

    public override bool IsCompleted() => !levelManager!.IsPartUsed(m_partType);
}

/// <summary>Reach the goal with every joint whole.</summary>
public sealed class PerfectFlightChallenge : Challenge
{
    public override ChallengeType Type => ChallengeType.PerfectFlight;

    public override bool IsCompleted() => levelManager!.m_contraptionRunning is { m_broken: false };
}

/// <summary>Bring one kind of part along to the goal.</summary>
public sealed class TransportChallenge : Challenge
{
    public BasePart.PartType partToTransport;

    public override ChallengeType Type => ChallengeType.Transport;

    public override void Initialize() => Depict(partToTransport);

    public override bool IsCompleted() => levelManager!.IsPartTransported(partToTransport);
}

/// <summary>Collect a bonus box on the way to the goal.</summary>
public sealed class WaypointChallenge : Challenge
{
    public Collectable? m_target;

    /// <summary>The box is replaced before every run, so from the set-up on it is known by its number alone.</summary>
    public int m_goalId;

    public override ChallengeType Type => ChallengeType.Box;

    public override void Initialize() => m_goalId = m_target?.GoalId ?? m_goalId;

    public override bool IsCompleted() => levelManager!.GetGoal(m_goalId)?.Get<Collectable>() is { Collected: true };
}

/// <summary>An objective that reaching the goal meets by itself.</summary>
public sealed class NoChallenge : Challenge
{
    public override bool IsCompleted() => true;
}
