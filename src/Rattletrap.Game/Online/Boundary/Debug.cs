/*
 * Checks each message's severity against one static mode and passes what is left, with any context
 * in brackets, to the platform log.
 */
namespace Nimbra;

/// <summary>The filter through which every message of the online binding reaches the log.</summary>
public static class Debug
{
    public enum DebugMode { ErrorsAndWarningsOnly, AllMessages, NoMessages }

    /// <summary>
    /// Starts as ErrorsAndWarningsOnly, the enum's zero value, so Log stays silent until
    /// AllMessages is chosen.
    /// </summary>
    public static DebugMode CurrentDebugMode;

    public static void Log(object message, Entity? context = null)
    {
        // Written with its full namespace because a bare Log here would mean this class's own
        // method.
        if (CurrentDebugMode == DebugMode.AllMessages)
            Rattletrap.Host.Platform.Log.Info(Compose(message, context));
    }

    public static void LogWarning(object message, Entity? context = null)
    {
        if (CurrentDebugMode != DebugMode.NoMessages)
            Rattletrap.Host.Platform.Log.Warning(Compose(message, context));
    }

    public static void LogError(object message, Entity? context = null)
    {
        if (CurrentDebugMode != DebugMode.NoMessages)
            Rattletrap.Host.Platform.Log.Error(Compose(message, context));
    }

    static string Compose(object message, Entity? context) => context is null ? $"{message}" : $"{message} ({context})";
}
