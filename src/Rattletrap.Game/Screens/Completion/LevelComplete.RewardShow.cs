namespace Rattletrap.Game.Screens;

// The reward takes the stage between the stars and the buttons.
public sealed partial class LevelComplete
{
    const int AutumnEpisode = 4;
    const float LockedRest = 0.75f;
    const float BonusLockTime = 0.75f, SandboxLockTime = 0.6f;

    /// <summary>A part comes this long after the last star, and holds the buttons back a little.</summary>
    const float PartDelay = 1.5f, PartHoldUp = 1;

    SceneObject Rewards => Owner.Child("Rewards");

    /// <param name="delay">The time of the last star, from which the rest of the show counts.</param>
    /// <returns>False when there is nothing to show.</returns>
    bool ShowRewards(ref float delay)
    {
        if (m_jokerLevelUnlocked)
        {
            StartRoutine(ShowUnlockedLevel(delay, PrepareBonusView()));
        }
        else if (m_unlockedRaceLevelPart is not null)
        {
            StartRoutine(ShowUnlockedRaceLevelPart(delay + PartDelay));
            delay += PartHoldUp;
        }
        else if (m_unlockedPart is not null)
        {
            StartRoutine(ShowUnlockedPart(delay + PartDelay));
            delay += PartHoldUp;
        }
        else if (m_sandboxUnlocked)
        {
            StartRoutine(ShowUnlockedSandbox(delay + PigDelay));
        }
        return HasReward;
    }

    IEnumerator<Wait> ShowUnlockedLevel(float delay, RewardView view) =>
        ShowUnlocking(view, delay, gameData.commonAudioCollection.jokerLevelUnlocked, BonusLockTime);

    IEnumerator<Wait> ShowUnlockedSandbox(float delay) =>
        ShowUnlocking(View("SandboxUnlock"), delay, gameData.commonAudioCollection.sandboxLevelUnlocked, SandboxLockTime);

    IEnumerator<Wait> ShowUnlockedPart(float delay) => ShowPart(View("UnlockPart"), delay, m_unlockedPart!.Value);

    /// <summary>The part comes with a button to the race that it serves.</summary>
    IEnumerator<Wait> ShowUnlockedRaceLevelPart(float delay)
    {
        RewardView view = View("UnlockRaceLevelPart");
        if (m_raceLevelNumber is { } race)
            Aim(view.Owner.Child("Open/RaceLevelButton"), race.m_identifier, race.m_levelNumber);
        return ShowPart(view, delay, m_unlockedRaceLevelPart!.Value);
    }

    static void Aim(SceneObject button, string level, string label)
    {
        button.Require<Button>().MethodToCall.SetParameter(level);
        button.Child("LevelNumber").Write(label);
    }

    RewardView View(string name) => Rewards.Child(name).Require<RewardView>();

    RewardView PrepareBonusView()
    {
        RewardView view = View(Game.CurrentEpisodeIndex == AutumnEpisode ? "BonusLevelUnlockAutumn" : "BonusLevelUnlock");
        string label = LevelSelector.DifferentiatedLevelLabel(Game.GetCurrentRowJokerLevelIndex());
        Aim(view.Owner.Child("Open/JokerLevelButton"), Game.GetCurrentRowJokerLevel()!.sceneName, label);
        SendUnlockedBonusLevelAnalyticsEvent(Game.CurrentLevelIdentifier, $"{Game.CurrentEpisodeLabel}-{label}");
        return view;
    }

    /// <summary>The way to a level appears locked, and its lock springs off.</summary>
    IEnumerator<Wait> ShowUnlocking(RewardView view, float delay, SoundSource? fanfare, float lockTime)
    {
        yield return Wait.Seconds(delay);
        AudioManager.Instance.Play2dEffect(fanfare);
        if (view.HasLocked())
        {
            view.ShowLocked();
            Rewards.Require<ClipPlayer>().Play("RewardAnimation");
            yield return Wait.Seconds(LockedRest);
            view.Owner.Child("Locked/Lock").Require<ClipPlayer>().Play();
        }
        yield return Wait.Seconds(lockTime);
        view.ShowOpen();
        view.Owner.Child("Open").PlayParticles();
    }

    IEnumerator<Wait> ShowPart(RewardView view, float delay, BasePart.PartType part)
    {
        yield return Wait.Seconds(delay);
        view.ShowOpen();
        view.SetPart(part);
        Rewards.Require<ClipPlayer>().Play("RewardAnimation");
    }
}
