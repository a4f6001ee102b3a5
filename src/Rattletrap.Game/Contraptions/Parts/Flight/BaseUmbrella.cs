namespace Rattletrap.Game.Contraptions;

/// <summary>A canopy that catches the air while it is open, and pushes its machine along as it snaps shut.</summary>
public abstract class BaseUmbrella : BasePart
{
    const float MinScale = 0.4f;
    const float ClosedHeight = -0.05f;
    const float OpenHeight = 0.25f;
    const float FoldDrop = 0.45f;
    const float CanopyHeight = 0.2f;
    const float SideDrag = 0.5f;
    const float StrongestDrag = 60;

    /// <summary>The share of a closing stroke's push that opening takes back.</summary>
    const float Recoil = 0.2f;

    public float m_force;

    SceneObject m_visualization = null!;
    float m_timer;

    /// <summary>Whether a stroke is under way.</summary>
    protected bool m_enabled;

    protected bool m_open = true;
    protected float m_maximumForce;
    protected float m_moveTime = 0.25f;
    protected Vector3 m_closedPosition;
    protected Vector3 m_openPosition;

    /// <summary>The width of the open canopy.</summary>
    protected float MaxScale = 1;

    public bool IsOpen => m_open;

    public override bool IsEnabled() => m_enabled;

    public override void SetEnabled(bool enabled) => m_enabled = enabled;

    public override Direction EffectDirection() => Rotate(Direction.Up, m_gridRotation);

    public override void Initialize() => Pose(0, 0);

    protected override void OnWake()
    {
        base.OnWake();
        m_visualization = Owner.Child("UmbrellaVisualization");
        float depth = m_visualization.LocalPosition.Z;
        (m_closedPosition, m_openPosition) = (new Vector3(0, ClosedHeight, depth), new Vector3(0, OpenHeight, depth));
    }

    protected override void OnTouch()
    {
        if (CanBeEnabled() || m_enabled)
            SetEnabled(!m_enabled);
    }

    protected override void OnPhysicsStep()
    {
        if (!IsUnderWay)
            return;
        Vector3 air = TakeAirVelocity();
        if (m_open)
            m_rigidBody.AddForce(DragAlong(Owner.Up, air, 1) + DragAlong(Owner.Right, air, SideDrag), Owner.Position + Owner.Up * CanopyHeight);
        if (m_enabled)
            Stroke();
    }

    protected virtual void OnStrokeEnd() { }

    /// <param name="travel">How far the canopy has slid down its stick, 0…1.</param>
    /// <param name="fold">How far it has folded up, 0…1.</param>
    protected void Pose(float travel, float fold)
    {
        m_visualization.LocalPosition = Vector3.Lerp(m_openPosition, m_closedPosition, travel) - FoldDrop * fold * Vector3.UnitY;
        m_visualization.LocalScale = new Vector3(Maths.Mix(MaxScale, MinScale, fold), 1 + fold, 1);
    }

    static Vector3 DragAlong(Vector3 axis, Vector3 air, float share)
    {
        float speed = Vector3.Dot(air, axis);
        return axis * Maths.Clamp(-share * speed * MathF.Abs(speed), -StrongestDrag, StrongestDrag);
    }

    void Stroke()
    {
        m_timer += Clock.FixedStep;
        float progress = MathF.Min(m_timer / m_moveTime, 1);
        float snap = progress * progress * progress;
        if (m_open)
            Pose(progress, snap);
        else
            Pose(1 - progress, 1 - snap * snap);
        m_rigidBody.AddForce(Owner.Up * (m_open ? m_maximumForce : -Recoil * m_maximumForce));
        if (m_timer <= m_moveTime)
            return;
        m_timer = 0;
        m_open = !m_open;
        OnStrokeEnd();
    }
}
