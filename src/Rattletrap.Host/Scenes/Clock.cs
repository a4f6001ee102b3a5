namespace Rattletrap.Host.Scenes;

/// <summary>Real time, game time and the fixed time of the physics. All three move only when the host runs a frame.</summary>
public static class Clock
{
    /// <summary>The length of a physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>After a hitch the game slows down rather than running a burst of steps that would cause the next one.</summary>
    const double LongestFrame = 0.1;

    static double s_time;
    static double s_realTime;
    static long s_steps;
    static float s_frameDelta;

    /// <summary>Seconds of game time; inside a physics step, the time of that step.</summary>
    public static float Time => InPhysicsStep ? FixedTime : (float)s_time;

    /// <summary>The game time that this frame, or this physics step, covers.</summary>
    public static float DeltaTime => InPhysicsStep ? FixedStep : s_frameDelta;

    public static float FixedTime => (float)(s_steps * (double)FixedStep);

    /// <summary>Seconds since the start, running on through pauses.</summary>
    public static float RealTime => (float)s_realTime;

    public static float RealDeltaTime { get; private set; }

    /// <summary>The rate of game time; 0 pauses it and the physics.</summary>
    public static float TimeScale { get; set; } = 1;

    public static int FrameCount { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far game time has run past the last physics step, as a fraction of a step.</summary>
    public static float StepFraction => Maths.Clamp01((float)(s_time / FixedStep - s_steps));

    internal static void BeginFrame(double seconds)
    {
        double gameSeconds = Math.Min(seconds, LongestFrame) * TimeScale;
        FrameCount++;
        s_realTime += seconds;
        s_time += gameSeconds;
        RealDeltaTime = (float)seconds;
        s_frameDelta = (float)gameSeconds;
    }

    /// <summary>Enters the next physics step if one is due; otherwise returns to the frame's own time.</summary>
    internal static bool NextStep()
    {
        InPhysicsStep = (s_steps + 1) * (double)FixedStep <= s_time;
        if (InPhysicsStep)
            s_steps++;
        return InPhysicsStep;
    }
}
