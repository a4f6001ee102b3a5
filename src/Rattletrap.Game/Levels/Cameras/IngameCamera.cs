using GameState = Rattletrap.Game.Levels.LevelManager.GameState;

namespace Rattletrap.Game.Levels;

/// <summary>The camera of a level: shows the build grid, flies the preview, follows the run, and never looks past the level's limits.</summary>
public sealed partial class IngameCamera : QZVBehaviour
{
    /// <summary>Who steers the camera.</summary>
    public enum CameraState { Follow = 0, Building = 4, Preview = 5 }

    /// <summary>The largest size, which like every zoom here is half the height of the view.</summary>
    public const float CAMERA_MAX_ZOOM = 20;

    /// <summary>The smallest size of the overview.</summary>
    public const float CAMERA_PREVIEW_ZOOM = 9;

    const float Depth = -15;
    const float SmallestRunZoom = 2;

    /// <summary>The share of the remaining way that an easing camera covers in a second, were it to keep its pace.</summary>
    const float EaseRate = 4;

    Camera m_camera = null!;
    CameraPreview m_cameraPreview = null!;
    SnapshotEffect? m_snapshotFX;
    Rect m_cameraLimits;
    float m_cameraMinZoom;
    float m_cameraMaxZoom;
    float m_cameraBuildZoom;

    // The view being worked out in this frame.
    Vector3 currentPos;
    float currentFOV;

    public CameraState State { get; private set; }

    static GameState LevelState => levelManager?.gameState ?? GameState.Building;

    Vector3 BuildPosition => m_cameraPreview.m_controlPoints[^1].position.WithZ(Depth);

    Vector2 HalfView => new(currentFOV * Screen.Aspect, currentFOV);

    public bool IsShowingBuildGrid(float allowedDistance)
    {
        if (State != CameraState.Building)
            return false;
        (Vector3 position, float size) = (BuildPosition, m_cameraBuildZoom);
        EnforceCameraLimits(ref position, ref size);
        return Vector2.Distance(Owner.Position.XY(), position.XY()) < allowedDistance && MathF.Abs(size - currentFOV) < allowedDistance;
    }

    public void TakeSnapshot(Action handler)
    {
        SnapshotEffect effect = m_snapshotFX ?? throw new InvalidOperationException($"{Owner.Name} has no snapshot effect");
        effect.Enabled = true;
        effect.SnapshotFinished += handler;
    }

    /// <summary>Shrinks and moves a view until it lies within the level's limits.</summary>
    public void EnforceCameraLimits(ref Vector3 newPos, ref float ortoSize)
    {
        Rect limits = m_cameraLimits;
        ortoSize = MathF.Min(ortoSize, MathF.Min(limits.Width / Screen.Aspect, limits.Height) / 2);
        float halfWidth = ortoSize * Screen.Aspect;
        newPos = new Vector3(
            Maths.Clamp(newPos.X, limits.X + halfWidth, limits.XMax - halfWidth),
            Maths.Clamp(newPos.Y, limits.Y + ortoSize, limits.YMax - ortoSize),
            Depth);
    }

    protected override void OnEnabled()
    {
        EventManager.Connect<BirdWakeUpEvent>(ReceiveBirdWakeUpEvent);
        KeyListener.keyPressed += HandleKeyInput;
        KeyListener.keyHold += HandleKeyInput;
    }

    protected override void OnDisabled()
    {
        EventManager.Disconnect<BirdWakeUpEvent>(ReceiveBirdWakeUpEvent);
        KeyListener.keyPressed -= HandleKeyInput;
        KeyListener.keyHold -= HandleKeyInput;
    }

    protected override void OnStart()
    {
        LevelManager level = levelManager!;
        m_camera = Owner.Require<Camera>();
        m_cameraLimits = level.m_cameraLimits.Area;
        m_cameraMinZoom = !BuildCustomizationLoader.Instance.IsHDVersion ? 7 : ScreenPlacement.IsAspectRatioNarrowerThan(3, 2) ? 8.4f : 7.7f;
        m_cameraMaxZoom = MathF.Min(MathF.Min(m_cameraLimits.Width, m_cameraLimits.Height) / 2, CAMERA_MAX_ZOOM);
        m_cameraPreview = Owner.Get<CameraPreview>() ?? Owner.Add(CameraPreview.Across(level, m_cameraMaxZoom));
        m_snapshotFX = Owner.Get<SnapshotEffect>();
        level.m_previewMoveTime = m_cameraPreview.m_animationTime;
        m_cameraBuildZoom = m_cameraPreview.m_controlPoints[^1].zoom;
    }

    protected override void OnFrame()
    {
        UpdatePosition();
        ProcessInput();
        m_keyZoomDelta = 0;
    }

    /// <summary>Works out the view that the level's state asks for, within the limits, unless the camera is to be left as it is.</summary>
    void UpdatePosition()
    {
        currentPos = Owner.Position;
        currentFOV = m_camera.Size;
        switch (LevelState)
        {
            case GameState.Preview:
                currentPos = m_cameraPreview.m_controlPoints[0].position.WithZ(Depth);
                currentFOV = m_cameraPreview.m_controlPoints[0].zoom;
                break;
            case GameState.PreviewMoving:
                m_cameraPreview.UpdateCameraPreview(ref currentPos, ref currentFOV);
                if (m_cameraPreview.Done)
                    levelManager!.CameraPreviewDone();
                break;
            case GameState.Building or GameState.ShowingUnlockedParts:
                State = CameraState.Building;
                m_transitionToPreviewActive = false;
                UpdateCameraBuilding();
                break;
            case GameState.PreviewWhileBuilding or GameState.PreviewWhileRunning:
                m_transitionToPreviewActive |= State == CameraState.Building;
                State = CameraState.Preview;
                UpdateCameraPreview();
                break;
            case GameState.Running or GameState.Completed:
                if (levelManager!.m_contraptionRunning is not { } running || !running.m_cameraTarget.Exists() || Clock.DeltaTime == 0)
                    return;
                if (State != CameraState.Follow)
                    BeginFollowing();
                UpdateCameraFollow(running, running.m_cameraTarget);
                currentFOV = Maths.Clamp(currentFOV, SmallestRunZoom, CAMERA_MAX_ZOOM);
                break;
        }
        EnforceCameraLimits(ref currentPos, ref currentFOV);
        Owner.Position = currentPos;
        m_camera.Size = currentFOV;
    }

    void UpdateCameraBuilding()
    {
        currentPos += (BuildPosition - currentPos) * EaseRate * Clock.DeltaTime;
        currentFOV += (m_cameraBuildZoom - currentFOV) * EaseRate * Clock.DeltaTime;
    }

    /// <summary>Where a position would be after the limits, at the present size.</summary>
    Vector3 Limited(Vector3 position)
    {
        float size = currentFOV;
        EnforceCameraLimits(ref position, ref size);
        return position;
    }
}
