namespace Rattletrap.Game.Screens;

// Times are seconds after the screen's first frame, which leaves the machine a moment in the goal before anything covers it.
public sealed partial class LevelComplete
{
    const float PanelDelay = 1.5f;
    const float PanelSlide = 0.3f;
    const float PanelHiddenAbove = 12;
    const float BackgroundDrop = 12.5f;
    const float RaceBackgroundDrop = 1.6f;
    const float FirstStarDelay = 2.2f, FirstStarDelayOnReplay = 2;
    const float StarInterval = 0.7f;
    const float NewStarHesitation = 0.25f;
    const float StarFlight = 0.5f;
    const float SlotAfterLanding = 0.1f;
    const float ShakeAfterSlot = 0.2f;
    const float ShakePower = 16;
    /// <summary>These three count from the last star.</summary>
    const float PigDelay = 1, ControlsDelay = 1.5f, StampDelay = 2;

    SceneObject m_starOne = null!, m_starTwo = null!, m_starThree = null!;
    SceneObject m_starPanel = null!;
    Vector3 m_starPanelPosition, m_starPanelHidePosition;
    SceneObject m_background = null!;
    Vector3 m_backgroundPosition, m_backgroundHidePosition;
    float m_backgroundWidth;
    SceneObject? m_music;
    bool bShakeCamera;

    /// <summary>Picks the show up again after the book, which has ended its routines.</summary>
    public void ResumeAnimations()
    {
        if (m_result is null)
            return;
        if (!HasReward)
            StartRoutine(ShowLonelyPig(0, m_result.Count, playRewardAnimation: false));
        StartRoutine(ShowEpisodeThreeStarred(0));
    }

    /// <summary>Moves an object to a local position after a wait.</summary>
    static IEnumerator<Wait> Slide(SceneObject piece, Vector3 to, float delay, float seconds)
    {
        yield return Wait.Seconds(delay);
        Vector3 from = piece.LocalPosition;
        for (float t = 0; t < 1; t += Clock.DeltaTime / seconds)
        {
            piece.LocalPosition = Maths.Mix(from, to, 1 - (1 - t) * (1 - t));
            yield return Wait.NextFrame;
        }
        piece.LocalPosition = to;
    }

    /// <summary>Shakes the camera until the star that started it has landed.</summary>
    IEnumerator<Wait> ShakeCamera(float power)
    {
        if (Scene.Find("CameraSystem") is not { } rig)
            yield break;
        bShakeCamera = true;
        Vector3 rest = rig.Position;
        while (bShakeCamera)
        {
            rig.Position += (Dice.InUnitDisc() * power * Clock.DeltaTime).WithZ(0);
            yield return Wait.NextFrame;
        }
        rig.Position = rest;
    }

    /// <summary>Finds the panels and stars, and puts the panels out of sight.</summary>
    void FindPanels()
    {
        m_starPanel = Owner.Child("StarPanel");
        (m_starOne, m_starTwo, m_starThree) = (m_starPanel.Child("StarOne"), m_starPanel.Child("StarTwo"), m_starPanel.Child("StarThree"));
        m_starPanelPosition = m_starPanel.LocalPosition;
        m_starPanel.LocalPosition = m_starPanelHidePosition = m_starPanelPosition + Vector3.UnitY * PanelHiddenAbove;
        m_background = Owner.Child("Background");
        m_backgroundPosition = m_background.LocalPosition;
        m_background.LocalPosition = m_backgroundHidePosition = m_backgroundPosition + Vector3.UnitY * PanelHiddenAbove;
        m_backgroundWidth = m_background.LocalScale.X;
        m_controlsPanel = Owner.Child("ControlsPanel");
        m_controlsPosition = m_controlsPanel.LocalPosition;
        m_controlsPanel.LocalPosition = m_controlsHidePosition = m_controlsPosition - Vector3.UnitY * ControlsHiddenBelow;
        m_episodeThreeStarStamp = Owner.Child("EpisodeThreeStarStamp");
    }

    IEnumerator<Wait> ShowStarPanel(float delay) => Slide(m_starPanel, m_starPanelPosition, delay, PanelSlide);

    /// <returns>The time of the third star.</returns>
    float StartStarShow(LevelResult result)
    {
        SceneObject[] stars = [m_starOne, m_starTwo, m_starThree];
        float first = result.IsFirstCompletion ? FirstStarDelay : FirstStarDelayOnReplay;
        float last = first + (stars.Length - 1) * StarInterval;
        Owner.Child("Dimmer").Require<ClipPlayer>().Play();
        StartRoutine(ShowStarPanel(PanelDelay));
        StartRoutine(ShowBackground(last - PanelDelay));

        foreach ((int i, StarResult outcome) in result.Stars.Index())
        {
            SceneObject star = stars[i];
            star.SetActive(false);
            float delay = first + i * StarInterval;
            if (outcome.IsNew)
                StartRoutine(PlayStarEffects(Slots[i], star, delay, result.SoundOf(i)));
            else if (outcome.Before)
                PlayOldStarEffects(Slots[i], star, delay, outcome.Now, result.SoundOf(i));
        }
        StartRoutine(StartMusic(last + PigDelay, result.Count));
        return last;
    }

    /// <summary>The plank comes in behind the stars, and later drops to carry the buttons.</summary>
    IEnumerator<Wait> ShowBackground(float stay)
    {
        Vector3 shown = m_backgroundPosition - Vector3.UnitY * (Level.m_raceLevel ? RaceBackgroundDrop : 0);
        yield return Wait.For(StartRoutine(Slide(m_background, shown, PanelDelay, PanelSlide)));
        yield return Wait.Seconds(stay);
        // A plank widened for a fourth button would stick out on both sides of the sheet, so it widens only as it drops.
        m_background.LocalScale = m_background.LocalScale.WithX(m_backgroundWidth);
        StartRoutine(Slide(m_background, m_backgroundPosition - Vector3.UnitY * BackgroundDrop, 0, PanelSlide));
    }

    /// <summary>A star earned for the first time hesitates a moment longer than one earned again.</summary>
    IEnumerator<Wait> PlayStarEffects(ObjectiveSlot slot, SceneObject star, float delay, int sound) =>
        StarEffect(slot, star, delay + NewStarHesitation, sound);

    /// <summary>A star of an earlier run that this run did not earn again is simply there, and its slot stays as it is.</summary>
    void PlayOldStarEffects(ObjectiveSlot slot, SceneObject star, float delay, bool completedInThisRun, int sound)
    {
        if (completedInThisRun)
            StartRoutine(StarEffect(slot, star, delay, sound));
        else
            star.SetActive(true);
    }

    IEnumerator<Wait> StarEffect(ObjectiveSlot slot, SceneObject star, float delay, int sound)
    {
        yield return Wait.Seconds(delay);
        star.SetActive(true);
        star.Require<ClipPlayer>().Play();
        yield return Wait.Seconds(StarFlight);
        AudioManager.Instance.Play2dEffect(gameData.commonAudioCollection.starEffects[sound]);
        StartRoutine(ShakeCamera(ShakePower));
        star.PlayParticles();
        yield return Wait.Seconds(SlotAfterLanding);
        slot.SetSucceeded();
        yield return Wait.Seconds(ShakeAfterSlot);
        bShakeCamera = false;
    }

    IEnumerator<Wait> StartMusic(float delay, int stars)
    {
        yield return Wait.Seconds(delay);
        Level.StopAmbient();
        m_music = AudioManager.Instance.SpawnLoopingEffect(gameData.commonAudioCollection.starLoops[stars - 1], Owner);
    }
}
