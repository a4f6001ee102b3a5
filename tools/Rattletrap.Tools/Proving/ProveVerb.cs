/*
 * Proves levels by playing their solutions, each level in a child process of its own. The parent
 * checks the names, bakes the content, starts this same command once per level with the hidden
 * worker option, and prints what each child wrote. A worker plays one level and reports through
 * its output and its exit code. After the workers, the parent reads the level sources itself to
 * check a rule that spans several levels, which no single worker could judge.
 */
using System.CommandLine;
using Rattletrap.Tools.Baking;
using Rattletrap.Tools.Baking.Levels;

namespace Rattletrap.Tools.Proving;

/// <summary>The <c>prove</c> verb.</summary>
static class ProveVerb
{
    const int RowLength = 5;

    public static Command Create()
    {
        Argument<string[]> levels = new("LEVEL") { Description = "The levels to prove; all of them when none is named." };
        Option<bool> trace = new("--trace") { Description = "Print the pig's course and the outcome of every run." };
        Option<bool> worker = new("--worker") { Hidden = true };
        Command prove = new("prove", "Play every solution of every level.") { levels, trace, worker };
        prove.SetAction(line => line.GetValue(worker) ? ProveHere(line.GetValue(levels)![0], line.GetValue(trace)) : Run(line.GetValue(levels)!, line.GetValue(trace)));
        return prove;
    }

    static Dictionary<string, string> Files => LevelSource.Files(Workspace.Current).ToDictionary(LevelSource.NameOf);

    static int Run(string[] named, bool trace)
    {
        // Any unknown name stops the run before the bake, so a typing error costs no time and no
        // level is played.
        if (named.Except(Files.Keys).FirstOrDefault() is { } unknown)
            return Refuse($"there is no level {unknown}");
        if (BakeVerb.Run() != 0)
            return Refuse("the content does not bake");

        string[] levels = named.Length > 0 ? named : [.. Files.Keys];
        string[] worker = trace ? ["prove", "--worker", "--trace"] : ["prove", "--worker"];
        var results = ChildProcess.RunAll([.. levels.Select(level => (string[])[.. worker, level])]);
        // Zip pairs by position, so results must come in the order of the levels. A child that
        // dies before its report leaves no output, and then this line names the level.
        foreach ((string level, (bool _, string output)) in levels.Zip(results))
            Console.Write(output.Length > 0 ? output : $"{level}: FAILED, its process ended without a result\n");
        int failed = results.Count(result => !result.Succeeded);
        Console.WriteLine($"prove: {levels.Length - failed} levels hold, {failed} do not");
        int crowded = CheckRows(levels);
        return failed == 0 && crowded == 0 ? 0 : 1;
    }

    /// <summary>In each row of an episode, at most one level may be won whole by one machine and drive.</summary>
    /// <returns>How many rows break that rule.</returns>
    static int CheckRows(string[] proven)
    {
        var sources = LevelSource.ReadAll(Workspace.Current).ToDictionary(level => level.Name);
        // Level_1_7 gives (7 - 1) / 5 + 1, so it falls in episode 1, row 2. Names of another shape
        // give null and drop out.
        var rows = sources.Keys.Select(name => (name, row: RowOf(name))).Where(entry => entry.row is not null).GroupBy(entry => entry.row!);
        int crowded = 0;
        // A row is checked when at least one of its levels was proven, but the count covers the
        // whole row, including levels that were not named.
        foreach (var row in rows.Where(row => row.Any(entry => proven.Contains(entry.name))).OrderBy(row => row.Key, StringComparer.Ordinal))
        {
            string[] whole = [.. row.Select(entry => entry.name).Where(name => Proof.IsWonWhole(sources[name])).Order(StringComparer.Ordinal)];
            if (whole.Length <= 1)
                continue;
            Console.WriteLine($"prove: {row.Key} has {whole.Length} levels that one machine wins whole: {string.Join(", ", whole)}");
            crowded++;
        }
        return crowded;
    }

    /// <summary>A story level's row of five, as "episode 1, row 2"; none for sandboxes and races.</summary>
    static string? RowOf(string level) =>
        level.Split('_') is ["Level", var episode, var number] && int.TryParse(number, out int index)
            ? $"episode {episode}, row {(index - 1) / RowLength + 1}"
            : null;

    /// <summary>
    /// The exit code carries the verdict to the parent, which counts failures by it and not by the
    /// text.
    /// </summary>
    static int ProveHere(string level, bool trace)
    {
        Proof proof = new(LevelSource.Read(Workspace.Current, Files[level]), trace ? Console.Out : null);
        Console.WriteLine(proof);
        return proof.Holds ? 0 : 1;
    }

    static int Refuse(string reason)
    {
        Console.WriteLine($"prove: {reason}");
        return 1;
    }
}
