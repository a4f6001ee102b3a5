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

    readonly Queue<(float Time, float Delta)> m_scrollHistory = [];
    float m_dragStart;
    float m_scrollVelocity;

    /// <summary>False from a press until its release.</summary>
    public bool IsFree { get; private set; } = true;

    public void Reset()
    {
        (IsFree, m_scrollVelocity) = (true, 0);
        m_scrollHistory.Clear();
    }

    /// <summary>How far up the player moves the content in this frame.</summary>
    public float Advance()
    {
        GuiManager.Pointer pointer = GuiManager.GetPointer();
        float y = pointer.position.Y * ReferenceScreen.DefaultCameraHeight / Screen.Height;
        IsFree |= pointer.up;
        if (pointer.down)
        {
            Reset();
            (IsFree, m_dragStart) = (false, y);
            return 0;
        }
        if (pointer.dragging && !IsFree)
        {
            (float delta, m_dragStart) = (y - m_dragStart, y);
            Record(delta);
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

    void Record(float delta)
    {
        while (m_scrollHistory.TryPeek(out var oldest) && oldest.Time < Clock.Time - Memory)
            m_scrollHistory.Dequeue();
        m_scrollHistory.Enqueue((Clock.Time, delta));

        float sum = 0, span = Clock.Time - m_scrollHistory.Peek().Time;
        foreach ((_, float step) in m_scrollHistory)
            sum += step;
        m_scrollVelocity = span > 0 ? sum / span : sum;
    }
}
