using System.Net;

namespace Kelvane.Engine;

/// <summary>The requests and sockets of one run.</summary>
internal sealed class Network : EngineService
{
    private readonly List<(HttpRequest Request, Task Exchange)> _requests = [];

    public HttpClient Client =>
        field ??= new HttpClient(new PlatformHandler(GameLoop.Platform)) { Timeout = Timeout.InfiniteTimeSpan };

    public List<SocketClient> Sockets { get; } = [];

    /// <summary>What is under way and will end by itself.</summary>
    public IEnumerable<Task> Pending => _requests.Where(entry => !entry.Request.IsDone).Select(entry => entry.Exchange)
        .Concat(Sockets.Select(socket => socket.Pending));

    public bool IsIdle => _requests.Count == 0 && Sockets.TrueForAll(static socket => socket.Pending.IsCompleted);

    /// <summary>Reaches real servers: without cookies, and past any proxy if they are on this machine.</summary>
    public static HttpMessageHandler SystemHandler { get; } =
        new SocketsHttpHandler { UseCookies = false, Proxy = new RemoteOnlyProxy() };

    protected internal override int Order => -1000;

    public void Track(HttpRequest request, Task exchange) => _requests.Add((request, exchange));

    protected internal override void OnInput()
    {
        for (int i = 0, count = _requests.Count; i < count; i++)
            _requests[i].Request.Poll();
        _requests.RemoveAll(static entry => entry.Request.IsDone);
    }

    protected internal override void OnStop()
    {
        _requests.ForEach(entry => entry.Request.Dispose());
        foreach (var socket in Sockets.ToArray())
            socket.Dispose();
    }

    /// <summary>Asks the platform at every request, so that a test can cut the line and mend it.</summary>
    private sealed class PlatformHandler(IPlatform platform) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            new HttpMessageInvoker(platform.HttpHandler ?? SystemHandler, disposeHandler: false)
                .SendAsync(request, cancellationToken);
    }

    private sealed class RemoteOnlyProxy : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
