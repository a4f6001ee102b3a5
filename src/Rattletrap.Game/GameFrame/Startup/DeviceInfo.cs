namespace Rattletrap.Game.GameFrame;

/// <summary>What kind of device the game runs on.</summary>
public static class DeviceInfo
{
    public enum DeviceFamily { Ios, Android, Pc, Osx, BB10 }

    static DeviceFamily? s_family;

    public static DeviceFamily ActiveDeviceFamily => s_family ??= Enum.Parse<DeviceFamily>(App.Device);

    public static bool IsDesktop => ActiveDeviceFamily is DeviceFamily.Pc or DeviceFamily.Osx;

    public static bool UsesTouchInput => !IsDesktop;

    /// <summary>The folder of every saved file.</summary>
    public static string PersistentDataPath => App.DataFolder;
}
