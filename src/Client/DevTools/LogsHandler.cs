namespace Hollowmere.Client.DevTools;

/// <summary>
/// Keeps the latest messages of the log, for a tester to copy. Placed in a scene, it outlives the scene and copies them all
/// in every frame in which the screen is touched.
/// </summary>
internal sealed class LogsHandler : Component
{
    public const int MostEntries = 2000;

    /// <summary>The log's listener. Get it on the main thread; any thread may then call it.</summary>
    public static Action<LogEntry> OnLogMessageReceived => GameLoop.Service<History>().Add;

    public static void OnCopyToClipBoardButtonClick() => Copy(GameLoop.Service<History>().Snapshot().Select(Describe));

    public static void Copy(IEnumerable<string> entries) =>
        ExternalServicesUtils.CopyToClipBoard(string.Concat(entries.Select(entry => $"{entry}\n\n")));

    protected override void OnCreate()
    {
        if (Node.Parent is null)
            Node.MakePersistent();
    }

    protected override void OnUpdate()
    {
        if (Input.IsHeld())
            OnCopyToClipBoardButtonClick();
    }

    private static string Describe(LogEntry entry) =>
        $"[{(entry.Level == LogLevel.Info ? "Log" : entry.Level)}] {entry.Message} ==> {entry.Exception?.StackTrace}\n";

    private sealed class History : EngineService
    {
        private readonly Queue<LogEntry> _entries = [];

        public void Add(LogEntry entry)
        {
            lock (_entries)
            {
                if (_entries.Count == MostEntries)
                    _entries.Dequeue();
                _entries.Enqueue(entry);
            }
        }

        public LogEntry[] Snapshot()
        {
            lock (_entries)
                return [.. _entries];
        }
    }
}
