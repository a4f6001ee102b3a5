namespace Rattletrap.Game.Levels;

/// <summary>Creates a scene's cameras under one object, which can then shake them all.</summary>
public sealed class CameraSystem : Component
{
    const float Distance = 100;

    public List<SceneObject> m_cameraTemplates = [];

    protected override void OnWake()
    {
        foreach (SceneObject template in m_cameraTemplates)
            Scene.Spawn(template, Owner.Position - Vector3.UnitZ * Distance, Quaternion.Identity, Owner);
    }
}

/// <summary>Crops its camera's picture to a part of the screen without squeezing it.</summary>
public sealed class Scissor : Component
{
    /// <summary>In viewport units.</summary>
    public Rect scissorRect = new(0, 0, 1, 1);

    public static void SetScissorRect(Camera camera, Rect rect)
    {
        (float left, float bottom) = (MathF.Max(rect.X, 0), MathF.Max(rect.Y, 0));
        camera.Crop = new Rect(left, bottom, MathF.Min(rect.XMax, 1) - left, MathF.Min(rect.YMax, 1) - bottom);
    }

    public void SetRectangle(Rect rect) => scissorRect = rect;

    protected override void OnLateFrame() => SetScissorRect(Owner.Require<Camera>(), scissorRect);
}

/// <summary>Sways a menu's camera slowly from side to side.</summary>
public sealed class MenuCameraScroller : Component
{
    const float Reach = 14;

    protected override void OnFrame() => Owner.Position = Owner.Position.WithX(Reach - MathF.Abs(Clock.Time % (2 * Reach) - Reach));
}

/// <summary>Keeps its child "RotatingMap", which a camera of its own draws, where and as large as the game camera shows this object.</summary>
public sealed class CameraSpaceTransform : Component
{
    const float SizeCorrectionFactor = 0.1f;

    Camera? sourceCamera;
    Camera? targetCamera;
    SceneObject targetTransform = null!;

    protected override void OnStart()
    {
        sourceCamera = Scene.Find("GameCamera")?.Get<Camera>();
        targetCamera = Scene.Find("3dPropsCamera")?.Get<Camera>();
        targetTransform = Owner.Child("RotatingMap");
        if (targetTransform.GetInTree<Graphic>() is { } prop)
        {
            Owner.GetInTree<Graphic>()?.Enabled = false;
            prop.Enabled = true;
        }
    }

    protected override void OnLateFrame()
    {
        if (!sourceCamera.Exists() || !targetCamera.Exists())
        {
            Owner.Destroy();
            return;
        }
        targetTransform.Position = targetCamera.ScreenToWorld(sourceCamera.WorldToScreen(Owner.Position));
        targetTransform.LocalScale = new Vector3(targetCamera.Size / sourceCamera.Size * SizeCorrectionFactor);
    }
}
