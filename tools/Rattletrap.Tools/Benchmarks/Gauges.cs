using System.Diagnostics;

namespace Rattletrap.Tools.Benchmarks;

/// <summary>The instruments of the benchmarks.</summary>
static class Gauges
{
    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static long Bytes(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Where every sample does the same work, the slower ones only tell of other processes: this is the lower quartile.</summary>
    public static double Undisturbed(this IReadOnlyCollection<double> samples) => samples.Order().ElementAt(samples.Count / 4);

    public static double Median(this IReadOnlyCollection<double> samples) => samples.Order().ElementAt(samples.Count / 2);
}
