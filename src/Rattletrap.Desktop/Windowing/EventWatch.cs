/*
 * Registers a callback with SDL and translates its events into calls on the host's input queue.
 * Mouse positions go through the letterbox, and keys and text are queued separately. Window events
 * only update the two flags, which the owner can read at any time. Disposing takes the callback
 * away again.
 */
using System.Runtime.InteropServices;
using Rattletrap.Host.Input;

namespace Rattletrap.Desktop.Windowing;

/// <summary>Passes every event of the window on to the host. Polling would miss a click that fits between two frames.</summary>
sealed class EventWatch : IDisposable
{
    const byte LeftButton = 1, RightButton = 3;

    /// <summary>SDL marks the keys that type nothing with this bit over their scan code.</summary>
    const int ScanCode = 1 << 30;

    /// <summary>
    /// Asked anew for each mouse event, so a changed letterbox takes effect at once.
    /// </summary>
    readonly Func<Letterbox> m_letterbox;

    // Held here so that the collector leaves it alone while SDL has its address.
    readonly Sdl.EventWatch m_callback;

    public EventWatch(Func<Letterbox> letterbox)
    {
        m_letterbox = letterbox;
        m_callback = Receive;
        Sdl.AddEventWatch(Marshal.GetFunctionPointerForDelegate(m_callback), 0);
    }

    public bool IsMinimized { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// The pointer and context must be the same as when adding, since SDL finds the watch by them.
    /// </summary>
    public void Dispose() => Sdl.RemoveEventWatch(Marshal.GetFunctionPointerForDelegate(m_callback), 0);

    unsafe int Receive(nint context, in Sdl.Event @event)
    {
        switch (@event.Type)
        {
            case Sdl.EventType.MouseMotion:
                MoveMouse(@event);
                break;
            case Sdl.EventType.MouseButtonDown or Sdl.EventType.MouseButtonUp when @event.MouseButton is LeftButton or RightButton:
                // The position goes first, so that the click lands where it was made even if no
                // motion event came before it.
                MoveMouse(@event);
                InputQueue.SetButton(@event.MouseButton == LeftButton ? MouseButton.Left : MouseButton.Right, @event.Type == Sdl.EventType.MouseButtonDown);
                break;
            case Sdl.EventType.MouseWheel:
                InputQueue.TurnWheel(@event.WheelNotches);
                break;
            case Sdl.EventType.KeyDown or Sdl.EventType.KeyUp:
                PassKey(ToKey(@event.KeyCode), @event.Type == Sdl.EventType.KeyDown);
                break;
            case Sdl.EventType.TextInput:
                // The text sits inside the event as zero-terminated UTF-8, so it is pinned while
                // its address is read.
                fixed (byte* text = @event.Text)
                    PassText(Marshal.PtrToStringUTF8((nint)text)!);
                break;
            case Sdl.EventType.Window:
                Note(@event.WindowChange);
                break;
        }
        // SDL ignores what a watch returns.
        return 0;
    }

    void MoveMouse(in Sdl.Event @event) => InputQueue.MoveMouse(m_letterbox().ToScreen(@event.MouseX, @event.MouseY));

    void Note(Sdl.WindowChange change)
    {
        // Maximized and Restored both end the minimized state; changes not named here leave both
        // flags alone.
        if (change is Sdl.WindowChange.Minimized or Sdl.WindowChange.Maximized or Sdl.WindowChange.Restored)
            IsMinimized = change == Sdl.WindowChange.Minimized;
        else if (change is Sdl.WindowChange.FocusGained or Sdl.WindowChange.FocusLost)
            HasFocus = change == Sdl.WindowChange.FocusGained;
    }

    static void PassKey(Key key, bool down)
    {
        if (key == Key.None)
            return;
        InputQueue.SetKey(key, down);
        // These keys bring no text event, so their keystroke is queued here, on the press only.
        // The "or" patterns all belong to "is", so "down" applies to the three keys alike.
        if (down && key is Key.Backspace or Key.Delete or Key.Return)
            InputQueue.Type(new Keystroke(key, '\0'));
    }

    static void PassText(string text)
    {
        // A character outside the basic plane, such as an emoji, becomes two keystrokes, one for
        // each surrogate.
        foreach (char character in text)
            InputQueue.Type(new Keystroke(Key.None, character));
    }

    /// <summary>
    /// Keys that type nothing are matched one by one by scan code. Other codes up to Delete are
    /// taken over as they are if Key defines the same number, and the rest become None, which
    /// PassKey drops.
    /// </summary>
    static Key ToKey(int code) => code switch
    {
        ScanCode | 79 => Key.RightArrow,
        ScanCode | 80 => Key.LeftArrow,
        ScanCode | 81 => Key.DownArrow,
        ScanCode | 82 => Key.UpArrow,
        ScanCode | 86 => Key.KeypadMinus,
        ScanCode | 87 => Key.KeypadPlus,
        ScanCode | 88 => Key.KeypadEnter,
        <= (int)Key.Delete when Enum.IsDefined((Key)code) => (Key)code,
        _ => Key.None,
    };
}
