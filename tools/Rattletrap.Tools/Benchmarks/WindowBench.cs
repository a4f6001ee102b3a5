/*
 * Starts the built desktop program with a small script and watches its folder for the two
 * screenshots that the script takes. Run turns one such visit into the time to the first picture,
 * the time between both, and the peak of memory. Measure makes several rounds of visits and
 * compares the best of each kind, then makes further visits for memory alone. Every script must
 * end in two screenshots named 1.png and 2.png, or Run has nothing to stop at.
 */
using System.Diagnostics;
using Rattletrap.Host.Scripting;

namespace Rattletrap.Tools.Benchmarks;

/// <summary>Times the real program from outside, by the screenshots that mark the points of its script.</summary>
static class WindowBench
{
    const int Rounds = 3;
    const string TimedFrames = "screenshot 1.png\nwait 5\nscreenshot 2.png\n";
    /// <summary>
    /// Two pictures with nothing between them show what taking a picture costs by itself.
    /// </summary>
    const string TimedNothing = "screenshot 1.png\nscreenshot 2.png\n";

    readonly record struct Visit(double ToFirstMark, double BetweenMarks, double PeakMegabytes);

    const double PeakMegabytes = 350;

    /// <summary>
    /// Hurries through the start of the level, then returns to normal speed before anything is
    /// timed.
    /// </summary>
    const string Overview = "speed 30\nuntil InGameBuildMenu\nwait 2\nclick PreviewButton\nwait 2\nspeed 1\n";

    /// <param name="busiestLevel">The level that draws the most, whose overview is timed.</param>
    /// <param name="busiestOfEachEpisode">The level of each episode that draws the most, where the peak of memory is taken.</param>
    public static IEnumerable<Figure> Measure(Func<string> busiestLevel, Func<IReadOnlyList<string>> busiestOfEachEpisode)
    {
        List<Visit> starts = [], bare = [], busy = [];
        // The three kinds of visit take turns, so that a slow spell of the machine does not fall
        // on one kind alone.
        for (int round = 0; round < Rounds; round++)
        {
            starts.Add(Run([], TimedNothing));
            bare.Add(Run(["--scene", "BareFrame"], "wait 1\n" + TimedFrames));
            busy.Add(Run(["--level", busiestLevel()], Overview + TimedFrames));
        }
        // Disturbances only add time, so the shortest visit is the nearest to the true cost. If
        // marking takes 0.05 s, a bare visit 0.55 s and a busy one 0.85 s, the ratio below is 0.8
        // / 0.5 = 1.6.
        double marking = starts.Min(visit => visit.BetweenMarks);
        yield return new Figure("Start to first picture", starts.Min(visit => visit.ToFirstMark) - marking, "s", 1.5);
        yield return new Figure(
            $"A frame of the overview, beside a bare one ({busiestLevel()})", (busy.Min(visit => visit.BetweenMarks) - marking) / (bare.Min(visit => visit.BetweenMarks) - marking), "times", 2);

        // Only the memory of this visit is used; the closing pictures are there because Run waits
        // for them.
        Visit tour = Run([], "speed 3\nuntil StartButton\nwait 1\nclick StartButton\nuntil Episode1\nwait 1\nclick Episode1\nuntil LevelButton\nwait 1\nclick LevelButton\n"
            + "until ContinueButton\nwait 1\nclick ContinueButton\nuntil InGameBuildMenu\nwait 3\nclick HintButton\nwait 3\n" + TimedNothing);
        yield return new Figure("Peak memory at 1280x720, from the start to level 1's book", tour.PeakMegabytes, "MB", PeakMegabytes);
        IReadOnlyList<string> episodes = busiestOfEachEpisode();
        foreach (string level in episodes)
        {
            // The busiest level of all was visited while its overview was timed, at the same size.
            double peak = level == busiestLevel() ? busy.Max(visit => visit.PeakMegabytes) : Run(["--level", level, "--size", "1280x720"], Overview + TimedFrames).PeakMegabytes;
            yield return new Figure($"  in {level}, the busiest of its episode", peak, "MB", PeakMegabytes);
        }
        // The busiest level may belong to no episode, as with a sandbox or race; its memory is
        // then reported from the visits already made.
        if (!episodes.Contains(busiestLevel()))
            yield return new Figure($"  in {busiestLevel()}, the busiest of all", busy.Max(visit => visit.PeakMegabytes), "MB", PeakMegabytes);
    }

    static Visit Run(string[] arguments, string script)
    {
        // The folder is the game's working directory, so the script, the saves and the screenshots
        // all lie in it under relative names.
        string folder = Session.NewDataFolder();
        File.WriteAllText(Path.Combine(folder, "script"), script);
        // The release build must already exist here; nothing in this class builds it.
        string program = Workspace.Current.FullPath("artifacts/bin/Rattletrap.Desktop/release/Rattletrap.dll");
        var watch = Stopwatch.StartNew();
        using Process game = Process.Start(new ProcessStartInfo("dotnet", [program, "--data-dir", "saves", "--script", "script", .. arguments])
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            Environment = { ["SDL_AUDIODRIVER"] = "dummy" },
        })!;

        double Await(string mark)
        {
            while (!File.Exists(Path.Combine(folder, mark)))
            {
                // Waiting for the exit doubles as the pause between two looks, so a mark is
                // noticed within about 2 ms, and a game that ends early raises an error instead of
                // an endless wait.
                if (game.WaitForExit(milliseconds: 2))
                    throw new ScriptException($"the game ended before {mark}");
            }
            return watch.Elapsed.TotalSeconds;
        }

        double first = Await("1.png");
        double second = Await("2.png");
        // Process figures are cached, so they are refreshed, and read while the game still runs.
        game.Refresh();
        Visit visit = new(first, second - first, game.PeakWorkingSet64 / 1e6);
        game.Kill();
        // Kill does not wait for the end, and files still in use could keep the folder from being
        // deleted.
        game.WaitForExit();
        Directory.Delete(folder, recursive: true);
        return visit;
    }
}
