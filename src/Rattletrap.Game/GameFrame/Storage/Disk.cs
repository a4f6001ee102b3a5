using System.Security.Cryptography;
using System.Xml;

namespace Rattletrap.Game.GameFrame;

/// <summary>The file operations behind every saved file; tests put a failing disk in its place.</summary>
public class Disk
{
    /// <summary>The real disk: it holds no state of its own, so it may outlive every game.</summary>
    public static readonly Disk Real = new();

    /// <summary>Another disk in place of the real one, from its setting until the next game begins.</summary>
    /// <remarks>The place stays empty until it is set, so that tests which use the disk outside a game leave nothing behind
    /// that the reset between games would have to know.</remarks>
    static Disk? s_replacement;

    public static Disk Current => s_replacement ?? Real;

    /// <summary>Puts another disk in place of the real one, or the real one back with null.</summary>
    public static void Replace(Disk? disk) => s_replacement = disk;

    protected Disk()
    {
    }

    /// <summary>Whether an error means that a file could not be reached, as on a full or read-only disk.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Whether an error means that a file could not be reached or does not hold what it should.</summary>
    public static bool IsUnreadable(Exception error) =>
        IsFailure(error) || error is InvalidDataException or CryptographicException or XmlException or FormatException or OverflowException;

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    /// <summary>Creates or overwrites a file, and its folder if need be.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Gives a file another name in one step; a file that had the name becomes the backup, if one is asked for.</summary>
    public virtual void Move(string source, string destination, string? backup = null)
    {
        if (backup is not null && File.Exists(destination))
            File.Replace(source, destination, backup);
        else
            File.Move(source, destination, overwrite: true);
    }

    /// <summary>Writes through a temporary file, so that a failure half-way leaves the old content whole.</summary>
    public void WriteSafely(string path, byte[] bytes, string? backup = null)
    {
        string temporary = path + ".tmp";
        Write(temporary, bytes);
        Move(temporary, path, backup);
    }
}
