namespace Kelvane.Bundles;

/// <summary>Where the library reports what it does.</summary>
public interface ILogger
{
    void Write(LogLevel level, string message);
}

public static class LoggerExtensions
{
    public static void Info(this ILogger logger, string message) => logger.Write(LogLevel.Info, message);

    public static void Warning(this ILogger logger, string message) => logger.Write(LogLevel.Warning, message);

    public static void Error(this ILogger logger, string message) => logger.Write(LogLevel.Error, message);

    /// <summary>Runs a caller's callback. What it throws is logged after the given words.</summary>
    internal static void Guard(this ILogger logger, string failure, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            logger.Error(failure + exception);
        }
    }
}

/// <summary>Writes to the engine's log.</summary>
public sealed class EngineLogger : ILogger
{
    public static EngineLogger Instance { get; } = new();

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
            Log.Info(message);
        else if (level == LogLevel.Warning)
            Log.Warning(message);
        else
            Log.Error(message);
    }
}
