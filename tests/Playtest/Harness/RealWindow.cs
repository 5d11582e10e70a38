using System.Diagnostics;

namespace Hollowmere.Playtests.Harness;

/// <summary>A program of ours in a process of its own, on a display of its own, with a fresh data folder.</summary>
internal sealed class RealWindow : IDisposable
{
    // Only a hung program ever meets it.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly VirtualDisplay? _display;
    private readonly Process _process;
    private readonly Task<string> _errors;
    private readonly bool _ownsDataDirectory;

    private RealWindow(
        VirtualDisplay? display, string assembly, string[] arguments, (string Name, string Value)[] environment,
        Action<string>? prepare = null, string? dataDirectory = null)
    {
        _ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("hollowmere-").FullName;
        prepare?.Invoke(DataDirectory);
        _display = display;
        var start = Describe("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly), .. arguments, "--data-dir", DataDirectory]);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public string DataDirectory { get; }

    /// <summary>The X id of the game's window; it waits for the window to show.</summary>
    public string WindowId => field ??= Xdotool("search", "--sync", "--onlyvisible", "--name", "^Hollowmere$");

    /// <summary>Runs a command of Playtest.</summary>
    public static RealWindow Start(string[] arguments, params (string Name, string Value)[] environment) =>
        new(new VirtualDisplay(), "Playtest.dll", arguments, environment);

    /// <summary>Runs the game itself, and takes over the display.</summary>
    public static RealWindow StartGame(VirtualDisplay? display, params string[] arguments) =>
        new(display, "Hollowmere.Desktop.dll", arguments, [("ALSOFT_DRIVERS", "null")]);

    /// <param name="prepare">Fills the data folder before the game starts.</param>
    public static RealWindow StartGame(Action<string> prepare, params string[] arguments) =>
        new(new VirtualDisplay(), "Hollowmere.Desktop.dll", arguments, [("ALSOFT_DRIVERS", "null")], prepare);

    /// <summary>Runs the game on a data folder that outlives this run. The last run's log is dropped, so as not to be read as this one's.</summary>
    public static RealWindow ResumeGame(string dataDirectory, params string[] arguments) => new(
        new VirtualDisplay(), "Hollowmere.Desktop.dll", arguments, [("ALSOFT_DRIVERS", "null")],
        folder => File.Delete(Path.Combine(folder, "game.log")), dataDirectory);

    /// <summary>Makes a gesture until the analytics report its effect: on a loaded machine one may come too fast for the game.</summary>
    public void RepeatUntilReported(string text, Action gesture)
    {
        var path = Path.Combine(DataDirectory, AnalyticsJournal.FileName);
        var waiting = Stopwatch.StartNew();
        for (var nextTry = TimeSpan.Zero; !File.Exists(path) || !ReadShared(path).Contains(text);)
        {
            Assert.True(!_process.WaitForExit(100) && waiting.Elapsed < Patience,
                $"The game never reported '{text}'. The end of its log:\n{LogTail()}");
            if (waiting.Elapsed < nextTry)
                continue;

            gesture();
            nextTry = waiting.Elapsed + TimeSpan.FromSeconds(10);
        }
    }

    /// <summary>How many lines of the game's log hold a text.</summary>
    public int CountInLog(string text) => ReadLog().Split('\n').Count(line => line.Contains(text));

    /// <summary>Waits a while for the log to hold a text more often than it did.</summary>
    public bool WaitForMoreInLog(string text, int before, TimeSpan within)
    {
        var waiting = Stopwatch.StartNew();
        while (CountInLog(text) <= before)
        {
            if (_process.WaitForExit(100) || waiting.Elapsed > within)
                return false;
        }

        return true;
    }

    public string Xdotool(params string[] arguments) => RunOnDisplay("xdotool", arguments);

    /// <summary>Minimises the window, or shows it again, as a window manager would set it; there is none on the display.</summary>
    public void SetMinimised(bool minimised) => RunOnDisplay(
        "xprop", minimised ? ["-id", WindowId, "-f", "_NET_WM_STATE", "32a", "-set", "_NET_WM_STATE", "_NET_WM_STATE_HIDDEN"] : ["-id", WindowId, "-remove", "_NET_WM_STATE"]);

    /// <summary>The lines that the program prints, up to and without a given one.</summary>
    public List<string> ReadUntil(string last)
    {
        var lines = new List<string>();
        while (_process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result is { } line)
        {
            if (line == last)
                return lines;
            lines.Add(line);
        }

        throw new InvalidOperationException($"The program ended before it printed '{last}': {_errors.Result}");
    }

    /// <summary>Waits for a line of the game's log, which holds more than errors only with <c>--dev</c>.</summary>
    public void WaitForLog(string text)
    {
        var waiting = Stopwatch.StartNew();
        while (!ReadLog().Contains(text))
        {
            if (_process.WaitForExit(100))
                Assert.Fail($"The game ended before it logged '{text}': {_errors.Result}");
            Assert.True(waiting.Elapsed < Patience, $"The game never logged '{text}'.");
        }
    }

    /// <summary>The game's log of this run so far; empty before it has begun one.</summary>
    public string ReadLog()
    {
        var path = Path.Combine(DataDirectory, "game.log");
        return File.Exists(path) ? ReadShared(path) : "";
    }

    /// <summary>Sends the signal that a shutdown sends.</summary>
    public void Terminate() => Signal("TERM");

    /// <summary>Sends the signal that the closing of the terminal sends to the programs that it started.</summary>
    public void HangUp() => Signal("HUP");

    /// <summary>Ends the program with SIGKILL, as a power button or an out-of-memory killer would: it has no moment to save.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public (int ExitCode, string Errors) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The program didn't end.");
        return (_process.ExitCode, _errors.Result);
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _display?.Dispose();
        if (_ownsDataDirectory)
            Directory.Delete(DataDirectory, recursive: true);
    }

    private void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -s {name} {_process.Id}"]);
        kill.WaitForExit();
    }

    private string RunOnDisplay(string program, params string[] arguments)
    {
        using var tool = Process.Start(Describe(program, arguments))!;
        if (!tool.WaitForExit(Patience))
            tool.Kill();
        Assert.True(tool.WaitForExit(Patience) && tool.ExitCode == 0, $"{program} {arguments[0]}: {tool.StandardError.ReadToEnd()}");
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    private ProcessStartInfo Describe(string program, string[] arguments) => new(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = _display?.Name, ["WAYLAND_DISPLAY"] = null, ["LC_ALL"] = "C.UTF-8" },
    };

    private string LogTail() => ReadLog() is { Length: > 0 } log ? string.Join('\n', log.Split('\n').TakeLast(40)) : "(no log)";

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
