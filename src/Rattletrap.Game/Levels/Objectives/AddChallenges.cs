namespace Rattletrap.Game.Levels;

/// <summary>Gives a level-complete screen its objectives in a scene that has no level controller to do so.</summary>
public sealed class AddChallenges : Component
{
    public Challenge m_goal = null!;
    public List<Challenge> m_challenges = [];

    protected override void OnWake()
    {
        if (Scene.Find("InGameLevelCompleteMenu")?.Get<LevelComplete>() is not { } screen)
            return;
        screen.m_goal = m_goal;
        screen.m_challenges = m_challenges;
    }
}
