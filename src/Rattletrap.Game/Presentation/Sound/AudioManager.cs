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
    bool m_applicationPaused;

    /// <summary>The family of a part's collision sounds.</summary>
    public enum AudioMaterial { None, Wood, Metal }

    public static event Action<bool>? onAudioMuted;

    public static AudioManager Instance { get; private set; } = null!;

    public bool AudioMuted { get; private set; }

    public bool Paused { get; private set; }

    public static bool IsInstantiated() => Instance.Exists();

    /// <summary>Like the other two lists, this may hold sources that have just been destroyed.</summary>
    public List<SoundSource> GetActiveLoopingSounds() => activeLoopingSounds;

    public List<SoundSource> GetActive3dOneShotSounds() => active3dOneShotSounds;

    public List<SoundSource> GetActive2dOneShotSounds() => active2dOneShotSounds;

    /// <summary>A copy that outlives the scene; it is not started.</summary>
    public SceneObject SpawnMusic(SoundSource musicTemplate)
    {
        SoundSource music = Scene.Spawn(musicTemplate).Persist();
        music.Mute = AudioMuted;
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
        SetMuted(!AudioMuted);
        UserSettings.SetBool(AudioMuteKey, AudioMuted);
        onAudioMuted?.Invoke(AudioMuted);
    }

    protected override void OnWake()
    {
        Instance = this.Persist();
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
        if (Clock.FrameCount % FramesBetweenPrunings == 0)
        {
            Prune(activeLoopingSounds);
            Prune(active3dOneShotSounds);
            Prune(active2dOneShotSounds);
        }
        foreach (CombinedLoopingEffect loop in m_combinedLoops.Values)
            loop.Update();
    }

    /// <summary>Forgets the sounds that went with their hosts or their scene.</summary>
    static void Prune(List<SoundSource> sounds) => sounds.RemoveAll(static sound => !sound.Exists());

    IEnumerable<SoundSource> LastingSounds() => activeLoopingSounds.Concat(m_activeMusic).Concat(active3dOneShotSounds).Where(sound => sound.Exists());

    void SetMuted(bool muted)
    {
        AudioMuted = muted;
        Mixer.Volume = muted ? 0 : 1;
        foreach (SoundSource sound in LastingSounds())
            sound.Mute = muted;
    }

    void ReceiveGameTimePaused(GameTimePaused change)
    {
        Paused = change.paused;
        foreach (SoundSource sound in LastingSounds())
        {
            if (Paused)
                sound.Pause();
            else if (sound.IsPaused || (sound.Loop && !sound.IsPlaying))
                sound.Play();
        }
        if (Paused)
            active2dOneShotSounds.ForEach(static sound => sound.Stop());
    }

    void HandleKeyPressed(Key key)
    {
        if (key == Key.S)
            ToggleMute();
    }
}
