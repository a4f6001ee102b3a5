using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Rattletrap.Game.GameFrame;

/// <summary>Keeps the player's contraption for each level and recorded runs, and reads the designs that come with the game.</summary>
public static class QZVPrefs
{
    const int NameBytes = 10;

    [ProcessWide]
    static CryptoUtility? m_crypto;

    static CryptoUtility Crypto => m_crypto ??= new CryptoUtility(BuildSettings.Current.ContraptionPassword);

    public static string ContraptionFileName(string levelName) =>
        Convert.ToHexString(CryptoUtility.ComputeHash(Encoding.UTF8.GetBytes(levelName)), 0, NameBytes) + ".contraption";

    /// <summary>A failure is logged and leaves the earlier file whole: the run matters more than its record.</summary>
    public static void SaveContraptionDataset(string levelName, ContraptionDataset cds)
    {
        try
        {
            Disk.Current.WriteSafely(ContraptionPath(levelName), Crypto.Encrypt(cds.ToXml()));
        }
        catch (Exception error) when (Disk.IsFailure(error))
        {
            Log.Warning($"The contraption for {levelName} could not be saved: {error.Message}");
        }
    }

    /// <summary>The player's contraption for a level; empty when there is none or it cannot be read.</summary>
    public static ContraptionDataset LoadContraptionDataset(string levelName) =>
        ReadOrEmpty(() => ContraptionDataset.FromXml(Crypto.Decrypt(Disk.Current.Read(ContraptionPath(levelName)), 0)));

    public static ContraptionDataset LoadContraptionDataset(TextResource textAsset) => ContraptionDataset.FromXml(textAsset.Bytes);

    public static void WriteGhostPlayerData(string filename, GhostPlayer gp)
    {
        using MemoryStream bytes = new();
        new XmlSerializer(typeof(GhostPlayer)).Serialize(bytes, gp);
        Disk.Current.WriteSafely(Path.Combine(DeviceInfo.PersistentDataPath, filename), bytes.ToArray());
    }

    public static GhostPlayer ReadGhostPlayerData(string filename) => ReadOrEmpty(() =>
    {
        using var reader = XmlReader.Create(new MemoryStream(Disk.Current.Read(Path.Combine(DeviceInfo.PersistentDataPath, filename))));
        return (GhostPlayer?)new XmlSerializer(typeof(GhostPlayer)).Deserialize(reader);
    });

    static string ContraptionPath(string levelName) => Path.Combine(DeviceInfo.PersistentDataPath, "contraptions", ContraptionFileName(levelName));

    static T ReadOrEmpty<T>(Func<T?> read) where T : class, new()
    {
        try
        {
            return read() ?? new T();
        }
        catch (Exception error) when (Disk.IsUnreadable(error) || error is InvalidOperationException)
        {
            return new T();
        }
    }
}
