using Rattletrap.Desktop.Windowing;

namespace Rattletrap.Desktop;

/// <summary>A reason why the game cannot run, put so that the player can act on it.</summary>
sealed class StartException(string problem) : Exception(problem);

/// <summary>Finds what would stop the game before a window opens.</summary>
static class Preflight
{
    public static void Check(PlayOptions options)
    {
        if (options.Script is { } script && !File.Exists(script))
            throw new StartException($"there is no script file '{script}'");
        if (!Directory.Exists(Assets.LocateBakedFolder()))
            throw new StartException("the game's content is missing; './tools.sh bake' makes it");
        CheckWritable(options.DataFolder);
        if (!Sdl.HasDisplay())
            throw new StartException("there is no display to open a window on; start the game from a desktop, or through xvfb-run");
    }

    static void CheckWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"the data folder '{folder}' cannot be written to; choose another with --data-dir");
        }
    }
}
