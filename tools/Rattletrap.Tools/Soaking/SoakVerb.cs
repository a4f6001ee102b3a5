/*
 * Splits the soak into trials and each trial into shares, runs the shares as child processes and
 * reports per trial whether all its shares succeeded. The command has two roles: called by hand it
 * goes to Run, which builds a command line for every share, and each of those leads back into the
 * same verb with the hidden share option, where RunHere does the work. A child tells its parent
 * the outcome by its exit code and printed message.
 */
using System.CommandLine;
using Rattletrap.Host.Scripting;
using Rattletrap.Tools.Baking;

namespace Rattletrap.Tools.Soaking;

/// <summary>The <c>soak</c> verb: seeded abuse of the game, shared out over child processes.</summary>
static class SoakVerb
{
    /// <param name="Run">Takes a seed and an amount, and throws a <see cref="ScriptException"/> for what it finds.</param>
    sealed record Trial(string Name, string Unit, int Amount, int ShortAmount, int Shares, Action<int, int> Run);

    static readonly Trial[] s_trials =
    [
        new("input", "frames of random input", 20_000_000, 90_000, 12, Monkey.Run),
        new("kills", "kills while saving", 5_000, 10, 10, SaveTrials.KillWhileSaving),
        new("failures", "rounds of failing each file operation in turn", 30, 1, 3, SaveTrials.FailEachOperation),
        new("mutations", "mutated saves, level files and override texts", 200_000, 2_000, 4, Mutations.Run),
        new("hardships", "levels played on a broken disk under a decimal comma", 60, 2, 2, SaveTrials.PlayOnBrokenDisk),
    ];

    public static Command Create()
    {
        Option<int> seed = new("--seed") { Description = "The same seed repeats a soak.", DefaultValueFactory = _ => 1 };
        Option<bool> brief = new("--short") { Description = "A small fraction of everything." };
        Option<string?> only = new Option<string?>("--only") { Description = "Run just this trial." }.AcceptOnlyFromAmong([.. s_trials.Select(trial => trial.Name)]);
        Option<int?> share = new("--share") { Hidden = true };
        Option<string?> saver = new("--save-for-ever") { Hidden = true };
        Command soak = new("soak", "Abuse the game with random input, kills, failing disks and damaged files.") { seed, brief, only, share, saver };
        soak.SetAction(line =>
        {
            // Without a chosen name each trial is compared with its own name, so all of them stay.
            // A child's command line names its trial, which is why trials[0] below is the right
            // one.
            Trial[] trials = Array.FindAll(s_trials, trial => (line.GetValue(only) ?? trial.Name) == trial.Name);
            return line.GetValue(saver) is { } folder ? SaveTrials.SaveForEver(folder)
                : line.GetValue(share) is { } amount ? RunHere(trials[0], line.GetValue(seed), amount)
                : Run(trials, line.GetValue(seed), line.GetValue(brief));
        });
        return soak;
    }

    static int Run(Trial[] trials, int seed, bool brief)
    {
        if (BakeVerb.Run() != 0)
        {
            Console.WriteLine("soak: the content does not bake");
            return 1;
        }

        int AmountOf(Trial trial) => brief ? trial.ShortAmount : trial.Amount;
        // Seeds of one trial never overlap between neighbouring soak seeds: with 10 shares, seed 1
        // gives 10 to 19 and seed 2 gives 20 to 29. The amount is rounded up so that no remainder
        // is lost: 20,000,000 frames over 12 shares make 1,666,667 each.
        var shares = trials.SelectMany(trial => Enumerable.Range(seed * trial.Shares, trial.Shares).Select(shareSeed =>
            (Trial: trial, Arguments: $"soak --only {trial.Name} --seed {shareSeed} --share {(AmountOf(trial) + trial.Shares - 1) / trial.Shares}"))).ToList();
        // Zip pairs by position, so the results must come back in the order of the argument lists.
        var results = shares.Zip(ChildProcess.RunAll([.. shares.Select(share => share.Arguments.Split(' '))])).ToList();

        int failed = 0;
        foreach (Trial trial in trials)
        {
            var faults = results.FindAll(result => result.First.Trial == trial && !result.Second.Succeeded);
            Console.WriteLine($"{AmountOf(trial)} {trial.Unit}: {(faults.Count == 0 ? "ok" : "FAILED")}");
            faults.ForEach(fault => Console.WriteLine($"  ./tools.sh {fault.First.Arguments}\n  {fault.Second.Output.Trim()}"));
            // Sign turns any number of failed shares into 1, so this counts trials and not shares.
            failed += Math.Sign(faults.Count);
        }
        Console.WriteLine($"soak: {trials.Length - failed} trials passed, {failed} did not");
        return failed == 0 ? 0 : 1;
    }

    static int RunHere(Trial trial, int seed, int amount)
    {
        try
        {
            trial.Run(seed, amount);
            return 0;
        }
        catch (ScriptException fault)
        {
            // The parent prints this output beneath the command that repeats the failed share.
            Console.WriteLine(fault.Message);
            return 1;
        }
    }
}
