/*
 * Turns the command line into ServerOptions, starts a LocalServer and keeps it running until the
 * token from the command library is cancelled. Main only declares and parses; the work happens in
 * RunAsync, whose result becomes the exit code: 0 after a requested stop, 1 when the server could
 * not start.
 */
using System.CommandLine;

namespace Hollowmere.Server;

/// <summary>Runs the server alone, so that several players can meet on it.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        // The default is a loopback address, so players on other machines need --urls to name one
        // they can reach.
        var urls = new Option<string>("--urls")
        {
            Description = "The addresses to listen on, separated by semicolons.",
            DefaultValueFactory = _ => "http://127.0.0.1:5170",
        };
        var dataFolder = new Option<string>("--data-dir") { Description = "Where the towns are kept.", Required = true };
        var bundleFolder = new Option<string>("--bundles")
        {
            Description = "The baked bundles to serve. A game cannot start without their manifest.",
            DefaultValueFactory = _ => FindBundles(),
        };
        var dev = new Option<bool>("--dev") { Description = "Accept cheats and the profile reset." };

        var command = new RootCommand("The Hollowmere server.") { urls, dataFolder, bundleFolder, dev };
        command.SetAction((given, stop) => RunAsync(
            new ServerOptions
            {
                Urls = given.GetRequiredValue(urls),
                DataFolder = given.GetRequiredValue(dataFolder),
                BundleFolder = given.GetValue(bundleFolder),
                Dev = given.GetValue(dev),
                Log = Console.Error.WriteLine,
            },
            stop));
        return command.Parse(args).InvokeAsync();
    }

    /// <summary>Beside the executable in an installed game; in a checkout, where building the game leaves them.</summary>
    private static string FindBundles()
    {
        var installed = Path.Join(AppContext.BaseDirectory, "StreamingAssets", "Bundles");
        // Resolved against the executable's folder, not the working directory: from /g/a/b/c/ it
        // gives /g/baked/Bundles. The path may not exist, which RunAsync reports.
        return Directory.Exists(installed) ? installed : Path.GetFullPath("../../../baked/Bundles", AppContext.BaseDirectory);
    }

    private static async Task<int> RunAsync(ServerOptions options, CancellationToken stop)
    {
        try
        {
            using var server = LocalServer.Start(options);
            Console.WriteLine($"Listening on {server.Address}");
            // Only a warning, as the server is already listening and keeps running without
            // bundles.
            if (!Directory.Exists(options.BundleFolder))
                options.Log($"There are no bundles in {options.BundleFolder}. Build the game, or name a folder with --bundles.");

            // The delay ends only by cancellation, which would normally throw. Suppressing that
            // lets a stop reach the return below with code 0, and the server is disposed on the
            // way out.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (ServerStartException error)
        {
            // Expected failures, such as a data folder in use, show their message without a stack
            // trace.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
