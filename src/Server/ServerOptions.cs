namespace Hollowmere.Server;

public sealed record ServerOptions
{
    /// <summary>Where the towns are kept. Without a folder they live in memory and end with the server.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The addresses to listen on, separated by semicolons. The default is a free loopback port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The folder whose files are served under <c>/bundles</c>.</summary>
    public string? BundleFolder { get; init; }

    /// <summary>
    /// Reads every stored town on a worker once the server has started, so that the first login finds its town ready. Meant for
    /// the game's own server, whose folder holds its player's town and few others.
    /// </summary>
    public bool ReadsTownsAtStart { get; init; }

    /// <summary>Accepts cheats and the profile reset.</summary>
    public bool Dev { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ServerLimits Limits { get; init; } = new();

    /// <summary>By default, <see cref="ServerContent.Shipped"/>.</summary>
    public ServerContent? Content { get; init; }

    /// <summary>Takes refusals and faults, from any thread. No line holds a secret.</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>
    /// Takes an address and its sign-in code. This server sends no mail: by default the message is left in a file of the data
    /// folder that only its owner may read; with no folder it is dropped.
    /// </summary>
    public Action<string, string>? DeliverSignInCode { get; init; }
}

/// <summary>The server could not start. The message is meant for the player.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
