namespace Rattletrap.Host.Platform;

/// <summary>How grave a log entry is.</summary>
public enum LogKind { Info, Warning, Error, Exception }

/// <summary>One line of the log; only exceptions carry a stack trace.</summary>
public readonly record struct LogEntry(LogKind Kind, string Text, string StackTrace = "")
{
    public override string ToString() => $"{Kind}: {Text}\n{StackTrace}".TrimEnd();
}

/// <summary>The log. Whoever runs the host decides where its entries go.</summary>
public static class Log
{
    static bool s_isWriting;

    public static event Action<LogEntry>? Written;

    public static void Info(string text) => Write(new LogEntry(LogKind.Info, text));

    public static void Warning(string text) => Write(new LogEntry(LogKind.Warning, text));

    public static void Error(string text) => Write(new LogEntry(LogKind.Error, text));

    public static void Exception(Exception error, object? source = null) => Write(new LogEntry(
        LogKind.Exception,
        $"{error.GetType().Name}: {error.Message}{(source is null ? "" : $" ({source})")}",
        error.StackTrace ?? ""));

    static void Write(LogEntry entry)
    {
        // A listener that logs in turn must not set off an avalanche.
        if (s_isWriting)
            return;
        s_isWriting = true;
        try
        {
            Written?.Invoke(entry);
        }
        finally
        {
            s_isWriting = false;
        }
    }
}
