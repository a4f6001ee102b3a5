using System.Numerics;
using Rattletrap.Game.Contraptions;
using Rattletrap.Game.GameFrame;
using Rattletrap.Game.Levels;
using Rattletrap.Host.Scripting;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Tools.Proving;

/// <summary>A small change to how a solution is played, which it must survive.</summary>
public readonly record struct Variation(string Name, float Delay = 0, int Seed = 1)
{
    /// <summary>
    /// Balloons tie their strings at lengths of their own, so a run in the campaign, where the dice have rolled through
    /// every level before it, is one throw of many: a proof holds under several.
    /// </summary>
    const int OtherThrows = 6;

    public static IReadOnlyList<Variation> All =>
    [
        new("as written"), new("0.1 s early", Delay: -0.1f), new("0.1 s late", Delay: 0.1f),
        .. Enumerable.Range(2, OtherThrows).Select(seed => new Variation($"with seed {seed}", Seed: seed)),
    ];
}

/// <summary>One run on a new save, and what the progress store holds after it.</summary>
public sealed record Attempt(bool ReachedGoal, IReadOnlyList<int> Challenges, IReadOnlyList<string> Collected, float Time, Vector2 End, bool Broke, string? Problem)
{
    /// <summary>Long enough for the level-complete screen to have stored everything.</summary>
    const float ShowTime = 3;

    /// <param name="careless">Leaves the parts as the build screen turns them, and skips presses whose button is not there.</param>
    public static Attempt Play(
        LevelSource level, ContraptionDataset design, IEnumerable<Press> presses, Variation variation, Action<float, Contraption>? watch = null, bool careless = false)
    {
        using GameSession game = GameSession.InLevel(level.Name, GameSession.NewOptions with { Seed = variation.Seed });
        (Vector2 end, bool broke, float time, string? problem) = (default, false, 0, null);
        Driver driver = new(game)
        {
            Careless = careless,
            Watch = (seconds, machine) =>
            {
                (end, broke, time) = (machine.m_pig!.Owner.Position.AsVector2(), machine.m_broken, QZVBehaviour.levelManager!.TimeElapsed);
                watch?.Invoke(seconds, machine);
            },
        };
        try
        {
            driver.Arrive();
            driver.Build(design);
            driver.Run(presses, variation.Delay);
            if (QZVBehaviour.levelManager is { HasCompleted: true } finished)
            {
                time = finished.CompletionTime;
                game.WaitUntil(() => GameProgress.IsLevelCompleted(level.Name));
                game.Wait(ShowTime);
            }
        }
        catch (ScriptException error)
        {
            problem = error.Message;
        }

        return new Attempt(
            GameProgress.IsLevelCompleted(level.Name),
            [.. Enumerable.Range(1, level.Challenges.Count).Where(number => GameProgress.IsChallengeCompleted(level.Name, number))],
            [.. level.MustCollect.Select(thing => thing.Name).Where(name => IsCollected(level, name))],
            time, end, broke, problem);
    }

    public bool Fulfils(Solution solution) =>
        Problem is null && (ReachedGoal || !solution.EarnsGoal) && !solution.EarnsChallenges.Except(Challenges).Any() && !solution.Collects.Except(Collected).Any();

    public override string ToString()
    {
        string[] earned = [.. ReachedGoal ? ["the goal"] : Array.Empty<string>(), .. Challenges.Select(number => $"challenge {number}"), .. Collected];
        return Problem ?? FormattableString.Invariant(
            $"earned {(earned.Length == 0 ? "nothing" : string.Join(", ", earned))} in {Time:F2} s and ended {(Broke ? "broken" : "whole")} at {End.X:F1}, {End.Y:F1}");
    }

    static bool IsCollected(LevelSource level, string name) =>
        name.StartsWith(nameof(StarBox), StringComparison.Ordinal) ? GameProgress.HasSandboxStar(level.Name, name) : GameProgress.GetBool(SecretPlace.DiscoveredKey, false);
}
