namespace Rattletrap.Game.Contraptions;

/// <summary>A canopy that catches the air while it is open, and pushes its machine along as it snaps shut.</summary>
public abstract class BaseUmbrella : BasePart
{
    const float MinScale = 0.4f;
    const float ClosedHeight = -0.05f;
    const float FoldDrop = 0.45f;
    const float CanopyHeight = 0.2f;
    const float SideDrag = 0.5f;
    const float StrongestDrag = 60;

    /// <summary>The share of a closing stroke's push that opening takes back.</summary>
    const float Recoil = 0.2f;

    public float m_force;

    SceneObject m_visualization = null!;
    float m_timer;

    public bool IsOpen { get; protected set; } = true;

    /// <summary>Whether a stroke is under way.</summary>
    protected bool IsMoving { get; set; }

    protected abstract float MoveTime { get; }

    protected abstract float MaximumForce { get; }

    /// <summary>The open canopy's height above the middle of the part, and its width.</summary>
    protected abstract (float Height, float Scale) OpenPose { get; }

    public override bool IsEnabled() => IsMoving;

    public override void SetEnabled(bool enabled) => IsMoving = enabled;

    public override Direction EffectDirection() => Rotate(Direction.Up, m_gridRotation);

    public override void Initialize() => Pose(0, 0);

    protected override void OnWake()
    {
        base.OnWake();
        m_visualization = Owner.Child("UmbrellaVisualization");
    }

    protected override void OnTouch()
    {
        if (CanBeEnabled() || IsMoving)
            SetEnabled(!IsMoving);
    }

    protected override void OnPhysicsStep()
    {
        if (!IsUnderWay)
            return;
        Vector3 air = TakeAirVelocity();
        if (IsOpen)
            m_rigidBody.AddForce(DragAlong(Owner.Up, air, 1) + DragAlong(Owner.Right, air, SideDrag), Owner.Position + Owner.Up * CanopyHeight);
        if (IsMoving)
            Stroke();
    }

    protected virtual void OnStrokeEnd() { }

    /// <param name="travel">How far the canopy has slid down its stick, 0…1.</param>
    /// <param name="fold">How far it has folded up, 0…1.</param>
    protected void Pose(float travel, float fold)
    {
        m_visualization.LocalPosition = m_visualization.LocalPosition.WithY(Maths.Mix(OpenPose.Height, ClosedHeight, travel) - FoldDrop * fold);
        m_visualization.LocalScale = new Vector3(Maths.Mix(OpenPose.Scale, MinScale, fold), 1 + fold, 1);
    }

    static Vector3 DragAlong(Vector3 axis, Vector3 air, float share)
    {
        float speed = Vector3.Dot(air, axis);
        return axis * Maths.Clamp(-share * speed * MathF.Abs(speed), -StrongestDrag, StrongestDrag);
    }

    void Stroke()
    {
        m_timer += Clock.FixedStep;
        float progress = MathF.Min(m_timer / MoveTime, 1);
        float snap = progress * progress * progress;
        if (IsOpen)
            Pose(progress, snap);
        else
            Pose(1 - progress, 1 - snap * snap);
        m_rigidBody.AddForce(Owner.Up * (IsOpen ? MaximumForce : -Recoil * MaximumForce));
        if (m_timer <= MoveTime)
            return;
        m_timer = 0;
        IsOpen = !IsOpen;
        OnStrokeEnd();
    }
}
