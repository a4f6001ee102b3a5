namespace Rattletrap.Host.Scenes;

/// <summary>A change of scene under way; a routine can wait for it.</summary>
public sealed class SceneLoad(string sceneName, int dueFrame) : IPending
{
    public bool IsDone { get; internal set; }

    internal string SceneName { get; } = sceneName;

    internal int DueFrame { get; } = dueFrame;
}

public static partial class Scene
{
    /// <summary>The resource folder of the scenes.</summary>
    public const string Folder = "Scenes/";

    /// <summary>The old scene runs this long, so that a loading screen is on show before the work begins.</summary>
    const int FramesBeforeLoad = 2;

    static readonly Queue<SceneLoad> s_loads = [];

    /// <summary>The name of the scene loaded last.</summary>
    public static string Name { get; private set; } = "";

    public static bool IsLoading => s_loads.Count > 0;

    /// <summary>Replaces the scene at the start of a later frame.</summary>
    public static SceneLoad Load(string name)
    {
        SceneLoad load = new(name, Clock.FrameCount + FramesBeforeLoad);
        s_loads.Enqueue(load);
        return load;
    }

    /// <summary>Replaces the scene at once. Not for use inside a hook.</summary>
    public static void LoadNow(string name)
    {
        SceneObject template = Assets.Require<SceneObject>(Folder + name);
        Unload();
        Name = name;

        TreeCopier.Copy(template, null).ReleaseChildrenAsRoots();
        Announce(static (component, _) => component.OnSceneLoaded(), 0);
    }

    internal static void FinishDueLoad()
    {
        if (!s_loads.TryPeek(out SceneLoad? load) || load.DueFrame > Clock.FrameCount)
            return;
        s_loads.Dequeue();
        try
        {
            LoadNow(load.SceneName);
        }
        catch (ContentException error)
        {
            Log.Exception(error);
        }
        load.IsDone = true;
    }

    internal static void Unload(bool includeSurvivors = false)
    {
        // Destroyed hooks may create objects; those belong to the old scene too.
        while (s_roots.FindLast(root => includeSurvivors || !root.SurvivesLoads) is { } root)
            root.DestroyNow();
        Reap();
    }
}
