namespace Rattletrap.Host.Input;

/// <summary>The keys. Those that type a character have that character's lower-case code.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Return = 13,
    Escape = 27,
    Space = 32,
    Plus = 43,
    Minus = 45,
    Digit0 = 48, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Equals = 61,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    KeypadMinus = 269,
    KeypadPlus = 270,
    KeypadEnter = 271,
    UpArrow = 273,
    DownArrow = 274,
    RightArrow = 275,
    LeftArrow = 276,
}

/// <summary>The buttons of the mouse.</summary>
public enum MouseButton { Left, Right }

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>A finger on the screen.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}

/// <summary>One stroke of text entry, key repeats included: an editing key, or else a character.</summary>
public readonly record struct Keystroke(Key Key, char Character);
