namespace Rattletrap.Game.GameFrame;

/// <summary>Knows which screen, episode and level the game is in; every change of screen is one of its load operations.</summary>
public sealed partial class GameManager : Component
{
    public enum GameState
    {
        Undefined,
        MainMenu,
        EpisodeSelection,
        LevelSelection,
        Level,
        Cutscene,
        CheatsPanel,
        StarLevelCutscene,
        SandboxLevelSelection,
        RaceLevelSelection,
        BigPigFeeding,
    }

    public enum EpisodeType { Undefined, Normal, Sandbox, Race }

    /// <summary>The one scene into which every level is loaded.</summary>
    public const string StubLevelName = "LevelStub";

    /// <summary>Turns the summed strengths of two parts into the force that breaks their joint.</summary>
    public const float breakForceMultiple = 60;

    const string BackdropFolder = "Environment/Background/";
    const string DefaultBackdrop = "Backdrop_Jungle";
    const float MenuBackdropDepth = 10;

    public GameData m_gameData = null!;
    public LevelRewardData m_levelRewardData = null!;

    GameState m_gameState;
    GameState m_prevGameState;

    /// <summary>The state of the screen that is being loaded, if one is.</summary>
    GameState m_loadingLevelGameState;
    bool m_clipcastHasStartedRecording;
    LevelLoadedEventSender? m_loadedEventSender;

    static GameManager instance = null!;

    public static GameManager Instance => instance;

    public GameData gameData => m_gameData;

    /// <summary>Set once a recording of play has started in this process.</summary>
    public bool ClipcastHasStartedRecording
    {
        get => m_clipcastHasStartedRecording;
        set => m_clipcastHasStartedRecording = value;
    }

    public static bool IsInstantiated() => Instance.Exists();

    public GameState GetGameState() => m_gameState;

    public GameState GetPrevGameState() => m_prevGameState;

    public bool IsInGame() => m_gameState == GameState.Level;

    /// <summary>Puts the backdrop of the level played last behind a menu.</summary>
    public SceneObject CreateMenuBackground()
    {
        SceneObject backdrop = Assets.Load<SceneObject>(BackdropFolder + GameProgress.GetString("MenuBackground", DefaultBackdrop))
            ?? Assets.Require<SceneObject>(BackdropFolder + DefaultBackdrop);
        return Scene.Spawn(backdrop, new Vector3(0, 0, MenuBackdropDepth), Quaternion.Identity);
    }

    /// <summary>Announces the next screen. The state itself changes when the present scene unloads.</summary>
    internal void SetLoadingLevelGameState(GameState state)
    {
        m_loadingLevelGameState = state;
        EventManager.Send(new LoadLevelEvent(m_gameState, state));
        Scene.Create(nameof(LevelUnloadNotifier)).Add<LevelUnloadNotifier>();
    }

    internal void OnLevelUnloading()
    {
        if (m_loadingLevelGameState != GameState.Undefined)
            (m_prevGameState, m_gameState, m_loadingLevelGameState) = (m_gameState, m_loadingLevelGameState, GameState.Undefined);
    }

    protected override void OnWake()
    {
        instance = this.Persist();
        SendLevelLoadedEvent();
    }

    protected override void OnSceneLoaded() => SendLevelLoadedEvent();

    void SendLevelLoadedEvent()
    {
        // The first scene both wakes the manager and reports itself loaded, and is to be announced once.
        if (!m_loadedEventSender.Exists())
            m_loadedEventSender = Scene.Create(nameof(LevelLoadedEventSender)).Add<LevelLoadedEventSender>();
    }
}
