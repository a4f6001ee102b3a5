namespace Rattletrap.Host.Rendering;

/// <summary>An upright orthographic view along +z, centred on its object.</summary>
/// <remarks>In screen and viewport points the origin is the lower left corner, and z is the distance in front of the camera.</remarks>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> s_running = [];

    /// <summary>Half the height of the view in world units.</summary>
    public float Size = 10;

    public LayerMask Layers = LayerMask.All;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public float Order;

    /// <summary>Whether the view starts from the background colour or lies over those of earlier cameras.</summary>
    public bool Clears = true;

    public Color Background = Color.Black;

    public float Near = 0.01f;

    public float Far = 1000;

    /// <summary>The part of the view that is shown, in viewport units; the rest is cut off, not squeezed in.</summary>
    public Rect Crop = new(0, 0, 1, 1);

    /// <summary>How much colour the picture keeps after this camera has drawn.</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>How far the picture is washed toward white after this camera has drawn.</summary>
    public float Flash { get; set; }

    /// <summary>The running camera that is tagged as the main one.</summary>
    public static Camera? Main => s_running.Find(static camera => camera.Owner.Tag == MainTag);

    public float Aspect => Screen.Aspect;

    /// <summary>Half the width and height of the view in world units.</summary>
    public Vector2 HalfSize => new(Size * Aspect, Size);

    internal static ListView<Camera> Running => new(s_running);

    static Vector3 ScreenSize => new(Screen.Width, Screen.Height, 1);

    public Vector3 ViewportToWorld(Vector3 point) => Owner.Position + ((point.XY() * 2 - Vector2.One) * HalfSize).WithZ(point.Z);

    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 offset = point - Owner.Position;
        return ((offset.XY() / HalfSize + Vector2.One) / 2).WithZ(offset.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / ScreenSize);

    /// <summary>The point under a pixel, at the camera's own depth.</summary>
    public Vector3 ScreenToWorld(Vector2 point) => ScreenToWorld(point.WithZ(0));

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * ScreenSize;

    /// <summary>Whether any of a box lies in view.</summary>
    public bool Sees(in Bounds bounds)
    {
        Vector3 offset = bounds.Center - Owner.Position;
        return Vector2.LessThanOrEqualAll(Vector2.Abs(offset.XY()), HalfSize + bounds.Extents.XY())
            && offset.Z + bounds.Extents.Z >= Near
            && offset.Z - bounds.Extents.Z <= Far;
    }

    internal static bool AnySees(int layer, in Bounds bounds)
    {
        foreach (Camera camera in s_running)
        {
            if (camera.Layers.Contains(layer) && camera.Sees(bounds))
                return true;
        }
        return false;
    }

    protected internal override void OnEnabled() => s_running.Add(this);

    protected internal override void OnDisabled() => s_running.Remove(this);
}
