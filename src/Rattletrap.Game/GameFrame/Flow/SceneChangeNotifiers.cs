namespace Rattletrap.Game.GameFrame;

/// <summary>Tells the <see cref="GameManager"/> the moment at which the old scene goes.</summary>
public sealed class LevelUnloadNotifier : Component
{
    protected override void OnDisabled() => GameManager.Instance.OnLevelUnloading();
}

/// <summary>Sends <see cref="LevelLoadedEvent"/> when the objects of a new scene start.</summary>
public sealed class LevelLoadedEventSender : Component
{
    protected override void OnStart()
    {
        Owner.Destroy();
        EventManager.Send(new LevelLoadedEvent(GameManager.Instance.GetGameState()));
    }
}

/// <summary>Raises <see cref="OnLevelLoaded"/> when the objects of a new scene start.</summary>
public sealed class LevelLoadedNotifier : Component
{
    public static event Action? OnLevelLoaded;

    protected override void OnStart()
    {
        Owner.Destroy();
        OnLevelLoaded?.Invoke();
    }
}
