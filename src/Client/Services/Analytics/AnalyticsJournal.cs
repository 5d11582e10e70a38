namespace Hollowmere.Client.Services.Analytics;

/// <summary>Where the stand-ins for the outside services put what they would have sent. Nothing leaves the machine.</summary>
internal sealed class AnalyticsJournal : EngineService
{
    public const string FileName = "analytics.log";
    public const int MaxFileSize = 512 * 1024;

    private readonly HashSet<string> _startedServices = [];
    private bool _isUnwritable;

    public event Action<string>? Recorded;

    public static AnalyticsJournal Current => GameLoop.Service<AnalyticsJournal>();

    /// <summary>True only the first time that it is asked: a restart of the client doesn't start a service again.</summary>
    public bool Start(string service) => _startedServices.Add(service);

    public void Record(string service, string call, string? details = null)
    {
        var line = $"{service} {call} {details}".TrimEnd().ReplaceLineEndings(" ");
        Recorded?.Invoke(line);
        if (!_isUnwritable)
            Append($"{Time.UtcNow:u} {line}\n");
    }

    private void Append(string line)
    {
        try
        {
            var file = new FileInfo(Path.Combine(Device.DataDirectory, FileName));
            if (file is { Exists: true, Length: > MaxFileSize })
                File.Move(file.FullName, file.FullName + ".old", overwrite: true);

            File.AppendAllText(file.FullName, line);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            _isUnwritable = true;
            Log.Warning($"[ANALYTICS] The journal can't be written: {fault.Message}");
        }
    }
}
