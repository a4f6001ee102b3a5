namespace Rattletrap.Game.Levels;

/// <summary>Keeps its object centred on the camera and scaled with the zoom, so that its children stand still on screen.</summary>
/// <remarks>In its own space the view is always 20 units high. A scene without a main camera is seen by its HUD camera.</remarks>
public sealed class BackdropView : Component
{
    const float ReferenceSize = ReferenceScreen.DefaultCameraHeight / 2;

    Camera? m_camera;

    /// <summary>The camera's size as a multiple of the one that backdrops are drawn for.</summary>
    public float Zoom => Owner.LocalScale.Y;

    /// <summary>Half the width and height of the view in world units.</summary>
    public Vector2 HalfSize => new Vector2(Screen.Aspect, 1) * ReferenceSize * Zoom;

    protected override void OnStart() => Follow();

    protected override void OnLateFrame() => Follow();

    void Follow()
    {
        if (m_camera is not { IsRunning: true })
            m_camera = Camera.Main ?? Scene.FindTagged("HUDCamera")?.Get<Camera>();
        if (m_camera is null)
            return;

        Owner.Position = m_camera.Owner.Position.WithZ(Owner.Position.Z);
        Owner.LocalScale = new Vector2(m_camera.Size / ReferenceSize).WithZ(1);
    }
}
