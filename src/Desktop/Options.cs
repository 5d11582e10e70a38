using System.CommandLine;
using System.CommandLine.Parsing;
using Hollowmere.Desktop.Platform;

namespace Hollowmere.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataDirectory, WindowSize? Size)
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

        var command = new RootCommand(Description) { dataDirectory, size };
        command.SetAction(parsed => play(new Options(parsed.GetRequiredValue(dataDirectory), parsed.GetValue(size))));
        return command.Parse(arguments).Invoke();
    }

    private static string DefaultDataDirectory() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GlWindow.Title);

    private static WindowSize? ParseSize(ArgumentResult argument)
    {
        var size = WindowSize.Parse(argument.Tokens[0].Value);
        if (size is null)
            argument.AddError($"--size takes WxH, from {WindowSize.Smallest} to {WindowSize.Largest}.");
        return size;
    }
}
