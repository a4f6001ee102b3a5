/*
 * Plays each level in one shared game session and boils it down to a Sample, from which Measure
 * reports figures and picks the levels that draw the most vertices. Play loads a level, builds its
 * first solution, times the press of Play, goes back to building and then runs the solution, while
 * a callback on the driver records drawing and allocation. Busiest and BusiestOfEachEpisode are
 * set when Measure is enumerated, before its first figure comes out.
 */
using Rattletrap.Game.GameFrame;
using Rattletrap.Game.Presentation;
using Rattletrap.Host.Rendering;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Tools.Benchmarks;

/// <summary>Plays the first solution of every level without a window, and reports the worst level for each figure.</summary>
sealed class LevelBench
{
    const double FrameMilliseconds = 16.7;

    readonly record struct Sample(string Level, double LoadSeconds, double PlayMilliseconds, double Bytes, int DrawCalls, int Vertices);

    /// <summary>The level that draws the most; known once the figures have been measured.</summary>
    public string Busiest { get; private set; } = "";

    /// <summary>The level of each story episode that draws the most, in the episodes' order; known once measured.</summary>
    public IReadOnlyList<string> BusiestOfEachEpisode { get; private set; } = [];

    public IEnumerable<Figure> Measure()
    {
        using GameSession game = GameSession.ManagersOnly();
        // The list is filled at once, because each figure below goes through all samples again.
        List<Sample> samples = [.. LevelSource.ReadAll(Workspace.Current).Select(level => Play(game, level))];
        Busiest = samples.MaxBy(sample => sample.Vertices).Level;
        BusiestOfEachEpisode = [.. samples.Where(sample => EpisodeOf(sample.Level) is not null).GroupBy(sample => EpisodeOf(sample.Level))
            .OrderBy(episode => episode.Key, StringComparer.Ordinal).Select(episode => episode.MaxBy(sample => sample.Vertices).Level)];

        // The level named and the value shown come from the same reading, so they belong together.
        Figure Worst(string what, Func<Sample, double> read, string unit, double goal) => new($"{what} ({samples.MaxBy(read).Level})", samples.Max(read), unit, goal);
        yield return Worst("Allocated in the median frame, with drawing", sample => sample.Bytes, "bytes", 0);
        yield return Worst("Draw calls", sample => sample.DrawCalls, "", 60);
        yield return Worst("Loading a level", sample => sample.LoadSeconds, "s", 0.25);
        // Each level is timed for a single press, so one disturbed sample would decide a maximum;
        // the median ignores it.
        yield return new Figure("Pressing Play, in the median level", samples.ConvertAll(sample => sample.PlayMilliseconds).Median(), "ms", FrameMilliseconds);
    }

    /// <summary>A story level's episode, as "1" for Level_1_05; none for sandboxes and races.</summary>
    static string? EpisodeOf(string level) => level.Split('_') is ["Level", var episode, _] ? episode : null;

    static Sample Play(GameSession game, LevelSource level)
    {
        // FinishLoading is inside the measurement, so the time covers the load up to its end and
        // not just the request.
        double load = Gauges.Milliseconds(() =>
        {
            GameManager.Instance.LoadLevelDirectly(level.Name);
            game.FinishLoading();
        });

        Compositor compositor = new();
        // Room is reserved up front, because a list that grows during play would count as
        // allocation by the game.
        List<double> bytes = new(capacity: 10_000);
        (int drawCalls, int vertices, long allocated) = (0, 0, 0);
        Driver driver = new(game)
        {
            Watch = (_, _) =>
            {
                // Composing comes before the reading below, so that drawing is part of the frame's
                // allocation.
                DrawList list = compositor.Compose();
                (drawCalls, vertices) = (Math.Max(drawCalls, list.Batches.Length), Math.Max(vertices, list.Vertices.Length));
                // The difference runs from the end of the previous callback to here. The first one
                // starts from 0 and so holds all that the thread has ever allocated, which the
                // median passes over.
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
                allocated = GC.GetAllocatedBytesForCurrentThread();
            },
        };
        driver.Arrive();
        driver.Build(level.Solutions[0].Design);
        double play = Gauges.Milliseconds(() =>
        {
            EventManager.Send(new UIEvent(UIEvent.Type.Play));
            game.Step();
        });
        // The timed press has already started the machine, so the level returns to building before
        // the solution is run.
        EventManager.Send(new UIEvent(UIEvent.Type.Building));
        driver.Arrive();
        driver.Run(level.Solutions[0].Presses);
        return new Sample(level.Name, load / 1000, play, bytes.Median(), drawCalls, vertices);
    }
}
