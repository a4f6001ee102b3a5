namespace Rattletrap.Host.Scenes;

// Searches see only active objects. Names are found in tree order, tags and types in the order of their first appearance.
public static partial class Scene
{
    static readonly Dictionary<Type, List<Component>> s_byType = [];
    static readonly Dictionary<string, List<SceneObject>> s_byTag = [];
    static bool s_holdsDestroyed;

    /// <summary>An active object by name, or by a path of names such as "Menu/Play" that may begin at any depth.</summary>
    public static SceneObject? Find(string path) => FindAmong(Roots, path);

    public static SceneObject? FindTagged(string tag) => s_byTag.GetValueOrDefault(tag)?.Find(static tagged => tagged.IsActive);

    public static List<SceneObject> FindAllTagged(string tag) => s_byTag.GetValueOrDefault(tag)?.FindAll(static tagged => tagged.IsActive) ?? [];

    /// <summary>The first component of a class on an active object, enabled or not.</summary>
    public static T? Find<T>() where T : Component => (T?)s_byType.GetValueOrDefault(typeof(T))?.Find(static component => IsFindable(component));

    /// <summary>Every such component, appended to <paramref name="into"/> when one is given.</summary>
    public static List<T> FindAll<T>(List<T>? into = null) where T : Component
    {
        into ??= [];
        foreach (Component component in s_byType.GetOrAdd(typeof(T)))
        {
            if (IsFindable(component))
                into.Add((T)component);
        }
        return into;
    }

    /// <summary>Makes a component findable; a whole tree is entered before any of it wakes.</summary>
    internal static void Register(Component component)
    {
        if (component.IsRegistered)
            return;
        component.IsRegistered = true;
        for (Type type = component.GetType(); type != typeof(Entity); type = type.BaseType!)
            s_byType.GetOrAdd(type).Add(component);
    }

    internal static void Retag(SceneObject tagged, string from, string to)
    {
        s_byTag.GetValueOrDefault(from)?.Remove(tagged);
        if (to != SceneObject.Untagged && !tagged.IsDestroyed)
            s_byTag.GetOrAdd(to).Add(tagged);
    }

    internal static void NoteDestruction() => s_holdsDestroyed = true;

    /// <summary>Calls a hook on every woken component of an active object.</summary>
    internal static void Announce<T>(Action<Component, T> hook, T argument)
    {
        foreach (Component component in FindAll<Component>())
        {
            if (component.IsAwake && component.Owner.IsActive)
                component.Call(hook, argument);
        }
    }

    static bool IsFindable(Component component) => !component.IsDestroyed && component.Owner.IsActive;

    static SceneObject? FindAmong(ListView<SceneObject> candidates, ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (SceneObject candidate in candidates)
        {
            if (!candidate.IsActive)
                continue;
            if (name.SequenceEqual(candidate.Name) && (slash < 0 ? candidate : candidate.Find(path[(slash + 1)..])) is { IsActive: true } match)
                return match;
            if (FindAmong(candidate.Children, path) is { } deeper)
                return deeper;
        }
        return null;
    }

    static void ForgetDestroyed()
    {
        if (!s_holdsDestroyed)
            return;
        s_holdsDestroyed = false;
        foreach (List<Component> components in s_byType.Values)
            components.RemoveAll(static component => component.IsDestroyed);
    }
}
