namespace Rattletrap.Host.Scenes;

public sealed partial class SceneObject
{
    readonly List<Component> m_components = [];

    public ListView<Component> Components => new(m_components);

    /// <summary>Adds a component, which wakes at once when the object is active.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose settings the caller has filled in, so that it wakes with them.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        m_components.Add(component);
        component.FollowOwner();
        return component;
    }

    /// <summary>The first component of a class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in m_components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first component whose class, or one of its bases, has the given name.</summary>
    public Component? Get(string typeName) => m_components.Find(component => TypeCatalogue.IsNamed(component.GetType(), typeName));

    /// <summary>Like <see cref="Get{T}"/>, for a component without which the caller cannot work.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? GetInAncestry<T>() where T : class => Get<T>() ?? Parent?.GetInAncestry<T>();

    /// <summary>The first match on this object or below it; descendants that are switched off count only on request.</summary>
    public T? GetInTree<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (SceneObject child in m_children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInTree<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every match on this object or below it, appended to <paramref name="into"/> when one is given.</summary>
    public List<T> GetAllInTree<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (Component component in m_components)
        {
            if (component is T match)
                into.Add(match);
        }
        foreach (SceneObject child in m_children)
        {
            if (includeInactive || child.ActiveSelf)
                child.GetAllInTree(includeInactive, into);
        }
        return into;
    }

    /// <summary>Calls the method of that name on each component of an active object that has one; false when none had.</summary>
    public bool Send(string method, object? argument = null) => Messages.Send(this, method, argument);

    /// <summary><see cref="Send"/> to this object and its descendants.</summary>
    public void SendToTree(string method, object? argument = null)
    {
        List<SceneObject> tree = [];
        CollectTree(tree);
        foreach (SceneObject member in tree)
            member.Send(method, argument);
    }

    internal void Remove(Component component) => m_components.Remove(component);
}
