using Rattletrap.Game.GameFrame;
using Rattletrap.Host;
using Rattletrap.Host.Scenes;
using Rattletrap.Host.Scripting;

namespace Rattletrap.Tools.Playing;

/// <summary>The whole game without a window, on a new save, opened as the desktop program opens it.</summary>
public sealed class GameSession(EngineOptions options, Action boot) : Session(options, boot)
{
    /// <summary>The options of a new game; change them with <c>with</c>.</summary>
    public static EngineOptions NewOptions => new() { Assemblies = [typeof(Launch).Assembly], DataFolder = NewDataFolder() };

    public static GameSession FromTheStart(EngineOptions? options = null) => new(options ?? NewOptions, () => Launch.Begin());

    public static GameSession InScene(string scene, EngineOptions? options = null) => new(options ?? NewOptions, () => Launch.Begin(scene: scene));

    public static GameSession InLevel(string level, EngineOptions? options = null) => new(options ?? NewOptions, () => Launch.Begin(level: level));

    /// <summary>The persistent managers in an empty scene.</summary>
    public static GameSession ManagersOnly(EngineOptions? options = null) => new(options ?? NewOptions, Launch.StartManagers);

    /// <summary>Runs until the change of screen that is under way has been made.</summary>
    public void FinishLoading() => WaitUntil(() => !Scene.IsLoading);
}
