using System.Diagnostics;
using Rattletrap.Game.Contraptions;
using Rattletrap.Game.GameFrame;
using Rattletrap.Host;
using Rattletrap.Host.Scenes;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Tools.Benchmarks;

/// <summary>What the host, and then the whole game, add to the solver's own cost on welded grids at rest.</summary>
static class StepBench
{
    const int Samples = 200;

    /// <summary>Long enough for the grid to settle and for the runtime to optimise both sides.</summary>
    static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(1.5);

    static readonly WeldedGrid[] s_grids = [new(6, 5), new(15, 10), new(30, 20)];

    readonly record struct Timing(double Milliseconds, double Ratio, long Bytes);

    public static IEnumerable<Figure> Measure()
    {
        foreach (WeldedGrid grid in s_grids)
        {
            Timing host = Compare(grid.BuildInHost(), grid.BuildBare());
            yield return new Figure($"Host step with {grid.Count} bodies, beside the bare solver", host.Ratio, "times", 1.3);
            yield return new Figure($"  allocated in {Samples} steps", host.Bytes, "bytes", 0);
        }

        Timing[] game = [.. s_grids.Select(InLevel)];
        yield return new Figure($"Whole step with {s_grids[1].Count} parts, beside the bare solver", game[1].Ratio, "times", 1.5);
        yield return new Figure(
            $"Cost per part at {s_grids[2].Count} parts, against {s_grids[0].Count}", game[2].Milliseconds / s_grids[2].Count / (game[0].Milliseconds / s_grids[0].Count), "times", 1.5);
    }

    /// <summary>The same grid as a machine of metal frames, in a level that is running.</summary>
    static Timing InLevel(WeldedGrid grid)
    {
        using GameSession game = GameSession.InLevelSource($$"""
            backdrop: Jungle
            terrain: ["M -60 0 H 60 V -12 H -60 Z"]
            start: 0
            sandbox: true
            camera: { top: 50, zoom: 14 }
            grid: {{grid.Columns}}x{{grid.Rows}}
            stock: { Pig: 1, MetalFrame: {{grid.Count}} }
            """);
        Driver driver = new(game);
        driver.Arrive();
        string row = string.Join(' ', Enumerable.Repeat("M", grid.Columns));
        driver.Build(MachinePicture.Parse([.. Enumerable.Repeat(row, grid.Rows - 1), "MP" + row[1..]], left: (1 - grid.Columns) / 2));
        QZVBehaviour.levelManager!.SetGameState(Game.Levels.LevelManager.GameState.Running);
        QZVBehaviour.levelManager.m_contraptionRunning!.MakeUnbreakable();
        return Compare(() => Host.Engine.RunFrame(Clock.FixedStep), grid.BuildBare());
    }

    static Timing Compare(Action ours, Action bare)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < s_warmUp;)
        {
            ours();
            bare();
        }

        // The two take turns, so that whatever else the machine does falls on both alike.
        double[] ourTimes = new double[Samples];
        double[] bareTimes = new double[Samples];
        long allocated = 0;
        for (int i = 0; i < Samples; i++)
        {
            allocated += Gauges.Bytes(() => ourTimes[i] = Gauges.Milliseconds(ours));
            bareTimes[i] = Gauges.Milliseconds(bare);
        }
        return new Timing(ourTimes.Undisturbed(), ourTimes.Undisturbed() / bareTimes.Undisturbed(), allocated);
    }
}
