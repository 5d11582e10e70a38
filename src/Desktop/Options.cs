using System.CommandLine;
using System.CommandLine.Parsing;
using Hollowmere.Desktop.Platform;

namespace Hollowmere.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataDirectory, WindowSize? Size, Uri? Server, bool Dev)
{
    private const string Description = "Hollowmere, a farming and town-building game. F11 switches to full screen.";

    /// <summary>
    /// Runs <paramref name="play"/> with the options, unless they ask for help or are wrong. Returns the exit code.
    /// </summary>
    public static int Run(string[] arguments, Func<Options, int> play)
    {
        var dataDirectory = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where the town and the settings are kept. Each folder is a player of its own.",
            DefaultValueFactory = _ => DefaultDataDirectory(),
        };
        var size = new Option<WindowSize?>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size in pixels, such as 1280x720.",
            CustomParser = ParseSize,
        };
        var server = new Option<Uri?>("--server")
        {
            HelpName = "URL",
            Description = "Plays on this server instead of starting one, such as http://127.0.0.1:5000.",
            CustomParser = ParseServer,
        };
        var dev = new Option<bool>("--dev") { Description = "Selects the development environment: full logs, consoles and cheats." };

        var command = new RootCommand(Description)
        {
            dataDirectory, size, server, dev,
        };
        command.SetAction(parsed => play(
            new Options(parsed.GetRequiredValue(dataDirectory), parsed.GetValue(size), parsed.GetValue(server), parsed.GetValue(dev))));
        return command.Parse(arguments).Invoke();
    }

    private static string DefaultDataDirectory() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GlWindow.Title);

    private static Uri? ParseServer(ArgumentResult argument)
    {
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;

        argument.AddError("--server takes an address that begins with http:// or https://.");
        return null;
    }

    private static WindowSize? ParseSize(ArgumentResult argument)
    {
        var size = WindowSize.Parse(argument.Tokens[0].Value);
        if (size is null)
            argument.AddError($"--size takes WxH, from {WindowSize.Smallest} to {WindowSize.Largest}.");
        return size;
    }
}
