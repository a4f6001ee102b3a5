namespace Rattletrap.Game.GameFrame;

/// <summary>Everything the game remembers of the player's progress, kept in an encrypted file that saves itself.</summary>
public sealed partial class GameProgress : Component
{
    const string VersionKey = "DataFormatVersion";

    /// <summary>The sandboxes that the first format knew by a bare number.</summary>
    const int NumberedSandboxes = 4;

    public GameData m_gameData = null!;

    static GameProgress instance = null!;
    static SettingsData m_data = null!;

    /// <summary>The result of the latest save; after a failure the store stops saving itself each frame.</summary>
    static bool m_lastSaveOk = true;

    public static GameProgress Instance => instance;

    public static int GetInt(string key, int defaultValue = 0) => m_data.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => m_data.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => m_data.GetString(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => m_data.GetBool(key, defaultValue);

    public static void SetInt(string key, int value) => m_data.SetInt(key, value);

    public static void SetFloat(string key, float value) => m_data.SetFloat(key, value);

    public static void SetString(string key, string value) => m_data.SetString(key, value);

    public static void SetBool(string key, bool value) => m_data.SetBool(key, value);

    /// <summary>Adds to a counter and answers its new value.</summary>
    public static int AddToInt(string key, int delta) => m_data.AddToInt(key, delta);

    public static bool HasKey(string key) => m_data.HasKey(key);

    public static void DeleteKey(string key) => m_data.DeleteKey(key);

    public static void DeleteAll() => m_data.DeleteAll();

    public static void Save() => m_lastSaveOk = m_data.Save();

    public static void Load() => m_data.Load();

    /// <summary>Marks the store as in use and brings it to the present format.</summary>
    public static void InitializeGameProgressData()
    {
        SetBool("GameProgress_initialized", true);
        UpgradeDataFormat();
    }

    protected override void OnWake()
    {
        instance = this.Persist();
        m_data = new SettingsData(Path.Combine(DeviceInfo.PersistentDataPath, "Progress.dat"), useEncryption: true, BuildSettings.Current.ProgressPassword);
        Load();
        InitializeGameProgressData();
        EventManager.Connect<LoadLevelEvent>(ReceiveLoadingLevelEvent);
    }

    protected override void OnFrame()
    {
        // A full disk is not tried again in every frame, only at the next change of screen or pause.
        if (m_data.ChangedSinceLastSave && m_lastSaveOk)
            Save();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            Save();
    }

    void ReceiveLoadingLevelEvent(LoadLevelEvent load)
    {
        if (load.nextGameState == GameManager.GameState.Level)
            m_data.BackupData();
    }

    static void UpgradeDataFormat()
    {
        if (GetInt(VersionKey, 1) == 1)
        {
            for (int number = 1; number <= NumberedSandboxes; number++)
                RenameSandbox($"{number}", $"S-{number}");
            SetInt(VersionKey, 2);
        }
        if (GetInt(VersionKey) == 2)
        {
            UserSettings.SetInt("Episode2LevelSelection_active_page", 0);
            SetInt(VersionKey, 3);
        }
    }

    static void RenameSandbox(string from, string to)
    {
        const string Button = "SandboxLevelButton_";
        if (GetSandboxUnlocked(from))
        {
            SetSandboxUnlocked(to, true);
            DeleteKey(SandboxKey(from));
        }
        if (GetButtonUnlockState(Button + from) == ButtonUnlockState.Unlocked)
        {
            SetButtonUnlockState(Button + to, ButtonUnlockState.Unlocked);
            DeleteKey(ButtonKey(Button + from));
        }
    }
}
