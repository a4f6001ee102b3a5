using System.Numerics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Rattletrap.Desktop.Windowing;

/// <summary>Where the game's screen lies in a window of any size: as large as fits, in the middle, never stretched.</summary>
readonly struct Letterbox
{
    readonly Resolution m_screen;

    public Letterbox(Resolution screen, Rectangle window)
    {
        float scale = MathF.Min((float)window.Width / screen.Width, (float)window.Height / screen.Height);
        int width = Math.Max(1, (int)MathF.Round(screen.Width * scale)), height = Math.Max(1, (int)MathF.Round(screen.Height * scale));
        Area = new Rectangle((window.Width - width) / 2, (window.Height - height) / 2, width, height);
        m_screen = screen;
    }

    /// <summary>In pixels of the window, from its top left.</summary>
    public Rectangle Area { get; }

    /// <summary>The point of the game's screen, y up, under the middle of a pixel of the window.</summary>
    public Vector2 ToScreen(int x, int y) =>
        new((x + 0.5f - Area.Left) * m_screen.Width / Area.Width, (Area.Bottom - y - 0.5f) * m_screen.Height / Area.Height);
}
