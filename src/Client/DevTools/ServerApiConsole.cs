/*
 * Collects the strings handed to Log in a size-limited history and shows them in a recycling list.
 * The history is a service of the game loop, so entries gather even while no console exists; an
 * open console reloads at once, a closed one when it is next opened. OnUpdate compares the latest
 * pointer releases with the corner sequence to open the panel. The list asks for its rows through
 * CellCount, CellSize and CellAt, which read the history live, so a change to the history must be
 * followed by a reload or a clear of the list.
 */
namespace Hollowmere.Client.DevTools;

internal sealed class ServerApiConsoleItem : ListCell
{
    [Wired] public Label Label { get; set; }
}

/// <summary>
/// A list of whatever a developer hands to <see cref="Log(string)"/>. Outside production, a click in each corner of the screen
/// opens it, clockwise from the top left.
/// </summary>
internal sealed partial class ServerApiConsole : SceneSingleton<ServerApiConsole>, IListSource
{
    public const int LOGS_SIZE_BYTES_LIMIT = 100000;

    private const int CharactersPerLine = 90;
    private const int LineHeight = 23;
    private const float CornerPixels = 40;

    /// <summary>
    /// Fractions of the screen size, with y growing upwards: on a 1920 by 1080 screen, (1, 1)
    /// becomes the point (1920, 1080).
    /// </summary>
    private static readonly Vector2[] Gesture = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    /// <summary>
    /// A sliding window of the last four releases, oldest first, so a stray click needs no reset:
    /// it drops out as later ones arrive.
    /// </summary>
    private readonly List<Vector2> _clicksQueue = [];
    [Wired] private Node _consoleObject;
    [Wired] private ServerApiConsoleItem _prototype;
    [Wired] private RecyclingList _scroller;

    public int CellCount => Entries.Commands.Count;

    private static History Entries => GameLoop.Service<History>();

    public static void Log(string message) => Log([message]);

    public static void Log(IReadOnlyList<string>? commands)
    {
        if (commands is not { Count: > 0 })
            return;

        Entries.Add(commands);
        if (HasInstance && Instance._consoleObject.Active)
            Instance.ApplyData();
    }

    /// <summary>
    /// Whole division plus one, so an empty entry still gets a line: 200 characters give 200 / 90 +
    /// 1 = 3 lines, a height of 69.
    /// </summary>
    public float CellSize(int index) => (Entries.Commands[index].Length / CharactersPerLine + 1) * LineHeight;

    public ListCell CellAt(RecyclingList list, int index)
    {
        var cell = list.Take(_prototype);
        cell.Label.Text = Entries.Commands[index];
        return cell;
    }

    public void ApplyData()
    {
        _scroller.Source = this;
        _scroller.Reload();
    }

    public void OnCopyToClipBoardButtonClick() => LogsHandler.Copy(Entries.Commands);

    public void OnClearButtonClick()
    {
        Entries.Clear();
        _scroller.Clear();
    }

    public void OnCloseButtonClick()
    {
        _consoleObject.Active = false;
        _scroller.Clear();
    }

    protected override void Init() => Enabled = !AppSettings.Instance.IsProduction;

    protected override void OnUpdate()
    {
        if (!Input.WasReleased())
            return;

        _clicksQueue.Add(Input.PointerPosition);
        if (_clicksQueue.Count > Gesture.Length)
            _clicksQueue.RemoveAt(0);
        if (_clicksQueue.Count < Gesture.Length || !_clicksQueue.Zip(Gesture, IsInCorner).All(hit => hit))
            return;

        Node.SetAsLastSibling();
        if (_consoleObject.Active)
            return;

        _consoleObject.Active = true;
        ApplyData();
    }

    private static bool IsInCorner(Vector2 click, Vector2 corner) =>
        Vector2.Distance(click, corner * Screen.Size) <= CornerPixels;

    private sealed class History : EngineService
    {
        private int _totalLogsSize;

        public List<string> Commands { get; } = [];

        /// <summary>Drops the oldest entries to make room.</summary>
        public void Add(IReadOnlyList<string> commands)
        {
            // The new entries count before old ones are dropped, at two bytes a character, so the
            // limit is 50,000 characters. They are not dropped themselves: a batch above the limit
            // empties the list and is kept whole.
            _totalLogsSize += commands.Sum(SizeOf);
            var dropped = 0;
            while (_totalLogsSize > LOGS_SIZE_BYTES_LIMIT && dropped < Commands.Count)
                _totalLogsSize -= SizeOf(Commands[dropped++]);

            Commands.RemoveRange(0, dropped);
            Commands.AddRange(commands);
        }

        public void Clear()
        {
            Commands.Clear();
            _totalLogsSize = 0;
        }

        private static int SizeOf(string entry) => entry.Length * sizeof(char);
    }
}
