using Hollowmere.Server;

namespace Hollowmere.Playtests.Driver;

partial class Playtest
{
    private readonly Line _line = new();
    private bool _isServerStopped;

    /// <summary>While set, every new request fails. An open socket stays open; <see cref="StopServer"/> closes that too.</summary>
    public bool IsOffline
    {
        get => _line.IsCut;
        set => _line.IsCut = value;
    }

    /// <summary>Sees each request first, on another thread, and may answer it in the server's place; null lets it through.</summary>
    public Func<HttpRequestMessage, HttpResponseMessage?>? Intercept
    {
        get => _line.Intercept;
        set => _line.Intercept = value;
    }

    /// <summary>Acts as if the server had sent an event.</summary>
    public Playtest Receive(EventBase serverEvent)
    {
        Root.serverAPI.Dispatch(serverEvent);
        return Step();
    }

    /// <summary>Its towns end with it unless <see cref="Setup.ServerOnDisk"/> is set.</summary>
    public Playtest StopServer()
    {
        Server.Dispose();
        _isServerStopped = true;
        return this;
    }

    /// <summary>Starts it again at the same address.</summary>
    public Playtest StartServer(Func<ServerOptions, ServerOptions>? change = null)
    {
        var options = _setup.Server(new ServerOptions
        {
            DataFolder = _setup.ServerOnDisk ? Path.Combine(_folder.FullName, "server") : null,
            Urls = Server?.Address ?? new ServerOptions().Urls,
            BundleFolder = Path.Combine(Device.BesideExecutable, "Bundles"),
            Clock = Clock,
            Dev = _setup.Dev,
            Log = NoteServerLog,
        });
        Server = LocalServer.Start(change?.Invoke(options) ?? options);
        Server.Refused += NoteRefusal;
        _isServerStopped = false;
        return this;
    }

    /// <summary>A request that threw, or a stored change that the rules refuse on loading, fails the test like a logged error.</summary>
    private void NoteServerLog(string line)
    {
        if (line.Contains(" failed: ", StringComparison.Ordinal) || line.Contains("no longer accept", StringComparison.Ordinal))
            _faults.Enqueue($"The server: {line}");
    }

    private sealed class Line() : DelegatingHandler(new SocketsHttpHandler { UseCookies = false, UseProxy = false })
    {
        public const string OfferViews = "/bundles/SpecialOffers/";

        public bool IsCut { get; set; }

        /// <summary>Keeps the looks of the special offers from arriving, and so the offer from opening by itself.</summary>
        public bool HidesOffers { get; set; }

        public Func<HttpRequestMessage, HttpResponseMessage?>? Intercept { get; set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            IsCut
                ? throw new HttpRequestException("The line is cut.")
                : HidesOffers && request.RequestUri!.AbsolutePath.StartsWith(OfferViews, StringComparison.Ordinal)
                    ? new HttpResponseMessage(System.Net.HttpStatusCode.NotFound)
                    : Intercept?.Invoke(request) ?? await base.SendAsync(request, cancellationToken);
    }
}
