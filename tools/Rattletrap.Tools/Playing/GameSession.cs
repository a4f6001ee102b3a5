using Rattletrap.Game.GameFrame;
using Rattletrap.Host;
using Rattletrap.Host.Scenes;
using Rattletrap.Host.Scripting;
using Rattletrap.Tools.Baking.Levels;

namespace Rattletrap.Tools.Playing;

/// <summary>The whole game without a window, on a new save, opened as the desktop program opens it.</summary>
public sealed class GameSession(EngineOptions options, Action boot) : Session(options, boot)
{
    /// <summary>The options of a new game; change them with <c>with</c>.</summary>
    public static EngineOptions NewOptions => new() { Assemblies = Launch.Assemblies, DataFolder = NewDataFolder() };

    public static GameSession FromTheStart(EngineOptions? options = null) => new(options ?? NewOptions, () => Launch.Begin());

    public static GameSession InScene(string scene, EngineOptions? options = null) => new(options ?? NewOptions, () => Launch.Begin(scene: scene));

    public static GameSession InLevel(string level, EngineOptions? options = null) => new(options ?? NewOptions, () => Launch.Begin(level: level));

    /// <summary>Compiles the text of a level source and opens it, for levels that only a test needs.</summary>
    public static GameSession InLevelSource(string source, EngineOptions? options = null)
    {
        const string Name = "TestLevel";
        CompiledLevel level = LevelCompiler.Compile(new LevelSource(Name, Yaml.Parse(source, Name), LevelKit.Read(Workspace.Current)));
        return new GameSession(options ?? NewOptions, () =>
        {
            level.Provide();
            Launch.Begin(level: Name);
        });
    }

    /// <summary>The persistent managers in an empty scene.</summary>
    public static GameSession ManagersOnly(EngineOptions? options = null) => new(options ?? NewOptions, Launch.StartManagers);

    /// <summary>Runs until the change of screen that is under way has been made.</summary>
    public void FinishLoading() => WaitUntil(() => !Scene.IsLoading);
}
