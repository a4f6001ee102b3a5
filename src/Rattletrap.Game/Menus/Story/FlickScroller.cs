namespace Rattletrap.Game.Menus;

/// <summary>Turns drags, flicks and the wheel into vertical movement.</summary>
/// <param name="wheelStep">World units for a whole unit of the wheel's axis.</param>
sealed class FlickScroller(float wheelStep)
{
    /// <summary>A flick has the speed of the drag in its last so many seconds.</summary>
    const float Memory = 0.1f;

    /// <summary>The share of a flick's speed that is left after each sixtieth of a second.</summary>
    const float Decay = 0.925f, DecaysPerSecond = 60;

    const float LeastSpeed = 0.01f;

    /// <summary>One step of a drag, and when it was made.</summary>
    public readonly record struct ScrollData(float time, float delta);

    readonly Queue<ScrollData> m_scrollHistory = [];
    float m_dragStartPosition;
    float m_scrollVelocity;

    /// <summary>Whether the content may move by itself: false from a press until its release.</summary>
    public bool m_scrolling { get; private set; } = true;

    public void Reset()
    {
        (m_scrolling, m_scrollVelocity) = (true, 0);
        m_scrollHistory.Clear();
    }

    /// <summary>How far up the player moves the content in this frame.</summary>
    public float Advance()
    {
        GuiManager.Pointer pointer = GuiManager.GetPointer();
        float y = pointer.position.Y * ReferenceScreen.DefaultCameraHeight / Screen.Height;
        m_scrolling |= pointer.up;
        if (pointer.down)
        {
            Reset();
            (m_scrolling, m_dragStartPosition) = (false, y);
            return 0;
        }
        if (pointer.dragging && !m_scrolling)
        {
            (float delta, m_dragStartPosition) = (y - m_dragStartPosition, y);
            CalculateScrollVelocity(delta);
            return delta;
        }
        if (Controls.Wheel != 0)
            return -Controls.Wheel * wheelStep;
        if (Math.Abs(m_scrollVelocity) <= LeastSpeed)
            return 0;

        float glide = m_scrollVelocity * Clock.DeltaTime;
        m_scrollVelocity *= MathF.Pow(Decay, Clock.DeltaTime * DecaysPerSecond);
        return glide;
    }

    /// <summary>Records a step of the drag, and takes the speed of the last few as the speed of a flick.</summary>
    void CalculateScrollVelocity(float delta)
    {
        while (m_scrollHistory.TryPeek(out ScrollData oldest) && oldest.time < Clock.Time - Memory)
            m_scrollHistory.Dequeue();
        m_scrollHistory.Enqueue(new ScrollData(Clock.Time, delta));

        float sum = 0, span = Clock.Time - m_scrollHistory.Peek().time;
        foreach (ScrollData step in m_scrollHistory)
            sum += step.delta;
        m_scrollVelocity = span > 0 ? sum / span : sum;
    }
}
