namespace Rattletrap.Host.Input;

/// <summary>The state of a set of buttons or keys, each of which changes at most once in a frame.</summary>
public sealed class Switches<T> where T : struct, Enum
{
    readonly HashSet<T> m_held = [];
    readonly HashSet<T> m_changed = [];

    internal bool HasEdge => m_changed.Count > 0;

    public bool IsHeld(T which) => m_held.Contains(which);

    public bool WasPressed(T which) => m_changed.Contains(which) && IsHeld(which);

    public bool WasReleased(T which) => m_changed.Contains(which) && !IsHeld(which);

    internal void BeginFrame() => m_changed.Clear();

    /// <summary>False when the switch has changed in this frame already, so that this change must wait for the next.</summary>
    internal bool TrySet(T which, bool down)
    {
        if (IsHeld(which) == down)
            return true;
        return m_changed.Add(which) && (down ? m_held.Add(which) : m_held.Remove(which));
    }
}
