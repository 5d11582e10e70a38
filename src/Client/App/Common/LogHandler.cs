/*
 * Sends messages to the engine's log by level; Write is LogFormat without context or arguments.
 */
namespace Hollowmere.Client.App.Common;

/// <summary>The client's logger as an object. It passes everything on to the engine's log unchanged.</summary>
internal sealed class LogHandler : Kelvane.Bundles.ILogger
{
    public void Write(LogLevel level, string message) => LogFormat(level, null, message);

    public void LogFormat(LogLevel logType, object? context, string format, params object?[] args)
    {
        // Levels other than Info and Warning go to Log.Error.
        Action<string> write = logType switch
        {
            LogLevel.Info => Log.Info,
            LogLevel.Warning => Log.Warning,
            _ => Log.Error,
        };
        // Without arguments the text is not parsed as a format, so braces in it, as in JSON, can't
        // throw.
        var message = args.Length == 0 ? format : string.Format(format, args);
        write(context is null ? message : $"{context}: {message}");
    }

    public void LogException(Exception exception, object? context) => Log.Exception(exception, context);
}
