using System.Net;
using System.Net.Sockets;
using Garnock.Domain.Tests;
using Garnock.Serialization;
using Garnock.Serialization.Core;

namespace Hollowmere.Server.Tests.Fixtures;

/// <summary>A client without a screen: it speaks the protocol over HTTP and keeps its own copy of the town.</summary>
/// <param name="from">The local address that it connects from; by default, the system's choice.</param>
public sealed class TestPlayer(string loginId, Func<string> address, TestClock clock, IPAddress? from = null) : IDisposable
{
    private static readonly VersionedSerializer Serializer = new();

    private readonly HttpClient _http = new(Handler(from));

    public string LoginId => loginId;

    public string Address => address();

    public LoggedEvent Identity { get; private set; } = null!;

    public int Id => Identity.UserId;

    public GameApi Game { get; private set; } = null!;

    public UserProfile Profile => Game.Profile;

    public string Digest => ProfileDigest.Of(Profile);

    /// <summary>Every stored field of the own copy, as text.</summary>
    public string State => StateSnapshot.Of(Wire.Read<UserProfile>(Wire.Write(Profile, Config), Config));

    /// <summary>The reply that brought the town.</summary>
    public MultiEvent Welcome { get; private set; } = null!;

    public string? Cookie { get; set; }

    private static Dictionary Config => ServerContent.Shipped.Dictionary;

    public static byte[] Encode(CommandBase command) => Serializer.WriteObject(command, Config, Versions.Current);

    /// <summary>Starts the game: logs in and fetches the town.</summary>
    public TestPlayer Open()
    {
        Cookie = null;
        Identity = Assert.IsType<LoggedEvent>(Assert.Single(AskLoginServer(new LoginCommand { Login = loginId, Password = "" })));
        Welcome = Send(new RegisterCommand());
        Game = new GameApi(Assert.Single(Welcome.OfType<RegisteredEvent>()).Profile, Config);
        return this;
    }

    public MultiEvent AskLoginServer(CommandBase command) => Post("/login", Encode(command));

    /// <summary>Stamps the profile commands that have no time yet with the clock's.</summary>
    public MultiCommand Batch(params IEnumerable<CommandBase> commands)
    {
        var batch = new MultiCommand { UserId = Id, Sign = Identity.Sign, GameVersion = "1.0", SessionId = "" };
        foreach (var command in commands)
        {
            if (command is ShareProfileCommandBase { Time: 0 } stamped)
                stamped.Time = clock.Now;
            batch.Add(command);
        }

        return batch;
    }

    public MultiEvent Send(params IEnumerable<CommandBase> commands) => Post("/game", Encode(Batch(commands)));

    public T Ask<T>(CommandBase command) => Assert.IsType<T>(Assert.Single(Send(command)));

    /// <summary>Sends commands that must be accepted in silence.</summary>
    public void Tell(params IEnumerable<CommandBase> commands) => Assert.Empty(Send(commands));

    /// <summary>Acts on the own copy at the clock's time, then sends the command, as the game does.</summary>
    public void Do(Func<GameActions, ActionResult> action, CommandBase command)
    {
        Game.Actions.StepTo(clock.Now);
        var result = action(Game.Actions);
        Assert.True(result.IsOk, result.Message);
        Tell(command is IsolatedCommandBase ? [new UpdateMarketFriendsBoxesCommand(), command] : [command]);
    }

    public UserProfile Visit(int userId) => Ask<UserProfileObtainedEvent>(new GetUserProfileCommand { UserId = userId }).Profile;

    public MultiEvent Post(string path, byte[] body) => Serializer.ReadObject<MultiEvent>(Exchange(path, body), Config).Subject;

    /// <returns>The reply's bytes.</returns>
    public byte[] Exchange(string path, byte[] body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Address + path) { Content = new ByteArrayContent(body) };
        if (Cookie is not null)
            request.Headers.Add("Cookie", Cookie);

        using var response = _http.Send(request).EnsureSuccessStatusCode();
        if (response.Headers.TryGetValues("Set-Cookie", out var cookies))
            Cookie = cookies.Single();

        using var reply = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(reply);
        return reply.ToArray();
    }

    public void Dispose() => _http.Dispose();

    /// <param name="from">The local address to connect from; by default, the system's choice.</param>
    public static SocketsHttpHandler Handler(IPAddress? from = null) => new()
    {
        UseCookies = false,
        UseProxy = false,
        ConnectCallback = from is null ? null : (context, cancel) => ConnectFromAsync(from, context.DnsEndPoint, cancel),
    };

    private static async ValueTask<Stream> ConnectFromAsync(IPAddress from, DnsEndPoint to, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(to, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
