using System.Runtime.CompilerServices;

namespace Rattletrap.Host.Scripting;

/// <summary>A fresh game without a window, on a manual clock. Tests and tools play through it; any logged exception fails them.</summary>
/// <remarks>The game's state is static, so a process runs one session at a time.</remarks>
public class Session : IDisposable
{
    readonly List<LogEntry> m_entries = [];
    readonly List<LogEntry> m_exceptions = [];
    readonly Action? m_boot;

    /// <param name="options">Its data folder belongs to the session and is deleted with it: see <see cref="NewDataFolder"/>.</param>
    /// <param name="boot">Brings the game up after each start of the host; without it the scene stays empty.</param>
    public Session(EngineOptions options, Action? boot = null)
    {
        Options = options;
        m_boot = boot;
        Begin();
    }

    public EngineOptions Options { get; }

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<LogEntry> Entries => m_entries;

    public static string NewDataFolder() => Directory.CreateTempSubdirectory("rattletrap-").FullName;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.RunFrame(PlayScript.FrameSeconds);
            FailOnExceptions();
        }
    }

    public void Play(IEnumerable<Wait> gesture)
    {
        foreach (Wait _ in gesture)
            Step();
    }

    /// <summary>Plays the text of a script; screenshots are skipped.</summary>
    public void Play(string script)
    {
        for (PlayScript playing = new(script, "script", takeScreenshot: _ => { }); playing.Advance();)
            Step();
    }

    public void Wait(float seconds) => Step((int)Math.Round(seconds / PlayScript.FrameSeconds));

    public void WaitUntil(Func<bool> condition, float patience = Gestures.DefaultPatience, [CallerArgumentExpression(nameof(condition))] string description = "") =>
        Play(Gestures.Until(condition, description, patience));

    /// <summary>Waits until an active object of that name or path is there.</summary>
    public SceneObject WaitFor(string path, float patience = Gestures.DefaultPatience)
    {
        WaitUntil(() => Scene.Find(path) is not null, patience, $"{path} is there");
        return Scene.Find(path)!;
    }

    public void Click(Target target) => Play(Gestures.Click(target));

    public void Drag(Target from, Target to) => Play(Gestures.Drag(from, to));

    public void Tap(Key key) => Play(Gestures.Tap(key));

    /// <summary>Hands over the exceptions logged since the last frame began, which then no longer count as a failure.</summary>
    /// <param name="frames">How many frames to run first, tolerating exceptions.</param>
    public List<LogEntry> TakeExceptions(int frames = 0)
    {
        for (int i = 0; i < frames; i++)
            Engine.RunFrame(PlayScript.FrameSeconds);
        List<LogEntry> taken = [.. m_exceptions];
        m_exceptions.Clear();
        return taken;
    }

    /// <summary>Quits and starts again on the same saved files.</summary>
    /// <param name="whileClosed">Runs in between, for example to damage a file.</param>
    public void Restart(Action? whileClosed = null)
    {
        Engine.Stop();
        FailOnExceptions();
        whileClosed?.Invoke();
        Begin();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Engine.Stop();
        if (Directory.Exists(Options.DataFolder))
            Directory.Delete(Options.DataFolder, recursive: true);
        FailOnExceptions();
    }

    void Begin()
    {
        Engine.StartFresh(Options);
        Log.Written += entry =>
        {
            m_entries.Add(entry);
            if (entry.Kind == LogKind.Exception)
                m_exceptions.Add(entry);
        };
        m_boot?.Invoke();
    }

    void FailOnExceptions()
    {
        if (m_exceptions.Count > 0)
            throw new ScriptException($"The game logged an exception in frame {Clock.FrameCount}:\n{string.Join('\n', TakeExceptions().Take(3))}");
    }
}
