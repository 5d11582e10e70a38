using System.Numerics;

namespace Kelvane.Engine;

/// <summary>Runs the engine without a window, by a clock that only <see cref="Step"/> moves. Disposing it quits.</summary>
public sealed class HeadlessPlatform : IPlatform, IDisposable
{
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(60);

    private readonly Queue<InputEvent> _input = [];
    private readonly List<LogEntry> _log = [];
    private readonly DrawList _drawList = new();
    private readonly Lazy<string> _dataDirectory;
    private readonly bool _ownsDataDirectory;

    /// <summary>Starts the engine. Without a data folder it makes a temporary one, and removes it at the end.</summary>
    public HeadlessPlatform(string? dataDirectory = null, ManualClock? clock = null)
    {
        _ownsDataDirectory = dataDirectory is null;
        _dataDirectory = new Lazy<string>(() => dataDirectory is null
            ? Directory.CreateTempSubdirectory("kelvane-").FullName
            : Directory.CreateDirectory(dataDirectory).FullName);
        Clock = clock ?? new ManualClock();
        GameLoop.Start(this);
        Dice.Seed(1);
    }

    public Vector2 ScreenSize { get; set; } = Screen.ReferenceSize;

    public ManualClock Clock { get; }

    TimeProvider IPlatform.Clock => Clock;

    public string DataDirectory => _dataDirectory.Value;

    public string StreamingAssetsDirectory { get; set; } = Device.BesideExecutable;

    public string Clipboard { get; set; } = "";

    public string Language { get; set; } = "en";

    /// <summary>Stands in for the network while it is set.</summary>
    public HttpMessageHandler? HttpHandler { get; set; }

    /// <summary>
    /// While true, a frame first waits for the requests under way, so that each is answered one frame after it was sent however
    /// busy the machine is. Switch it off to test a server that doesn't answer.
    /// </summary>
    public bool AwaitsNetwork { get; set; } = true;

    /// <summary>Every sound that was started, in order.</summary>
    public List<HeardSound> Sounds { get; } = [];

    public List<Uri> OpenedAddresses { get; } = [];

    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (_log)
                return [.. _log];
        }
    }

    /// <summary>The errors and exceptions among <see cref="Logged"/>.</summary>
    public IReadOnlyList<LogEntry> Errors => [.. Logged.Where(entry => entry.Level >= LogLevel.Error)];

    /// <summary>Queues events for the coming frames.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
            _input.Enqueue(input);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepBy(GameLoop.FrameSeconds);
    }

    /// <summary>Plays the frames of a stretch of time.</summary>
    public void Run(float seconds) => Step(Maths.RoundToInt(seconds / GameLoop.FrameSeconds));

    /// <summary>Plays one frame of any length, as after a stall.</summary>
    public void StepBy(float seconds)
    {
        var network = GameLoop.Service<Network>();
        if (AwaitsNetwork && !network.IsIdle && !Task.WaitAll([.. network.Pending], NetworkPatience))
            throw new TimeoutException("A request got no answer.");

        Clock.Advance(TimeSpan.FromSeconds(seconds));
        GameLoop.Step(seconds);
    }

    /// <summary>What a window would show now. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        GameLoop.Draw(_drawList);
        return _drawList;
    }

    public void Dispose()
    {
        if (GameLoop.PlatformOrNull != this)
            return;

        GameLoop.Stop();
        if (_ownsDataDirectory && _dataDirectory.IsValueCreated)
            Directory.Delete(DataDirectory, recursive: true);
    }

    IVoice IPlatform.CreateVoice(AudioClip clip, bool loop)
    {
        Sounds.Add(new HeardSound(clip, loop));
        return Sounds[^1];
    }

    bool IPlatform.TryTakeInput(out InputEvent input) => _input.TryDequeue(out input);

    void IPlatform.OpenAddress(Uri address) => OpenedAddresses.Add(address);

    void IPlatform.WriteLog(LogEntry entry)
    {
        lock (_log)
            _log.Add(entry);
    }
}

/// <summary>A sound as the headless platform last heard it.</summary>
public sealed record HeardSound(AudioClip Clip, bool Loops) : IVoice
{
    public float Gain { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsStopped { get; private set; }

    void IVoice.Update(float gain, float pan, float pitch, bool paused) => (Gain, IsPaused) = (gain, paused);

    void IDisposable.Dispose() => IsStopped = true;
}

/// <summary>A clock that moves only when told to. A test can share one between the game and its server.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private long _ticks = start.UtcTicks;

    public ManualClock() : this(new DateTimeOffset(2025, 6, 2, 12, 0, 0, TimeSpan.Zero))
    {
    }

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan by) => Interlocked.Add(ref _ticks, by.Ticks);
}
