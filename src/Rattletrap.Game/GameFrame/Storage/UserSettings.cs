namespace Rattletrap.Game.GameFrame;

/// <summary>The player's preferences, in a plain file that every change writes at once.</summary>
/// <remarks>The file can be edited by hand, so an entry of the wrong type reads as the default.</remarks>
public sealed class UserSettings : Component
{
    static SettingsData m_data = null!;

    public static int GetInt(string key, int defaultValue = 0) => m_data.GetLeniently(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => m_data.GetLeniently(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => m_data.GetLeniently(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => m_data.GetLeniently(key, defaultValue);

    public static void SetInt(string key, int value) => Change(data => data.SetInt(key, value));

    public static void SetFloat(string key, float value) => Change(data => data.SetFloat(key, value));

    public static void SetString(string key, string value) => Change(data => data.SetString(key, value));

    public static void SetBool(string key, bool value) => Change(data => data.SetBool(key, value));

    public static bool HasKey(string key) => m_data.HasKey(key);

    /// <summary>Like <see cref="DeleteAll"/>, this reaches the file only with the next save.</summary>
    public static void DeleteKey(string key) => m_data.DeleteKey(key);

    public static void DeleteAll() => m_data.DeleteAll();

    public static void Save() => m_data.Save();

    public static void Load() => m_data.Load();

    protected override void OnWake()
    {
        this.Persist();
        m_data = new SettingsData(Path.Combine(DeviceInfo.PersistentDataPath, "Settings.xml"), useEncryption: false, key: "");
        Load();
    }

    static void Change(Action<SettingsData> edit)
    {
        edit(m_data);
        Save();
    }
}
