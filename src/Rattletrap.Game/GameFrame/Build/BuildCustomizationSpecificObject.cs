namespace Rattletrap.Game.GameFrame;

/// <summary>Keeps its object only in builds that meet a condition.</summary>
public sealed class BuildCustomizationSpecificObject : QZVBehaviour
{
    public enum Condition { None, HasLeaderboards }

    public Condition m_condition;

    protected override void OnStart()
    {
        if (m_condition == Condition.HasLeaderboards && !BuildCustomizationLoader.Instance.LeaderboardsEnabled)
            Owner.Destroy();
    }
}
