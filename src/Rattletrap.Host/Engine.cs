using Rattletrap.Host.Physics;
using Rattletrap.Host.Rendering;

namespace Rattletrap.Host;

/// <summary>The frame loop. It has no thread and no timer: a window or a test calls it.</summary>
public static class Engine
{
    public static EngineOptions Options { get; private set; } = null!;

    /// <summary>Begins the only game of this process, with an empty scene.</summary>
    public static void Start(EngineOptions options)
    {
        Options = options;
        TypeCatalogue.Include(typeof(Engine).Assembly);
        foreach (var assembly in options.Assemblies.Concat(options.ExtraTypes))
            TypeCatalogue.Include(assembly);
        Dice.Seed(options.Seed);
        Screen.Desktop = options.DesktopSize;
        Screen.SetResolution(options.ScreenSize.Width, options.ScreenSize.Height, fullScreen: false);
        Assets.Open(options.ContentFolder);
    }

    /// <summary>Begins a game as if the process were new, for those that run many.</summary>
    public static void StartFresh(EngineOptions options)
    {
        StaticState.Reset([typeof(Engine).Assembly, .. options.Assemblies]);
        Start(options);
    }

    /// <summary>Advances the game by some seconds of real time.</summary>
    public static void RunFrame(double seconds)
    {
        Clock.BeginFrame(seconds);
        Controls.BeginFrame();
        Mixer.Advance(Clock.RealDeltaTime);
        Scene.FinishDueLoad();
        Hooks.StartNewcomers();

        while (Clock.NextStep())
            RunPhysicsStep();
        Simulation.Interpolate();

        Hooks.Frame.Run();
        Routines.Resume(Phase.Frame);
        Hooks.StartNewcomers();

        Hooks.Animate.Run();
        Hooks.LateFrame.Run();
        Gui.RunPass();
        Routines.Resume(Phase.EndOfFrame);
        Hooks.StartNewcomers();
        Scene.Reap();
    }

    public static void NotifyPause(bool paused) => Scene.Announce(static (component, paused) => component.OnAppPause(paused), paused);

    public static void NotifyFocus(bool focused) => Scene.Announce(static (component, focused) => component.OnAppFocus(focused), focused);

    /// <summary>Ends the game as closing its window does: it is paused, told to quit and taken down.</summary>
    public static void Stop()
    {
        NotifyPause(true);
        Scene.Announce(static (component, _) => component.OnAppQuit(), 0);
        Scene.Unload(includeSurvivors: true);
    }

    static void RunPhysicsStep()
    {
        Simulation.BeginStep();
        Hooks.PhysicsStep.Run();
        Simulation.Step();
        Routines.Resume(Phase.PhysicsStep);
        Hooks.StartNewcomers();
    }
}
