namespace Rattletrap.Host.Platform;

/// <summary>The process and the device it stands for.</summary>
public static class App
{
    /// <summary>The folder that holds everything saved.</summary>
    public static string DataFolder => Engine.Options.DataFolder;

    /// <summary>The folder of the program itself.</summary>
    public static string InstallFolder => AppContext.BaseDirectory;

    /// <summary>The name of the device family to behave as, such as "Pc".</summary>
    public static string Device => Engine.Options.Device;

    /// <summary>The local date and time, advancing with the host's real clock.</summary>
    public static DateTime Now => Engine.Options.StartedAt.AddSeconds(Clock.RealTime);

    /// <summary>Frames per second that the window aims at.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsQuitting { get; private set; }

    /// <summary>Asks whoever runs the frames to stop after this one.</summary>
    public static void Quit() => IsQuitting = true;
}
