using System.Collections.Concurrent;
using System.Diagnostics;

namespace Rattletrap.Tools;

/// <summary>Runs the tools again in a process of their own, since one process holds one game.</summary>
static class ChildProcess
{
    public static Process Start(params IEnumerable<string> arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(ChildProcess).Assembly.Location, .. arguments]) { RedirectStandardOutput = true })!;

    /// <summary>Runs one process for each command line, as many at a time as there are processors.</summary>
    public static (bool Succeeded, string Output)[] RunAll(IReadOnlyList<string[]> commands)
    {
        var results = new (bool, string)[commands.Count];
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, commands.Count), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            index => results[index] = Run(commands[index]));
        return results;
    }

    static (bool Succeeded, string Output) Run(string[] arguments)
    {
        using Process child = Start(arguments);
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode == 0, output);
    }
}
