namespace Rattletrap.Game.Online;

/// <summary>Records play as small pictures in memory, of which only the latest minute is kept, and plays them back.</summary>
public sealed class Clipcast : Component
{
    public const float FramesPerSecond = 12;
    public const int MostFrames = 720;

    const int FrameHeight = 270;

    static readonly Queue<byte[]> s_frames = [];
    static readonly Dictionary<string, object> s_metadata = [];
    static Clipcast? s_instance;

    public ClipcastPlayer m_player = null!;

    float m_untilNextFrame;

    /// <summary>Only a game with a window has pictures to record.</summary>
    public static bool IsAvailable => s_instance is not null && Screen.Capture is not null;

    /// <summary>Also while paused.</summary>
    public static bool IsRecording { get; private set; }

    public static bool IsPaused => IsRecording && !s_instance!.Enabled;

    internal static int FrameCount => s_frames.Count;

    /// <summary>Begins a recording in the place of the last.</summary>
    public static void Start()
    {
        s_frames.Clear();
        s_metadata.Clear();
        IsRecording = IsAvailable;
        Resume();
    }

    public static void Pause() => s_instance?.Enabled = false;

    public static void Resume() => s_instance?.Enabled = IsRecording;

    public static void Stop()
    {
        IsRecording = false;
        Pause();
    }

    /// <summary>Describes the recording under way; one that has ended keeps its own description.</summary>
    public static void SetMetadata(string key, object value)
    {
        if (IsRecording)
            s_metadata[key] = value;
    }

    /// <summary>The service's own window, which is the last recording or says how to make one.</summary>
    public static void Show() => PlayLastRecording();

    public static void PlayLastRecording()
    {
        if (s_frames.Count == 0)
            SystemAlert.Tell("RECORDING_TITLE", "RECORDING_NONE");
        else
            s_instance?.m_player.Open([.. s_frames], $"{s_metadata.GetValueOrDefault("level_name")}");
    }

    // Enabled only while it takes pictures, so it costs nothing the rest of the time.
    protected override void OnWake()
    {
        s_instance = this.Persist();
        Enabled = false;
    }

    protected override void OnLateFrame()
    {
        m_untilNextFrame -= Clock.RealDeltaTime;
        if (m_untilNextFrame > 0)
            return;
        m_untilNextFrame = MathF.Max(0, m_untilNextFrame + 1 / FramesPerSecond);
        if (s_frames.Count == MostFrames)
            s_frames.Dequeue();
        s_frames.Enqueue(Screen.Capture!(new Resolution((int)(FrameHeight * Screen.Aspect), FrameHeight)));
    }
}
