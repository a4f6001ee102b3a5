namespace Rattletrap.Game.Screens;

/// <summary>An arrow at the edge of the screen that points to the goal while that is out of sight.</summary>
public sealed class HelperArrow : LevelScreen
{
    const float FadeRate = 5;
    /// <summary>The arrow aims this far past the goal's centre.</summary>
    const float Overreach = 0.5f;

    /// <summary>How far in from either side the buttons in the top corners reach, in HUD units: the inner one stands 160 reference pixels in, and is about 60 across.</summary>
    const float CornerButtonsReach = 220 * ReferenceScreen.CameraScale;

    public Material? m_materialArrow;

    LineGraphic m_lineRenderer = null!;
    SceneObject? m_target;
    Camera? m_gameCamera;
    float m_alpha;

    protected override void OnWake()
    {
        m_lineRenderer = Owner.GetOrAdd<LineGraphic>();
        m_lineRenderer.PointCount = 2;
        m_lineRenderer.SharedMaterial = m_materialArrow;
    }

    protected override void OnLateFrame()
    {
        // The goal is made anew for every run.
        m_target = m_target.IfExists() ?? Level.GoalPosition;
        m_lineRenderer.Enabled = m_target is not null;
        if (m_target is null || (m_gameCamera ??= Camera.Main) is not { } camera)
            return;

        Vector3 centre = camera.Owner.Position.WithZ(0), goal = m_target.Position.WithZ(0);
        Vector3 toward = (goal - centre).Normalized();
        Vector3 end = goal + toward * Overreach;
        (float floor, float ceiling) = UncoveredBand(m_lineRenderer.Width / 2 / (2 * camera.HalfSize.Y));
        Vector3 edge = ClipAgainstViewport(centre - toward, end, floor);
        Vector3 seen = camera.WorldToViewport(edge);
        float corner = CornerButtonsReach / ReferenceScreen.VisibleWidth;
        if (seen.Y > ceiling && (seen.X < corner || seen.X > 1 - corner))
            edge = ClipAgainstViewport(centre - toward, end, floor, ceiling);
        Vector3 rise = Vector3.UnitY * ClearanceOverPlayButton(camera, edge - 2 * toward, edge - toward);
        m_lineRenderer[0] = (edge - 2 * toward + rise).WithZ(Owner.Position.Z);
        m_lineRenderer[1] = (edge - toward + rise).WithZ(Owner.Position.Z);

        bool inSight = Vector2.Distance(edge.XY(), end.XY()) < 1;
        m_alpha = Maths.Approach(m_alpha, inSight ? 0 : 1, FadeRate * Clock.DeltaTime);
        m_lineRenderer.Color = Color.White with { A = m_alpha };
    }

    /// <summary>
    /// How far the arrow must rise to stand clear above the Play button, which on a narrow screen stands beside the grid near the
    /// edge, just where an arrow to a goal straight ahead would pass under it.
    /// </summary>
    float ClearanceOverPlayButton(Camera camera, Vector3 tail, Vector3 head)
    {
        if (Level.m_gameState != LevelManager.GameState.Building || Level.m_constructionUI?.PlayButtonArea() is not { } button || hudCamera is not { } hud)
            return 0;
        Vector3 low = camera.ViewportToWorld(hud.WorldToViewport(button.Min)), high = camera.ViewportToWorld(hud.WorldToViewport(button.Max));
        float halfWidth = m_lineRenderer.Width / 2;
        bool overlaps = MathF.Max(tail.X, head.X) + halfWidth > low.X && MathF.Min(tail.X, head.X) - halfWidth < high.X
            && MathF.Max(tail.Y, head.Y) + halfWidth > low.Y && MathF.Min(tail.Y, head.Y) - halfWidth < high.Y;
        return overlaps ? high.Y - MathF.Min(tail.Y, head.Y) + halfWidth : 0;
    }

    /// <summary>
    /// The heights in the viewport between which the arrow's line stands clear of the HUD. While the player builds, the part tray
    /// covers the foot of the view and the buttons in the top corners its top, and an arrow that points down, or up into a
    /// corner, must stand between them.
    /// </summary>
    /// <param name="halfWidth">Half the width of the arrow, as a share of the viewport's height.</param>
    static (float Floor, float Ceiling) UncoveredBand(float halfWidth)
    {
        if (Level.m_gameState != LevelManager.GameState.Building || Level.m_constructionUI is not { } screen || hudCamera is not { } hud)
            return (0, 1);
        float ceiling = (1 + CameraPreview.TopButtonsEdge) / 2 - halfWidth;
        float floor = hud.WorldToViewport(new Vector3(0, screen.PartTrayTop(), 0)).Y + halfWidth;
        return (Math.Clamp(floor, 0, ceiling), ceiling);
    }
}
