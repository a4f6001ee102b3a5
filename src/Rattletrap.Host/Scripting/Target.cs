using System.Globalization;
using Rattletrap.Host.Rendering;

namespace Rattletrap.Host.Scripting;

/// <summary>A scripted step could not be carried out.</summary>
public sealed class ScriptException(string message) : Exception(message);

/// <summary>Something to point at. It is looked up when the pointer gets there, so it may still be moving or missing until then.</summary>
public sealed class Target
{
    readonly Func<Vector2> m_locate;

    Target(Func<Vector2> locate) => m_locate = locate;

    public Vector2 Pixel => m_locate();

    /// <summary>"Menu/Play" is an active object, "Grid+1,2" a point that many world units from one, and "@640,360" a pixel.</summary>
    public static implicit operator Target(string text) => text.Split('+') switch
    {
        [['@', .. string pixel]] => ParsePoint(pixel),
        [string path, string offset] => new Target(() => Project(Find(path), ParsePoint(offset))),
        _ => new Target(() => Project(Find(text), default)),
    };

    public static implicit operator Target(SceneObject thing) => new(() => Project(thing, default));

    public static implicit operator Target(Vector2 pixel) => new(() => pixel);

    /// <summary>A point of the world that the main camera shows.</summary>
    public static Target InWorld(Vector3 point) =>
        new(() => (Camera.Main ?? throw new ScriptException("there is no main camera")).WorldToScreen(point).XY());

    static SceneObject Find(string path) => Scene.Find(path) ?? throw new ScriptException($"there is no active object \"{path}\"");

    static Vector2 Project(SceneObject thing, Vector2 offset)
    {
        Camera[] cameras = [.. Camera.Running.Where(camera => camera.Layers.Contains(thing.Layer)).OrderByDescending(camera => camera.Order)];
        foreach (Camera camera in cameras)
        {
            Vector2 pixel = camera.WorldToScreen(thing.Position + offset.WithZ(0)).XY();
            if (new Rect(0, 0, Screen.Width, Screen.Height).Contains(pixel))
                return pixel;
        }
        throw new ScriptException(cameras.Length == 0 ? $"no camera shows {thing}" : $"{thing} is off the screen");
    }

    static Vector2 ParsePoint(string text) =>
        text.Split(',') is [string first, string second]
        && float.TryParse(first, CultureInfo.InvariantCulture, out float x) && float.TryParse(second, CultureInfo.InvariantCulture, out float y)
            ? new Vector2(x, y)
            : throw new ScriptException($"\"{text}\" is no point of the form x,y");
}
