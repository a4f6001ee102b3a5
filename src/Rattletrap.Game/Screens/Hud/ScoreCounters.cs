/*
 * Shows the time left while the level runs, refreshed at short intervals instead of in every
 * frame. Enabling it decides whether the clock is visible at all, and OnFrame relies on that by
 * stopping when timeCounter is inactive. An active reward counter takes over the updates, and this
 * clock then keeps the original limit written on enabling.
 */
namespace Rattletrap.Game.Screens;

/// <summary>Counts down a level's time limit, and on in red once it has passed.</summary>
public sealed class ScoreCounters : LevelScreen
{
    const float RefreshSeconds = 0.03f;
    const float LongestTime = 99.999f;

    static readonly Color s_overdue = new(1, 0.4f, 0.4f, 1);

    /// <summary>While active, it counts the seconds won from a reward video, and the clock here stands still.</summary>
    public SceneObject? rewardTimeCounterObject;

    RewardTimeCounter? rewardTimeCounter;
    SceneObject timeCounter = null!;
    /// <summary>Its shadow is among its children.</summary>
    SceneObject timeText = null!;
    float lastTimeUpdate;
    bool isTimerRed;

    /// <summary>
    /// Null when the object, its component or its activity is missing, so callers need just one
    /// test.
    /// </summary>
    RewardTimeCounter? RunningReward => rewardTimeCounter is { } reward && reward.IsActive() ? reward : null;

    public void UpdateTime(float timeLeft)
    {
        float shown = MathF.Min(MathF.Abs(timeLeft), LongestTime);
        // The sign lives in the pattern because the digits come from the absolute value: 7.5 gives
        // " 07.50" and -3.25 gives "+03.25".
        timeText.Write(ClockFace.Fill(stackalloc char[8], timeLeft < 0 ? "+##.##" : " ##.##", (int)shown, RaceTimeCounter.Hundredths(shown)));
        // Compares the flag with the result of timeLeft < 0, so the colour is set only when the
        // sign changes.
        if (isTimerRed == timeLeft < 0)
            return;
        isTimerRed = timeLeft < 0;
        timeText.Require<TextGraphic>().Color = isTimerRed ? s_overdue : Color.White;
    }

    protected override void OnWake()
    {
        rewardTimeCounter = rewardTimeCounterObject?.Get<RewardTimeCounter>();
        timeCounter = Owner.Child("TimeCounter");
        // The inner child has the same name as its parent: the outer one is switched on and off,
        // the inner one holds the text.
        timeText = timeCounter.Child("TimeCounter");
    }

    protected override void OnEnabled()
    {
        timeCounter.SetActive(Level.TimeLimit != 0 && !Level.m_raceLevel);
        UpdateTime(RunningReward is null ? Level.TimeLimit - Level.TimeElapsed : Level.OriginalTimeLimit);
    }

    protected override void OnFrame()
    {
        if (Level.m_gameState != LevelManager.GameState.Running || !timeCounter.ActiveSelf || Clock.Time - lastTimeUpdate <= RefreshSeconds)
            return;
        if (RunningReward is { } reward)
        {
            // Returns before lastTimeUpdate is set, so the refresh interval does not space out the
            // reward's updates.
            reward.UpdateTime();
            return;
        }
        lastTimeUpdate = Clock.Time;
        UpdateTime(Level.TimeLimit - Level.TimeElapsed);
    }
}
