namespace Rattletrap.Game.GameFrame;

/// <summary>Carries small records between components that hold no reference to each other.</summary>
/// <remarks>The bus does not follow lifetimes: whoever connects in one hook disconnects in its counterpart.</remarks>
public static class EventManager
{
    /// <summary>Marks a record that can be sent.</summary>
    public interface Event;

    public delegate void OnEvent<T>(T data) where T : Event;

    // Delegates are immutable lists, so a delivery under way is not disturbed by handlers that come or go.
    static readonly Dictionary<Type, Delegate?> s_handlers = [];

    public static void Connect<T>(OnEvent<T> handler) where T : Event => s_handlers[typeof(T)] = HandlersOf<T>() + handler;

    /// <summary>Removes the latest connection of the same method on the same object, if there is one.</summary>
    public static void Disconnect<T>(OnEvent<T> handler) where T : Event => s_handlers[typeof(T)] = HandlersOf<T>() - handler;

    /// <summary>Calls the handlers in the order of their connection. An error in one ends the delivery and reaches the sender.</summary>
    public static void Send<T>(T data) where T : Event => HandlersOf<T>()?.Invoke(data);

    /// <summary>Sends in the next frame, unless the sender's object is deactivated before then.</summary>
    public static void SendOnNextUpdate<T>(Component sender, T data) where T : Event => sender.StartRoutine(SendRoutine(data));

    public static IEnumerator<Wait> SendRoutine<T>(T data) where T : Event
    {
        yield return Wait.NextFrame;
        Send(data);
    }

    static OnEvent<T>? HandlersOf<T>() where T : Event => (OnEvent<T>?)s_handlers.GetValueOrDefault(typeof(T));
}
