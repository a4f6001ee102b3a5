namespace Rattletrap.Game.GameFrame;

/// <summary>Opens the game in an engine that has just been started: at its beginning, or straight at a screen or level.</summary>
public static class Launch
{
    public const string FirstScene = "Splash";

    /// <summary>The assemblies that hold the game's components and static state.</summary>
    public static IReadOnlyList<System.Reflection.Assembly> Assemblies => [typeof(Launch).Assembly, typeof(Offline.OfflineLibrary).Assembly];

    /// <summary>Opens the level if one is named, else the scene, else the first scene. It is loaded when this returns.</summary>
    /// <exception cref="ContentException">There is no such level or scene.</exception>
    public static void Begin(string? scene = null, string? level = null)
    {
        if (level is null && scene is null or FirstScene)
        {
            Scene.LoadNow(FirstScene);
            return;
        }

        StartManagers();
        if (level is not null)
            GameManager.Instance.LoadLevelDirectly(level);
        else
            GameManager.Instance.LoadSceneDirectly(scene!);

        // Frames of no length take the ordinary road through the loader without using up any game time.
        while (Scene.IsLoading)
            Engine.RunFrame(0);
    }

    /// <summary>Brings up the persistent managers in whatever scene there is.</summary>
    public static void StartManagers()
    {
        if (!SingletonSpawner.SpawnDone)
            Scene.Spawn(Assets.Require<GameData>(GameData.Path).singletonSpawner);
    }
}
