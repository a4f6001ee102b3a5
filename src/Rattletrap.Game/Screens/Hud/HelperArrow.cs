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
        m_lineRenderer[0] = (edge - 2 * toward).WithZ(Owner.Position.Z);
        m_lineRenderer[1] = (edge - toward).WithZ(Owner.Position.Z);

        bool inSight = Vector2.Distance(edge.XY(), end.XY()) < 1;
        m_alpha = Maths.Approach(m_alpha, inSight ? 0 : 1, FadeRate * Clock.DeltaTime);
        m_lineRenderer.Color = Color.White with { A = m_alpha };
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
