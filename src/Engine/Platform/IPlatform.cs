using System.Numerics;

namespace Kelvane.Engine;

/// <summary>What the engine needs of the machine. Game code goes through the facades: <see cref="Screen"/>, <see cref="Device"/> and so on.</summary>
public interface IPlatform
{
    /// <summary>In pixels.</summary>
    Vector2 ScreenSize { get; }

    TimeProvider Clock { get; }

    /// <summary>Where this player's files are kept.</summary>
    string DataDirectory { get; }

    string Clipboard { get; set; }

    bool TryTakeInput(out InputEvent input);

    void OpenAddress(Uri address);

    /// <summary>May be called from any thread.</summary>
    void WriteLog(LogEntry entry);
}
