/*
 * Sits in the game's Intercept hook and records the command batches posted to /game, which tests
 * read from Batches. A null from the hook lets a request go on to the server; a response takes the
 * place of the server's answer. The static Post sends a single command to a server directly,
 * outside the game.
 */
using System.Collections.Concurrent;
using System.Net;

namespace Hollowmere.Playtests.Net;

/// <summary>Notes the batches that the game posts, and can lose or forge their answers.</summary>
internal sealed class Wiretap
{
    /// <summary>
    /// With UseCookies off, the handler leaves a Cookie header set by hand as it is, so a request
    /// can be sent on under the game's own session.
    /// </summary>
    private static readonly HttpClient Direct = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });

    private readonly ConcurrentQueue<MultiCommand> _batches = [];

    public Wiretap(Playtest game) => game.Intercept = Hear;

    /// <summary>
    /// A copy made at each call, so a list already taken doesn't grow with later batches.
    /// </summary>
    public IReadOnlyList<MultiCommand> Batches => [.. _batches];

    /// <summary>The server gets each batch and applies it, but the game never hears so.</summary>
    public bool LosesAnswers { get; set; }

    /// <summary>Answers in the server's place.</summary>
    public MultiEvent? ForgedAnswer { get; set; }

    public static HttpResponseMessage Answer(byte[] body) => new(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };

    public static MultiEvent Post(string url, CommandBase command)
    {
        var serializer = new VersionedSerializer();
        var answer = Post(url, serializer.WriteObject(command, Towns.Config, Versions.Current), cookie: "");
        return serializer.ReadObject<MultiEvent>(answer, Towns.Config).Subject;
    }

    private static byte[] Post(string url, byte[] body, string cookie)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
        request.Headers.TryAddWithoutValidation("Cookie", cookie);
        return Read(Direct.Send(request).Content);
    }

    private static byte[] Read(HttpContent content) => content.ReadAsByteArrayAsync().GetAwaiter().GetResult();

    private HttpResponseMessage? Hear(HttpRequestMessage request)
    {
        if (request.RequestUri!.AbsolutePath != "/game")
            return null;

        var serializer = new VersionedSerializer();
        var body = Read(request.Content!);
        _batches.Enqueue((MultiCommand)serializer.ReadObject<CommandBase>(body, Towns.Config).Subject);
        // A forged answer goes before a lost one: with both set, the server never gets the batch.
        if (ForgedAnswer is { } forged)
            return Answer(serializer.WriteObject(forged, Towns.Config, Versions.Current));
        if (!LosesAnswers)
            return null;

        // The batch is delivered with the game's cookie and the real answer dropped, so the server
        // has applied it while the game sees only a failed request.
        Post(request.RequestUri.AbsoluteUri, body, request.Headers.TryGetValues("Cookie", out var cookies) ? cookies.Single() : "");
        return new HttpResponseMessage(HttpStatusCode.BadGateway);
    }
}
