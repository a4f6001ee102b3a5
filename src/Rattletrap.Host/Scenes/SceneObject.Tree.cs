namespace Rattletrap.Host.Scenes;

public sealed partial class SceneObject
{
    readonly List<SceneObject> m_children = [];

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The direct children, active or not. Copy them first to re-parent or destroy them at once in a loop.</summary>
    public ListView<SceneObject> Children => new(m_children);

    /// <param name="keepWorldPlacement">False keeps the local position, rotation and scale instead.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || m_isDying)
            return;
        if (parent is not null && (parent.IsWithin(this) || parent.IsTemplate != IsTemplate))
            throw new InvalidOperationException($"{this} cannot become a child of {parent}.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Detach();
        Attach(parent.IfExists());
        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = Parent is null ? scale : Divide(scale, Parent.WorldScale);
        }
        AnnounceAncestry();
        FollowParent();
    }

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The descendant at a path of names such as "Face/Pupil", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (SceneObject child in m_children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Like <see cref="Find"/>, for a descendant without which the caller cannot work.</summary>
    public SceneObject Child(string path) => Find(path) ?? throw new InvalidOperationException($"{this} has no child \"{path}\".");

    /// <summary>Appends this object and its descendants, each before its children.</summary>
    public void CollectTree(List<SceneObject> tree)
    {
        tree.Add(this);
        foreach (SceneObject child in m_children)
            child.CollectTree(tree);
    }

    internal void Attach(SceneObject? parent)
    {
        Parent = parent;
        if (parent is not null)
            parent.m_children.Add(this);
        else if (!IsTemplate)
            Scene.AddRoot(this);
        Invalidate();
    }

    void Detach()
    {
        if (Parent is not null)
            Parent.m_children.Remove(this);
        else if (!IsTemplate)
            Scene.RemoveRoot(this);
    }

    void AnnounceAncestry()
    {
        foreach (Component component in m_components)
            component.OnAncestryChanged();
        foreach (SceneObject child in m_children)
            child.AnnounceAncestry();
    }
}
