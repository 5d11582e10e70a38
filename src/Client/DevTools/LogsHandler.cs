namespace Hollowmere.Client.DevTools;

// TODO: only what start-up calls is here.
internal static class LogsHandler
{
    public static void OnLogMessageReceived(LogEntry entry)
    {
        // TODO: not built yet.
    }
}
