namespace Rattletrap.Host.Rendering;

/// <summary>Plain buttons and labels that exist only while <see cref="Component.OnGuiPass"/> asks for them, for debug screens.</summary>
/// <remarks>Areas and positions count pixels from the top left of the screen.</remarks>
public static class Gui
{
    static readonly List<GuiControl> s_controls = [];
    static Vector2? s_pressedAt;

    public static Vector2 MousePosition => new(Controls.MousePosition.X, Screen.Height - Controls.MousePosition.Y);

    /// <summary>Shows a button, and answers whether the mouse has just been pressed and released on it.</summary>
    public static bool Button(Rect area, string label)
    {
        bool held = s_pressedAt is { } press && area.Contains(press) && area.Contains(MousePosition);
        s_controls.Add(new GuiControl(area, label, held ? GuiLook.HeldButton : GuiLook.Button));
        return held && Controls.Mouse.WasReleased(MouseButton.Left);
    }

    public static void Label(Rect area, string text) => s_controls.Add(new GuiControl(area, text, GuiLook.Label));

    internal static void RunPass()
    {
        s_controls.Clear();
        if (Controls.Mouse.WasPressed(MouseButton.Left))
            s_pressedAt = MousePosition;
        Hooks.GuiPass.Run();
        if (!Controls.Mouse.IsHeld(MouseButton.Left))
            s_pressedAt = null;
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
