namespace Rattletrap.Game.Diagnostics;

/// <summary>Plays a trial run in the window: the one that a test has left in the data folder, or else the scene's own.</summary>
public sealed class TestTrack : Component
{
    const float Margin = 2.5f;
    const float ZoomRate = 3;

    public TrackPlan m_plan = new();
    public Camera m_camera = null!;

    Contraption m_machine = null!;

    protected override void OnStart() => StartRoutine(Run(TrackPlan.Read(App.DataFolder) ?? m_plan));

    protected override void OnLateFrame()
    {
        Rect box = m_machine.BoundingBox();
        float size = MathF.Max(box.Height / 2, box.Width / 2 / m_camera.Aspect) + Margin;
        m_camera.Size = Maths.Mix(m_camera.Size, size, ZoomRate * Clock.DeltaTime);
        m_camera.Owner.Position = box.Center.WithZ(m_camera.Owner.Position.Z);
    }

    IEnumerator<Wait> Run(TrackPlan plan)
    {
        m_machine = plan.Start(plan.Build());
        double start = Clock.PreciseTime;
        foreach (TrackPlan.Press press in plan.Presses)
        {
            while (Clock.SecondsSince(start) < press.Time)
                yield return Wait.NextFrame;
            m_machine.ActivatePartType(press.Type, press.Direction);
        }
    }
}
