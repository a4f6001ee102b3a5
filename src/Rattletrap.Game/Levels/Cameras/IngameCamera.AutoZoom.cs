namespace Rattletrap.Game.Levels;

// The view widens to keep the whole contraption and any roused bird in it, and takes back only what it has added.
public sealed partial class IngameCamera
{
    /// <summary>The room to spare, in world units, from which the view narrows again, and at which it does so fastest.</summary>
    const float LeastSlack = 0.5f;
    const float MostSlack = 4;
    const float MostExcess = 2;

    /// <summary>
    /// The shares of the view's height that the run's buttons cover along its top and its bottom on every shape of screen.
    /// The view keeps the machine clear of them, or a kite on its rope would ride under the clock.
    /// </summary>
    const float TopButtonsShare = 0.16f, BottomButtonsShare = 0.18f;

    /// <summary>A bird counts with its slingshot, which stands to its left.</summary>
    static readonly Rect s_birdSurroundings = new(-8, -2, 12, 4);

    bool m_autoZoomEnabled = true;
    float m_autoZoomAmount;
    List<Bird>? m_birdsCache;

    void ReceiveBirdWakeUpEvent(BirdWakeUpEvent data) => m_autoZoomEnabled |= !m_freeCameraMode;

    void SuspendAutoZoom()
    {
        m_autoZoomEnabled = false;
        m_autoZoomAmount = 0;
    }

    void AutoZoom(Contraption running)
    {
        if (!m_autoZoomEnabled || m_returningToDefaultPosition)
            return;
        Rect machine = running.BoundingBox();
        Rect box = AddBirdsToBoundingBox(machine);
        bool birdsWiden = box.Width > machine.Width || box.Height > machine.Height;
        float excess = Excess(ClampToCameraLimits(box));

        float step = 0;
        if (excess > 0)
        {
            float rate = MathF.Min(excess, MostExcess) * (birdsWiden ? 4 : 10);
            step = MathF.Min(rate * Clock.DeltaTime, CAMERA_MAX_ZOOM - currentFOV);
        }
        else if (excess < -LeastSlack && m_autoZoomAmount > 0)
        {
            float rate = MathF.Min(MathF.Min(-excess, MostSlack) - LeastSlack, (birdsWiden ? 2 : 1) * m_autoZoomAmount);
            step = MathF.Max(-rate * Clock.DeltaTime, MathF.Min(0, m_cameraMinZoom - currentFOV));
        }
        currentFOV += step;
        m_autoZoomAmount += step;
    }

    /// <summary>How far a box sticks out of the view between the buttons; negative when there is room to spare.</summary>
    float Excess(Rect box)
    {
        Vector2 below = currentPos.XY() - new Vector2(box.X, box.Y), above = new Vector2(box.XMax, box.YMax) - currentPos.XY();
        float across = MathF.Max(below.X, above.X) - HalfView.X;
        float up = MathF.Max(below.Y - currentFOV * (1 - 2 * BottomButtonsShare), above.Y - currentFOV * (1 - 2 * TopButtonsShare));
        return MathF.Max(across, up);
    }

    /// <summary>The part of a box that lies within the limits; a box wholly beyond one side lies flat along it.</summary>
    Rect ClampToCameraLimits(Rect box)
    {
        Vector2 lowest = new(m_cameraLimits.X, m_cameraLimits.Y), highest = new(m_cameraLimits.XMax, m_cameraLimits.YMax);
        Vector2 min = Vector2.Clamp(new Vector2(box.X, box.Y), lowest, highest);
        Vector2 max = Vector2.Clamp(new Vector2(box.XMax, box.YMax), lowest, highest);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    Rect AddBirdsToBoundingBox(Rect box)
    {
        foreach (Bird bird in m_birdsCache ??= Scene.FindAll<Bird>())
        {
            if (!bird.Exists() || !bird.IsDisturbed())
                continue;
            Vector3 at = bird.Owner.Position;
            bool isNear = MathF.Abs(at.Y - currentPos.Y) < CAMERA_MAX_ZOOM && MathF.Abs(at.X - currentPos.X) < CAMERA_MAX_ZOOM * Screen.Aspect;
            Rect around = s_birdSurroundings;
            if (isNear || bird.IsAttacking())
                Contraption.AddToBoundingBox(ref box, at.X + around.X, at.Y + around.Y, at.X + around.XMax, at.Y + around.YMax);
        }
        return box;
    }
}
