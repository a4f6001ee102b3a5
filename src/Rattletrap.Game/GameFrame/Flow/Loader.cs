using static Rattletrap.Game.GameFrame.GameManager;

namespace Rattletrap.Game.GameFrame;

/// <summary>The loading screen, which also carries out every change of scene.</summary>
public sealed class Loader : Component
{
    Vector3 m_originalPosition;

    public static Loader Instance { get; private set; } = null!;

    public string LastLoadedString { get; private set; } = "";

    public void LoadLevel(string levelName, GameState nextState, bool showLoadingScreen)
    {
        LastLoadedString = levelName;
        if (showLoadingScreen)
            RepositionToNearplane();
        Owner.SetActive(true);
        GameProgress.Save();
        GameManager.Instance.SetLoadingLevelGameState(nextState);
        StartRoutine(Load(levelName));
    }

    protected override void OnWake()
    {
        Instance = this.Persist();
        m_originalPosition = Owner.Position;
    }

    protected override void OnStart() => Owner.SetActive(Scene.IsLoading);

    protected override void OnSceneLoaded()
    {
        // The new scene may have sent the game straight on, as a damaged level does.
        if (Scene.IsLoading)
            return;
        Finish();
        Screen.StaysAwake = GameManager.Instance.IsInGame();
        Scene.Create(nameof(LevelLoadedNotifier)).Add<LevelLoadedNotifier>();
        if (GameManager.Instance.GetGameState() is GameState.LevelSelection or GameState.SandboxLevelSelection or GameState.EpisodeSelection)
            GameTime.Pause(false);
    }

    IEnumerator<Wait> Load(string levelName)
    {
        AcceptInput(false);
        yield return Wait.For(Scene.Load(levelName));

        // A loaded scene has ended this routine by hiding the screen; after a failure the player gets the old scene back.
        if (!Scene.IsLoading)
            Finish();
    }

    void Finish()
    {
        AcceptInput(true);
        Owner.SetActive(false);
        RepositionToNearplane();
    }

    static void AcceptInput(bool accept)
    {
        if (Scene.Find<GuiManager>() is { } gui)
            gui.IsEnabled = accept;
    }

    void RepositionToNearplane()
    {
        if ((Scene.Find("HUDCamera") ?? Scene.Find("Main Camera"))?.Get<Camera>() is not { } camera)
            return;
        Vector3 eye = camera.Owner.Position;
        Owner.Position = new Vector3(m_originalPosition.X, m_originalPosition.Y + eye.Y, eye.Z + 2 * Math.Max(camera.Near, 0));
    }
}
