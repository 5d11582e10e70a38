using Hollowmere.Client.Services.Analytics;

namespace Hollowmere.Client.DevTools.Autotests;

/// <summary>
/// Plays one kind of order many times through the real windows and appends what the orders asked for to a report in the data
/// folder. Only the local town changes: sending stays locked after the run, so the client needs a restart afterwards.
/// </summary>
internal abstract class Autotest : Component
{
    public const string DefaultFile = "f://airport_test.txt";

    protected const string Column = "\t|";

    private const float LabelSize = 300;

    private static readonly string Rule = new('-', 102);

    private StreamWriter? _writer;

    public int Limit { get; set; } = 20;

    /// <summary>Iterations done.</summary>
    public int cur { get; protected set; }

    /// <summary>The report's name, within the data folder.</summary>
    public string File { get; set; } = DefaultFile;

    protected abstract string Title { get; }

    protected static GameRoot Root => GameRoot.Instance;

    protected static Dictionary Dictionary => Root.API.Dictionary;

    public void StartAutotest(int iterationsCount, string filename)
    {
        (File, Limit) = (filename, iterationsCount);
        StartWork();
    }

    /// <summary>Starts the run with the <see cref="Limit"/> and <see cref="File"/> that are set.</summary>
    public void StartWork() => StartCoroutine(Work());

    protected override void OnUpdate() =>
        DebugOverlay.Label(new RectF(Screen.Width / 2, Screen.Height / 2, LabelSize, LabelSize), $"{Title}: {cur}/{Limit}");

    protected override void OnDestroy()
    {
        Close();
        base.OnDestroy();
    }

    /// <summary>The steps of the run, after the common start; false from a step ends the run without a report.</summary>
    protected abstract IEnumerator Play();

    protected abstract IEnumerable<string> ReportLines();

    /// <summary>Shows a window and hides it again, which leaves its parts made without it staying on the screen.</summary>
    protected static IEnumerator DoShowAndHide(Window window, string id)
    {
        WindowsManager.Instance.ShowByUID(id);
        while (window.WindowState != WindowState.Opened)
            yield return null;
        window.Hide();
        while (window.WindowState != WindowState.Closed)
            yield return null;
    }

    /// <summary>Runs a step that may find the town not as it needs it; such a fault ends the run.</summary>
    protected static bool Try(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception fault) when (fault is AutotestException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"The autotest stops: {fault.Message}");
            return false;
        }
    }

    private IEnumerator Work()
    {
        foreach (var flight in Scenes.FindAll<BaseFlightAnimation>())
            flight.Node.Destroy();
        yield return null;

        try
        {
            Open();
            var play = Play();
            while (play.MoveNext())
                yield return play.Current;

            if (cur == Limit)
                WriteReport();
        }
        finally
        {
            Close();
        }
    }

    private void Open()
    {
        _writer = new StreamWriter(Path.Combine(Device.DataDirectory, File), append: true);
        Root.serverAPI.IsSendingLocked = true;
        AnalyticsManager.WriteToFile = _writer;
    }

    private void WriteReport()
    {
        foreach (var line in (string[])[Rule, "\nSTATISTICS\n", Rule, .. ReportLines()])
            _writer!.WriteLine(line);
    }

    private void Close()
    {
        if (_writer is null)
            return;

        if (AnalyticsManager.WriteToFile == _writer)
            AnalyticsManager.WriteToFile = null;
        _writer.Dispose();
        _writer = null;
    }
}

/// <summary>How often and how many pieces of one product were counted, at each position and in all.</summary>
internal sealed class Tally(int positions)
{
    private readonly int[] _slot = new int[positions];
    private readonly int[] _slotCount = new int[positions];
    private int _total;
    private int _totalCount;

    public void Add(int position, int count)
    {
        (_slot[position], _slotCount[position]) = (_slot[position] + 1, _slotCount[position] + count);
        (_total, _totalCount) = (_total + 1, _totalCount + count);
    }

    /// <summary>Times and pieces for each position, then the two totals.</summary>
    public IEnumerable<string> Columns() =>
    [
        .. _slot.Zip(_slotCount).SelectMany(slot => (string[])[$"{slot.First}", $"{slot.Second}"]),
        $"{_total}",
        $"{_totalCount}",
    ];
}

/// <summary>The town is not as a run needs it.</summary>
internal sealed class AutotestException(string message) : Exception(message);
