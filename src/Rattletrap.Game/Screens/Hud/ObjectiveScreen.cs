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

    ObjectiveSlot m_objectiveOne = null!, m_objectiveTwo = null!, m_objectiveThree = null!;

    /// <summary>The goal's slot first.</summary>
    protected List<ObjectiveSlot> Slots => field ??= FindSlots();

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
            FillSlot(Slots[i + 1], m_challenges.ElementAtOrDefault(i));
    }

    static void FillSlot(ObjectiveSlot slot, Challenge? challenge)
    {
        slot.Owner.SetActive(challenge is not null);
        if (challenge is not null)
            slot.SetChallenge(challenge);
    }

    List<ObjectiveSlot> FindSlots()
    {
        List<ObjectiveSlot> slots = Owner.GetAllInTree<ObjectiveSlot>(includeInactive: true);
        (m_objectiveOne, m_objectiveTwo, m_objectiveThree) = (slots[0], slots[1], slots[ChallengeSlots]);
        return [m_objectiveOne, m_objectiveTwo, m_objectiveThree];
    }
}
