/*
 * Judges a finished run against the saved progress, saves what is new, and schedules the stars,
 * rewards and buttons. OnStart holds the order together: the stars are judged first, because Store
 * overwrites the progress that the judging reads. Rewards are decided after Store, since they
 * depend on the new star total. StartStarShow returns the time of the last star, and the pig,
 * controls and stamp are timed from it. LogCompletion leaves its star lists in AnalyticsDataHolder
 * until OnDestroyed removes them.
 */
namespace Rattletrap.Game.Screens;

/// <summary>The screen after the goal. Its first frame judges the run and stores the result; the rest is show.</summary>
public sealed partial class LevelComplete : ObjectiveScreen
{
    const string NewStarsKey = "NEW_STARS";
    const string PreviousStarsKey = "PREVIOUS_STARS";
    const float RacePigDrop = 1.4f;

    bool m_jokerLevelUnlocked;
    /// <summary>
    /// Null until OnStart has judged the run; ResumeAnimations does nothing before that.
    /// </summary>
    LevelResult? m_result;

    static GameManager Game => GameManager.Instance;

    public void LoadEndingCutscene() => Game.LoadEndingCutscene();

    public void LoadMidCutscene() => Game.LoadMidCutscene(isStartedFromLevelSelection: false);

    /// <summary>Plays whichever comic follows this level.</summary>
    public void LoadCutscene()
    {
        if (Game.HasMidCutsceneEnabled())
            LoadMidCutscene();
        else
            LoadEndingCutscene();
    }

    public void ReplayLastVideo() => Clipcast.PlayLastRecording();

    protected override void OnEnabled()
    {
        KeyListener.keyPressed += HandleKeyPressed;
        // No music exists at the first enabling, as StartMusic spawns it later; this restarts the
        // loop when the screen comes back.
        m_music.IfExists()?.Require<SoundSource>().Play();
    }

    /// <summary>
    /// Undoes the subscription of OnEnabled. Without it a hidden screen would still answer Escape,
    /// and each return would add another handler.
    /// </summary>
    protected override void OnDisabled() => KeyListener.keyPressed -= HandleKeyPressed;

    protected override void OnStart()
    {
        // Has to come first, as ShowRaceResult already writes to the star panel.
        FindPanels();
        ShowRaceResult();
        PutAchievedFirst(challenge => challenge.IsCompleted());
        FillSlots();
        // The goal's star is earned now by definition, so only its past is looked up. After Store
        // that lookup would find the level completed, and no run would count as the first.
        LevelResult result = m_result = new([new(GameProgress.IsLevelCompleted(SceneName), Now: true), Judge(0), Judge(1)]);
        Store(result);

        float delay = StartStarShow(result);
        if (Game.HasCutScene() && Game.IsLastLevelInEpisode())
            GameProgress.SetInt(Game.EndingCutscene + "_played", 1);
        DecideRewards(result.NewCount);
        // The delay goes in by reference, so the controls and the stamp follow whatever time
        // ShowRewards leaves in it. On a first completion it starts at 2.2 + 2 × 0.7 = 3.6
        // seconds, and 1 more second brings the lonely pig at 4.6.
        if (!ShowRewards(ref delay))
            StartRoutine(ShowLonelyPig(delay + PigDelay, result.Count, playRewardAnimation: true));
        CreditDesserts();
        LayOutControls(result);
        StartRoutine(ShowControls(delay + ControlsDelay));
        StartRoutine(ShowEpisodeThreeStarred(delay + StampDelay));

        LogCompletion(result);
        if (DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Ios)
            CheckLevelEndAchievements();
    }

    protected override void OnDestroyed()
    {
        AnalyticsManager.AnalyticsDataHolder.Remove(NewStarsKey);
        AnalyticsManager.AnalyticsDataHolder.Remove(PreviousStarsKey);
    }

    static void LogCompletion(LevelResult result)
    {
        if (!BuildCustomizationLoader.Instance.Analytics)
            return;
        // If the goal and the second star were held before and the third is new, this gives "1,2"
        // and the next line "0,3".
        string before = AnalyticsManager.AnalyticsDataHolder[PreviousStarsKey] = result.Describe(star => star.Before);
        string gained = AnalyticsManager.AnalyticsDataHolder[NewStarsKey] = result.Describe(star => star.IsNew);
        Analytics.Log("Level Completed", ("ID", Game.CurrentLevelIdentifier), (PreviousStarsKey, before), (NewStarsKey, gained),
            ("TIME", Level.TimeElapsed), ("CONTRAPTION", Level.m_contraptionProto.GetContraptionID()));
    }

    void HandleKeyPressed(Key key)
    {
        if (key == Key.Escape)
            EventManager.Send(new UIEvent(UIEvent.Type.LevelSelection));
    }

    /// <summary>
    /// A missing challenge gives a star earned neither before nor now, so the result has three
    /// stars however few challenges there are.
    /// </summary>
    StarResult Judge(int index) => m_challenges.ElementAtOrDefault(index) is { } challenge ? new(WasCompleted(challenge), challenge.IsCompleted()) : default;

    void Store(LevelResult result)
    {
        if (result.IsFirstCompletion)
        {
            LevelCompletedForFirstTime();
            GameProgress.SetLevelCompleted(SceneName);
        }
        // Skipping the goal's star lines the rest up with the challenges, and Zip stops at the
        // shorter list. The order of m_challenges must therefore not change between Judge and
        // here.
        foreach ((Challenge challenge, StarResult star) in m_challenges.Zip(result.Stars.Skip(1)))
        {
            if (star.IsNew)
                GameProgress.SetChallengeCompleted(SceneName, challenge.ChallengeNumber, true);
        }

        // A sandbox's stars are its star boxes, each of which can be found only once.
        if (Level.m_sandbox)
            return;
        // Must be read before SetStars, or a star level opened by this run would look as if it had
        // been open already.
        bool wasOpen = Game.CurrentStarLevelUnlocked();
        // Count includes stars of earlier runs, so a replay that earns 1 of 3 held stars still
        // stores 3.
        GameProgress.SetStars(SceneName, result.Count);
        m_jokerLevelUnlocked = !wasOpen && Game.CurrentStarLevelUnlocked();
    }

    void ShowRaceResult()
    {
        float time = Level.TimeElapsed;
        // A first time is a best time, and an equal one is not. This is settled before SetBestTime
        // below replaces the time it compares with.
        bool isBest = Level.m_raceLevel && (!GameProgress.HasBestTime(SceneName) || time < GameProgress.GetBestTime(SceneName));
        m_starPanel.Child("NewBestTimeStamp").SetActive(isBest);
        m_starPanel.Child("ResultTime").SetActive(Level.m_raceLevel);
        if (!Level.m_raceLevel)
            return;

        m_starPanel.Child("ResultTime").Write(RaceTimeCounter.FormatTime(time));
        Owner.Child("Rewards/Pig").LocalPosition -= Vector3.UnitY * RacePigDrop;
        if (isBest)
            GameProgress.SetBestTime(SceneName, time);
        // The board takes whole hundredths, cut off and not rounded: 12.345 seconds becomes 1234.
        // Anything under a hundredth becomes 0 and is not sent.
        if (SocialGameManager.IsInstantiated() && (long)(time * 100) is >= 1 and var hundredths)
            SocialGameManager.Instance.ReportLeaderboardScore(Game.CurrentLevelLeaderboard(), hundredths, ReportLeaderboardScoreCallback);
    }

    /// <summary>A time that does not reach the board is simply not on it.</summary>
    static void ReportLeaderboardScoreCallback(bool reported) { }
}
