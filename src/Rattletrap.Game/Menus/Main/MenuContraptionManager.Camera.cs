namespace Rattletrap.Game.Menus;

// The camera, which closes in on each pig and draws back between the rides.
public sealed partial class MenuContraptionManager
{
    /// <summary>The camera's size between the rides.</summary>
    public const float WideSize = 15;

    const float CloseSize = 8;

    /// <summary>How much of the way from its home to the pig the camera goes.</summary>
    const float Lead = 0.666f;

    /// <summary>In seconds. The way home outlasts the zooming out, and fades into the way to the next pig.</summary>
    const float FirstZoomTime = 4, ZoomTime = 5, ZoomOutTime = 3, ReturnTime = 4;

    static readonly Vector2 s_leastTarget = new(-100, -10), s_mostTarget = new(100, 50);

    Camera m_camera = null!;
    Vector3 m_defaultCameraPosition;

    /// <summary>Where the camera goes between the rides, which is its home.</summary>
    Vector3 m_zoomOutPosition;
    Vector3 m_cameraStartPosition;
    float m_cameraStartSize;

    Vector3 FollowPosition => Vector3.Lerp(m_defaultCameraPosition, CameraTargetPosition(), Lead);

    public Vector3 CameraTargetPosition() => m_cameraTarget.Exists()
        ? Vector2.Clamp(m_cameraTarget.Position.XY(), s_leastTarget, s_mostTarget).WithZ(m_defaultCameraPosition.Z)
        : m_defaultCameraPosition;

    static float Ease(float time, float duration) => MathsUtil.EaseInOutQuad(Math.Min(time, duration), 0, 1, duration);

    /// <summary>Swings about the origin while the distance from it changes evenly, which bows the path a little.</summary>
    static Vector3 Swing(Vector3 from, Vector3 to, float amount)
    {
        Vector3 a = from.Normalized(), b = to.Normalized();
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1));
        Vector3 heading = angle == 0 ? a : a * MathF.Sin((1 - amount) * angle) + b * MathF.Sin(amount * angle);
        return heading.Normalized() * Maths.Mix(from.Length(), to.Length(), amount);
    }

    Vector3 WayHome(float time) => Swing(m_cameraStartPosition, m_zoomOutPosition, Ease(time, ReturnTime));

    void MoveCamera()
    {
        switch (m_state)
        {
            case State.Zooming:
                ZoomIn(FirstZoomTime);
                break;
            case State.Following:
                (m_camera.Owner.Position, m_camera.Size) = (FollowPosition, CloseSize);
                break;
            case State.Returning:
                float progress = Ease(m_timer, ZoomOutTime);
                m_camera.Owner.Position = Vector3.Lerp(FollowPosition, WayHome(m_timer), m_cameraTarget.Exists() ? progress : 1);
                m_camera.Size = Maths.Mix(m_cameraStartSize, WideSize, progress);
                break;
            case State.ReturnToZoom:
                m_returnTimer += Clock.DeltaTime;
                ZoomIn(ZoomTime);
                m_camera.Owner.Position = Vector3.Lerp(WayHome(m_returnTimer), m_camera.Owner.Position, Ease(m_timer, ReturnTime - ZoomOutTime));
                break;
        }
    }

    void ZoomIn(float duration)
    {
        float progress = Ease(m_timer, duration);
        m_camera.Owner.Position = Swing(m_zoomOutPosition, FollowPosition, progress);
        m_camera.Size = Maths.Mix(WideSize, CloseSize, progress);
    }
}
