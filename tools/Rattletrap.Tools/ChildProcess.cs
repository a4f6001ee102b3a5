using System.Diagnostics;

namespace Rattletrap.Tools;

/// <summary>Runs the tools again in a process of their own, since one process holds one game.</summary>
static class ChildProcess
{
    public static Process Start(params IEnumerable<string> arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(ChildProcess).Assembly.Location, .. arguments]) { RedirectStandardOutput = true })!;

    public static (bool Succeeded, string Output) Run(params IEnumerable<string> arguments)
    {
        using Process child = Start(arguments);
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode == 0, output);
    }
}
