/*
 * Gives each test a server of its own, started when Server is first used and again after
 * StopServer, on the same data folder and clock. Tests change Options before that first use, move
 * Clock to let time pass, and create players through Device, Newcomer, Befriend or Veteran. Those
 * players are kept in a list so that Dispose can close them before the server and its folder.
 */
using System.Collections.Concurrent;
using Garnock.Domain.Tests;
using Hollowmere.Server.Towns;

namespace Hollowmere.Server.Tests.Fixtures;

/// <summary>A real server on loopback, with a data folder and a clock of its own.</summary>
public abstract class ServerTest : IDisposable
{
    protected const int Hazel = 1;
    protected const int Finn = 2;
    protected const int Hour = 3600;
    protected const int Day = 24 * Hour;

    private readonly List<TestPlayer> _players = [];
    private LocalServer? _server;

    /// <summary>
    /// Property initializers run before this body, so Folder, Clock and Log already exist here.
    /// </summary>
    protected ServerTest() => Options = new ServerOptions { DataFolder = Folder, Clock = Clock, Log = Log.Enqueue, Dev = true };

    protected static Dictionary Config => ServerContent.Shipped.Dictionary;

    protected static Product Wheat => Config.Products[9];

    protected static Product Corn => Config.Products[10];

    protected string Folder { get; } = Directory.CreateTempSubdirectory("hollowmere-").FullName;

    protected TestClock Clock { get; } = new();

    protected ConcurrentQueue<string> Log { get; } = [];

    /// <summary>For the next start of the server, which is when it is first used.</summary>
    protected ServerOptions Options { get; set; }

    protected LocalServer Server => _server ??= LocalServer.Start(Options);

    public void Dispose()
    {
        // The order matters: clients go first, then the server, and the folder last, when the
        // server no longer works in it.
        _players.ForEach(player => player.Dispose());
        StopServer();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The refusal must be the whole reply: a second event beside the error fails the assertion.
    /// </summary>
    protected static void AssertRefused(int code, IEnumerable<EventBase> reply) =>
        Assert.Equal(code, Assert.IsType<ErrorEvent>(Assert.Single(reply)).Code);

    protected static void AssertRefused(ErrorEvent error, IEnumerable<EventBase> reply) => AssertRefused(error.Code, reply);

    protected static void AssertRefused(ActionResult result, IEnumerable<EventBase> reply) =>
        AssertRefused((int)result.Type, reply);

    /// <summary>The next use starts it again.</summary>
    protected void StopServer()
    {
        _server?.Dispose();
        _server = null;
    }

    protected TestPlayer Device(string name, Func<string>? address = null)
    {
        // The address is a function, asked again for each request, so a player can go on after the
        // server has been restarted.
        var player = new TestPlayer($"1_{name}", address ?? (() => Server.Address), Clock);
        _players.Add(player);
        return player;
    }

    protected TestPlayer Newcomer(string name = "ann") => Device(name).Open();

    protected (TestPlayer Ann, TestPlayer Bob) Befriend(string ann = "ann", string bob = "bob")
    {
        var (inviter, invited) = (Newcomer(ann), Newcomer(bob));
        inviter.Tell(new SendFriendshipInvitationByCodeCommand { InviteCode = invited.Profile.Friendship.InviteCode });
        invited.Tell(new AcceptFriendshipCommand { InviterUserId = inviter.Id });
        return (inviter, invited);
    }

    /// <summary>A player whose town is a copy of Finn's, with a truck, coins and wheat.</summary>
    protected TestPlayer Veteran(string name = "ann", Action<UserProfile>? adjust = null)
    {
        var content = ServerContent.Shipped;
        var profile = new TownFounder(content).FoundNeighboursTown(content.Residents.FindNeighbour(Finn)!, Clock.Now, []);
        // The id counts the devices made so far, so it must be worked out before Newcomer adds
        // one: with two players it is FirstUserId + 2.
        profile.Id = LocalServer.FirstUserId + _players.Count;
        (profile.CityName, profile.Coins, profile.Cash, profile.Wings, profile.DailyTime) = (name, 10_000, 500, 0, Clock.Now);
        profile.City.Storages[Wheat.StorageType].Put(Wheat, 20);
        profile.GlobalMarket!.Trucks[Config.Trucks[1]] = new ReadyGlobalMarketTruck { Prop = Config.Trucks[1] };
        // Runs after the defaults, so a test can override them, and before Seed, so the change is
        // stored. Seeding in turn comes before Newcomer, which fetches the town.
        adjust?.Invoke(profile);
        Server.Seed(profile);
        return Newcomer(name);
    }

    /// <summary>The server's copy of the town, as text to compare with <see cref="TestPlayer.State"/> or with itself.</summary>
    protected string StateOnServer(TestPlayer player) => StateSnapshot.Of(Server.ProfileOf(player.Id));
}
