using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Hollowmere.Server.Http;

/// <summary>
/// Kestrel with routing and nothing else: it reads no settings, writes no log and leaves the process's signals alone.
/// </summary>
internal sealed class WebHost : IDisposable
{
    public const int MaxBodyBytes = 64 * 1024;

    private readonly string _urls;

    public WebHost(string urls)
    {
        _urls = urls;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(urls.Split(';'));
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxBodyBytes);
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));
        App = builder.Build();
    }

    public WebApplication App { get; }

    /// <returns>The first address that it listens on.</returns>
    public string Start()
    {
        try
        {
            Wait(() => App.StartAsync());
            return App.Urls.First();
        }
        catch (Exception error) when (error is IOException or SocketException or FormatException or InvalidOperationException)
        {
            throw new ServerStartException($"The server cannot listen on {_urls}: {error.Message}", error);
        }
    }

    public void Dispose() => Wait(async () =>
    {
        await App.StopAsync();
        await App.DisposeAsync();
    });

    /// <summary>On the thread pool, since the caller's thread may have a context that it blocks by waiting.</summary>
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
