using System.Globalization;
using System.Runtime.CompilerServices;
using Garnock.Serialization.Core;
using Hollowmere.Client.App;
using Hollowmere.Desktop.Platform;
using Hollowmere.Server;
using Kelvane.Engine;
using SkiaSharp;

namespace Hollowmere.Desktop;

internal static class Program
{
    public static int Main(string[] arguments)
    {
        // It outlives the window, whose closing may still talk to it. It starts while the window opens.
        Task<LocalServer>? starting = null;
        Task? findingTemplates = null;
        try
        {
            return Run(arguments, options =>
            {
                var server = starting?.GetAwaiter().GetResult();
                findingTemplates?.GetAwaiter().GetResult();
                var settings = AppSettings.For(options.Server ?? new Uri(server!.Address), options.Dev);
                Launcher.Launch(settings with { ServerDataFolder = server is null ? null : options.DataDirectory });
            }, beforeWindow: options =>
            {
                starting = options.Server is null ? Task.Run(() => StartServer(options)) : null;
                findingTemplates = FindTemplates();
            });
        }
        finally
        {
            StopServer(starting);
        }
    }

    /// <summary>Opens the window, has <paramref name="start"/> fill the first scene, and plays. Returns the exit code.</summary>
    /// <param name="beforeWindow">Starts work that may go on while the window opens.</param>
    public static int Run(string[] arguments, Action<Options> start, Action<Options>? beforeWindow = null) => Options.Run(arguments, options =>
    {
        NativeHeap.GiveLargeBlocksPagesOfTheirOwn();

        // The game formats and reads its numbers the same way everywhere.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        beforeWindow?.Invoke(options);
        WarmUpPictures();
        WarmUpSerializers();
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

    /// <summary>
    /// The first paint of the picture library looks through the system's fonts, which takes a second on some machines. The window's
    /// icon and the glyphs need one, so that is done while the window opens.
    /// </summary>
    private static void WarmUpPictures() => Task.Run(static () => new SKPaint().Dispose());

    /// <summary>The templates are found by reading every type of the client, which the window need not wait for.</summary>
    private static Task FindTemplates() => Task.Run(static () => Templates.Register(typeof(Launcher).Assembly));

    /// <summary>The serializers are found by reflection before the login's message is written; this finds them early.</summary>
    private static void WarmUpSerializers() =>
        Task.Run(static () => RuntimeHelpers.RunClassConstructor(typeof(VersionedSerializer).TypeHandle));

    private static void StopServer(Task<LocalServer>? starting)
    {
        try
        {
            starting?.GetAwaiter().GetResult().Dispose();
        }
        catch (ServerStartException)
        {
            // The player has been told.
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // So has this one, unless no window could open to say it.
        }
    }

    private static LocalServer StartServer(Options options) => LocalServer.Start(new ServerOptions
    {
        DataFolder = options.DataDirectory,
        BundleFolder = Path.Combine(Device.BesideExecutable, "Bundles"),
        Dev = options.Dev,
        ReadsTownsAtStart = true,
        Log = static line => Log.Warning($"[SERVER] {line}"),
    });
}
