/*
 * Turns level loading and level state events into requests for music, and carries them out frame
 * by frame. An event handler stores one pending request with its due time and may start fading out
 * the current piece. OnFrame starts the request once it is due, then moves the volume of the
 * playing source one step. StopMusic notes where a piece was broken off, so that the building
 * music can go on from there after a flight.
 */
namespace Rattletrap.Game.Presentation;

/// <summary>Chooses the music for each screen and each state of a level. One piece plays at a time.</summary>
public sealed class MusicManager : Component
{
    /// <summary>
    /// Seconds. Each fade is shorter than its delay, so the old piece is normally gone before the
    /// new one starts: here silent at 0.4 and followed at 0.6.
    /// </summary>
    const float ScreenFade = 0.4f;
    const float ScreenDelay = 0.6f;
    const float StateFade = 0.5f;
    const float StateDelay = 0.7f;

    /// <summary>The fade-in times of the requests. Only a piece that goes on from the middle fades in.</summary>
    const float ScreenFadeIn = 2.2f;
    const float StateFadeIn = 0.2f;

    public CommonAudio commonAudio = null!;

    /// <summary>
    /// Keyed by template, since the spawned source is removed when its piece stops.
    /// </summary>
    readonly Dictionary<SoundSource, float> m_musicPositions = [];
    /// <summary>
    /// There is a single slot, so a later request replaces one that is still waiting.
    /// </summary>
    MusicChange? m_requestedMusic;
    SoundSource? m_music;
    /// <summary>
    /// The template that m_music was spawned from; the two are set and cleared together.
    /// </summary>
    SoundSource? m_musicTemplate;
    float m_globalMusicVolume = 1;
    bool m_fadingOutMusic;
    float m_fadeOutSpeed;
    (float Target, float Speed)? m_fadeIn;

    enum MusicStartOption { StartFromBeginning, StartFromPreviousPosition }

    /// <summary>
    /// The time is the moment on the game clock when the change is due, not the delay.
    /// </summary>
    readonly record struct MusicChange(float time, SoundSource music, float fadeInTime, MusicStartOption option);

    /// <summary>
    /// The pattern needs at least one character, so a null or empty override falls back to the
    /// common piece.
    /// </summary>
    string BuildingMusic => GameManager.Instance.OverrideBuildMusic is [_, ..] own ? own : commonAudio.buildingMusicName;

    string InFlightMusic => GameManager.Instance.OverrideInFlightMusic is [_, ..] own ? own : commonAudio.inFlightMusicName;

    protected override void OnWake()
    {
        this.Persist();
        m_globalMusicVolume = UserSettings.GetFloat("MusicVolume", 1);
        EventManager.Connect<LoadLevelEvent>(ReceiveLoadingLevelEvent);
        EventManager.Connect<GameStateChanged>(ReceiveGameStateChanged);
    }

    protected override void OnFrame()
    {
        if (m_requestedMusic is { } request && request.time <= Clock.Time)
        {
            m_requestedMusic = null;
            StartMusic(request);
        }
        if (m_music is null)
            return;
        if (m_fadingOutMusic)
        {
            // The clamp makes the volume land on exactly 0, which the test below needs. From 0.8
            // over 0.4 seconds the speed is 2, so a frame of 0.02 seconds takes off 0.04.
            m_music.Volume = Maths.Clamp(m_music.Volume - Clock.DeltaTime * m_fadeOutSpeed, 0, 1);
            if (m_music.Volume == 0)
                StopMusic();
        }
        else if (m_fadeIn is var (target, speed))
        {
            m_music.Volume = Maths.Approach(m_music.Volume, target, speed * Clock.DeltaTime);
            if (m_music.Volume == target)
                m_fadeIn = null;
        }
    }

    void ReceiveLoadingLevelEvent(LoadLevelEvent data)
    {
        // Leaving a level cuts the music at once, so a FadeOutMusic further down then finds
        // nothing to fade. From level to level the piece is kept and fades.
        if (data.currentGameState == GameManager.GameState.Level && data.nextGameState != GameManager.GameState.Level)
            StopMusic();

        switch (data.nextGameState)
        {
            case GameManager.GameState.MainMenu:
                StartMusic(commonAudio.musicThemeName, fadeInTime: ScreenFadeIn);
                break;
            case GameManager.GameState.EpisodeSelection or GameManager.GameState.LevelSelection or GameManager.GameState.SandboxLevelSelection:
                // These screens share one piece, and moving between them does not restart it,
                // because StartMusic keeps a source whose template is the one requested.
                StartMusic(commonAudio.levelSelectionName, fadeInTime: ScreenFadeIn);
                break;
            case GameManager.GameState.Cutscene:
                StartMusic(commonAudio.buildingMusicName, fadeInTime: ScreenFadeIn);
                break;
            case GameManager.GameState.Level:
                StartMusic(BuildingMusic, ScreenDelay, ScreenFadeIn);
                FadeOutMusic(ScreenFade);
                break;
            case GameManager.GameState.BigPigFeeding:
                StartMusic(commonAudio.feedingMusicName, ScreenDelay, ScreenFadeIn);
                FadeOutMusic(ScreenFade);
                break;
            case GameManager.GameState.StarLevelCutscene:
                FadeOutMusic(ScreenFade);
                break;
        }
    }

    void ReceiveGameStateChanged(GameStateChanged data)
    {
        switch (data.state)
        {
            case LevelManager.GameState.Building:
                // False also when nothing plays; the request is then due at once, as there is
                // nothing to fade out first.
                bool playsAnother = m_music is not null && m_musicTemplate != Assets.Require<SoundSource>(BuildingMusic);
                StartMusic(BuildingMusic, playsAnother ? StateDelay : 0, StateFadeIn, MusicStartOption.StartFromPreviousPosition);
                if (playsAnother)
                    FadeOutMusic(StateFade);
                break;
            case LevelManager.GameState.Running:
                // Without a delay the building music is cut at the next OnFrame, which records its
                // position for the return to building.
                StartMusic(InFlightMusic, fadeInTime: StateFadeIn);
                break;
            case LevelManager.GameState.Completed:
                FadeOutMusic(StateFade);
                break;
        }
    }

    /// <summary>Replaces the pending request by one for a piece named by its resource path.</summary>
    void StartMusic(string name, float delay = 0, float fadeInTime = 0, MusicStartOption option = MusicStartOption.StartFromBeginning) =>
        m_requestedMusic = new MusicChange(Clock.Time + delay, Assets.Require<SoundSource>(name), fadeInTime, option);

    void StartMusic(MusicChange change)
    {
        if (change.music != m_musicTemplate)
            StopMusic();
        // Tested after StopMusic, so a null source means that a new one must be spawned; a piece
        // that is still playing keeps its place.
        bool resumes = m_music is null && change.option == MusicStartOption.StartFromPreviousPosition && m_musicPositions.ContainsKey(change.music);
        float volume = change.music.Volume * m_globalMusicVolume;

        m_musicTemplate = change.music;
        m_music ??= AudioManager.Instance.SpawnMusic(change.music).Require<SoundSource>();
        // A kept piece returns to full volume here, which undoes a fade-out that was half done.
        m_music.Volume = resumes ? 0 : volume;
        m_fadingOutMusic = false;
        // A volume of 0.6 over 0.2 seconds gives a speed of 3 per second.
        m_fadeIn = resumes ? (volume, volume / change.fadeInTime) : null;
        if (resumes)
            m_music.Time = m_musicPositions[change.music];
        if (!m_music.IsPlaying)
            m_music.Play();
    }

    void FadeOutMusic(float seconds)
    {
        if (m_music is null)
            return;
        (m_fadingOutMusic, m_fadeOutSpeed, m_fadeIn) = (true, m_music.Volume / seconds, null);
    }

    void StopMusic()
    {
        if (m_music is null)
            return;
        // The position must be read before the source's object is removed. The pending request is
        // left alone, because a fade usually ends here while the next piece is still waiting.
        m_musicPositions[m_musicTemplate!] = m_music.Time;
        AudioManager.Instance.RemoveMusic(m_music.Owner);
        (m_music, m_musicTemplate, m_fadingOutMusic, m_fadeIn) = (null, null, false, null);
    }
}
