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
            StartRoutine(ShowUnlocking(PrepareBonusView(), delay, gameData.commonAudioCollection.jokerLevelUnlocked, BonusLockTime));
        }
        else if (m_unlockedRaceLevelPart is var (race, tier))
        {
            RewardView view = View("UnlockRaceLevelPart");
            Aim(view.Owner.Child("Open/RaceLevelButton"), race.m_identifier, race.m_levelNumber);
            StartRoutine(ShowUnlockedPart(view, delay + PartDelay, tier.m_part));
            delay += PartHoldUp;
        }
        else if (m_unlockedPart is { } part)
        {
            StartRoutine(ShowUnlockedPart(View("UnlockPart"), delay + PartDelay, part));
            delay += PartHoldUp;
        }
        else if (m_sandboxUnlocked)
        {
            StartRoutine(ShowUnlocking(View("SandboxUnlock"), delay + PigDelay, gameData.commonAudioCollection.sandboxLevelUnlocked, SandboxLockTime));
        }
        return HasReward;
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
        string label = LevelInfo.LevelLabel(Game.GetCurrentRowJokerLevelIndex());
        Aim(view.Owner.Child("Open/JokerLevelButton"), Game.GetCurrentRowJokerLevel()!.sceneName, label);
        Analytics.Log("Bonus Level Unlocked", ("ID", $"{Game.CurrentEpisodeLabel}-{label}"), ("PLAYED_ID", Game.CurrentLevelIdentifier));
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

    IEnumerator<Wait> ShowUnlockedPart(RewardView view, float delay, BasePart.PartType part)
    {
        yield return Wait.Seconds(delay);
        view.ShowOpen();
        view.SetPart(part);
        Rewards.Require<ClipPlayer>().Play("RewardAnimation");
    }
}
