using System.Reflection;

namespace Rattletrap.Host.Resources;

/// <summary>Loads templates and assets by resource path: the path within the baked content, without an extension.</summary>
public static class Assets
{
    static readonly Dictionary<(string Path, Type Type), Entity> s_loaded = [];
    static string s_folder = "";

    /// <summary>A template (as its root object or one of that object's components) or an asset; null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : Entity => (T?)Load(path, typeof(T));

    public static T Require<T>(string path) where T : Entity =>
        Load<T>(path) ?? throw new ContentException(new SourcePlace(path, 0), $"there is no such {typeof(T).Name}");

    public static Entity? Load(string path, Type type)
    {
        if (s_loaded.TryGetValue((path, type), out Entity? known))
            return known;
        Entity? loaded = LoadFile(path, type);
        if (loaded is not null)
            s_loaded[(path, type)] = loaded;
        return loaded;
    }

    /// <summary>The baked content beside the program or, in a checkout, above it.</summary>
    public static string LocateBakedFolder()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "baked");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "baked");
    }

    internal static void Open(string folder) => s_folder = folder;

    static Asset? LoadFile(string path, Type type)
    {
        string? file = type.GetCustomAttribute<FileAssetAttribute>()?.Extensions
            .Select(extension => Path.Combine(s_folder, path + extension))
            .FirstOrDefault(File.Exists);
        if (file is null)
            return null;
        var asset = (Asset)type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(string)])!
            .Invoke(BindingFlags.DoNotWrapExceptions, null, [file], null);
        asset.Name = Path.GetFileName(path);
        return asset;
    }
}
