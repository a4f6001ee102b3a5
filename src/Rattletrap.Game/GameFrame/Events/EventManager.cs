namespace Rattletrap.Game.GameFrame;

/// <summary>Carries small records between components that hold no reference to each other.</summary>
/// <remarks>The bus does not follow lifetimes: whoever connects in one hook disconnects in its counterpart.</remarks>
public static class EventManager
{
    /// <summary>Marks a record that can be sent.</summary>
    public interface Event;

    public delegate void OnEvent<T>(T data) where T : Event;

    /// <summary>The handlers of one record type, in the order of their connection.</summary>
    /// <remarks>
    /// Delegates are immutable lists, so a delivery under way is not disturbed by handlers that come or go.
    /// The reset between games cannot reach the fields of a generic type, so a slot that an earlier game filled reads as empty.
    /// </remarks>
    [ProcessWide]
    public static class EventTypeManager<T> where T : Event
    {
        static object? s_game;
        static OnEvent<T>? s_handler;

        public static OnEvent<T>? handler
        {
            get => s_game == Game ? s_handler : null;
            set => (s_game, s_handler) = (Game, value);
        }
    }

    /// <summary>Stands for the game that is running; a new game gets a new one.</summary>
    static object? s_game;

    static object Game => s_game ??= new object();

    public static void Connect<T>(OnEvent<T> handler) where T : Event => EventTypeManager<T>.handler += handler;

    /// <summary>Removes the latest connection of the same method on the same object, if there is one.</summary>
    public static void Disconnect<T>(OnEvent<T> handler) where T : Event => EventTypeManager<T>.handler -= handler;

    /// <summary>Calls the handlers in the order of their connection. An error in one ends the delivery and reaches the sender.</summary>
    public static void Send<T>(T data) where T : Event => EventTypeManager<T>.handler?.Invoke(data);

    /// <summary>Sends in the next frame, unless the sender's object is deactivated before then.</summary>
    public static void SendOnNextUpdate<T>(Component sender, T data) where T : Event => sender.StartRoutine(SendRoutine(data));

    public static IEnumerator<Wait> SendRoutine<T>(T data) where T : Event
    {
        yield return Wait.NextFrame;
        Send(data);
    }
}
