namespace Rattletrap.Game.GameFrame;

/// <summary>Stands in the scene that all levels share, and has the current level's loader fill it.</summary>
public sealed class LevelStub : Component
{
    protected override void OnWake()
    {
        if (GameManager.Instance.CurrentLevelLoader() is { } loader)
            Scene.Spawn(loader);
        else
            LevelLoader.GiveUp(GameManager.Instance.CurrentSceneName, "there is no such level");
        Owner.Destroy();
    }
}
