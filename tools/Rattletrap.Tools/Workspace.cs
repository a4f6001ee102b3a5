using Rattletrap.Host.Resources;

namespace Rattletrap.Tools;

/// <summary>A checkout of the project: where its content lies and where that is baked to.</summary>
/// <remarks>Files are named by their path from the root with forward slashes, which is also how errors name them.</remarks>
public sealed class Workspace(string root)
{
    const string RootMarker = "Rattletrap.slnx";

    /// <summary>The checkout from which the running tools were built.</summary>
    public static Workspace Current { get; } = new(FindRoot());

    public string Root { get; } = root;

    public string BakedFolder => FullPath("artifacts/baked");

    public string FullPath(string file) => Path.Combine(Root, file);

    /// <summary>The matching files in and below a folder, in a stable order.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern = "*") =>
        Directory.Exists(FullPath(folder))
            ? [.. Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)]
            : [];

    public string ReadText(string file) => File.ReadAllText(FullPath(file));

    public Node ReadYaml(string file) => Yaml.Parse(ReadText(file), file);

    static string FindRoot()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, RootMarker)))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException($"The tools run inside a checkout, and no {RootMarker} lies above them.");
    }
}
