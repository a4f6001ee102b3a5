/*
 * Fits the window and back buffer to the size, full-screen state and wakefulness that the game
 * sets on Screen. AskForShape only records a shape in m_shape and in the graphics manager's
 * preferences; FollowScreen, which runs in each Update, notices a difference and applies it. Dress
 * needs the window's handle and the graphics device, so Initialize calls it.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Rattletrap.Desktop.Windowing;

sealed partial class MainWindow
{
    const string Title = "Rattletrap";
    const int SmallestWidth = 320, SmallestHeight = 180;

    (Resolution Size, bool IsFullScreen) m_shape;
    /// <summary>
    /// Null until the first FollowScreen, so that SDL is told once whichever value Screen starts
    /// with.
    /// </summary>
    bool? m_staysAwake;

    static Resolution DesktopSize => new(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Width, GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height);

    Letterbox Letterbox => new(Screen.Size, GraphicsDevice.PresentationParameters.Bounds);

    void Dress()
    {
        // Otherwise the click that brings the window to the front would be lost.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetWindowMinimumSize(Window.Handle, SmallestWidth, SmallestHeight);
        WindowIcon.Apply(Window.Handle, GraphicsDevice);
    }

    /// <summary>Follows what the game asks of the screen. What the player does to the window only changes the scale of the picture.</summary>
    void FollowScreen()
    {
        if (m_shape != (Screen.Size, Screen.IsFullScreen))
        {
            AskForShape(Screen.Size, Screen.IsFullScreen);
            m_graphics.ApplyChanges();
        }

        if (m_staysAwake == Screen.StaysAwake)
            return;
        m_staysAwake = Screen.StaysAwake;
        if (Screen.StaysAwake)
            Sdl.DisableScreenSaver();
        else
            Sdl.EnableScreenSaver();
    }

    void AskForShape(Resolution size, bool fullScreen)
    {
        m_shape = (size, fullScreen);
        Rectangle desktop = new(0, 0, DesktopSize.Width, DesktopSize.Height);
        // A size that the desktop cannot hold is shrunk in proportion: 1920 by 1080 on a 1280 by
        // 1024 desktop is scaled by 0.667 to 1280 by 720. Only the area's width and height are
        // used.
        Rectangle window = fullScreen ? desktop
            : size.Width <= desktop.Width && size.Height <= desktop.Height ? new Rectangle(0, 0, size.Width, size.Height)
            : new Letterbox(size, desktop).Area;
        m_graphics.PreferredBackBufferWidth = window.Width;
        m_graphics.PreferredBackBufferHeight = window.Height;
        m_graphics.IsFullScreen = fullScreen;
    }
}
