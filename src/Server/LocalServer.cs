using Garnock.Serialization;
using Hollowmere.Server.Accounts;
using Hollowmere.Server.Game;
using Hollowmere.Server.Http;
using Hollowmere.Server.Login;
using Hollowmere.Server.Notifier;
using Hollowmere.Server.Persistence;

namespace Hollowmere.Server;

/// <summary>The login, game, notifier, account and file servers behind one address.</summary>
public sealed class LocalServer : IDisposable
{
    /// <summary>The id of the first player. Lower ones are for the neighbours.</summary>
    public const int FirstUserId = 1001;

    private readonly Store _store;
    private readonly WebHost _host;
    private bool _isDisposed;

    private LocalServer(ServerOptions options, ServerContent content, Store store, WebHost host)
    {
        _store = store;
        _host = host;

        var quotas = new Quotas(options.Limits, options.Clock);
        var notifier = new NotifierHub(store, options.Limits);
        var game = new GameServer(options, content, store, quotas, notifier);
        game.Refused += (command, error) => Refused?.Invoke(command, error);

        var login = new LoginServer(options, content, store, quotas);
        Routes.Map(host.App, options, content, login, game, notifier, new AccountServer(options, store, quotas));
        Address = host.Start();
        if (options.ReadsTownsAtStart)
            Task.Run(() => ReadTowns(options.Log));
    }

    /// <summary>Raised on a server thread for every refused game command; the command is null if it could not be read.</summary>
    public event Action<CommandBase?, ErrorEvent>? Refused;

    /// <summary>Such as <c>http://127.0.0.1:50123</c>, without a slash at the end.</summary>
    public string Address { get; }

    /// <exception cref="ServerStartException">The data folder or the address cannot be used.</exception>
    public static LocalServer Start(ServerOptions options)
    {
        // In a new process these three take about as long as one another.
        var reading = Task.Run(() => options.Content ?? ServerContent.Shipped);
        var building = Task.Run(() => new WebHost(options.Urls));
        Database? database = null;
        try
        {
            database = Database.Open(options.DataFolder);
            var content = reading.GetAwaiter().GetResult();
            return new LocalServer(options, content, new Store(database, content, options.Limits.TownsInMemory, options.Log), building.GetAwaiter().GetResult());
        }
        catch
        {
            database?.Dispose();
            building.GetAwaiter().GetResult().Dispose();
            throw;
        }
    }

    /// <summary>Stores a ready-made town under the profile's id. The next device that logs in for the first time gets it.</summary>
    /// <exception cref="InvalidOperationException">The id is taken.</exception>
    public void Seed(UserProfile profile) => _store.Transact(() =>
    {
        if (profile.Id < FirstUserId || _store.Towns.Exists(profile.Id))
            throw new InvalidOperationException($"There is a town with the id {profile.Id} already.");

        _store.Towns.Add(profile, isClaimed: false);
    });

    /// <summary>A copy of a town as of its last command, for tools and tests.</summary>
    public UserProfile ProfileOf(int userId) => _store.Transact(() => _store.Towns[userId].CopyProfile());

    /// <summary>The <see cref="ProfileDigest"/> of a town as of its last command.</summary>
    public string DigestOf(int userId) => _store.Transact(() => ProfileDigest.Of(_store.Towns[userId].Profile));

    /// <summary>A town that cannot be read is left to the request that asks for it, which answers for it as always.</summary>
    private void ReadTowns(Action<string> log)
    {
        try
        {
            _store.Transact(_store.Towns.ReadAll);
        }
        catch (Exception exception) when (exception is DamagedTownException or ObjectDisposedException or InvalidOperationException
                                              or Microsoft.Data.Sqlite.SqliteException)
        {
            log($"The towns were not read at the start: {exception.Message} {exception.InnerException?.Message}".TrimEnd());
        }
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        _host.Dispose();
        _store.Dispose();
    }
}
