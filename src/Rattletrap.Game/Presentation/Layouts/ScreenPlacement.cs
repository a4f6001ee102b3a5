namespace Rattletrap.Game.Presentation;

/// <summary>Pins an object to the left or right edge of the screen, whatever the screen's shape.</summary>
public sealed class ScreenPlacement : Component
{
    const float AspectTolerance = 0.01f;

    public Anchor m_anchor;

    /// <summary>The distance from the edge in reference pixels, positive to the right.</summary>
    public float relativePosition;

    int lastScreenWidth, lastScreenHeight;

    public enum Anchor { Left, Right }

    public static bool IsAspectRatioNarrowerThan(float width, float height) => Screen.Aspect < width / height - AspectTolerance;

    public void PlaceHorizontal()
    {
        (lastScreenWidth, lastScreenHeight) = (Screen.Width, Screen.Height);
        float centre = Scene.FindTagged("HUDCamera")?.Position.X ?? 0;
        float edge = ReferenceScreen.VisibleWidth / 2 * (m_anchor == Anchor.Left ? -1 : 1);
        Owner.Position = Owner.Position.WithX(centre + edge + relativePosition * ReferenceScreen.CameraScale);
    }

    protected override void OnEnabled() => PlaceHorizontal();

    protected override void OnFrame()
    {
        if (Screen.Width != lastScreenWidth || Screen.Height != lastScreenHeight)
            PlaceHorizontal();
    }
}
