using System.Globalization;
using Hollowmere.Client.App;
using Hollowmere.Desktop.Platform;
using Hollowmere.Server;
using Kelvane.Engine;

namespace Hollowmere.Desktop;

internal static class Program
{
    public static int Main(string[] arguments)
    {
        // It outlives the window, whose closing may still talk to it.
        LocalServer? server = null;
        try
        {
            return Run(arguments, options =>
            {
                server = options.Server is null ? StartServer(options) : null;
                var settings = AppSettings.For(options.Server ?? new Uri(server!.Address), options.Dev);
                Launcher.Launch(settings with { ServerDataFolder = server is null ? null : options.DataDirectory });
            });
        }
        finally
        {
            server?.Dispose();
        }
    }

    /// <summary>Opens the window, has <paramref name="start"/> fill the first scene, and plays. Returns the exit code.</summary>
    public static int Run(string[] arguments, Action<Options> start) => Options.Run(arguments, options =>
    {
        // The game formats and reads its numbers the same way everywhere.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            using var platform = new DesktopPlatform(options.DataDirectory, options.Size);
            var hasStarted = TryStart(start, options);
            platform.Run();
            return hasStarted ? 0 : 1;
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

    /// <summary>A player who started the game by a click sees no console, so the window says what is wrong too.</summary>
    private static bool TryStart(Action<Options> start, Options options)
    {
        try
        {
            start(options);
            return true;
        }
        catch (ServerStartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            NativeDialog.Show($"{GlWindow.Title} cannot start", exception.Message, "Quit", chosen: _ => GameLoop.Quit());
            return false;
        }
    }

    private static LocalServer StartServer(Options options) => LocalServer.Start(new ServerOptions
    {
        DataFolder = options.DataDirectory,
        BundleFolder = Path.Combine(Device.BesideExecutable, "Bundles"),
        Dev = options.Dev,
        Log = static line => Log.Warning($"[SERVER] {line}"),
    });
}
