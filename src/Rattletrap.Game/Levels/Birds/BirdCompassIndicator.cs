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
    Camera? m_hudCamera;

    /// <summary>Half the size of the HUD's view, in its units.</summary>
    float m_viewHalfWidth;
    float m_viewHalfHeight;
    bool m_done;
    LineGraphic m_meter = null!;
    SpriteAnimation m_compassAnimation = null!;

    /// <summary>The bird is no threat any more.</summary>
    public bool Done => m_done;

    SceneObject Arrow => field ??= Owner.Child("BirdCompassArrow");

    public void AttachToBird(Bird bird) => m_bird = bird;

    protected override void OnWake()
    {
        m_viewHalfWidth = DefaultCameraSize * Screen.Aspect;
        m_viewHalfHeight = DefaultCameraSize;
        m_compassAnimation = Arrow.Require<SpriteAnimation>();
        m_meter = Arrow.Child("WakeUpMeter").Require<LineGraphic>();
    }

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
        m_done = true;
        Hide();
    }

    /// <summary>Draws an arc clockwise from the top, a whole circle for a ratio of 1.</summary>
    public void DrawMeter(float ratio)
    {
        m_meter.PointCount = (int)(360 * Maths.Clamp01(ratio) / MeterStepDegrees) + 1;
        for (int i = 0; i < m_meter.PointCount; i++)
            m_meter[i] = (MeterRadius * Vector3.UnitY).TurnedBy(Rotations.AboutZ(-i * MeterStepDegrees));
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
        m_compassAnimation.PlayImmediately(bird.IsSleeping() ? "Sleep" : "Awake");
    }

    void UpdateArrow(Bird bird)
    {
        if (Camera.Main is not { } camera || (WayFrom(camera, bird).Normalized() is var direction && direction == Vector2.Zero))
            return;

        Vector2 toEdge = Vector2.Abs(new Vector2(m_viewHalfWidth, m_viewHalfHeight) / direction);
        m_hudCamera ??= hudCamera;
        Vector2 center = m_hudCamera?.Owner.Position.XY() ?? Vector2.Zero;
        Vector2 place = center + direction * (MathF.Min(toEdge.X, toEdge.Y) + m_offset);

        // The buttons along the top of the screen would hide it, so it slides down the side or stops under the clock.
        float ceiling = center.Y + m_viewHalfHeight * CameraPreview.TopButtonsEdge + m_offset;
        Owner.Position = new Vector2(place.X, MathF.Min(place.Y, ceiling)).WithZ(Owner.Position.Z);
        Arrow.Rotation = Rotations.AboutZ(direction.WithZ(0).Heading() - 90);
    }
}
