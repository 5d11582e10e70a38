using System.Diagnostics;
using System.Globalization;
using Hollowmere.Desktop.Platform;
using Hollowmere.Playtests.Harness;

namespace Hollowmere.Playtests.Commands;

/// <summary>The game's own executable, running on a display and a data folder that it is given, watched from outside.</summary>
internal sealed class GameProcess : IDisposable
{
    private const string Executable = "Hollowmere.Desktop";
    private const double ClockTicksPerSecond = 100;
    private static readonly TimeSpan PollEvery = TimeSpan.FromMilliseconds(5);
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(30);

    private readonly VirtualDisplay _display;
    private readonly Process _process;
    private readonly Stopwatch _sinceStart;
    private readonly string _journal;
    private readonly string _log;
    private readonly List<(TimeSpan SeenAfter, string Line)> _seen = [];
    private long _read;

    private GameProcess(VirtualDisplay display, string folder, string size, bool logs)
    {
        _display = display;
        _journal = Path.Combine(folder, AnalyticsJournal.FileName);
        _log = Path.Combine(folder, "game.log");
        _read = File.Exists(_journal) ? new FileInfo(_journal).Length : 0;
        string[] arguments = ["--data-dir", folder, "--size", size, .. logs ? ["--dev"] : Array.Empty<string>()];
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, Executable), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["ALSOFT_DRIVERS"] = "null" },
        };
        _sinceStart = Stopwatch.StartNew();
        _process = Process.Start(start) ?? throw new InvalidOperationException($"{Executable} did not start.");
        _process.OutputDataReceived += static (_, _) => { };
        _process.ErrorDataReceived += static (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <param name="logs">Starts it as a developer does, writing its log, which tells what windows open.</param>
    public static GameProcess Start(VirtualDisplay display, string folder, string size = "1280x720", bool logs = false) =>
        new(display, folder, size, logs);

    /// <summary>How far the game's log has been written, to read from later on.</summary>
    public long LogLength => File.Exists(_log) ? new FileInfo(_log).Length : 0;

    /// <summary>The lines that the game has logged since a <see cref="LogLength"/>.</summary>
    public string[] LoggedSince(long length)
    {
        if (!File.Exists(_log))
            return [];

        using var file = File.Open(_log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        file.Position = Math.Min(length, file.Length);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Waits for the journal to report a step of the loading.</summary>
    /// <exception cref="TimeoutException">It didn't come in time, or the game ended.</exception>
    public BenchDesktop.LoadingStep WaitForStep(string step, TimeSpan patience)
    {
        while (true)
        {
            foreach (var (seenAfter, line) in _seen)
            {
                if (BenchDesktop.LoadingStep.EngineSecondsIn(line, step) is { } seconds)
                    return new(seenAfter, seconds);
            }

            if (_process.HasExited || _sinceStart.Elapsed > patience)
                throw new TimeoutException($"The game never reported {step}.");
            Thread.Sleep(PollEvery);
            ReadJournal();
        }
    }

    public double ResidentMegabytes()
    {
        var line = File.ReadLines($"/proc/{_process.Id}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
    }

    /// <summary>The processor time that the game takes over a stretch of real time, as a share of one core.</summary>
    public double ShareOfCore(TimeSpan over)
    {
        var before = ProcessorSeconds();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(over);
        return (ProcessorSeconds() - before) / clock.Elapsed.TotalSeconds;
    }

    /// <summary>There is no window manager on the display, so this sets the state that one would set.</summary>
    public void Minimise() => Run("xprop", "-id", Window(), "-f", "_NET_WM_STATE", "32a", "-set", "_NET_WM_STATE", "_NET_WM_STATE_HIDDEN");

    /// <summary>Shows the window again after <see cref="Minimise"/>.</summary>
    public void Show() => Run("xprop", "-id", Window(), "-remove", "_NET_WM_STATE");

    public bool HasExited => _process.HasExited;

    /// <summary>
    /// Clicks the window at a point of it, in its pixels from its top left, as a player's mouse does: it comes to rest there before
    /// the button goes down, or the game would see a drag from where it was.
    /// </summary>
    public void Click(int x, int y) =>
        Run("xdotool", "mousemove", "--window", Window(), Number(x), Number(y), "sleep", "0.3", "click", "1");

    /// <summary>Presses and releases a key, named as X names it, in the window under the pointer.</summary>
    public void Press(string key) => Run("xdotool", "key", key);

    /// <summary>Asks the game to quit as a shutdown does, so that it saves.</summary>
    public void Quit()
    {
        Run("kill", Number(_process.Id));
        if (!_process.WaitForExit(QuitPatience))
            _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);

    private string Window() => Run("xdotool", "search", "--sync", "--onlyvisible", "--name", $"^{GlWindow.Title}$").Split('\n')[0];

    private double ProcessorSeconds()
    {
        // The name in brackets may hold spaces; the times are the 14th and 15th fields.
        var stat = File.ReadAllText($"/proc/{_process.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / ClockTicksPerSecond;
    }

    private void ReadJournal()
    {
        if (!File.Exists(_journal))
            return;

        using var file = File.Open(_journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        file.Position = _read;
        using var reader = new StreamReader(file);
        var text = reader.ReadToEnd();
        var complete = text.LastIndexOf('\n') + 1;
        _read += System.Text.Encoding.UTF8.GetByteCount(text.AsSpan(0, complete));
        foreach (var line in text[..complete].Split('\n', StringSplitOptions.RemoveEmptyEntries))
            _seen.Add((_sinceStart.Elapsed, line));
    }

    private string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = _display.Name },
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {process.StandardError.ReadToEnd().Trim()}");
        return output.Trim();
    }
}
