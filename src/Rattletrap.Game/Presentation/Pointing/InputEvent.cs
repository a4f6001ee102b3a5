namespace Rattletrap.Game.Presentation;

/// <summary>What a pointer did to a widget, and where, in screen pixels from the bottom left.</summary>
public readonly record struct InputEvent(InputEvent.EventType type, Vector3 position)
{
    public enum EventType { Press, Release, MouseEnter, MouseLeave, MouseReturn, Drag }
}
