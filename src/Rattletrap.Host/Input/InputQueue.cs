/*
 * Holds input in the order it was posted until Controls.BeginFrame, having cleared the last
 * frame's edges, calls Deliver. Each entry is then offered to Controls, which may refuse one that
 * the present frame cannot show. A refused entry stays at the head and holds back everything
 * behind it until the next frame.
 */
namespace Rattletrap.Host.Input;

/// <summary>Where the window and scripts post what the player does.</summary>
/// <remarks>Nothing is lost: a press and release that arrive together are shown to the game in two frames.</remarks>
public static class InputQueue
{
    enum Kind { Move, Button, Key, Wheel, Keystroke, Touch }

    /// <summary>
    /// Code carries a MouseButton or a Key as a number, depending on Kind.
    /// </summary>
    readonly record struct Posted(Kind Kind, int Code = 0, bool Down = false, Vector2 Value = default, Keystroke Stroke = default, Touch Touch = default);

    static readonly Queue<Posted> s_posted = [];

    public static bool IsEmpty => s_posted.Count == 0;

    public static void MoveMouse(Vector2 position) => s_posted.Enqueue(new Posted(Kind.Move, Value: position));

    public static void SetButton(MouseButton button, bool down) => s_posted.Enqueue(new Posted(Kind.Button, (int)button, down));

    public static void SetKey(Key key, bool down) => s_posted.Enqueue(new Posted(Kind.Key, (int)key, down));

    public static void TurnWheel(float notches) => s_posted.Enqueue(new Posted(Kind.Wheel, Value: new Vector2(0, notches)));

    public static void Type(Keystroke stroke) => s_posted.Enqueue(new Posted(Kind.Keystroke, Stroke: stroke));

    public static void Touch(Touch touch) => s_posted.Enqueue(new Posted(Kind.Touch, Touch: touch));

    internal static void Deliver()
    {
        // Dequeues only after acceptance. If Began and Ended for one finger wait together,
        // TryTouch refuses Ended while the phase is Began; the next frame makes it Stationary, and
        // Ended passes.
        while (s_posted.TryPeek(out Posted next) && TryDeliver(next))
            s_posted.Dequeue();
    }

    static bool TryDeliver(in Posted posted)
    {
        switch (posted.Kind)
        {
            case Kind.Move:
                return Controls.TryMoveMouse(posted.Value);
            case Kind.Button:
                return Controls.TrySetButton((MouseButton)posted.Code, posted.Down);
            case Kind.Key:
                return Controls.Keys.TrySet((Key)posted.Code, posted.Down);
            case Kind.Touch:
                return Controls.TryTouch(posted.Touch);
            // Wheel turns and keystrokes accumulate within a frame, so they are never refused.
            case Kind.Wheel:
                Controls.TurnWheel(posted.Value.Y);
                return true;
            default:
                Controls.Type(posted.Stroke);
                return true;
        }
    }
}
