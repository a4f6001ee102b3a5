using System.Runtime.CompilerServices;
using Rattletrap.Game.Diagnostics;
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Contraptions;

/// <summary>A machine on bare ground, without a level: <c>using Track track = Track.Run("B> FP F / . o o");</c></summary>
/// <remarks>With TRACKS naming a folder, each test leaves its run there for the scene TestTrack to show.</remarks>
sealed class Track : IDisposable
{
    const float Far = 2000;

    readonly TrackPlan m_plan;
    readonly string m_name;
    double m_startTime;

    Track(TrackPlan plan, int seed, string name)
    {
        (m_plan, m_name) = (plan, name);
        Session = GameSession.ManagersOnly(GameSession.NewOptions with { Seed = seed });
        Machine = plan.Build();
    }

    public static Vector2[] Flat => Slope(0);

    public GameSession Session { get; }

    /// <summary>The prototype until <see cref="Start"/>, then its running copy.</summary>
    public Contraption Machine { get; private set; }

    public Pig Pig => Part<Pig>();

    public Vector3 Position => Pig.Position;

    public Vector3 Velocity => Pig.m_rigidBody.Velocity;

    /// <summary>The pig's lean in degrees, counter-clockwise from upright.</summary>
    public float Lean => Pig.Owner.Right.Heading();

    public float Elapsed => Clock.SecondsSince(m_startTime);

    /// <summary>Straight ground through the origin that rises to the right by some degrees.</summary>
    public static Vector2[] Slope(float degrees) => (Vector3.UnitX.TurnedBy(Rotations.AboutZ(degrees)) * Far).XY() is var end ? [-end, end] : [];

    /// <summary>Builds a machine with its lower left corner above the origin.</summary>
    /// <param name="picture">Rows of <see cref="MachinePicture"/>, top first, with "/" between them.</param>
    public static Track Build(
        string picture, Vector2[]? ground = null, float height = 0, float tilt = 0, Vector2 velocity = default,
        bool glued = false, bool turbo = false, int seed = 1, [CallerMemberName] string name = "") =>
        new(new TrackPlan { Picture = [.. picture.Split('/')], Ground = [.. ground ?? Flat], Corner = new Vector2(0, height), Tilt = tilt, Velocity = velocity, Glued = glued, Turbo = turbo }, seed, name);

    /// <summary>Builds a machine and starts it.</summary>
    public static Track Run(
        string picture, Vector2[]? ground = null, float height = 0, float tilt = 0, Vector2 velocity = default,
        bool glued = false, bool turbo = false, int seed = 1, [CallerMemberName] string name = "") =>
        Build(picture, ground, height, tilt, velocity, glued, turbo, seed, name).Start();

    public Track Start()
    {
        Machine = m_plan.Start(Machine);
        m_startTime = Clock.PreciseTime;
        Session.Step();
        return this;
    }

    public T Part<T>() where T : BasePart => Parts<T>().First();

    public IEnumerable<T> Parts<T>() where T : BasePart => Machine.Parts.OfType<T>().Where(part => part.Exists());

    /// <summary>Presses a gadget button; without a direction, that of the first part of the type.</summary>
    public Track Press(PartType type, Direction? direction = null)
    {
        Direction way = direction ?? Machine.FindPart(type)?.EffectDirection() ?? Direction.Right;
        m_plan.Presses.Add(new TrackPlan.Press(Elapsed, type, way));
        Machine.ActivatePartType(type, way);
        return this;
    }

    /// <param name="eachFrame">For what must hold all the way.</param>
    public Track Wait(float seconds, Action? eachFrame = null)
    {
        for (int frames = (int)Math.Round(seconds / PlayScript.FrameSeconds); frames > 0; frames--)
        {
            Session.Step();
            eachFrame?.Invoke();
        }
        return this;
    }

    public Track WaitUntil(Func<bool> condition, float patience = 20, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        Session.WaitUntil(condition, patience, description);
        return this;
    }

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("TRACKS") is { Length: > 0 } folder)
            m_plan.Write(Path.Combine(folder, m_name));
        Session.Dispose();
    }
}
