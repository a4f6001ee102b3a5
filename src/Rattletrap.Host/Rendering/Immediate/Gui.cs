namespace Rattletrap.Host.Rendering;

/// <summary>What the player did, as the GUI pass hears of it.</summary>
public enum GuiEventKind { MouseDown, MouseUp, KeyDown, Character }

/// <summary>One press, release or typed character. Positions count pixels from the top left.</summary>
public readonly record struct GuiEvent(GuiEventKind Kind, Vector2 Position = default, int KeyCode = 0, char Character = '\0');

/// <summary>Plain buttons and labels that exist only while <see cref="Component.OnGuiPass"/> asks for them, for debug screens.</summary>
/// <remarks>Areas count pixels from the top left of the screen.</remarks>
public static class Gui
{
    static readonly List<GuiEvent> s_arriving = [];
    static readonly List<GuiEvent> s_events = [];
    static readonly List<(Vector2 Press, Vector2 Release)> s_clicks = [];
    static readonly List<GuiControl> s_controls = [];
    static Vector2? s_heldAt;

    /// <summary>The events of this frame, oldest first.</summary>
    public static ListView<GuiEvent> Events => new(s_events);

    /// <summary>Shows a button, and answers whether the mouse has just been pressed and released on it.</summary>
    public static bool Button(Rect area, string label)
    {
        s_controls.Add(new GuiControl(area, label, s_heldAt is { } held && area.Contains(held) ? GuiLook.HeldButton : GuiLook.Button));
        for (int i = 0; i < s_clicks.Count; i++)
        {
            if (area.Contains(s_clicks[i].Press) && area.Contains(s_clicks[i].Release))
            {
                s_clicks.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    public static void Label(Rect area, string text) => s_controls.Add(new GuiControl(area, text, GuiLook.Label));

    /// <summary>Keeps an event for the next pass.</summary>
    internal static void Post(GuiEvent @event) => s_arriving.Add(@event);

    internal static void RunPass()
    {
        s_controls.Clear();
        s_clicks.Clear();
        s_events.Clear();
        s_events.AddRange(s_arriving);
        s_arriving.Clear();

        foreach (GuiEvent @event in s_events)
        {
            if (@event.Kind == GuiEventKind.MouseUp && s_heldAt is { } press)
                s_clicks.Add((press, @event.Position));
            if (@event.Kind is GuiEventKind.MouseDown or GuiEventKind.MouseUp)
                s_heldAt = @event.Kind == GuiEventKind.MouseDown ? @event.Position : null;
        }
        Hooks.GuiPass.Run();
    }

    /// <summary>Paints the controls of the last pass; false when there were none.</summary>
    internal static bool Paint(Painter painter, TextLayout layout)
    {
        Vector2 halfScreen = new Vector2(Screen.Width, Screen.Height) / 2;
        painter.LookAt(halfScreen, halfScreen);
        foreach (GuiControl control in s_controls)
            control.Paint(painter, layout);
        return s_controls.Count > 0;
    }
}
