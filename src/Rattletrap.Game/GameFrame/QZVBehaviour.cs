namespace Rattletrap.Game.GameFrame;

/// <summary>A component with quick access to the managers of the level that it is in.</summary>
public abstract class QZVBehaviour : Component
{
    static LevelManager? s_levelManager;
    static IngameCamera? s_ingameCamera;
    static EffectManager? s_effectManager;
    static Camera? s_hudCamera;
    static GameData? s_gameData;

    /// <summary>Null outside a level, as are the camera and the effect manager.</summary>
    public static LevelManager? levelManager => Cached(ref s_levelManager);

    public static IngameCamera? ingameCamera => Cached(ref s_ingameCamera);

    public static EffectManager? effectManager => Cached(ref s_effectManager);

    public static Camera? hudCamera => s_hudCamera = s_hudCamera.IfExists() ?? Scene.FindTagged("HUDCamera")?.Get<Camera>();

    /// <summary>The catalogue that the screen-flow manager holds, for the whole process.</summary>
    public static GameData gameData => s_gameData ??= GameManager.Instance.gameData;

    static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.");

    public static T? FindObjectComponent<T>(string objectName) where T : Component => Scene.Find(objectName)?.Get<T>();

    /// <summary>The first active object of the type in the loaded scene, or null.</summary>
    public static T? FindSceneObjectOfType<T>() where T : Component => Scene.Find<T>();

    /// <summary>The point of the world's plane under a pixel, as the main camera sees it.</summary>
    public static Vector3 ScreenToZ0(Vector2 screenPosition) => MainCamera.ScreenToWorld(screenPosition).WithZ(0);

    /// <summary>The same for a pixel counted from the top of the screen.</summary>
    public static Vector3 GUIToZ0(Vector2 guiPosition) => ScreenToZ0(guiPosition with { Y = Screen.Height - guiPosition.Y });

    /// <summary>Where the line from the main camera to a viewport point on its far plane meets the world's plane.</summary>
    public static Vector3 ViewportToZ0(Vector2 viewportPosition)
    {
        Vector3 eye = MainCamera.Owner.Position, far = MainCamera.ViewportToWorld(viewportPosition.WithZ(MainCamera.Far));
        return Vector3.Lerp(eye, far, eye.Z / (eye.Z - far.Z));
    }

    /// <summary>The last point on the way from <paramref name="p1"/>, which is in view, to <paramref name="p2"/> that is still in view.</summary>
    /// <param name="floor">The height in the viewport below which the view is covered, as by a tray along the foot of the screen.</param>
    /// <param name="ceiling">The height in the viewport above which it is covered, as by the buttons along the top.</param>
    public static Vector3 ClipAgainstViewport(Vector3 p1, Vector3 p2, float floor = 0, float ceiling = 1)
    {
        Vector3 start = MainCamera.WorldToViewport(p1), way = MainCamera.WorldToViewport(p2) - start;
        return Vector3.Lerp(p1, p2, Math.Min(InView(start.X, way.X, 0, 1), InView(start.Y, way.Y, floor, ceiling)));

        static float InView(float start, float way, float low, float high) => way == 0 ? 1 : Math.Min(1, ((way > 0 ? high : low) - start) / way);
    }

    /// <summary>The highest set bit below the sign, or -1 when there is none.</summary>
    public static int GetNumberOfHighestBit(int value) => 31 - int.LeadingZeroCount(value & int.MaxValue);

    static T? Cached<T>(ref T? cache) where T : Component => cache = cache.IfExists() ?? FindSceneObjectOfType<T>();
}
