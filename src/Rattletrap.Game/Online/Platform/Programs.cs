using System.ComponentModel;
using System.Diagnostics;

namespace Rattletrap.Game.Online;

/// <summary>Starts other programs, never through a shell.</summary>
static class Programs
{
    /// <summary>Null, with a warning, when the program cannot be started.</summary>
    public static Process? Start(string program, params IEnumerable<string> arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(program, arguments) { UseShellExecute = false });
        }
        catch (Win32Exception error)
        {
            Log.Warning($"{program} cannot be started: {error.Message}");
            return null;
        }
    }

    /// <summary>Hands an address to the system's browser, and answers whether that could be started.</summary>
    public static bool Browse(string address)
    {
        using Process? opener =
            OperatingSystem.IsWindows() ? Start(Path.Combine(Environment.SystemDirectory, "rundll32.exe"), "url.dll,FileProtocolHandler", address)
            : Start(OperatingSystem.IsMacOS() ? "/usr/bin/open" : "/usr/bin/xdg-open", address);
        return opener is not null;
    }
}
