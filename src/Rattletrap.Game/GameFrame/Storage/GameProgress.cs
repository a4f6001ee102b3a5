namespace Rattletrap.Game.GameFrame;

/// <summary>Everything the game remembers of the player's progress, kept in an encrypted file that saves itself.</summary>
public sealed partial class GameProgress : Component
{
    const string VersionKey = "DataFormatVersion";

    /// <summary>The sandboxes that the first format knew by a bare number.</summary>
    const int NumberedSandboxes = 4;

    public GameData m_gameData = null!;

    SettingsData m_data = null!;
    bool m_lastSaveOk = true;

    public static GameProgress Instance { get; private set; } = null!;

    static SettingsData Data => Instance.m_data;

    public static int GetInt(string key, int defaultValue = 0) => Data.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Data.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Data.GetString(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => Data.GetBool(key, defaultValue);

    public static void SetInt(string key, int value) => Data.SetInt(key, value);

    public static void SetFloat(string key, float value) => Data.SetFloat(key, value);

    public static void SetString(string key, string value) => Data.SetString(key, value);

    public static void SetBool(string key, bool value) => Data.SetBool(key, value);

    /// <summary>Adds to a counter and answers its new value.</summary>
    public static int AddToInt(string key, int delta) => Data.AddToInt(key, delta);

    public static bool HasKey(string key) => Data.HasKey(key);

    public static void DeleteKey(string key) => Data.DeleteKey(key);

    public static void DeleteAll() => Data.DeleteAll();

    public static void Save() => Instance.m_lastSaveOk = Data.Save();

    public static void Load() => Data.Load();

    /// <summary>Marks the store as in use and brings it to the present format.</summary>
    public static void InitializeGameProgressData()
    {
        SetBool("GameProgress_initialized", true);
        UpgradeDataFormat();
    }

    protected override void OnWake()
    {
        Instance = this.Persist();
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
