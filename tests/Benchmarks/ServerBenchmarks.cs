/*
 * Measures a local server over HTTP: a batch of commands, a registration, and the start and stop
 * of a second server. OpenTown seeds a busy town and logs in first, because Send signs each batch
 * with the identity that the login returned. Server and commands share one stepped clock, which
 * only AnswerBatch moves on. CloseTown prints the 99th percentile of the times that AnswerBatch
 * collected.
 */
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Garnock.Domain.Tests;
using Garnock.Protocol;
using Garnock.Protocol.Commands;
using Garnock.Protocol.Commands.Isolated;
using Garnock.Protocol.Commands.ShareProfile;
using Garnock.Protocol.Events;
using Garnock.Serialization;
using Garnock.Serialization.Core;
using Hollowmere.Server;

namespace Hollowmere.Benchmarks;

/// <summary>The server on a real data folder and a busy town, as a client meets it over HTTP.</summary>
public class ServerBenchmarks
{
    private const int SecondsBetweenBatches = 3;

    private static readonly VersionedSerializer Serializer = new();

    /// <summary>
    /// Connects directly, whatever proxy the machine has configured.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly SteppedClock _clock = new();
    private readonly List<double> _milliseconds = [];
    private string _folder = "";
    private LocalServer _server = null!;
    private LoggedEvent _identity = null!;

    [GlobalSetup]
    public void OpenTown()
    {
        var profile = BusyTown.Create().Profile;
        profile.Id = LocalServer.FirstUserId;
        // BusyTown starts from int.MaxValue, so halving leaves about a billion of room before an
        // addition to the cash could overflow.
        profile.Cash /= 2;
        // Must come before the server starts: the clock would otherwise stand at 1970, long before
        // the time saved in the town.
        _clock.Now = profile.Time;
        _folder = Directory.CreateTempSubdirectory("hollowmere-").FullName;
        _server = LocalServer.Start(new ServerOptions { DataFolder = _folder, Clock = _clock });
        _server.Seed(profile);
        _identity = Post("/login", new LoginCommand { Login = "1_benchmark", Password = "" }).OfType<LoggedEvent>().Single();
        Send(new RegisterCommand());
    }

    [GlobalCleanup]
    public void CloseTown()
    {
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);

        // The report has only the means of many calls, which hide the slow ones.
        _milliseconds.Sort();
        // The list is empty when the filter left AnswerBatch out. The index stays below the count:
        // 200 samples give 198, the second slowest, and a single sample gives 0.
        if (_milliseconds.Count > 0)
            Console.WriteLine($"// 99th percentile of a batch: {_milliseconds[_milliseconds.Count * 99 / 100]:F2} ms");
    }

    /// <summary>Ten commands over three seconds of game time, commit included.</summary>
    [Benchmark]
    public void AnswerBatch()
    {
        var wheat = GrownTown.Config.Products.Values.First(product => product.Name == "Wheat");
        // The five pairs get the offsets 0, 1, 2, 3 and 3 seconds, so times never go backwards and
        // none passes the clock's new time. Each purchase is followed by a sale of the same wheat,
        // which keeps the stock level from batch to batch.
        var commands = Enumerable.Range(0, 5).SelectMany(index => new CommandBase[]
        {
            new BuyProductsCommand { Time = _clock.Now + Math.Min(index, SecondsBetweenBatches), Product = wheat, Count = 1 },
            new SellProductsCommand { Time = _clock.Now + Math.Min(index, SecondsBetweenBatches), Product = wheat, Count = 1 },
        }).ToArray();
        // ToArray has already fixed the command times, so they count from the old time while the
        // server answers at the new one.
        _clock.Now += SecondsBetweenBatches;

        var start = Stopwatch.GetTimestamp();
        Send(commands);
        _milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    [Benchmark]
    public void HandOutTown() => Send(new RegisterCommand());

    [Benchmark]
    public void StartAndStopAnotherServer() =>
        LocalServer.Start(new ServerOptions { DataFolder = Path.Join(_folder, "other") }).Dispose();

    private void Send(params CommandBase[] commands)
    {
        var batch = new MultiCommand { UserId = _identity.UserId, Sign = _identity.Sign, GameVersion = "", SessionId = "" };
        Array.ForEach(commands, batch.Add);
        // A refusal arrives as an event in an ordinary answer. Unchecked, it would be measured as
        // a quick success.
        if (Post("/game", batch).OfType<ErrorEvent>().FirstOrDefault() is { } error)
            throw new InvalidOperationException($"The server refused: {error}");
    }

    private MultiEvent Post(string path, CommandBase command)
    {
        var body = new ByteArrayContent(Serializer.WriteObject(command, GrownTown.Config, Versions.Current));
        // Blocks until the answer is there, so that a measurement covers the whole round trip.
        using var response = _http.PostAsync(_server.Address + path, body).Result;
        return Serializer.ReadObject<MultiEvent>(response.Content.ReadAsByteArrayAsync().Result, GrownTown.Config).Subject;
    }

    private sealed class SteppedClock : TimeProvider
    {
        public int Now { get; set; }

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Now);
    }
}
