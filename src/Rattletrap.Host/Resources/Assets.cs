using System.Reflection;

namespace Rattletrap.Host.Resources;

/// <summary>Loads templates and assets by resource path: the path within the baked content, without an extension.</summary>
public static class Assets
{
    [ProcessWide]
    static readonly Dictionary<(string File, DateTime Written), MapNode> s_bundles = [];
    static readonly Dictionary<string, Template> s_templates = [];
    static readonly Dictionary<string, Entity> s_built = [];
    static readonly Dictionary<(string Path, Type Type), Asset> s_files = [];
    static string s_folder = "";

    /// <summary>The paths of all templates, scenes and declared assets, in order.</summary>
    public static IEnumerable<string> Declared => s_templates.Keys.Order(StringComparer.Ordinal);

    /// <summary>A template (as its root object or one of that object's components) or an asset; null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : Entity => (T?)Load(path, typeof(T));

    public static T Require<T>(string path) where T : Entity =>
        Load<T>(path) ?? throw new ContentException(new SourcePlace(path, 0), $"there is no such {typeof(T).Name}");

    public static Entity? Load(string path, Type type)
    {
        if (s_templates.TryGetValue(path, out Template? template) && Narrow(Build(path, template), type) is { } built)
            return built;
        if (!s_files.TryGetValue((path, type), out Asset? asset) || asset.IsDestroyed)
        {
            asset = LoadFile(path, type);
            if (asset is not null)
                s_files[(path, type)] = asset;
        }
        return asset;
    }

    /// <summary>Every file of a type in a resource folder, ordered by name.</summary>
    public static List<T> LoadAll<T>(string folder) where T : Asset => Path.Combine(s_folder, folder) is var place && Directory.Exists(place)
        ? [.. Directory.GetFiles(place).Order(StringComparer.Ordinal).Select(file => Load<T>($"{folder}/{Path.GetFileNameWithoutExtension(file)}")).OfType<T>()]
        : [];

    /// <summary>Adds templates and assets, or replaces those of the same path for everything loaded from now on.</summary>
    public static void Declare(MapNode documents)
    {
        foreach (MapEntry document in documents.Entries)
        {
            s_templates[document.Key] = new Template(document, s_templates);
            s_built.Remove(document.Key);
        }
    }

    /// <summary>Puts an asset that was made in memory in the place of a baked file.</summary>
    public static void Provide(string path, Asset asset) => s_files[(path, asset.GetType())] = asset;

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

    internal static void Open(string folder)
    {
        s_folder = folder;
        foreach (string file in Directory.GetFiles(folder, "*" + Bundle.Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            (string, DateTime) version = (file, File.GetLastWriteTimeUtc(file));
            if (!s_bundles.TryGetValue(version, out MapNode? documents))
                s_bundles[version] = documents = Bundle.Unpack(File.ReadAllBytes(file));
            Declare(documents);
        }
    }

    internal static bool IsAbstract(string path) => s_templates[path].IsAbstract;

    /// <summary>The entity itself, or an object's component, as the type that is asked for.</summary>
    internal static Entity? Narrow(Entity entity, Type type) =>
        type.IsInstanceOfType(entity) ? entity : (entity as SceneObject)?.Components.FirstOrDefault(type.IsInstanceOfType);

    static Entity Build(string path, Template template)
    {
        if (s_built.TryGetValue(path, out Entity? known))
            return known;
        TemplateBuilder builder = new(Path.GetFileName(path), template.Expand());
        s_built[path] = builder.Shell;
        builder.Fill();
        return builder.Shell;
    }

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
