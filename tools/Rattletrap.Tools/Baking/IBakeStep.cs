namespace Rattletrap.Tools.Baking;

/// <summary>Turns one kind of content into baked files.</summary>
public interface IBakeStep
{
    /// <summary>The folder of the step's own code: changing that code bakes its jobs again.</summary>
    string CodeFolder { get; }

    /// <summary>Lists the step's jobs. This runs on every build, so the real work belongs in the jobs.</summary>
    IEnumerable<BakeJob> Plan(Workspace workspace);
}

/// <summary>A piece of baking that runs, beside the others of its step, when one of its input files has changed.</summary>
public sealed record BakeJob(string Name, IReadOnlyList<string> Inputs, Action<BakeOutput> Run);

/// <summary>Takes the files that a job produces, so that they can be removed again with their source.</summary>
public sealed class BakeOutput(string folder)
{
    readonly List<string> m_files = [];

    public IReadOnlyList<string> Files => m_files;

    /// <param name="file">The resource path with an extension, such as "Audio/click.wav".</param>
    public void Write(string file, ReadOnlySpan<byte> bytes)
    {
        string path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        lock (m_files)
            m_files.Add(file);
    }

    public void Write(string file, string text) => Write(file, System.Text.Encoding.UTF8.GetBytes(text));
}
