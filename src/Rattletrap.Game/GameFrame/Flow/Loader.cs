using static Rattletrap.Game.GameFrame.GameManager;

namespace Rattletrap.Game.GameFrame;

/// <summary>The loading screen, which also carries out every change of scene.</summary>
public sealed class Loader : Component
{
    static Loader instance = null!;

    /// <summary>Where the screen stood when it woke; every placement starts from here.</summary>
    Vector3 originalPosition;
    string m_lastLoadedLevel = "";

    public static Loader Instance => instance;

    public string LastLoadedString => m_lastLoadedLevel;

    public void LoadLevel(string levelName, GameState nextState, bool showLoadingScreen)
    {
        m_lastLoadedLevel = levelName;

        // Either way the object is active, which the loading routine needs.
        if (showLoadingScreen)
            Show();
        else
            Owner.SetActive(true);
        GameProgress.Save();
        GameManager.Instance.SetLoadingLevelGameState(nextState);
        StartRoutine(Load(levelName));
    }

    protected override void OnWake()
    {
        instance = this.Persist();
        originalPosition = Owner.Position;
    }

    protected override void OnStart() => Owner.SetActive(Scene.IsLoading);

    protected override void OnSceneLoaded()
    {
        // The new scene may have sent the game straight on, as a damaged level does.
        if (Scene.IsLoading)
            return;
        Finish();
        DisableScreenSleep(GameManager.Instance.IsInGame());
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

    /// <summary>Puts the loading screen in front of the camera and shows it.</summary>
    public void Show()
    {
        RepositionToNearplane();
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>Keeps the screen from dimming, or leaves that to the system again.</summary>
    public static void DisableScreenSleep(bool disable) => Screen.StaysAwake = disable;

    void Finish()
    {
        AcceptInput(true);
        Hide();
        RepositionToNearplane();
    }

    static void AcceptInput(bool accept)
    {
        if (Scene.Find<GuiManager>() is { } gui)
            gui.IsEnabled = accept;
    }

    /// <summary>Places the screen just in front of the camera of the scene that is there now, at the camera's height.</summary>
    public void RepositionToNearplane()
    {
        if ((Scene.Find("HUDCamera") ?? Scene.Find("Main Camera"))?.Get<Camera>() is not { } camera)
            return;
        Vector3 eye = camera.Owner.Position;
        Owner.Position = new Vector3(originalPosition.X, originalPosition.Y + eye.Y, eye.Z + 2 * Math.Max(camera.Near, 0));
    }
}
