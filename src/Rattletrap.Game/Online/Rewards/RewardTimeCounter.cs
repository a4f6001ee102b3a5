/*
 * Shows the rewarded seconds as a countdown, with a short animation that makes room for it.
 * GiveReward sets the counter up once, either from OnEnabled on a replay that begins with the
 * reward or from RewardVideoButton during a run. After that OnFrame drives the animation,
 * UpdateTime the countdown, and a return to the Building state rewinds it to the full reward.
 */
namespace Rattletrap.Game.Online;

/// <summary>Counts the rewarded seconds down, under the clock, at the start of every run that has them.</summary>
public sealed class RewardTimeCounter : LevelScreen
{
    static readonly Color s_spent = new(1, 0.4f, 0.4f, 1);

    readonly float m_animationTime = 0.25f;
    readonly float m_timerBackgroundNewYPosition = -0.88f;
    readonly float m_timerBackgroundNewYScale = 1.8f;

    public SceneObject m_timeRewardText = null!;

    /// <summary>Grows downward to make room for the text.</summary>
    public SceneObject m_timerBackground = null!;

    TextGraphic? m_timeText;
    float m_timeReward;
    float m_timeLeft;
    float m_elapsedAnimationTime;
    bool m_isRunning;
    bool m_isSetUp;
    bool m_animationRunning;
    float m_timerBackgroundOldYPosition;
    float m_timerBackgroundOldYScale;
    Vector3 m_timerDefaultScale;

    public bool IsActive() => Owner.IsActive && m_isRunning;

    /// <summary>
    /// Set-up comes before activation because OnEnabled hides a counter that is not set up. Later
    /// calls skip it and so neither refill the countdown nor repeat the animation.
    /// </summary>
    public void GiveReward(bool activate)
    {
        if (!m_isSetUp)
        {
            SetupCounter();
            Rewind();
        }
        if (activate)
            Owner.SetActive(true);
    }

    /// <summary>Makes room under the clock and starts the text's appearance.</summary>
    public void SetupCounter()
    {
        m_timeReward = RewardVideoManager.TimeToReward;
        // Must be read before Appear writes to the same objects; run again later, this would take
        // the enlarged background as the starting size.
        m_timerBackgroundOldYPosition = m_timerBackground.LocalPosition.Y;
        m_timerBackgroundOldYScale = m_timerBackground.LocalScale.Y;
        m_timerDefaultScale = m_timeRewardText.LocalScale;
        Appear(0);
        m_animationRunning = true;
        m_isSetUp = true;
    }

    /// <summary>Called in every frame of the run by the clock, which stands still meanwhile.</summary>
    public void UpdateTime()
    {
        if (!Level.TimeStarted)
            return;
        // Stops at zero: with 0.01 s left and a frame of 0.016 s the result is 0, which ends
        // m_isRunning and gives the text its spent colour.
        m_timeLeft = MathF.Max(0, m_timeLeft - Clock.DeltaTime);
        m_isRunning = m_timeLeft > 0;
        UpdateText(m_timeLeft);
    }

    public void UpdateText(float seconds)
    {
        m_timeRewardText.Write(ClockFace.Fill(stackalloc char[8], "+##.##", (int)seconds, RaceTimeCounter.Hundredths(seconds)));
        (m_timeText ??= m_timeRewardText.Require<TextGraphic>()).Color = seconds > 0 ? Color.White : s_spent;
    }

    protected override void OnWake() => EventManager.Connect<GameStateChanged>(ReceiveGameStateChange);

    protected override void OnDestroyed() => EventManager.Disconnect<GameStateChanged>(ReceiveGameStateChange);

    protected override void OnEnabled()
    {
        if (RewardVideoManager.AddTimeRewardCounterOnLevelStart)
            GiveReward(activate: false);
        // Used up here, so that enabling the counter again does not count as another reward.
        RewardVideoManager.AddTimeRewardCounterOnLevelStart = false;
        if (!m_isSetUp)
            Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!m_animationRunning)
            return;
        m_elapsedAnimationTime += Clock.DeltaTime;
        // Clamped so that the last step lands exactly on the end: 0.3 s / 0.25 s = 1.2 becomes 1.
        Appear(Maths.Clamp01(m_elapsedAnimationTime / m_animationTime));
        if (m_elapsedAnimationTime < m_animationTime)
            return;
        m_animationRunning = false;
        m_elapsedAnimationTime = 0;
    }

    void Appear(float t)
    {
        // Slow at both ends: t = 0.25 gives 0.0625 * 2.5 = 0.156. Only the background follows this
        // curve; the text grows evenly with t.
        float eased = t * t * (3 - 2 * t);
        m_timerBackground.LocalPosition = m_timerBackground.LocalPosition.WithY(float.Lerp(m_timerBackgroundOldYPosition, m_timerBackgroundNewYPosition, eased));
        m_timerBackground.LocalScale = m_timerBackground.LocalScale.WithY(float.Lerp(m_timerBackgroundOldYScale, m_timerBackgroundNewYScale, eased));
        m_timeRewardText.LocalScale = m_timerDefaultScale * t;
    }

    // The time limit keeps its added seconds, so the next run begins by counting them again.
    void ReceiveGameStateChange(GameStateChanged e)
    {
        if (m_isSetUp && e.state == LevelManager.GameState.Building)
            Rewind();
    }

    void Rewind()
    {
        m_isRunning = true;
        UpdateText(m_timeLeft = m_timeReward);
    }
}
