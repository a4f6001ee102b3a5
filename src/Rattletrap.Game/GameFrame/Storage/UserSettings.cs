namespace Rattletrap.Game.GameFrame;

/// <summary>The player's preferences, in a plain file that every change writes at once.</summary>
/// <remarks>The file can be edited by hand, so an entry of the wrong type reads as the default.</remarks>
public sealed class UserSettings : Component
{
    static SettingsData s_data = null!;

    public static int GetInt(string key, int defaultValue = 0) => s_data.GetLeniently(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => s_data.GetLeniently(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => s_data.GetLeniently(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => s_data.GetLeniently(key, defaultValue);

    public static void SetInt(string key, int value) => Change(data => data.SetInt(key, value));

    public static void SetFloat(string key, float value) => Change(data => data.SetFloat(key, value));

    public static void SetString(string key, string value) => Change(data => data.SetString(key, value));

    public static void SetBool(string key, bool value) => Change(data => data.SetBool(key, value));

    public static bool HasKey(string key) => s_data.HasKey(key);

    /// <summary>Like <see cref="DeleteAll"/>, this reaches the file only with the next save.</summary>
    public static void DeleteKey(string key) => s_data.DeleteKey(key);

    public static void DeleteAll() => s_data.DeleteAll();

    public static void Save() => s_data.Save();

    public static void Load() => s_data.Load();

    protected override void OnWake()
    {
        this.Persist();
        s_data = new SettingsData(Path.Combine(DeviceInfo.PersistentDataPath, "Settings.xml"), useEncryption: false, key: "");
        Load();
    }

    static void Change(Action<SettingsData> edit)
    {
        edit(s_data);
        Save();
    }
}
