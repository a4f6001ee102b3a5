using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.Presentation;

/// <summary>The managers and a HUD camera, at 36 pixels to the unit, for one test.</summary>
public abstract class Stage : IDisposable
{
    protected GameSession Game { get; private set; } = Open("Pc");

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected static Vector2 Pixel(float x, float y) => GuiManager.Instance.FindCamera()!.WorldToScreen(new Vector3(x, y, 0)).XY();

    protected static T Named<T>(string path) where T : Component => Scene.Find(path)!.Require<T>();

    protected void UseTouchScreen()
    {
        Game.Dispose();
        Game = Open("Android");
    }

    /// <summary>Shows the children, written as YAML, on a layer of their own.</summary>
    protected SceneObject Show(string children, string name = "Screen")
    {
        SceneObject screen = Fixture.Spawn($"from: UI/Screen\nchildren:\n  {children.ReplaceLineEndings("\n  ")}", name);
        Game.Step();
        return screen;
    }

    protected void Finger(int id, TouchPhase phase, float x, float y = 0)
    {
        InputQueue.Touch(new Touch(id, phase, Pixel(x, y)));
        Game.Step();
    }

    static GameSession Open(string device)
    {
        var game = GameSession.ManagersOnly(Fixture.Options with { Device = device });
        Scene.Spawn(Assets.Require<SceneObject>("UI/HUDCamera"));
        return game;
    }
}

static class ShortScripts
{
    /// <summary>Plays a script whose commands are parted by semicolons.</summary>
    public static void Act(this Session game, string script) => game.Play(script.Replace("; ", "\n"));
}
