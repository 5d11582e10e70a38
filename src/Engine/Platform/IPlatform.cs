using System.Numerics;

namespace Kelvane.Engine;

/// <summary>
/// What the engine needs of the machine. Game code goes through the facades: <see cref="Screen"/>, <see cref="Device"/>
/// and so on.
/// </summary>
public interface IPlatform
{
    /// <summary>In pixels.</summary>
    Vector2 ScreenSize { get; }

    TimeProvider Clock { get; }

    /// <summary>Where this player's files are kept.</summary>
    string DataDirectory { get; }

    /// <summary>Where the files that ship with the game are.</summary>
    string StreamingAssetsDirectory => Device.BesideExecutable;

    string Clipboard { get; set; }

    /// <summary>The user's language as two letters, such as "en".</summary>
    string Language { get; }

    /// <summary>What carries requests and opens sockets; null for the real network.</summary>
    HttpMessageHandler? HttpHandler { get; }

    /// <summary>Null if there is no sound device, or it has no voice to spare.</summary>
    IVoice? CreateVoice(AudioClip clip, bool loop);

    bool TryTakeInput(out InputEvent input);

    void OpenAddress(Uri address);

    /// <summary>May be called from any thread.</summary>
    void WriteLog(LogEntry entry);
}
