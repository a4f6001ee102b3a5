using System.Numerics;
using Rattletrap.Game.Contraptions;
using Rattletrap.Host.Physics;
using Rattletrap.Tools.Baking.Levels;

namespace Rattletrap.Tools.Proving;

/// <summary>Plays a level's solutions to show that everything in it can be won, and not by doing nothing.</summary>
public sealed class Proof
{
    const float TraceInterval = 0.5f;

    readonly List<string> m_faults = [];
    readonly List<float> m_times = [];
    readonly LevelSource m_level;
    readonly TextWriter? m_trace;

    /// <param name="trace">Takes the course and outcome of each run.</param>
    public Proof(LevelSource level, TextWriter? trace = null)
    {
        (m_level, m_trace) = (level, trace);
        CheckClaims();
        foreach (Solution solution in level.Solutions)
            Play(solution);
        if (level.Goal is not null && !level.IsSandbox && Attempt.Play(level, BarePig(), [], Variation.All[0]).ReachedGoal)
            m_faults.Add("the bare pig finishes it");
    }

    public bool Holds => m_faults.Count == 0;

    public override string ToString() => Holds
        ? $"{m_level.Name}: ok, {m_level.Solutions.Count} solutions, {string.Join(" ", m_times.Select(time => FormattableString.Invariant($"{time:F1}")))} s"
        : $"{m_level.Name}: FAILED{string.Concat(m_faults.Select(fault => $"\n  {fault}"))}";

    void CheckClaims()
    {
        IReadOnlyList<Solution> solutions = m_level.Solutions;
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

    /// <summary>The pig alone, in the lowest cell nearest to the middle of the grid.</summary>
    ContraptionDataset BarePig()
    {
        Vector2 cell = m_level.Grid.Cells.MinBy(cell => (cell.Y, MathF.Abs(cell.X)));
        ContraptionDataset design = new();
        design.AddPart((int)cell.X, (int)cell.Y, BasePart.PartType.Pig, BasePart.GridRotation.Deg_0, flipped: false);
        return design;
    }
}
