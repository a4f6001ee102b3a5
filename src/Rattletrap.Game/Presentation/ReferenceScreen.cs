namespace Rattletrap.Game.Presentation;

/// <summary>The screen that pictures and layouts are measured against: 1024 by 768 pixels, 20 world units high.</summary>
public static class ReferenceScreen
{
    public const int Height = 768;
    public const float HeightInUnits = 20;
    public const float UnitsPerPixel = HeightInUnits / Height;

    /// <summary>The width of the real screen in the world units of the HUD camera.</summary>
    public static float VisibleWidth => Screen.Width * HeightInUnits / Screen.Height;

    /// <summary>The size in world units of a picture of so many pixels on an object, by that object's own scale.</summary>
    public static Vector2 SizeOn(SceneObject owner, int width, int height) => owner.LocalScale.XY() * new Vector2(width, height) * UnitsPerPixel;

    /// <summary>A rectangle of so many pixels in world units, placed so that the pivot, counted from its centre, lies on the origin.</summary>
    public static Rect Area(float width, float height, float pivotX = 0, float pivotY = 0) =>
        new((-pivotX - width / 2) * UnitsPerPixel, (-pivotY - height / 2) * UnitsPerPixel, width * UnitsPerPixel, height * UnitsPerPixel);
}
