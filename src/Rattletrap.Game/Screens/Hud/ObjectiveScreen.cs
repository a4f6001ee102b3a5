namespace Rattletrap.Game.Screens;

/// <summary>A screen that lists the level's goal and challenges in three slots, each of which opens its page of the book.</summary>
public abstract class ObjectiveScreen : LevelScreen
{
    /// <summary>The challenges that have a slot and a star.</summary>
    protected const int ChallengeSlots = 2;

    public Challenge? m_goal;

    /// <summary>The level's own list, so that a change of order holds for the rest of the visit.</summary>
    [Transient]
    public List<Challenge> m_challenges = [];

    /// <summary>The goal's slot first.</summary>
    protected List<ObjectiveSlot> Slots => field ??= Owner.GetAllInTree<ObjectiveSlot>(includeInactive: true);

    static Challenge RequiredGoal =>
        Level.EggRequired() ? gameData.m_eggTransportGoal : Level.PumpkinRequired() ? gameData.m_pumpkinTransportGoal : gameData.m_basicGoal;

    public void SetGoal(Challenge goal) => m_goal = goal;

    public void SetChallenges(List<Challenge> challenges) => m_challenges = challenges;

    /// <param name="slot">1 for the goal, 2 or 3 for a challenge.</param>
    public void OpenObjectiveTutorial(int slot)
    {
        Level.m_levelCompleteTutorialBookPageTemplate = (m_challenges.ElementAtOrDefault(slot - 2) ?? RequiredGoal).m_tutorialBookPage;
        EventManager.Send(new UIEvent(UIEvent.Type.OpenTutorial));
    }

    protected static bool WasCompleted(Challenge challenge) => GameProgress.IsChallengeCompleted(SceneName, challenge.ChallengeNumber);

    /// <summary>Puts a challenge that is achieved ahead of one that is not, so that stars fill from the left.</summary>
    protected void PutAchievedFirst(Predicate<Challenge> isAchieved)
    {
        if (m_challenges is [var first, var second, ..] && !isAchieved(first) && isAchieved(second))
            (m_challenges[0], m_challenges[1]) = (second, first);
    }

    protected void FillSlots()
    {
        Slots[0].SetChallenge(m_goal ?? RequiredGoal);
        for (int i = 0; i < ChallengeSlots; i++)
        {
            Slots[i + 1].Owner.SetActive(i < m_challenges.Count);
            if (i < m_challenges.Count)
                Slots[i + 1].SetChallenge(m_challenges[i]);
        }
    }
}
