namespace Rattletrap.Host.Input;

/// <summary>Mouse, keys and fingers as they stand in this frame. Positions are screen pixels from the bottom left.</summary>
public static class Controls
{
    /// <summary>The wheel's axis value for one notch.</summary>
    public const float WheelNotch = 0.1f;

    static readonly List<Touch> s_touches = [];
    static readonly List<Keystroke> s_keystrokes = [];

    public static Vector2 MousePosition { get; private set; }

    public static Switches<MouseButton> Mouse => field ??= new();

    public static Switches<Key> Keys => field ??= new();

    /// <summary>How far the wheel turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The fingers. The mouse, while its left button is down, is finger 0.</summary>
    public static ListView<Touch> Touches => new(s_touches);

    public static ListView<Keystroke> Keystrokes => new(s_keystrokes);

    internal static void BeginFrame()
    {
        Mouse.BeginFrame();
        Keys.BeginFrame();
        Wheel = 0;
        s_keystrokes.Clear();
        s_touches.RemoveAll(static touch => touch.IsLifted);
        for (int i = 0; i < s_touches.Count; i++)
            s_touches[i] = s_touches[i] with { Phase = TouchPhase.Stationary };
        InputQueue.Deliver();
    }

    /// <summary>False when the frame already shows an edge that this move would misplace.</summary>
    internal static bool TryMoveMouse(Vector2 position)
    {
        if (Mouse.HasEdge)
            return false;
        MousePosition = position;
        if (Mouse.IsHeld(MouseButton.Left))
            TryTouch(new Touch(0, TouchPhase.Moved, position));
        return true;
    }

    internal static bool TrySetButton(MouseButton button, bool down)
    {
        bool changes = Mouse.IsHeld(button) != down;
        if (!Mouse.TrySet(button, down))
            return false;
        if (changes && button == MouseButton.Left)
            TryTouch(new Touch(0, down ? TouchPhase.Began : TouchPhase.Ended, MousePosition));
        return true;
    }

    internal static bool TryTouch(Touch touch)
    {
        for (int i = 0; i < s_touches.Count; i++)
        {
            if (s_touches[i].FingerId != touch.FingerId)
                continue;
            if (s_touches[i].Phase is not (TouchPhase.Moved or TouchPhase.Stationary))
                return false;
            s_touches[i] = touch;
            return true;
        }
        s_touches.Add(touch);
        return true;
    }

    internal static void TurnWheel(float notches) => Wheel += notches * WheelNotch;

    internal static void Type(Keystroke stroke) => s_keystrokes.Add(stroke);
}
