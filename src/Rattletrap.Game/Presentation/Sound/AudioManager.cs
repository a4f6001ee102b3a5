namespace Rattletrap.Game.Presentation;

/// <summary>Plays every sound as a copy of a source template, and mutes and pauses them all together.</summary>
public sealed partial class AudioManager : Component
{
    public const string AudioMuteKey = "AudioMuted";

    const int FramesBetweenPrunings = 11;

    readonly List<SoundSource> activeLoopingSounds = [];
    readonly List<SoundSource> active3dOneShotSounds = [];
    readonly List<SoundSource> active2dOneShotSounds = [];
    readonly List<SoundSource> m_activeMusic = [];
    bool audioMuted;
    bool m_paused;
    bool m_applicationPaused;

    /// <summary>Counts the frames round to the next pruning; each list has a frame of its own.</summary>
    int m_counter;
    static AudioManager instance = null!;

    /// <summary>The family of a part's collision sounds.</summary>
    public enum AudioMaterial { None, Wood, Metal }

    public delegate void OnAudioMuted(bool muted);

    public static event OnAudioMuted? onAudioMuted;

    public static AudioManager Instance => instance;

    public bool AudioMuted => audioMuted;

    public bool Paused => m_paused;

    public static bool IsInstantiated() => Instance.Exists();

    /// <summary>Like the other two lists, this may hold sources that have just been destroyed.</summary>
    public List<SoundSource> GetActiveLoopingSounds() => activeLoopingSounds;

    public List<SoundSource> GetActive3dOneShotSounds() => active3dOneShotSounds;

    public List<SoundSource> GetActive2dOneShotSounds() => active2dOneShotSounds;

    /// <summary>A copy that outlives the scene; it is not started.</summary>
    public SceneObject SpawnMusic(SoundSource musicTemplate)
    {
        SoundSource music = Scene.Spawn(musicTemplate).Persist();
        music.Mute = audioMuted;
        m_activeMusic.Add(music);
        return music.Owner;
    }

    public void RemoveMusic(SceneObject music)
    {
        m_activeMusic.Remove(music.Require<SoundSource>());
        music.DestroyNow();
    }

    public void ToggleMute()
    {
        SetMuted(!audioMuted);
        SaveAudioParams();
        onAudioMuted?.Invoke(audioMuted);
    }

    /// <summary>Mutes or unmutes every source of a list that still exists.</summary>
    public void MuteSounds(List<SoundSource> sounds, bool mute)
    {
        foreach (SoundSource sound in sounds)
        {
            if (sound.Exists())
                sound.Mute = mute;
        }
    }

    /// <summary>Pauses the sources of a list that play, or resumes those that are paused, or loops that have stopped.</summary>
    public void PauseSounds(List<SoundSource> sounds, bool pause)
    {
        foreach (SoundSource sound in sounds)
        {
            if (!sound.Exists())
                continue;
            if (pause)
                sound.Pause();
            else if (sound.IsPaused || (sound.Loop && !sound.IsPlaying))
                sound.Play();
        }
    }

    /// <summary>Silences the sources of a list for good when the game pauses.</summary>
    public void AbortSounds(List<SoundSource> sounds, bool pause)
    {
        if (!pause)
            return;
        foreach (SoundSource sound in sounds)
        {
            if (!sound.Exists())
                continue;
            sound.Mute = true;
            sound.Stop();
        }
    }

    protected override void OnWake()
    {
        instance = this.Persist();
        SetMuted(UserSettings.GetBool(AudioMuteKey));
        EventManager.Connect<GameTimePaused>(ReceiveGameTimePaused);
    }

    protected override void OnEnabled() => KeyListener.keyPressed += HandleKeyPressed;

    protected override void OnDisabled() => KeyListener.keyPressed -= HandleKeyPressed;

    protected override void OnAppPause(bool paused) => m_applicationPaused = paused;

    protected override void OnFrame()
    {
        if (m_applicationPaused)
            return;
        m_counter = m_counter < FramesBetweenPrunings - 1 ? m_counter + 1 : 0;
        if (m_counter == 1)
            Prune(activeLoopingSounds);
        else if (m_counter == 2)
            Prune(active3dOneShotSounds);
        else if (m_counter == 3)
            Prune(active2dOneShotSounds);
        foreach (CombinedLoopingEffect loop in m_combinedLoopValues)
            loop.Update();
    }

    /// <summary>Forgets the sounds that went with their hosts or their scene.</summary>
    static void Prune(List<SoundSource> sounds) => sounds.RemoveAll(static sound => !sound.Exists());

    void SetMuted(bool muted)
    {
        audioMuted = muted;
        Mixer.Volume = muted ? 0 : 1;
        MuteSounds(activeLoopingSounds, muted);
        MuteSounds(active3dOneShotSounds, muted);
        MuteSounds(m_activeMusic, muted);
    }

    void SaveAudioParams() => UserSettings.SetBool(AudioMuteKey, audioMuted);

    void ReceiveGameTimePaused(GameTimePaused change)
    {
        m_paused = change.paused;
        PauseSounds(activeLoopingSounds, m_paused);
        PauseSounds(m_activeMusic, m_paused);
        PauseSounds(active3dOneShotSounds, m_paused);
        AbortSounds(active2dOneShotSounds, m_paused);
    }

    void HandleKeyPressed(Key key)
    {
        if (key == Key.S)
            ToggleMute();
    }
}
