namespace Rattletrap.Game.Screens;

/// <summary>The menu over the level's overview: its objectives, and which of them the player has achieved.</summary>
public sealed class PreviewMenu : ObjectiveScreen
{
    /// <summary>Shows the level's challenges as they stand now, for example with extra time.</summary>
    public void UpdateChallenges()
    {
        if (Level.m_sandbox)
            return;
        m_challenges = Level.GetChallenges();
        FillSlots();
    }

    protected override void OnEnabled() => Owner.Child("ObjectivePanel").SetActive(!Level.m_sandbox);

    protected override void OnStart()
    {
        if (Level.m_sandbox)
            return;
        // The first look may come during a run, when the level hands nothing over.
        m_challenges = Level.GetChallenges();
        PutAchievedFirst(WasCompleted);
        FillSlots();
        if (GameProgress.IsLevelCompleted(SceneName))
            Slots[0].SetSucceededImmediate();
        foreach ((Challenge challenge, ObjectiveSlot slot) in m_challenges.Zip(Slots.Skip(1)))
        {
            if (WasCompleted(challenge))
                slot.SetSucceededImmediate();
        }
    }
}
