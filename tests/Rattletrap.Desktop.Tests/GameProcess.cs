using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Rattletrap.Tools;

namespace Rattletrap.Desktop.Tests;

/// <summary>The real program in a process of its own, working in a scratch folder that also takes its saves and its sound.</summary>
sealed class GameProcess : IDisposable
{
    /// <summary>Long enough for a machine that is busy with much else; only a failing test waits it out.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("rattletrap-window-");
    readonly ConcurrentQueue<string> m_output = [];
    readonly ConcurrentQueue<string> m_errors = [];
    readonly Process m_process;

    /// <param name="display">None leaves the game without any.</param>
    /// <param name="script">The text of a script to play.</param>
    /// <param name="hasSoundDevice">Whether there is one; it records to <see cref="RecordingFile"/>.</param>
    public GameProcess(VirtualDisplay? display, string arguments, string? script = null, bool hasSoundDevice = true)
    {
        if (script is not null)
            File.WriteAllText(PathOf("play.script"), script);

        ProcessStartInfo start = new("dotnet", $"\"{Program}\" {arguments}{(script is null ? "" : " --script play.script")}")
        {
            WorkingDirectory = m_folder.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display?.Name, ["XDG_DATA_HOME"] = PathOf("data"), ["XDG_RUNTIME_DIR"] = m_folder.FullName,

                // SDL's disk device writes the mix to a file, in real time; a device of no known kind fails to open.
                ["SDL_AUDIODRIVER"] = hasSoundDevice ? "disk" : "absent", ["SDL_DISKAUDIOFILE"] = RecordingFile,
            },
        };
        foreach (string variable in (string[])["WAYLAND_DISPLAY", "SDL_VIDEODRIVER"])
            start.Environment.Remove(variable);

        m_process = Process.Start(start)!;
        m_process.OutputDataReceived += (_, line) => Keep(m_output, line.Data);
        m_process.ErrorDataReceived += (_, line) => Keep(m_errors, line.Data);
        m_process.BeginOutputReadLine();
        m_process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Output => m_output;

    public IReadOnlyCollection<string> Errors => m_errors;

    /// <summary>The mix as the game sends it to the device: 16-bit stereo samples at 32 kHz, without a header.</summary>
    public string RecordingFile => PathOf("mix.raw");

    /// <summary>The build of the game that was made in the same configuration as these tests.</summary>
    static string Program => Workspace.Current.FullPath($"artifacts/bin/Rattletrap.Desktop/{new DirectoryInfo(AppContext.BaseDirectory).Name}/Rattletrap.dll");

    public string PathOf(string file) => Path.Combine(m_folder.FullName, file);

    public void WaitForLog(string text) => WaitUntil(() => m_output.Contains($"Info: {text}"), $"'{text}' is logged");

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (Stopwatch waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (m_process.HasExited)
                m_process.WaitForExit();
            if ((m_process.HasExited || waited.Elapsed > Patience) && !condition())
                Assert.Fail($"Waited in vain until {description}. The game wrote:\n{string.Join('\n', m_output.Concat(m_errors))}");
        }
    }

    public int WaitForExit()
    {
        WaitUntil(() => m_process.HasExited);
        m_process.WaitForExit();
        return m_process.ExitCode;
    }

    public void Dispose()
    {
        m_process.Kill();
        m_process.WaitForExit();
        m_process.Dispose();
        m_folder.Delete(recursive: true);
    }

    static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
