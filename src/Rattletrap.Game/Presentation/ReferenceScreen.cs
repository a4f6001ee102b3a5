namespace Rattletrap.Game.Presentation;

/// <summary>The screen that pictures and layouts are measured against: 1024 by 768 pixels, 20 world units high.</summary>
public static class ReferenceScreen
{
    public const int DefaultScreenHeight = 768;

    /// <summary>The half-height of the HUD camera, in world units.</summary>
    public const float DefaultCameraSize = 10;

    public const float DefaultCameraHeight = 2 * DefaultCameraSize;

    /// <summary>World units per reference pixel.</summary>
    public const float CameraScale = DefaultCameraHeight / DefaultScreenHeight;

    /// <summary>The width of the real screen in the world units of the HUD camera.</summary>
    public static float VisibleWidth => Screen.Width * DefaultCameraHeight / Screen.Height;

    /// <summary>The size in world units of a picture of so many pixels on an object, by that object's own scale.</summary>
    public static Vector2 SizeOn(SceneObject owner, int width, int height) => owner.LocalScale.XY() * new Vector2(width, height) * CameraScale;

    /// <summary>A rectangle of so many pixels in world units, placed so that the pivot, counted from its centre, lies on the origin.</summary>
    public static Rect Area(float width, float height, float pivotX = 0, float pivotY = 0) =>
        new((-pivotX - width / 2) * CameraScale, (-pivotY - height / 2) * CameraScale, width * CameraScale, height * CameraScale);
}
