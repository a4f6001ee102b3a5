/*
 * Parses the arguments, runs the game and turns the outcome into an exit code: 0 for a normal end,
 * 1 for a failure and 2 for bad usage. Expected start failures become one line on the error
 * stream, while other exceptions pass through.
 */
using System.CommandLine;
using Microsoft.Xna.Framework.Graphics;
using Rattletrap.Desktop;
using Rattletrap.Desktop.Windowing;

const int Failure = 1, BadUsage = 2;

ParseResult parsed = CommandLine.Parse(args, Play);
// Only the first mistake is reported, and Play is not run.
return parsed.Errors is [var mistake, ..]
    ? Report($"{mistake.Message} (--help lists the options)", BadUsage)
    : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });

static int Play(PlayOptions options)
{
    int exceptions = 0;
    // Attached before anything else runs, so that messages from the start are printed and counted
    // too.
    Log.Written += entry =>
    {
        exceptions += entry.Kind == LogKind.Exception ? 1 : 0;
        (entry.Kind == LogKind.Info ? Console.Out : Console.Error).WriteLine(entry);
    };

    try
    {
        NativeHeap.ReturnLargeBlocksWhenFreed();
        Preflight.Check(options);
        using MainWindow window = new(options);
        window.Run();
    }
    catch (Exception error) when (error is StartException or ContentException)
    {
        return Report(error.Message, Failure);
    }
    catch (NoSuitableGraphicsDeviceException)
    {
        return Report("the graphics driver does not offer OpenGL 2.1 or later", Failure);
    }

    // A player's game shrugs an exception off; a scripted one is there to find it.
    return options.Script is not null && exceptions > 0 ? Report("the game logged exceptions while the script played", Failure) : 0;
}

static int Report(string problem, int exitCode)
{
    Console.Error.WriteLine($"rattletrap: {problem}");
    return exitCode;
}
