using Hollowmere.Server;

namespace Hollowmere.Playtests.Driver;

/// <summary>How a playtest's machine and server are set up, where the usual won't do.</summary>
internal sealed record Setup
{
    /// <summary>The machine's language, as two letters.</summary>
    public string Language { get; init; } = "en";

    public Vector2 ScreenSize { get; init; } = Screen.ReferenceSize;

    /// <summary>The development environment on both sides, as with <c>--dev</c>.</summary>
    public bool Dev { get; init; }

    /// <summary>Plays the splash, as the very first start does.</summary>
    public bool IsFirstStart { get; init; }

    /// <summary>
    /// Lets the special offer come, which then opens by itself at the start. Left out, its look is never found, as other tests
    /// expect a clear town.
    /// </summary>
    public bool ShowsOffers { get; init; }

    /// <summary>Keeps the server's towns in a folder, which a test that stops the server needs.</summary>
    public bool ServerOnDisk { get; init; }

    public Func<AppSettings, AppSettings> Client { get; init; } = settings => settings;

    public Func<ServerOptions, ServerOptions> Server { get; init; } = options => options;

    /// <summary>Runs at each start, once the engine is up and before the game is launched: the place to set preferences.</summary>
    public Action? BeforeLaunch { get; init; }
}
