namespace Rattletrap.Game.Screens;

/// <summary>An arrow at the edge of the screen that points to the goal while that is out of sight.</summary>
public sealed class HelperArrow : LevelScreen
{
    const float FadeRate = 5;
    /// <summary>The arrow aims this far past the goal's centre.</summary>
    const float Overreach = 0.5f;

    public Material? m_materialArrow;

    float m_alpha;
    SceneObject? m_target;

    LineGraphic Line => field ??= Owner.GetOrAdd<LineGraphic>();

    protected override void OnWake()
    {
        Line.PointCount = 2;
        Line.SharedMaterial = m_materialArrow;
    }

    protected override void OnLateFrame()
    {
        // The goal is made anew for every run.
        m_target = m_target.IfExists() ?? Level.GoalPosition;
        Line.Enabled = m_target is not null;
        if (m_target is null || Camera.Main is not { } camera)
            return;

        Vector3 centre = camera.Owner.Position.WithZ(0), goal = m_target.Position.WithZ(0);
        Vector3 toward = (goal - centre).Normalized();
        Vector3 end = goal + toward * Overreach;
        Vector3 edge = ClipAgainstViewport(centre - toward, end);
        Line[0] = (edge - 2 * toward).WithZ(Owner.Position.Z);
        Line[1] = (edge - toward).WithZ(Owner.Position.Z);

        bool inSight = Vector2.Distance(edge.XY(), end.XY()) < 1;
        m_alpha = Maths.Approach(m_alpha, inSight ? 0 : 1, FadeRate * Clock.DeltaTime);
        Line.Color = Color.White with { A = m_alpha };
    }
}
