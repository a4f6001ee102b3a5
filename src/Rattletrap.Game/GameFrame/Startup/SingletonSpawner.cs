namespace Rattletrap.Game.GameFrame;

/// <summary>Creates the persistent managers, once per process and in the order of its lists.</summary>
public sealed class SingletonSpawner : Component
{
    /// <summary>A manager that only some device families have.</summary>
    public sealed class PlatformSingleton
    {
        public List<DeviceInfo.DeviceFamily> platforms = [];
        public SceneObject singleton = null!;
    }

    const int FrameRate = 60;

    public List<SceneObject> m_commonSingletons = [];
    public List<PlatformSingleton> m_platformSingletons = [];

    /// <summary>Set once the managers exist; never cleared, so a second spawner does nothing.</summary>
    public static bool spawnDone;

    public static bool SpawnDone => spawnDone;

    protected override void OnWake()
    {
        if (spawnDone)
            return;
        Log.Written += LogCallback;
        App.TargetFrameRate = FrameRate;
        IEnumerable<SceneObject> forThisDevice = m_platformSingletons
            .Where(entry => entry.platforms.Contains(DeviceInfo.ActiveDeviceFamily))
            .Select(entry => entry.singleton);
        foreach (SceneObject template in m_commonSingletons.Concat(forThisDevice))
        {
            if (Scene.Find(template.Name) is null)
                Scene.Spawn(template).SetActive(true);
        }
        spawnDone = true;
    }

    static void LogCallback(LogEntry entry)
    {
        if (entry.Kind == LogKind.Exception)
            EventManager.Send(new ExceptionEvent(entry.Text, entry.StackTrace));
    }
}
