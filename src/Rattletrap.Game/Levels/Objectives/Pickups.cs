namespace Rattletrap.Game.Levels;

/// <summary>What all things that can be picked up have in common.</summary>
static class Pickups
{
    /// <summary>Nothing counts that is touched after the finish.</summary>
    public static bool IsTooLate => QZVBehaviour.levelManager?.gameState == LevelManager.GameState.Completed;

    /// <summary>Takes a pickup out of sight and out of reach; its own object stays active.</summary>
    public static void Hide(SceneObject pickup)
    {
        pickup.Get<Graphic>()?.Enabled = false;
        pickup.Get<Collider>()?.Enabled = false;
        foreach (SceneObject child in pickup.Children)
            child.SetActive(false);
    }
}
