namespace Rattletrap.Game.Levels;

/// <summary>Points from the edge of the screen to one bird, and shows its kind and how near it is to waking.</summary>
public sealed class BirdCompassIndicator : QZVBehaviour
{
    const float DefaultCameraSize = 10;
    const float LowestBird = -20;
    const float MeterRadius = 0.9f, MeterStepDegrees = 5;

    static readonly (string Asleep, string Awake)[] s_portraits = [.. Enum.GetNames<Bird.BirdType>().Select(type => (type + "_sleep", type + "_awake"))];

    /// <summary>How far outside the screen's edge the indicator's centre lies; negative is inside.</summary>
    public float m_offset;

    Bird? m_bird;

    /// <summary>The bird is no threat any more.</summary>
    public bool Done { get; private set; }

    SceneObject Arrow => field ??= Owner.Child("BirdCompassArrow");

    LineGraphic Meter => field ??= Arrow.Child("WakeUpMeter").Require<LineGraphic>();

    public void AttachToBird(Bird bird) => m_bird = bird;

    public bool CheckBirdOnScreen() =>
        m_bird.Exists() && Camera.Main is { } camera && Vector2.LessThanAll(Vector2.Abs(WayFrom(camera, m_bird)), camera.HalfSize);

    public void Show()
    {
        if (!m_bird.Exists() || m_bird.IsCollided())
        {
            TurnOff();
        }
        else if (!Owner.ActiveSelf)
        {
            Owner.SetActive(true);
            OnFrame();
        }
    }

    public void Hide() => Owner.SetActive(false);

    public void TurnOff()
    {
        Done = true;
        Hide();
    }

    /// <summary>Draws an arc clockwise from the top, a whole circle for a ratio of 1.</summary>
    public void DrawMeter(float ratio)
    {
        Meter.PointCount = (int)(360 * Maths.Clamp01(ratio) / MeterStepDegrees) + 1;
        for (int i = 0; i < Meter.PointCount; i++)
            Meter[i] = (MeterRadius * Vector3.UnitY).TurnedBy(Rotations.AboutZ(-i * MeterStepDegrees));
    }

    protected override void OnFrame()
    {
        if (!m_bird.Exists() || m_bird.IsCollided() || m_bird.Owner.Position.Y < LowestBird)
        {
            TurnOff();
            return;
        }
        SetBirdImage(m_bird);
        DrawMeter(m_bird.WakeUpProgress());
        UpdateArrow(m_bird);
    }

    static Vector2 WayFrom(Camera camera, Bird bird) => (bird.Owner.Position - camera.Owner.Position).XY();

    void SetBirdImage(Bird bird)
    {
        (string asleep, string awake) = s_portraits[(int)bird.GetBirdType()];
        Owner.Require<SpriteAnimation>().PlayImmediately(bird.IsSleeping() ? asleep : awake);
        Arrow.Require<SpriteAnimation>().PlayImmediately(bird.IsSleeping() ? "Sleep" : "Awake");
    }

    void UpdateArrow(Bird bird)
    {
        if (Camera.Main is not { } camera || (WayFrom(camera, bird).Normalized() is var direction && direction == Vector2.Zero))
            return;

        Vector2 toEdge = Vector2.Abs(new Vector2(Screen.Aspect, 1) * DefaultCameraSize / direction);
        Vector2 center = hudCamera?.Owner.Position.XY() ?? Vector2.Zero;
        Owner.Position = (center + direction * (MathF.Min(toEdge.X, toEdge.Y) + m_offset)).WithZ(Owner.Position.Z);
        Arrow.Rotation = Rotations.AboutZ(direction.WithZ(0).Heading() - 90);
    }
}
