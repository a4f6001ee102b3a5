namespace Rattletrap.Game.Screens;

/// <summary>A gesture that a lesson's hand performs step by step, over and over.</summary>
public sealed class PointerTimeLine(TutorialPointer pointer)
{
    readonly List<Step> m_events = [];
    int m_eventIndex;
    float m_timer;

    public PointerTimeLine Wait(float seconds) => Add(new Step(seconds));

    /// <summary>Shows the hand and leads it along a curve through the points.</summary>
    public PointerTimeLine Move(float seconds, params Vector3[] way) => Add(new Step(seconds, () => pointer.Show(true), way));

    public PointerTimeLine Press() => Add(new Step(0, pointer.Press));

    public PointerTimeLine Release() => Add(new Step(0, pointer.Release));

    public PointerTimeLine Hide() => Add(new Step(0, () => pointer.Show(false)));

    public void Start()
    {
        pointer.Release();
        Begin(0);
    }

    public void Update()
    {
        Step step = m_events[m_eventIndex];
        m_timer += Clock.DeltaTime;
        Follow(step);
        if (m_timer >= step.Seconds)
        {
            if (m_eventIndex + 1 < m_events.Count)
                Begin(m_eventIndex + 1);
            else
                Start();
        }
        pointer.Update();
    }

    PointerTimeLine Add(Step step)
    {
        m_events.Add(step);
        return this;
    }

    void Begin(int index)
    {
        (m_eventIndex, m_timer) = (index, 0);
        Follow(m_events[index]);
        m_events[index].Begin?.Invoke();
    }

    /// <summary>Half eased and half steady, so that the hand neither jerks nor dawdles.</summary>
    void Follow(Step step)
    {
        if (step.Way is null)
            return;
        float steady = MathF.Min(m_timer / step.Seconds, 1);
        pointer.SetPosition(MathsUtil.PositionOnSpline(step.Way, (steady + MathsUtil.EaseInOutQuad(steady, 0, 1, 1)) / 2));
    }

    sealed record Step(float Seconds, Action? Begin = null, Vector3[]? Way = null);
}
