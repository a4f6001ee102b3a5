namespace Rattletrap.Game.Levels;

/// <summary>The opening flight of a level, along a spline whose last point is also the building view.</summary>
public sealed class CameraPreview : QZVBehaviour, IChecked
{
    /// <summary>How the camera takes each leg of the flight.</summary>
    public enum EasingAnimation { None, EasingIn, EasingOut, EasingInOut }

    const int LeastPoints = 3;
    const int HurriedPace = 6;
    const float ArrivalTolerance = 0.5f;
    const float HdExtraZoom = 0.35f;

    /// <summary>A grid of this many rows would reach behind a part list of two rows, so the view makes room.</summary>
    const int TallGridRows = 7;
    const float TallGridRoom = 0.5f;

    /// <summary>Wood that shows between the grid's lowest row and the part tray, as a share of half the screen's height.</summary>
    const float TrayClearance = 0.04f;

    /// <summary>The grid's top, and the arrow to the goal, stay below the buttons along the top of the screen, as a share of half its height.</summary>
    public const float TopButtonsEdge = 0.72f;

    public EasingAnimation m_easing;
    public List<CameraControlPoint> m_controlPoints = [];
    public float m_animationTime;

    /// <summary>The point at which the present leg begins.</summary>
    int m_currentControlPointIndex;
    float m_timer;
    int m_fastPreviewMultiplier = 1;
    bool m_done;

    public bool Done => m_done;

    /// <summary>The flight of a level that brings none: from the goal, out over the whole level, and down to the start.</summary>
    public static CameraPreview Across(LevelManager level, float widestZoom)
    {
        Vector3 start = level.StartingPosition?.Owner.Position ?? Vector3.Zero;
        CameraControlPoint grid = new() { position = (start + level.m_constructionOffset).XY(), zoom = level.m_constructionOffset.Z };
        CameraControlPoint whole = new() { position = level.m_cameraLimits.Area.Center, zoom = widestZoom };
        CameraControlPoint goal = level.GoalPosition is { } finish
            ? new() { position = (finish.Position + level.m_previewOffset).XY(), zoom = level.m_previewOffset.Z / 2 }
            : whole;
        return new CameraPreview { m_controlPoints = [goal, goal, whole, grid, grid], m_animationTime = MathF.Max(level.m_previewMoveTime, 1) };
    }

    /// <summary>Flies on for a frame, from the view that the camera has now.</summary>
    public void UpdateCameraPreview(ref Vector3 cameraPosition, ref float cameraOrtoSize)
    {
        if (m_done)
            return;
        if (GuiManager.GetPointer().down)
            m_fastPreviewMultiplier = HurriedPace;
        m_timer += Clock.DeltaTime * m_fastPreviewMultiplier;

        float legTime = m_animationTime / (m_controlPoints.Count - 1);
        Vector3 end = View(1);
        bool hasArrived = Vector2.Distance(cameraPosition.XY(), end.XY()) < ArrivalTolerance && MathF.Abs(cameraOrtoSize - end.Z) < ArrivalTolerance;
        if (m_timer > legTime || hasArrived)
        {
            m_currentControlPointIndex++;
            m_timer = 0;
            m_done = m_currentControlPointIndex >= m_controlPoints.Count - 1;
            if (m_done)
                return;
        }

        Vector3 view = MathsUtil.CatmullRomInterpolate(View(-1), View(0), View(1), View(2), Ease(m_timer, legTime));
        cameraPosition = view.WithZ(cameraPosition.Z);
        cameraOrtoSize = view.Z;
    }

    public void Check(Checkup checkup)
    {
        checkup.Expect(m_controlPoints.Count >= LeastPoints, nameof(m_controlPoints), "a flight needs at least three points");
        checkup.Expect(m_animationTime > 0, nameof(m_animationTime), "a flight must last some time");
    }

    protected override void OnStart()
    {
        CameraControlPoint last = m_controlPoints[^1];
        if (BuildCustomizationLoader.Instance.IsHDVersion)
            last.zoom += HdExtraZoom;
        if (levelManager?.m_constructionUI is not { } screen)
            return;

        int listRows = screen.PartSelectorRowCount();
        if (listRows >= 2 && levelManager.m_constructionGridRows.Count >= TallGridRows)
        {
            last.position.Y -= TallGridRoom;
            last.zoom += TallGridRoom;
        }
        screen.SetPartSelectorMaxRowCount(listRows);
        KeepGridAboveTray(last, screen);
    }

    /// <summary>
    /// A tray of two rows can reach over the grid's lowest row. The view then comes down until that row clears the tray,
    /// and widens only when the grid would otherwise run up under the buttons along the top.
    /// </summary>
    static void KeepGridAboveTray(CameraControlPoint view, ConstructionUI screen)
    {
        if (GuiManager.Instance.FindCamera() is not { } hud)
            return;
        float lowest = (screen.PartTrayTop() - hud.Owner.Position.Y) / hud.Size + TrayClearance;
        (float bottom, float top) = screen.GridEdges();
        if ((bottom - view.position.Y) / view.zoom >= lowest)
            return;
        view.zoom = MathF.Max(view.zoom, (top - bottom) / (TopButtonsEdge - lowest));
        view.position.Y = bottom - lowest * view.zoom;
    }

    /// <summary>A point counted from the present leg's first, with its zoom as z. The ends stand in for their missing neighbours.</summary>
    Vector3 View(int offset)
    {
        CameraControlPoint point = m_controlPoints[Math.Clamp(m_currentControlPointIndex + offset, 0, m_controlPoints.Count - 1)];
        return point.position.WithZ(point.zoom);
    }

    float Ease(float time, float duration) => m_easing switch
    {
        EasingAnimation.EasingIn => MathsUtil.EasingInQuad(time, 0, 1, duration),
        EasingAnimation.EasingOut => MathsUtil.EasingOutQuad(time, 0, 1, duration),
        EasingAnimation.EasingInOut => MathsUtil.EaseInOutQuad(time, 0, 1, duration),
        _ => time / duration,
    };

    /// <summary>A view that the flight passes through.</summary>
    public sealed class CameraControlPoint
    {
        public Vector2 position;
        public float zoom = 1;
    }
}
