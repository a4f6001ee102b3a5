/*
 * Bakes the content, then runs the three benchmarks and prints each figure as soon as it is
 * measured. The exit code is 0 only if every goal is met. The sequences are lazy and run in order,
 * so the level names that the window benchmark asks for are known by the time it calls for them.
 */
using Rattletrap.Tools.Baking;

namespace Rattletrap.Tools.Benchmarks;

/// <summary>One measurement, and the most that it should be.</summary>
readonly record struct Figure(string What, double Value, string Unit, double Goal)
{
    /// <summary>
    /// A value equal to its goal passes, so a goal of 0 bytes can be met.
    /// </summary>
    public bool IsMet => Value <= Goal;

    public override string ToString() => FormattableString.Invariant($"{What,-62} {Value,7:0.##} {Unit,-6} at most {Goal}{(IsMet ? "" : "   MISSED")}");
}

/// <summary>The <c>bench</c> verb.</summary>
static class BenchVerb
{
    public static int Run()
    {
        if (BakeVerb.Run() != 0)
        {
            Console.WriteLine("bench: the content does not bake");
            return 1;
        }

        List<Figure> figures = [];
        LevelBench levels = new();
        foreach (Figure figure in StepBench.Measure().Concat(levels.Measure()).Concat(WindowBench.Measure(() => levels.Busiest, () => levels.BusiestOfEachEpisode)))
        {
            Console.WriteLine(figure);
            figures.Add(figure);
        }
        Console.WriteLine($"bench: {figures.Count(figure => figure.IsMet)} of {figures.Count} goals met");
        return figures.TrueForAll(figure => figure.IsMet) ? 0 : 1;
    }
}
