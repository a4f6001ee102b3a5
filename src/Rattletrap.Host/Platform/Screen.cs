namespace Rattletrap.Host.Platform;

/// <summary>A size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height);

/// <summary>The picture as the game sees it, origin at the bottom left. The window scales it to whatever size it has.</summary>
public static class Screen
{
    public static Resolution Size { get; private set; }

    public static int Width => Size.Width;

    public static int Height => Size.Height;

    public static float Aspect => (float)Width / Height;

    public static bool IsFullScreen { get; private set; }

    /// <summary>The resolution of the desktop, which is also the only one that full screen uses.</summary>
    public static Resolution Desktop { get; internal set; }

    /// <summary>Whether the display is kept from dimming or sleeping.</summary>
    public static bool StaysAwake { get; set; }

    /// <summary>Draws the scene as it stands at a size, and answers the bytes of a JPEG file. Null without a window.</summary>
    public static Func<Resolution, byte[]>? Capture { get; set; }

    /// <summary>Takes effect for the game at once; the window follows before it next draws.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        Size = new Resolution(width, height);
        IsFullScreen = fullScreen;
    }
}
