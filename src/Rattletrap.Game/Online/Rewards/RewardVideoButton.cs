/*
 * Runs the offer of extra seconds from the button press to the reward. StartRewardVideo shows the
 * clip and pauses game and recording; the result arrives through NimbraAds.RewardChanged in
 * OnRewardVideoResult, which undoes the pauses and then either adds time to the run or, after the
 * goal, asks for a replay that carries the reward. Ad state changes and the Building state bring
 * the button up when IsAllowedToShow agrees, and OnFrame shrinks it away as the time limit nears.
 */
using System.Globalization;
using static Rattletrap.Game.Levels.LevelManager;
using static Rattletrap.Game.Online.RewardVideoManager;

namespace Rattletrap.Game.Online;

/// <summary>Offers more time for watching a clip: at once during a run, or on a replay after the goal.</summary>
public sealed class RewardVideoButton : LevelScreen
{
    const float ShrinkSeconds = 0.3f;

    public SceneObject? m_timerCounter;

    /// <summary>Takes the seconds of the reward.</summary>
    public string m_timeFormat = "+{0}";

    bool hideThisSession;

    static bool IsAfterGoal => Level.m_gameState == GameState.Completed;

    public static bool IsAllowedToShow() =>
        AdvertisementHandler.IsRewardVideoReady() && !HadRewardAlready
        && levelManager is { TimeLimit: > 0, m_raceLevel: false } level && !level.IsTimeChallengesCompleted();

    public void StartRewardVideo()
    {
        if (AdvertisementHandler.ShowRewardVideo())
        {
            // Read before the pause below, which would make it false; the result handler resumes
            // only a recording that was rolling.
            DidPauseClipcast = Clipcast.IsRecording && !Clipcast.IsPaused;
            Clipcast.Pause();
            GameTime.Pause(true);
        }
        else if (IsAfterGoal)
        {
            // After the goal the reward is granted even when no clip can be shown, by the same
            // path as a watched one.
            OnRewardVideoResult(AdvertisementHandler.rewardVideoPlacement, NimbraAds.RewardResult.Completed, "");
        }
        else
        {
            Owner.SetActive(false);
        }
    }

    public void OnRewardVideoResult(string placement, NimbraAds.RewardResult result, string voucherId)
    {
        // The event is static and can reach several connected buttons, so an inactive one must not
        // handle it.
        if (placement != AdvertisementHandler.rewardVideoPlacement || !Owner.IsActive)
            return;
        GameTime.Pause(false);
        Owner.SetActive(IsAfterGoal);
        if (DidPauseClipcast)
            Clipcast.Resume();
        DidPauseClipcast = false;
        AdvertisementHandler.RefreshVideo();

        // The pauses are undone for any result, but only a completed clip earns the seconds.
        if (result != NimbraAds.RewardResult.Completed)
            return;
        if (IsAfterGoal)
        {
            // Set first, because AddRewardOnRetryLevel passes the reward on only when
            // HadRewardAlready is true.
            HadRewardAlready = s_skipInterstitial = true;
            AddRewardOnRetryLevel();
            EventManager.Send(new UIEvent(UIEvent.Type.ReplayLevel));
            return;
        }
        AddTime();
        Owner.Root.GetInTree<PreviewMenu>(includeInactive: true)?.UpdateChallenges();
    }

    public void ShowButton()
    {
        SetTimeToButton();
        Owner.SetActive(true);
    }

    /// <summary>Grants the seconds during the run, and shows them under the clock.</summary>
    public void AddTime()
    {
        RewardVideoManager.AddTime();
        ShowTimer();
    }

    public void ShowTimer() => m_timerCounter?.Require<RewardTimeCounter>().GiveReward(activate: true);

    public void SetTimeToButton() => Owner.Find("TimeRewardCount")?.Write(string.Format(CultureInfo.InvariantCulture, m_timeFormat, TimeToReward));

    /// <summary>Carries a reward that was earned after the goal into the replay.</summary>
    public void AddRewardOnRetryLevel()
    {
        if (HadRewardAlready)
            AddTimeRewardOnLevelStart = true;
    }

    protected override void OnWake()
    {
        SetTimeToButton();
        NimbraAds.RewardChanged += OnRewardVideoResult;
        NimbraAds.StateChanged += OnAdStateChanged;
        EventManager.Connect<GameStateChanged>(ReceiveGameStateChange);
    }

    protected override void OnDestroyed()
    {
        NimbraAds.RewardChanged -= OnRewardVideoResult;
        NimbraAds.StateChanged -= OnAdStateChanged;
        EventManager.Disconnect<GameStateChanged>(ReceiveGameStateChange);
    }

    protected override void OnEnabled()
    {
        // Undoes the shrinking done by OnFrame, which would otherwise carry over to the next
        // showing.
        Owner.LocalScale = Vector3.One;
        if (hideThisSession || !IsAllowedToShow())
            Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        float timeLeft = Level.TimeLimit - Level.TimeElapsed;
        if (Level.m_gameState != GameState.Running || timeLeft >= ShrinkSeconds || AdvertisementHandler.IsRewardVideoPlaying())
            return;
        // With 0.15 s left the scale is 0.15 / 0.3 = 0.5; at zero the button goes and stays hidden
        // until the next Building state.
        hideThisSession = timeLeft <= 0;
        if (hideThisSession)
            Owner.SetActive(false);
        else
            Owner.LocalScale = new Vector3(timeLeft / ShrinkSeconds, timeLeft / ShrinkSeconds, 1);
    }

    void OnAdStateChanged(string placement, NimbraAds.AdState state)
    {
        if (placement == AdvertisementHandler.rewardVideoPlacement && !IsAfterGoal)
            ShowIfAllowed();
    }

    void ReceiveGameStateChange(GameStateChanged e)
    {
        if (e.state != GameState.Building)
            return;
        // Cleared first, as ShowIfAllowed refuses while it is set.
        hideThisSession = false;
        ShowIfAllowed();
    }

    void ShowIfAllowed()
    {
        if (!hideThisSession && IsAllowedToShow())
            ShowButton();
    }
}
