namespace Rattletrap.Game.GameFrame;

/// <summary>Keeps its object only in builds that meet a condition.</summary>
public sealed class BuildCustomizationSpecificObject : QZVBehaviour
{
    public enum Condition { None, HasLeaderboards }

    public Condition m_condition;

    /// <summary>Removes the object when the flag is set.</summary>
    public void DestroyIf(bool flag)
    {
        if (flag)
            Owner.Destroy();
    }

    protected override void OnStart()
    {
        if (m_condition == Condition.HasLeaderboards)
            DestroyIf(!BuildCustomizationLoader.Instance.LeaderboardsEnabled);
    }
}
