namespace Rattletrap.Game.Screens;

/// <summary>A gesture that a lesson's hand performs step by step. Its lesson starts it again once it has finished.</summary>
public sealed class PointerTimeLine(TutorialPointer pointer)
{
    readonly List<PointerEvent> m_events = [];
    int m_eventIndex;
    bool m_finished;

    public bool IsFinished => m_finished;

    public PointerTimeLine AddEvent(PointerEvent step)
    {
        step.m_pointer = pointer;
        m_events.Add(step);
        return this;
    }

    public void Start()
    {
        pointer.Release();
        m_eventIndex = 0;
        if (m_events.Count > 0)
            m_events[0].Start();
        m_finished = false;
    }

    /// <summary>A step begun in one frame is first updated in the next, so that each instant step takes a frame.</summary>
    public void Update()
    {
        if (m_eventIndex < m_events.Count)
        {
            PointerEvent step = m_events[m_eventIndex];
            step.Update();
            if (step.Finished())
            {
                if (++m_eventIndex < m_events.Count)
                    m_events[m_eventIndex].Start();
                else
                    m_finished = true;
            }
        }
        pointer.Update();
    }

    /// <summary>One step of a gesture.</summary>
    public abstract class PointerEvent
    {
        protected internal TutorialPointer m_pointer = null!;
        protected bool m_finished;

        public virtual void Start() { }

        public virtual void Update() { }

        public virtual bool Finished() => m_finished;
    }

    public sealed class Wait(float time) : PointerEvent
    {
        float m_timer;

        public override void Start() => (m_finished, m_timer) = (false, 0);

        public override void Update()
        {
            m_timer += Clock.DeltaTime;
            m_finished = time < m_timer;
        }
    }

    /// <summary>Shows the hand and leads it along a curve through the points.</summary>
    public sealed class Move(float time, params Vector3[] positions) : PointerEvent
    {
        readonly Vector3[] m_positions = positions;
        float m_timer;

        public override void Start()
        {
            (m_timer, m_finished) = (0, false);
            if (m_positions.Length > 0)
                m_pointer.SetPosition(m_positions[0]);
            m_pointer.Show(true);
        }

        /// <summary>Half eased and half steady, so that the hand neither jerks nor dawdles.</summary>
        public override void Update()
        {
            m_timer += Clock.DeltaTime;
            m_finished = time <= m_timer;
            float steady = m_timer / time;
            m_pointer.SetPosition(MathsUtil.PositionOnSpline(m_positions, 0.5f * MathsUtil.EaseInOutQuad(m_timer, 0, 1, time) + 0.5f * steady));
        }
    }

    public sealed class Press : PointerEvent
    {
        public override void Start()
        {
            m_pointer.Press();
            m_finished = true;
        }
    }

    public sealed class Release : PointerEvent
    {
        public override void Start()
        {
            m_pointer.Release();
            m_finished = true;
        }
    }

    public sealed class Hide : PointerEvent
    {
        public override void Start()
        {
            m_pointer.Show(false);
            m_finished = true;
        }
    }
}
