namespace Rattletrap.Game.Presentation;

/// <summary>The padlock over the button on its parent object: it locks the button, or springs open, as the progress store says.</summary>
public sealed class ButtonLock : Component
{
    public string m_buttonId = "undefined";
    public SoundSource? m_unlockSound;
    public ParticleEmitter? m_unlockParticles;

    /// <summary>Set on the locks of race levels, which open without a show when their level has been completed already.</summary>
    public RaceLevelSelector? m_raceLevelSelector;

    bool m_started;

    Button Button => Owner.Parent!.Require<Button>();

    /// <summary>Opens a button's padlock with its show, unless that has happened before.</summary>
    public static void Spring(SceneObject button, string buttonId)
    {
        if (GameProgress.GetButtonUnlockState(buttonId) != GameProgress.ButtonUnlockState.Locked)
            return;
        GameProgress.UnlockButton(buttonId);
        button.Find("Lock")?.Require<ButtonLock>().NotifyUnlocked();
    }

    /// <summary>Reads the stored state again.</summary>
    public void NotifyUnlocked()
    {
        if (m_started)
            UpdateState();
    }

    protected override void OnStart()
    {
        UpdateState();
        m_started = true;
    }

    void UpdateState()
    {
        GameProgress.ButtonUnlockState state = GameProgress.GetButtonUnlockState(m_buttonId);
        Owner.SetActive(state != GameProgress.ButtonUnlockState.Unlocked);
        if (state == GameProgress.ButtonUnlockState.Locked)
            Button.Lock(true);
        else if (state == GameProgress.ButtonUnlockState.UnlockNow)
            Unlock();
    }

    void Unlock()
    {
        GameProgress.SetButtonUnlockState(m_buttonId, GameProgress.ButtonUnlockState.Unlocked);
        Button.Lock(false);
        if (IsRaceCompleted())
        {
            Owner.SetActive(false);
            return;
        }

        var animation = Owner.Require<ClipPlayer>();
        animation.Play();
        if (m_unlockSound is not null)
            AudioManager.Instance.Play2dEffect(m_unlockSound);
        if (m_unlockParticles is not null)
            StartRoutine(PlayLater(m_unlockParticles, animation.Clip!.Length));
    }

    bool IsRaceCompleted() =>
        m_raceLevelSelector?.FindLevel(Button.Owner.Require<RaceLevelButton>().m_raceLevelIdentifier) is { } race
        && GameProgress.IsLevelCompleted(race.SceneName);

    static IEnumerator<Wait> PlayLater(ParticleEmitter particles, float seconds)
    {
        yield return Wait.Seconds(seconds);
        particles.Play();
    }
}
