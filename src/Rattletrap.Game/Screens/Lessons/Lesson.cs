namespace Rattletrap.Game.Screens;

/// <summary>A hand that shows what to do on the build screen, once the camera has come to rest. It never changes the game.</summary>
public abstract class Lesson : LevelScreen
{
    const float SettleInterval = 0.2f;
    const float SettledDistance = 0.05f;

    public SceneObject m_pointerTemplate = null!;
    public SceneObject m_clickIndicatorTemplate = null!;
    public SceneObject? m_rotationIconTemplate;

    SceneObject m_pointerVisual = null!;
    SceneObject m_clickIndicator = null!;
    SceneObject? m_rotationIcon;
    TutorialPointer m_pointer = null!;
    PointerTimeLine? m_timeline;
    /// <summary>The camera has come to rest in this stay on the build screen, and the lesson is set up for it.</summary>
    bool m_setupCompleted;

    protected static Contraption Prototype => Level.m_contraptionProto;

    protected bool IsPlaying => m_timeline is not null;

    /// <summary>Called at the start of each stay on the build screen, when things stand where they will stay.</summary>
    protected abstract void OnSettled();

    /// <summary>Called in every frame from then on, until the level's state changes.</summary>
    protected abstract void Teach();

    protected virtual void OnStateChanged(LevelManager.GameState state) { }

    protected PointerTimeLine NewTimeline() => new(m_pointer);

    /// <summary>Begins a gesture, or for null takes the hand away.</summary>
    protected void Play(PointerTimeLine? timeline)
    {
        m_pointer.Show(false);
        m_timeline = timeline;
        timeline?.Start();
    }

    protected override void OnStart()
    {
        m_pointerVisual = Scene.Spawn(m_pointerTemplate);
        m_clickIndicator = Scene.Spawn(m_clickIndicatorTemplate);
        m_rotationIcon = m_rotationIconTemplate is { } icon ? Scene.Spawn(icon) : null;
        m_pointer = new(m_pointerVisual, m_clickIndicator, m_rotationIcon);
        EventManager.Connect<GameStateChanged>(ReceiveGameStateChanged);
    }

    protected override void OnDestroyed() => EventManager.Disconnect<GameStateChanged>(ReceiveGameStateChanged);

    protected override void OnFrame()
    {
        if (!m_setupCompleted)
            return;
        Teach();
        m_timeline?.Update();
        if (m_timeline is { IsFinished: true })
            m_timeline.Start();
    }

    void ReceiveGameStateChanged(GameStateChanged e)
    {
        m_setupCompleted = false;
        StopRoutines();
        Play(null);
        OnStateChanged(e.state);
        if (e.state == LevelManager.GameState.Building)
            StartRoutine(StartTutorial());
    }

    IEnumerator<Wait> StartTutorial()
    {
        SceneObject camera = ingameCamera!.Owner;
        Vector3 before;
        do
        {
            before = camera.Position;
            yield return Wait.Seconds(SettleInterval);
        }
        while (Vector3.Distance(before, camera.Position) >= SettledDistance);
        OnSettled();
        m_setupCompleted = true;
    }
}
