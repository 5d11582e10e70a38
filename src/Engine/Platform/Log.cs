namespace Kelvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>The engine's log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Raised on the writer's thread. Subscriptions end when the engine stops.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>While false, only errors and exceptions are written.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception, object? source = null) =>
        Write(new LogEntry(LogLevel.Exception, source is null ? exception.Message : $"{source}: {exception.Message}", exception));

    /// <summary>Runs an action and logs what it throws.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    internal static void Reset()
    {
        Written = null;
        Enabled = true;
    }

    private static void Write(LogEntry entry)
    {
        if (!Enabled && entry.Level < LogLevel.Error)
            return;

        if (GameLoop.PlatformOrNull is { } platform)
            platform.WriteLog(entry);
        else if (entry.Level > LogLevel.Info)
            Console.Error.WriteLine(entry);
        Written?.Invoke(entry);
    }
}
