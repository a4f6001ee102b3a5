/*
 * Drives the engine from MonoGame's loop. Initialize starts the engine, then makes the renderer,
 * event watch and speakers that the frames rely on. Each Update runs either one live frame timed
 * by the pacer or a batch of scripted ones, then follows Screen; Draw composes the picture into
 * the letterbox's area. A script in m_script selects the scripted path until it is set to null.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Rattletrap.Desktop.Graphics;
using Rattletrap.Desktop.Sound;
using Rattletrap.Game.GameFrame;
using Rattletrap.Host.Scripting;

namespace Rattletrap.Desktop.Windowing;

/// <summary>The window: it runs the host's frames, and plays out their pictures and sounds.</summary>
sealed partial class MainWindow : Microsoft.Xna.Framework.Game
{
    readonly PlayOptions m_options;
    readonly GraphicsDeviceManager m_graphics;
    readonly Compositor m_compositor = new();
    readonly Pacer m_pacer = new();
    PlayScript? m_script;
    Renderer m_renderer = null!;
    EventWatch m_events = null!;
    Speakers? m_speakers;
    /// <summary>
    /// The state last passed to the engine, as with m_hasFocus, so that it hears of changes only.
    /// </summary>
    bool m_isPaused;
    bool m_hasFocus = true;

    public MainWindow(PlayOptions options)
    {
        m_options = options;
        if (options.Script is { } file)
            m_script = new PlayScript(File.ReadAllText(file), file, SaveScreenshot);

        // Scripted frames do not wait for the display, so a script runs as fast as the machine
        // allows.
        m_graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.None,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = m_script is null,
        };
        AskForShape(options.Size, fullScreen: false);
        // MonoGame then calls Update once per tick and does not sleep while the window is
        // inactive, which leaves the timing to the pacer.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = Title;
    }

    protected override void Initialize()
    {
        base.Initialize();
        // A script gets the fixed seed 1, so that its random numbers repeat from run to run.
        Engine.Start(new EngineOptions
        {
            Assemblies = Launch.Assemblies,
            DataFolder = Path.GetFullPath(m_options.DataFolder),
            ScreenSize = m_options.Size,
            DesktopSize = DesktopSize,
            Device = m_options.Device,
            Seed = m_script is null ? Environment.TickCount : 1,
        });
        if (m_options.Scene is { } scene && Assets.Load<SceneObject>(Scene.Folder + scene) is null)
            throw new StartException($"there is no scene '{scene}'");

        Dress();
        m_renderer = new Renderer(GraphicsDevice);
        Screen.Capture = size => m_renderer.DrawJpeg(m_compositor.Compose(), size.Width, size.Height);
        m_events = new EventWatch(() => Letterbox);
        m_speakers = Speakers.Open();
        Launch.Begin(m_options.Scene, m_options.Level);
        // The time spent loading would otherwise count as part of the first live frame.
        m_pacer.Skip();
    }

    protected override void Update(Microsoft.Xna.Framework.GameTime time)
    {
        if (m_script is not null)
            RunScriptedFrames(m_script);
        else
            RunLiveFrame();

        FollowScreen();
        if (App.IsQuitting)
            Exit();
        else if (m_isPaused)
            SuppressDraw();
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime time) => m_renderer.Draw(m_compositor.Compose(), target: null, Letterbox.Area);

    protected override void EndRun()
    {
        // The engine stops first, while the renderer that Screen.Capture draws with still exists.
        Engine.Stop();
        m_events.Dispose();
        m_speakers?.Dispose();
        m_renderer.Dispose();
    }

    void RunLiveFrame()
    {
        double seconds = m_pacer.NextFrame();
        if (m_hasFocus != m_events.HasFocus)
            Engine.NotifyFocus(m_hasFocus = m_events.HasFocus);
        // Comes before the frame, so that minimizing holds back this very frame and restoring runs
        // one at once.
        if (m_isPaused != m_events.IsMinimized)
            Engine.NotifyPause(m_isPaused = m_events.IsMinimized);
        if (!m_isPaused)
            Engine.RunFrame(seconds);
        m_speakers?.Update(halted: m_isPaused);
    }

    /// <summary>A script plays the same whatever the machine and the window do. When it ends without quitting, the player takes over.</summary>
    void RunScriptedFrames(PlayScript script)
    {
        for (int frame = 0; frame < script.Speed; frame++)
        {
            // Clearing the field ends the batch here and sends the next Update down the live path.
            // Quitting is tested after Advance, so a step of the script that quits runs no further
            // frame.
            if (!script.Advance())
                m_script = null;
            if (m_script is null || App.IsQuitting)
                break;
            Engine.RunFrame(PlayScript.FrameSeconds);
            m_speakers?.Update(halted: false);
        }
        // Keeps the scripted time out of the first live frame after the script ends.
        m_pacer.Skip();
    }

    void SaveScreenshot(string file)
    {
        // Failures to write the file become script errors with a readable message; other
        // exceptions pass through unchanged.
        try
        {
            m_renderer.SavePng(m_compositor.Compose(), Screen.Width, Screen.Height, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"the screenshot cannot be saved: {error.Message}");
        }
    }
}
