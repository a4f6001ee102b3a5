namespace Rattletrap.Host.Scenes;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>, driven by the host through the hooks that it overrides.</summary>
public abstract partial class Component : Entity
{
    /// <summary>The object that carries this component.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The component's own switch, apart from its object's.</summary>
    [Setting]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            FollowSwitches();
        }
    } = true;

    /// <summary>Woken, enabled and on an active object: the state between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether to wake before the ordinary components of a new tree, which may rely on this one. The host's own do.</summary>
    protected internal virtual bool WakesEarly => GetType().Assembly == typeof(Component).Assembly;

    /// <summary>Runs a routine up to its first wait. It ends for good when the object is deactivated or this component destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    public void StopRoutines() => Routines.StopAll(this);

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void DestroyComponent() => Scene.Condemn(this);

    public void DestroyComponentNow()
    {
        if (!Retire())
            return;
        MarkDestroyed();
        Owner.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {Owner}";

    /// <summary>As a template is built, before any setting is read: adds the components that content need not spell out.</summary>
    protected internal virtual void AddCompanions() { }

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected internal virtual void OnWake() { }

    protected internal virtual void OnEnabled() { }

    /// <summary>Once, before the first frame or physics step in which the component runs.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After every <see cref="OnFrame"/>, the routines and the clips.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisabled() { }

    /// <summary>Only for a component that has woken. Its object and the rest of the tree still exist here.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>After the objects of a new scene have woken, before they start.</summary>
    protected internal virtual void OnSceneLoaded() { }

    protected internal virtual void OnAppPause(bool paused) { }

    protected internal virtual void OnAppFocus(bool focused) { }

    protected internal virtual void OnAppQuit() { }

    /// <summary>For the host's own components: the object or one of its ancestors has a new parent.</summary>
    internal virtual void OnAncestryChanged() { }

    internal virtual void OnLayerChanged() { }
}
