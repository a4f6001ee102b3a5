namespace Rattletrap.Game.Presentation;

/// <summary>Raises events for the hot keys and the wheel. While something holds the focus, it alone hears them.</summary>
public sealed class KeyListener : Component
{
    /// <summary>The only keys that are polled.</summary>
    public List<Key> m_hotkeys = [];

    readonly List<object> m_focusQueue = [];

    /// <summary>Keys that went down on the last screen. Their release is not for this one, which it would send away too.</summary>
    readonly List<Key> m_heldOver = [];

    public static event Action<Key>? keyReleased;

    public static event Action<Key>? keyPressed;

    /// <summary>Raised every frame while a key is down.</summary>
    public static event Action<Key>? keyHold;

    public static event Action<float>? mouseWheel;

    static KeyListener instance = null!;

    public static KeyListener Instance => instance;

    public static bool IsInstantiated() => Instance.Exists();

    /// <summary>The owner's handlers must be its own methods: the focus goes by a handler's target.</summary>
    public void GrabFocus(object owner) => m_focusQueue.Add(owner);

    public void ReleaseFocus(object owner) => m_focusQueue.Remove(owner);

    public bool HasFocus(object? owner) => m_focusQueue is [.., var top] && top == owner;

    protected override void OnWake() => instance = this.Persist();

    protected override void OnSceneLoaded()
    {
        m_heldOver.Clear();
        m_heldOver.AddRange(m_hotkeys.Where(key => Controls.Keys.IsHeld(key) || Controls.Keys.WasReleased(key)));
    }

    protected override void OnFrame()
    {
        if (!GuiManager.Instance.IsEnabled)
            return;
        foreach (Key key in m_hotkeys)
        {
            if (Controls.Keys.WasReleased(key) && !m_heldOver.Remove(key))
                InvokeDelegates(keyReleased, key);
            if (Controls.Keys.WasPressed(key))
            {
                m_heldOver.Remove(key);
                InvokeDelegates(keyPressed, key);
            }
            if (Controls.Keys.IsHeld(key))
                InvokeDelegates(keyHold, key);
        }
        if (Controls.Wheel != 0)
            InvokeDelegates(mouseWheel, Controls.Wheel);
    }

    void InvokeDelegates<T>(Action<T>? handlers, T value)
    {
        if (m_focusQueue.Count == 0)
        {
            handlers?.Invoke(value);
            return;
        }
        foreach (Action<T> handler in Delegate.EnumerateInvocationList(handlers))
        {
            if (HasFocus(handler.Target))
            {
                handler(value);
                return;
            }
        }
    }
}
