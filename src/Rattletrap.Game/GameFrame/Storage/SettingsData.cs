namespace Rattletrap.Game.GameFrame;

/// <summary>Whole numbers, floats, flags and texts under keys, saved to one file with backups.</summary>
/// <param name="key">The password of an encrypted store.</param>
public sealed class SettingsData(string fileName, bool useEncryption, string key)
{
    string m_fileName = fileName;
    readonly bool m_useEncryption = useEncryption;
    Dictionary<string, object?> m_data = [];

    /// <summary>Set by every edit, a load's included, and cleared only by a save that succeeds.</summary>
    bool m_changedSinceSave;
    readonly CryptoUtility? m_crypto = useEncryption ? new CryptoUtility(key) : null;

    public string FileName
    {
        get => m_fileName;
        set => m_fileName = value;
    }

    public bool ChangedSinceLastSave => m_changedSinceSave;

    string Backup => FileName + ".bak";

    string SecondBackup => FileName + ".bak2";

    public void SetInt(string key, int value) => SetValue(key, value);

    public void SetFloat(string key, float value) => SetValue(key, value);

    public void SetString(string key, string? value) => SetValue(key, value);

    public void SetBool(string key, bool value) => SetValue(key, value);

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue) => Get(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => Get(key, defaultValue);

    /// <exception cref="InvalidCastException">The key holds a value of another type.</exception>
    public T Get<T>(string key, T defaultValue) => m_data.TryGetValue(key, out object? value) ? (T)value! : defaultValue;

    /// <summary>Like <see cref="Get"/>, but takes a value of another type as absent.</summary>
    public T GetLeniently<T>(string key, T defaultValue) => m_data.GetValueOrDefault(key) is T value ? value : defaultValue;

    public int AddToInt(string key, int delta, int minValue = int.MinValue, int maxValue = int.MaxValue)
    {
        int sum = Math.Clamp(unchecked(GetInt(key, 0) + delta), minValue, maxValue);
        SetInt(key, sum);
        return sum;
    }

    public bool HasKey(string key) => m_data.ContainsKey(key);

    public void DeleteKey(string key)
    {
        m_data.Remove(key);
        m_changedSinceSave = true;
    }

    public void DeleteAll()
    {
        m_data.Clear();
        m_changedSinceSave = true;
    }

    /// <returns>False if the file could not be written; the old file and the changes in memory then both remain.</returns>
    public bool Save()
    {
        byte[] xml = SettingsXml.Write(m_data);
        try
        {
            Disk.Current.WriteSafely(FileName, m_useEncryption ? m_crypto!.Seal(xml) : xml, Backup);
        }
        catch (Exception error) when (Disk.IsFailure(error))
        {
            return false;
        }
        m_changedSinceSave = false;
        return true;
    }

    /// <summary>Takes the newest of the file and its two backups that is whole; with none, the store stays as it is.</summary>
    public void Load() => _ = Load(FileName) || Load(Backup) || Load(SecondBackup);

    /// <summary>Keeps a copy of the file that ordinary saves leave alone.</summary>
    public void BackupData()
    {
        try
        {
            if (Disk.Current.Exists(FileName) && Disk.Current.Read(FileName) is { Length: > 0 } bytes)
                Disk.Current.WriteSafely(SecondBackup, bytes);
        }
        catch (Exception error) when (Disk.IsFailure(error))
        {
            // The copy is only a precaution; play goes on without it.
        }
    }

    /// <returns>Whether the file was there and whole.</returns>
    bool Load(string fileName)
    {
        try
        {
            if (!Disk.Current.Exists(fileName))
                return false;
            byte[] bytes = Disk.Current.Read(fileName);
            m_data = SettingsXml.LoadXml(m_useEncryption ? m_crypto!.Unseal(bytes) : bytes);
        }
        catch (Exception error) when (Disk.IsUnreadable(error))
        {
            return false;
        }
        m_changedSinceSave = true;
        return true;
    }

    void SetValue(string key, object? value)
    {
        m_data[key] = value;
        m_changedSinceSave = true;
    }
}
