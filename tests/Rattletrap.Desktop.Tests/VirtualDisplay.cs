using System.Buffers.Binary;
using System.Diagnostics;

namespace Rattletrap.Desktop.Tests;

/// <summary>An X server without a monitor, on a display number that nobody else is using.</summary>
sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280, Height = 720;

    readonly DirectoryInfo m_frameFolder = Directory.CreateTempSubdirectory("rattletrap-display-");
    readonly Process m_server;

    public VirtualDisplay()
    {
        // The server picks the number, and prints it once it takes connections.
        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", FormattableString.Invariant($"{Width}x{Height}x24"), "-fbdir", m_frameFolder.FullName];
        m_server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        m_server.BeginErrorReadLine();
        Name = ":" + (m_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Runs xdotool on this display and answers what it printed.</summary>
    public string Xdotool(string arguments)
    {
        using Process tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } })!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>The colour now on show at a pixel counted from the top left.</summary>
    public (byte Red, byte Green, byte Blue) PixelAt(int x, int y)
    {
        const int BytesPerLineAt = 48, ColourCountAt = 76, ColourSize = 12;
        byte[] dump = File.ReadAllBytes(Path.Combine(m_frameFolder.FullName, "Xvfb_screen0"));
        int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(offset));

        int pixel = Field(0) + Field(ColourCountAt) * ColourSize + y * Field(BytesPerLineAt) + x * sizeof(int);
        return (dump[pixel + 2], dump[pixel + 1], dump[pixel]);
    }

    public void Dispose()
    {
        m_server.Kill();
        m_server.WaitForExit();
        m_server.Dispose();
        m_frameFolder.Delete(recursive: true);
    }
}
