namespace Rattletrap.Host.Scenes;

/// <summary>Real time, game time and the fixed time of the physics. All three move only when the host runs a frame.</summary>
/// <remarks>
/// Game time is counted in whole ticks, which a physics step and a frame of the script's rate both fill exactly. Seconds
/// summed frame by frame would drift from the steps' own times by their rounding, and a step due at the very moment of a
/// frame would fall before or after it as that rounding went; counted in ticks, the frames, the steps and the spans that
/// parts time by them lie the same way after hours of play as at the start.
/// </remarks>
public static class Clock
{
    const int StepsPerSecond = 50;

    /// <summary>The length of a physics step in seconds.</summary>
    public const float FixedStep = 1f / StepsPerSecond;

    /// <summary>Divisible by the step rate and by every common frame rate: 30, 50, 60, 120, 144 and 240 a second.</summary>
    const long TicksPerSecond = 720_000;
    const long TicksPerStep = TicksPerSecond / StepsPerSecond;

    /// <summary>After a hitch the game slows down rather than running a burst of steps that would cause the next one.</summary>
    const double LongestFrame = 0.1;

    static long s_ticks;

    /// <summary>The part of a tick that frames of other lengths have left over, carried into the next frame.</summary>
    static double s_tickCarry;
    static double s_realTime;
    static long s_steps;
    static float s_frameDelta;

    /// <summary>Seconds of game time; inside a physics step, the time of that step.</summary>
    /// <remarks>
    /// A float of seconds grows coarser as the game runs: after half an hour it cannot tell apart times a tenth of a
    /// millisecond apart. That does for a sway or a fade, but whatever times play must measure by <see cref="PreciseTime"/>.
    /// </remarks>
    public static float Time => (float)PreciseTime;

    /// <summary>
    /// <see cref="Time"/> in double precision, which keeps its fine steps for as long as the game can run, so that a part that
    /// times itself by it samples its curves at the same points in a run played at once as in one played after hours.
    /// </summary>
    public static double PreciseTime => InPhysicsStep ? FixedTime : s_ticks / (double)TicksPerSecond;

    /// <summary>The game seconds since a moment that was taken from <see cref="PreciseTime"/>.</summary>
    public static float SecondsSince(double moment) => (float)(PreciseTime - moment);

    /// <summary>The game time that this frame, or this physics step, covers.</summary>
    public static float DeltaTime => InPhysicsStep ? FixedStep : s_frameDelta;

    /// <summary>The time of the last physics step, in double precision for the reason <see cref="Time"/> gives.</summary>
    public static double FixedTime => s_steps * TicksPerStep / (double)TicksPerSecond;

    /// <summary>Seconds since the start, running on through pauses.</summary>
    public static float RealTime => (float)s_realTime;

    /// <summary><see cref="RealTime"/> in double precision, for spans that move play, for the reason <see cref="Time"/> gives.</summary>
    public static double PreciseRealTime => s_realTime;

    public static float RealDeltaTime { get; private set; }

    /// <summary>The rate of game time; 0 pauses it and the physics.</summary>
    public static float TimeScale { get; set; } = 1;

    public static int FrameCount { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far game time has run past the last physics step, as a fraction of a step.</summary>
    public static float StepFraction => Maths.Clamp01((float)((s_ticks - s_steps * TicksPerStep) / (double)TicksPerStep));

    internal static void BeginFrame(double seconds)
    {
        double gameSeconds = Math.Min(seconds, LongestFrame) * TimeScale;
        FrameCount++;
        s_realTime += seconds;
        s_tickCarry += gameSeconds * TicksPerSecond;
        long wholeTicks = (long)Math.Round(s_tickCarry);
        s_ticks += wholeTicks;
        s_tickCarry -= wholeTicks;
        RealDeltaTime = (float)seconds;
        s_frameDelta = (float)gameSeconds;
    }

    /// <summary>Enters the next physics step if one is due; otherwise returns to the frame's own time.</summary>
    internal static bool NextStep()
    {
        InPhysicsStep = (s_steps + 1) * TicksPerStep <= s_ticks;
        if (InPhysicsStep)
            s_steps++;
        return InPhysicsStep;
    }
}
