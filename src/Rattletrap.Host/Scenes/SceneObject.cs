namespace Rattletrap.Host.Scenes;

/// <summary>A named, placed node of the scene tree that carries components.</summary>
/// <remarks>The same type serves as a template: a dormant tree that never wakes and is there to be read and copied.</remarks>
public sealed partial class SceneObject : Entity
{
    public const string Untagged = "Untagged";

    bool m_isDying;

    internal SceneObject(string name, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
    }

    public string Name { get; set; }

    public bool IsTemplate { get; }

    public string Tag
    {
        get;
        set
        {
            if (!IsTemplate && value != field)
                Scene.Retag(this, field, value);
            field = value;
        }
    } = Untagged;

    /// <summary>The index of the object's layer; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (Component component in m_components)
                component.OnLayerChanged();
        }
    }

    /// <summary>The object's own switch; an inactive ancestor overrules it.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object takes part in the scene: it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Counts the deactivations, by which a routine knows that it has outlived its time.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>Set on a root object to keep its tree when the scene changes.</summary>
    public bool SurvivesLoads { get; set; }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        FollowParent();
    }

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy() => Scene.Condemn(this);

    /// <summary>Destroys the object after some seconds of game time.</summary>
    public void DestroyAfter(float seconds) => Scene.Condemn(this, seconds);

    public void DestroyNow()
    {
        if (m_isDying)
            return;
        if (IsTemplate)
            throw new InvalidOperationException($"The template {this} cannot be destroyed.");

        List<SceneObject> tree = [];
        CollectTree(tree);
        foreach (SceneObject member in tree)
            member.m_isDying = true;
        FollowParent();
        foreach (Component component in tree.SelectMany(member => member.m_components).ToList())
            component.Retire();

        // The hooks may have hung new objects into the tree; those go with it.
        foreach (SceneObject late in tree.SelectMany(member => member.m_children).Where(child => !child.m_isDying).ToList())
            late.DestroyNow();
        Detach();
        foreach (SceneObject member in tree)
            member.MarkDestroyed();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Recomputes the activity of the whole tree first, so that every hook sees the final state.</summary>
    internal void FollowParent()
    {
        if (IsActive == ShouldBeActive())
            return;
        List<Component> affected = Scene.BorrowList();
        SpreadActivity(affected);
        Notify(affected);
    }

    /// <summary>Dissolves a sleeping holder. Its children all become findable before the first of them wakes.</summary>
    internal void ReleaseChildrenAsRoots()
    {
        Detach();
        List<Component> affected = Scene.BorrowList();
        foreach (SceneObject child in m_children)
        {
            child.Attach(null);
            child.SpreadActivity(affected);
        }
        Notify(affected);
    }

    static void Notify(List<Component> affected)
    {
        foreach (Component component in affected)
        {
            if (component.WakesEarly)
                component.FollowOwner();
        }
        foreach (Component component in affected)
            component.FollowOwner();
        Scene.ReturnList(affected);
    }

    bool ShouldBeActive() => ActiveSelf && !IsTemplate && !m_isDying && (Parent?.IsActive ?? true);

    void SpreadActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive())
            return;
        IsActive = !IsActive;
        if (!IsActive)
            Deactivations++;
        foreach (Component component in m_components)
        {
            if (IsActive)
                Scene.Register(component);
            affected.Add(component);
        }
        foreach (SceneObject child in m_children)
            child.SpreadActivity(affected);
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        Scene.Retag(this, Tag, Untagged);
        foreach (Component component in m_components)
            component.MarkDestroyed();
    }
}
