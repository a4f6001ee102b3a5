namespace Rattletrap.Game.Levels;

// Dragging keeps the world under the pointer, and a flick lets the view coast on.
public sealed partial class IngameCamera
{
    const float PanThresholdPixels = 30;

    /// <summary>A flick is measured over the last moments of the drag.</summary>
    const float FlickTime = 0.1f;
    const float LeastCoastingSpeed = 10;

    /// <summary>The speed that is left after a sixtieth of a second of coasting.</summary>
    const float CoastingDecay = 0.925f;

    /// <summary>One move of a drag, at the host's time.</summary>
    readonly record struct PanningData(float time, Vector3 delta);

    readonly Queue<PanningData> m_panningHistory = [];
    bool isPanning;
    bool m_isStartingPan;
    Vector2 m_panStartPosition;
    int m_panTouchFingerId;
    Vector3 m_panningVelocity;
    float m_panningSpeed;

    bool IsCoasting => m_panningSpeed > LeastCoastingSpeed;

    /// <summary>The only finger on the screen; the held mouse button counts as one.</summary>
    static Touch? LoneTouch => Controls.Touches is [{ IsLifted: false } only] ? only : null;

    void DoPanning()
    {
        if (LoneTouch is not { } touch)
        {
            isPanning = m_isStartingPan = false;
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            m_isStartingPan = GuiManager.GetPointer() is { onWidget: false };
            m_panStartPosition = touch.Position;
            m_panTouchFingerId = touch.FingerId;
        }
        else if (m_isStartingPan && touch.FingerId == m_panTouchFingerId && Vector2.Distance(touch.Position, m_panStartPosition) > PanThresholdPixels)
        {
            (isPanning, m_isStartingPan) = (true, false);
            m_panningVelocity = Vector3.Zero;
            m_panningSpeed = 0;
        }
    }

    /// <summary>This frame's move, by dragging or by coasting.</summary>
    Vector3 TakePanMove()
    {
        if (isPanning)
            return GetPanDelta();
        if (!IsCoasting)
            return Vector3.Zero;

        float seconds = GameTime.RealTimeDelta;
        Vector3 move = m_panningVelocity.Normalized() * (m_panningSpeed - LeastCoastingSpeed) * seconds;
        m_panningSpeed *= MathF.Pow(CoastingDecay, seconds * 60);
        return move;
    }

    Vector3 GetPanDelta()
    {
        if (LoneTouch is not { } touch || touch.FingerId != m_panTouchFingerId)
            return Vector3.Zero;
        Vector3 delta = ScreenToZ0(m_panStartPosition) - ScreenToZ0(touch.Position);
        m_panStartPosition = touch.Position;
        CalculatePanningSpeed(delta);
        return delta;
    }

    void CalculatePanningSpeed(Vector3 newDelta)
    {
        float now = Clock.RealTime;
        m_panningHistory.Enqueue(new PanningData(now, newDelta));
        while (m_panningHistory.Peek().time < now - FlickTime)
            m_panningHistory.Dequeue();

        Vector3 sum = Vector3.Zero;
        foreach (PanningData past in m_panningHistory)
            sum += past.delta;
        float span = now - m_panningHistory.Peek().time;
        m_panningVelocity = span > 0 ? sum / span : sum;
        m_panningSpeed = m_panningVelocity.Length();
    }
}
