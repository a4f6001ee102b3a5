/*
 * Lays out the closing row of buttons, slides it in and stamps an episode whose levels all have
 * three stars. LayOutControls must run before ShowControls, which slides the panel to the
 * m_controlsPosition that the layout may have shifted. ShowEpisodeThreeStarred runs on its own
 * delay and saves the episode's mark, so the stamp appears once for each episode.
 */
namespace Rattletrap.Game.Screens;

// The row of buttons that ends the show, and the stamp for a perfect episode.
public sealed partial class LevelComplete
{
    const float ControlsHiddenBelow = 5;
    const float ControlsSlide = 0.25f;
    const float ButtonPitch = 3.8f;
    const float WideBackgroundScale = 9.5f;
    const float FeedButtonBesideFour = 10, FeedButtonBesideThree = 6.7f;

    static readonly Vector3 s_decorationPosition = new(0, 0.345f, -0.1f);

    public SceneObject homeButton = null!;
    public SceneObject? rewardVideoButton;
    public SceneObject? pigFeedButton;
    /// <summary>Its episode buttons lend their pictures to the stamp.</summary>
    public EpisodeSelector episodeSelector = null!;

    SceneObject m_controlsPanel = null!;
    /// <summary>
    /// The first is where the row's slide ends, and it moves right when a video is offered.
    /// </summary>
    Vector3 m_controlsPosition, m_controlsHidePosition;
    SceneObject m_episodeThreeStarStamp = null!;

    /// <summary>Chooses the buttons and keeps their row in the middle.</summary>
    void LayOutControls(LevelResult result)
    {
        // A cutscene takes the place of the next level's button, so at most one of the two shows.
        bool hasCutscene = Game.HasCutScene(), leadsOn = hasCutscene || Game.HasNextLevel();
        m_controlsPanel.Child("NextLevelButton").SetActive(leadsOn && !hasCutscene);
        m_controlsPanel.Child("CutsceneButton").SetActive(hasCutscene);

        // The first star belongs to no challenge, so skipping it pairs challenge 0 with star 1,
        // challenge 1 with star 2 and so on. An earned time challenge rules out the video.
        bool beatTheClock = m_challenges.Zip(result.Stars.Skip(1)).Any(pair => pair.First is TimeChallenge && pair.Second.IsEarned);
        bool offersVideo = !beatTheClock && rewardVideoButton is not null && RewardVideoButton.IsAllowedToShow();
        rewardVideoButton?.SetActive(offersVideo);
        if (!offersVideo)
            return;

        // The video button takes the home button's old place, so this must come before the home
        // button moves left. These shifts are relative, and a second call would add to them.
        rewardVideoButton!.LocalPosition = rewardVideoButton.LocalPosition.WithX(homeButton.LocalPosition.X);
        homeButton.LocalPosition -= Vector3.UnitX * ButtonPitch;
        // The row makes room on the left for the offer.
        m_controlsPosition.X += leadsOn ? ButtonPitch / 2 : ButtonPitch;
        pigFeedButton?.LocalPosition = pigFeedButton.LocalPosition.WithX(leadsOn ? FeedButtonBesideFour : FeedButtonBesideThree);
        if (leadsOn)
            m_backgroundWidth = WideBackgroundScale;
    }

    IEnumerator<Wait> ShowControls(float delay)
    {
        // The star slots take no hits while the row slides. Stopping this routine midway would
        // leave their colliders off.
        Slots.ForEach(slot => slot.Owner.Require<Collider>().Enabled = false);
        yield return Wait.For(StartRoutine(Slide(m_controlsPanel, m_controlsPosition, delay, ControlsSlide)));
        Slots.ForEach(slot => slot.Owner.Require<Collider>().Enabled = true);
        Owner.Find("ClipcastButton")?.SetActive(true);
    }

    IEnumerator<Wait> ShowEpisodeThreeStarred(float delay)
    {
        yield return Wait.Seconds(delay);
        string episode = Game.CurrentEpisode;
        if (episode != "" && Game.CurrentEpisodeThreeStarred() && !GameProgress.IsEpisodeThreeStarred(episode))
        {
            GameProgress.SetEpisodeThreeStarred(episode, true);
            Stamp(episode);
        }
        // Reached whether or not there was a stamp, and only after the delay.
        if (!Clipcast.IsAvailable)
            yield break;
        Level.SetClipcastMetaData();
        Clipcast.Stop();
    }

    void Stamp(string episode)
    {
        SceneObject stamp = m_episodeThreeStarStamp;
        stamp.SetActive(true);
        stamp.Require<ClipPlayer>().Play();
        foreach (SceneObject card in episodeSelector.Episodes)
        {
            // The episode's card is known by the first argument of its button's call. Cards
            // without arguments or a picture are passed over, and with no match the stamp plays
            // bare.
            if (card.Require<Button>().MethodToCall.m_parameters is [var first, ..] && first.stringValue == episode && card.Find("TitleDecoration") is { } picture)
                stamp.AddIcon(picture, s_decorationPosition, 1);
        }
    }
}
