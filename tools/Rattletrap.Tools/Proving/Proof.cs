using System.Numerics;
using Rattletrap.Game.Contraptions;
using Rattletrap.Host.Physics;
using Rattletrap.Tools.Baking.Levels;

namespace Rattletrap.Tools.Proving;

/// <summary>Plays a level's solutions to show that everything in it can be won, and its lazy machines to show that it takes thought.</summary>
public sealed class Proof
{
    const float TraceInterval = 0.5f;
    const string TimeChallenge = "time", IntactChallenge = "intact", SkullKind = "Skull";

    readonly List<string> m_faults = [];
    readonly List<float> m_times = [];
    readonly List<string> m_tried = [];
    readonly LevelSource m_level;
    readonly string[] m_skulls;
    readonly TextWriter? m_trace;

    /// <param name="trace">Takes the course and outcome of each run.</param>
    public Proof(LevelSource level, TextWriter? trace = null)
    {
        (m_level, m_trace) = (level, trace);
        m_skulls = [.. level.MustCollect.Where(thing => thing.KindName == SkullKind).Select(thing => thing.Name)];
        CheckClaims();
        foreach (Solution solution in level.Solutions)
            Play(solution);
        if (level.Goal is not null && !level.IsSandbox)
        {
            foreach (LazyMachine machine in LazyMachines.For(level))
                Try(machine);
        }
    }

    public bool Holds => m_faults.Count == 0;

    /// <summary>Whether one of the solutions earns the goal and both challenges, so that one machine and drive win the level whole.</summary>
    public static bool IsWonWhole(LevelSource level) =>
        level.Goal is not null && level.Solutions.Any(solution => solution.EarnsGoal && solution.EarnsChallenges.Count == level.Challenges.Count);

    public override string ToString()
    {
        string result = Holds
            ? $"{m_level.Name}: ok, {m_level.Solutions.Count} solutions, {string.Join(" ", m_times.Select(time => FormattableString.Invariant($"{time:F1}")))} s"
            : $"{m_level.Name}: FAILED{string.Concat(m_faults.Select(fault => $"\n  {fault}"))}";
        return m_tried.Count == 0 ? result : $"{result}\n  tried {m_tried.Count} lazy machines: {string.Join("; ", m_tried)}";
    }

    void CheckClaims()
    {
        IReadOnlyList<Solution> solutions = m_level.Solutions;
        string[] kinds = [.. m_level.Challenges.Select(challenge => challenge.KindName)];
        if (kinds.Contains(TimeChallenge) && kinds.Contains(IntactChallenge))
            m_faults.Add("its challenges are a time and an unbroken machine, which one fast run earns together");
        if (m_level.Goal is not null && !solutions.Any(solution => solution.EarnsGoal))
            m_faults.Add("no solution reaches the goal");
        m_faults.AddRange(Enumerable.Range(1, m_level.Challenges.Count).Except(solutions.SelectMany(solution => solution.EarnsChallenges))
            .Select(number => $"no solution meets challenge {number}"));
        m_faults.AddRange(m_level.MustCollect.Select(thing => thing.Name).Except(solutions.SelectMany(solution => solution.Collects))
            .Select(name => $"no solution collects {name}"));
    }

    void Play(Solution solution)
    {
        float slowest = 0;
        foreach (Variation variation in Variation.All.Where(variation => variation.Delay == 0 || solution.Presses.Count > 0))
        {
            Attempt attempt = Attempt.Play(m_level, solution.Design, solution.Presses, variation, variation == Variation.All[0] ? Tracer() : null);
            string report = $"{solution.Place}, {variation.Name}: {attempt}";
            m_trace?.WriteLine(report);
            slowest = MathF.Max(slowest, attempt.Time);
            if (variation == Variation.All[0] && attempt.Challenges.Except(solution.EarnsChallenges).FirstOrDefault() is > 0 and int unclaimed)
            {
                m_faults.Add($"{report}, so it also meets challenge {unclaimed}, which it does not claim");
                return;
            }
            // A skull lies off the way, for a detour: a run for anything else that passes over it gives it away.
            if (variation == Variation.All[0] && attempt.Collected.Intersect(m_skulls).Except(solution.Collects).FirstOrDefault() is { } found)
            {
                m_faults.Add($"{report}, so it also takes {found}, which it does not claim");
                return;
            }
            if (attempt.Fulfils(solution))
                continue;
            m_faults.Add(report);
            return;
        }
        m_times.Add(slowest);
    }

    Action<float, Contraption>? Tracer()
    {
        float next = 0;
        return m_trace is null ? null : (seconds, machine) =>
        {
            if (seconds < next)
                return;
            next += TraceInterval;
            Vector3 place = machine.m_pig!.Owner.Position;
            float speed = machine.m_pig.Owner.Require<RigidBody>().Velocity.Length();
            float tilt = Host.Numerics.Maths.TurnBetween(0, machine.m_pig.Owner.Angles.Z);
            m_trace.WriteLine(FormattableString.Invariant($"{seconds,5:F1} s at {place.X:F1}, {place.Y:F1} speed {speed:F1} tilt {tilt:F0}{(machine.m_broken ? " broken" : "")}"));
        };
    }

    /// <summary>
    /// A lazy machine fails the level when it earns all three stars, or reaches the goal without a part that the level's
    /// idea needs. The bare pig needs every part, so it may never reach the goal, with its cargo or without, nor take a skull.
    /// </summary>
    void Try(LazyMachine machine)
    {
        Attempt attempt = Attempt.Play(m_level, machine.Design, machine.Presses, Variation.All[0], careless: true);
        m_trace?.WriteLine($"{machine.Name}: {attempt}");
        m_tried.Add(attempt.Problem is null ? machine.Name : $"{machine.Name} (refused)");
        bool isBare = machine.Parts.All(part => part is BasePart.PartType.Pig or BasePart.PartType.Egg or BasePart.PartType.Pumpkin);
        if (isBare && attempt.Collected.Intersect(m_skulls).FirstOrDefault() is { } skull)
            m_faults.Add($"{machine.Name} takes {skull} without a machine: {attempt}");
        if (!attempt.ReachedGoal)
            return;
        if (attempt.Challenges.Count == m_level.Challenges.Count)
            m_faults.Add($"{machine.Name} earns all three stars: {attempt}");
        else if (isBare)
            m_faults.Add($"{machine.Name} finishes it: {attempt}");
        else if (m_level.UnmetNeed(machine.Parts) is { } lacking)
            m_faults.Add($"{machine.Name} reaches the goal without the {lacking} that the level needs: {attempt}");
    }
}
