namespace Rattletrap.Host.Scenes;

/// <summary>Everything that is loaded: creates objects and destroys them.</summary>
public static partial class Scene
{
    static readonly List<SceneObject> s_roots = [];
    static readonly List<(Entity Victim, double Due)> s_condemned = [];
    static readonly Stack<List<Component>> s_spareLists = [];

    /// <summary>The objects without a parent, active or not, oldest first.</summary>
    public static ListView<SceneObject> Roots => new(s_roots);

    /// <summary>Makes an empty, active object at its parent's origin.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        SceneObject created = new(name, isTemplate: false);
        created.Attach(parent);
        created.FollowParent();
        return created;
    }

    /// <summary>Copies a template or a live tree, name and local placement included. An active copy wakes before this returns.</summary>
    public static SceneObject Spawn(SceneObject original, SceneObject? parent = null)
    {
        SceneObject copy = TreeCopier.Copy(original, parent);
        copy.FollowParent();
        return copy;
    }

    /// <summary>Copies a tree to a place in the world, where it then wakes.</summary>
    public static SceneObject Spawn(SceneObject original, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject copy = TreeCopier.Copy(original, parent);
        copy.Position = position;
        copy.Rotation = rotation;
        copy.FollowParent();
        return copy;
    }

    /// <summary>Copies a component's whole object and answers the component's twin.</summary>
    public static T Spawn<T>(T original, SceneObject? parent = null) where T : Component => Spawn(original.Owner, parent).Require<T>();

    public static T Spawn<T>(T original, Vector3 position, Quaternion rotation, SceneObject? parent = null) where T : Component =>
        Spawn(original.Owner, position, rotation, parent).Require<T>();

    internal static void AddRoot(SceneObject root) => s_roots.Add(root);

    internal static void RemoveRoot(SceneObject root) => s_roots.Remove(root);

    internal static void Condemn(Entity victim, float delay = 0) => s_condemned.Add((victim, delay > 0 ? Clock.PreciseTime + delay : 0));

    /// <summary>Carries out the destructions that are due, including those that they cause in turn.</summary>
    internal static void Reap()
    {
        int kept = 0;
        for (int i = 0; i < s_condemned.Count; i++)
        {
            (Entity victim, double due) = s_condemned[i];
            if (victim.IsDestroyed)
                continue;
            if (due > Clock.PreciseTime)
                s_condemned[kept++] = (victim, due);
            else if (victim is Component component)
                component.DestroyComponentNow();
            else if (victim is SceneObject { IsTemplate: false } doomed)
                doomed.DestroyNow();
        }
        s_condemned.RemoveRange(kept, s_condemned.Count - kept);
        ForgetDestroyed();
    }

    /// <summary>A scratch list for walks that may nest, since hooks switch further objects.</summary>
    internal static List<Component> BorrowList() => s_spareLists.TryPop(out List<Component>? list) ? list : [];

    internal static void ReturnList(List<Component> list)
    {
        list.Clear();
        s_spareLists.Push(list);
    }
}
