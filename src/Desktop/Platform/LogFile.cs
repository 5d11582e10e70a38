using Kelvane.Engine;

namespace Hollowmere.Desktop.Platform;

/// <summary>Writes the log to "game.log", keeping that of the run before. Errors also go to the terminal.</summary>
internal sealed class LogFile : IDisposable
{
    // An error in every frame must not fill the disk.
    private const long MaxBytes = 32 << 20;

    private readonly Lock _lock = new();
    private StreamWriter? _writer;
    private string? _lastError;

    public LogFile(string directory)
    {
        var path = Path.Combine(directory, "game.log");
        if (File.Exists(path))
            File.Move(path, Path.Combine(directory, "game.previous.log"), overwrite: true);
        _writer = new StreamWriter(path) { AutoFlush = true };
    }

    public void Write(LogEntry entry)
    {
        lock (_lock)
        {
            if (entry.Level >= LogLevel.Error && entry.Message != _lastError)
            {
                _lastError = entry.Message;
                Console.Error.WriteLine(entry);
            }

            try
            {
                if (_writer?.BaseStream.Position < MaxBytes)
                    _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry}");
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                _writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
