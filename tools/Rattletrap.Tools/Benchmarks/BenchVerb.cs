using System.Diagnostics;

namespace Rattletrap.Tools.Benchmarks;

/// <summary>The <c>bench</c> verb: what the host adds to the solver's own cost, on welded grids at rest.</summary>
static class BenchVerb
{
    const double GreatestRatio = 1.3;
    const int Samples = 200;

    /// <summary>Long enough for the grid to settle and for the runtime to optimise both sides.</summary>
    static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(1.5);

    static readonly WeldedGrid[] s_grids = [new(6, 5), new(15, 10), new(30, 20)];

    public static int Run()
    {
        Console.WriteLine("bodies   host ms   bare ms   ratio   bytes");
        int misses = s_grids.Count(grid => !Measure(grid));
        Console.WriteLine(FormattableString.Invariant(
            $"bench: {s_grids.Length - misses} of {s_grids.Length} grids within {GreatestRatio} times the bare solver and without allocation"));
        return misses == 0 ? 0 : 1;
    }

    static bool Measure(WeldedGrid grid)
    {
        Action host = grid.BuildInHost();
        Action bare = grid.BuildBare();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < s_warmUp;)
        {
            host();
            bare();
        }

        // The two take turns, so that whatever else the machine does falls on both alike.
        double[] hostTimes = new double[Samples];
        double[] bareTimes = new double[Samples];
        long allocated = 0;
        for (int i = 0; i < Samples; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            hostTimes[i] = Milliseconds(host);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            bareTimes[i] = Milliseconds(bare);
        }

        double ratio = Undisturbed(hostTimes) / Undisturbed(bareTimes);
        Console.WriteLine(FormattableString.Invariant(
            $"{grid.Count,6} {Undisturbed(hostTimes),9:F3} {Undisturbed(bareTimes),9:F3} {ratio,7:F2} {allocated,7}"));
        return ratio <= GreatestRatio && allocated == 0;
    }

    static double Milliseconds(Action step)
    {
        long start = Stopwatch.GetTimestamp();
        step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Every step does the same work, so the slower samples only tell of other processes: this is the lower quartile.</summary>
    static double Undisturbed(double[] times) => times.Order().ElementAt(times.Length / 4);
}
