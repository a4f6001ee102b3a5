namespace Rattletrap.Game.Levels;

public sealed partial class LevelManager
{
    /// <summary>The challenges of the second and the third star.</summary>
    [Transient] public List<Challenge> m_challenges = [];

    readonly List<float> m_timeLimits = [];
    float m_timeLimit;

    /// <summary>The limit of every timed challenge.</summary>
    public List<float> TimeLimits => m_timeLimits;

    /// <summary>The longest of <see cref="TimeLimits"/>, or 0 for none. It is shown and judged, never enforced.</summary>
    public float TimeLimit => m_timeLimit;

    public float OriginalTimeLimit { get; private set; }

    /// <summary>The extra time granted last.</summary>
    public float TimeReward { get; set; }

    /// <summary>The objective of the first star.</summary>
    Challenge GoalChallenge =>
        EggRequired() ? gameData.m_eggTransportGoal : PumpkinRequired() ? gameData.m_pumpkinTransportGoal : gameData.m_basicGoal;

    public List<Challenge> GetChallenges() => m_challenges;

    public void AddToTimeLimit(float time)
    {
        TimeReward = time;
        foreach (TimeChallenge challenge in m_challenges.OfType<TimeChallenge>())
            challenge.m_targetTime += time;
        CollectTimeLimits();
    }

    /// <summary>Whether a timed challenge was won before and is met now.</summary>
    public bool IsTimeChallengesCompleted() =>
        m_challenges.Exists(challenge => challenge is TimeChallenge
            && GameProgress.IsChallengeCompleted(SceneName, challenge.ChallengeNumber) && challenge.IsCompleted());

    void FindChallenges()
    {
        if (Scene.Find("Challenges") is { } group)
            m_challenges = [.. group.Children.Select(child => child.Get<Challenge>()).OfType<Challenge>().Order(new Challenge.ChallengeOrder())];
        for (int i = 0; i < m_challenges.Count; i++)
            m_challenges[i].ChallengeNumber = i + 1;
    }

    void InitializeChallenges()
    {
        m_challenges.ForEach(challenge => challenge.Initialize());
        CollectTimeLimits();
        OriginalTimeLimit = m_timeLimit;
    }

    void CollectTimeLimits()
    {
        m_timeLimits.Clear();
        m_timeLimits.AddRange(m_challenges.Select(challenge => challenge.TimeLimit()).Where(limit => limit > 0));
        m_timeLimit = m_timeLimits.Append(0).Max();
    }
}
