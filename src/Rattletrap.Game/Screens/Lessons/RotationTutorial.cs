using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Screens;

/// <summary>Taps a part that can be turned until the player has turned it the right way. Each level teaches this once.</summary>
public sealed class RotationTutorial : Lesson
{
    const float StartDelay = 1;
    const float TapTime = 0.5f;

    enum State { Initial, Waiting, Playing, Stopped }

    /// <summary>The finger stays below the middle, so as not to hide which way the part faces.</summary>
    static readonly Vector3 s_fingerOffset = new(0, -0.3f, 0);

    /// <summary>The rotation that completes the lesson.</summary>
    public GridRotation m_originalTargetRotation;

    /// <summary>In the order in which they are chosen as the target.</summary>
    readonly List<PartType> m_acceptablePartsList = [PartType.FizzBottle, PartType.SpringBoxingGlove, PartType.GrapplingHook];

    State m_state;
    BasePart? m_targetPart;
    Vector3 m_originalTargetPosition;
    float m_startTimer;

    static string CompletedKey => SceneName + "_Rotation_Tutorial_Completed";

    protected override void OnStart()
    {
        if (GameProgress.GetBool(CompletedKey))
        {
            m_state = State.Stopped;
            DestroyComponent();
        }
        else
        {
            base.OnStart();
        }
    }

    protected override void OnStateChanged(LevelManager.GameState state) => m_state = State.Initial;

    protected override void OnSettled()
    {
        m_state = State.Waiting;
        m_startTimer = StartDelay;
    }

    protected override void Teach()
    {
        if (m_state == State.Waiting)
        {
            AwaitPart();
        }
        else if (m_state != State.Playing)
        {
            return;
        }
        else if (!m_targetPart.Exists())
        {
            Play(null);
            m_state = State.Waiting;
            m_startTimer = StartDelay;
        }
        else if (m_targetPart.m_gridRotation == m_originalTargetRotation)
        {
            Play(null);
            m_state = State.Stopped;
            GameProgress.SetBool(CompletedKey, true);
            DestroyComponent();
        }
        else if (m_targetPart.Owner.Position != m_originalTargetPosition)
        {
            SetupTutorial();
        }
    }

    /// <summary>Counts down once for each kind of turnable part aboard, so that a machine with more of them is shown sooner.</summary>
    void AwaitPart()
    {
        foreach (PartType type in m_acceptablePartsList)
        {
            if (!Prototype.HasPart(type))
                continue;
            m_startTimer -= Clock.DeltaTime;
            if (m_startTimer <= 0)
            {
                SetupTutorial();
                return;
            }
        }
    }

    /// <summary>Points at the first turnable part aboard, in the order of the list.</summary>
    void SetupTutorial()
    {
        foreach (PartType type in m_acceptablePartsList)
        {
            if (Prototype.FindPart(type) is { } part)
            {
                PointAt(part);
                return;
            }
        }
        throw new InvalidOperationException("Could not find a proper part for rotation tutorial.");
    }

    void PointAt(BasePart part)
    {
        (m_state, m_targetPart, m_originalTargetPosition) = (State.Playing, part, part.Owner.Position);
        Vector3 spot = hudCamera!.ScreenToWorld(Camera.Main!.WorldToScreen(m_originalTargetPosition + s_fingerOffset));
        Play(NewTimeline().AddEvent(new PointerTimeLine.Move(TapTime, spot)).AddEvent(new PointerTimeLine.Press()).AddEvent(new PointerTimeLine.Wait(TapTime)));
    }
}
