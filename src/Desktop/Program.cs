using System.Globalization;
using Hollowmere.Desktop.Platform;

namespace Hollowmere.Desktop;

internal static class Program
{
    public static int Main(string[] arguments) => Run(arguments, StartGame);

    /// <summary>Opens the window, has <paramref name="start"/> fill the first scene, and plays. Returns the exit code.</summary>
    public static int Run(string[] arguments, Action<Options> start) => Options.Run(arguments, options =>
    {
        // The game formats and reads its numbers the same way everywhere.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            using var platform = new DesktopPlatform(options.DataDirectory, options.Size);
            start(options);
            platform.Run();
            return 0;
        }
        catch (NoDisplayException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{GlWindow.Title} cannot use its files: {exception.Message}");
            return 1;
        }
    });

    private static void StartGame(Options options)
    {
        // TODO: start the local server, mount the resources and load the client's first scene.
    }
}
