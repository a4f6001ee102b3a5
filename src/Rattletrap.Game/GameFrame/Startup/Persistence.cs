namespace Rattletrap.Game.GameFrame;

/// <summary>Keeps a manager for the rest of the process.</summary>
public static class Persistence
{
    /// <summary>Lets the manager's object survive scene loads, and answers the manager for its instance field.</summary>
    public static T Persist<T>(this T manager) where T : Component
    {
        manager.Owner.SurvivesLoads = true;
        return manager;
    }
}
