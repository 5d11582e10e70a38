/*
 * Connects the web addresses to the servers behind them. Map registers the fault logger, WebSocket
 * support and then the endpoints; each handler reads the whole body, passes it to its server and
 * writes back the bytes it returns. The game endpoint also carries the receipt number to and fro
 * in a cookie, by which GameServer can recognise a batch sent twice. The notifier endpoint is
 * different: it holds its request open for as long as the socket lives. The extension methods at
 * the end are shared by the handlers.
 */
using System.Net;
using System.Text;
using Hollowmere.Server.Accounts;
using Hollowmere.Server.Game;
using Hollowmere.Server.Login;
using Hollowmere.Server.Notifier;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Hollowmere.Server.Http;

/// <summary>Every address that the client asks for.</summary>
internal static class Routes
{
    public const string Game = "/game";
    public const string Config = "/config";
    public const string Notifier = "/notifier";

    /// <summary>The one cookie that the client sends back. It tells which answer the client saw last.</summary>
    private const string ReceiptCookie = "AWSALB";

    private const string Binary = "application/octet-stream";
    private const string Json = "application/json";

    public static void Map(
        WebApplication app,
        ServerOptions options,
        ServerContent content,
        LoginServer login,
        GameServer game,
        NotifierHub notifier,
        AccountServer accounts)
    {
        // Registered first, so that it wraps everything registered below.
        app.Use((http, next) => ReportFaultsAsync(http, next, options.Log));
        // Has to come before the endpoints, or ListenAsync would see no request as a WebSocket
        // request.
        app.UseWebSockets();

        app.MapPost("/login", http => LogInAsync(http, login));
        app.MapPost(Game, http => PlayAsync(http, game));
        // Only the exact value "true" gets the compressed document; a missing or different value
        // gets the plain XML.
        app.MapGet(Config, http => http.Request.Query["isCompressed"] == "true"
            ? http.SendAsync(Binary, content.CompressedDocument)
            : http.SendAsync("application/xml", content.Document));
        app.MapGet(Notifier, http => ListenAsync(http, notifier, app.Lifetime.ApplicationStopping));

        app.MapGet("/bundles/{**path}", http => SendFileAsync(http, options.BundleFolder));
        app.MapGet("/probe", http => http.SendStatusAsync(StatusCodes.Status204NoContent));
        app.MapGet("/news", http => http.SendAsync(Json, Encoding.UTF8.GetBytes(content.News)));

        app.MapPost("/account/v1/{operation}", http => ServeAccountAsync(http, accounts));
        app.MapPost("/api/v1/advertise.init", http => http.SendAsync(Json, """{"inuse":true}"""u8.ToArray()));
    }

    /// <summary>
    /// Logs and throws on, so the response to a fault is still left to the host. Malformed requests
    /// and those that the client broke off are not logged, as they are no faults of the server.
    /// </summary>
    private static async Task ReportFaultsAsync(HttpContext http, RequestDelegate next, Action<string> log)
    {
        try
        {
            await next(http);
        }
        catch (Exception error) when (error is not BadHttpRequestException && !http.RequestAborted.IsCancellationRequested)
        {
            log($"{http.Request.Path} failed: {error}");
            throw;
        }
    }

    private static async Task LogInAsync(HttpContext http, LoginServer login)
    {
        var reply = login.Answer(await http.ReadBodyAsync(), http.Request.Scheme, http.Request.Host.ToString(), http.Client());
        await http.SendAsync(Binary, reply);
    }

    private static async Task PlayAsync(HttpContext http, GameServer game)
    {
        // A missing or unreadable cookie counts as 0, meaning that no receipt has been seen.
        var seenReceipt = long.TryParse(http.Request.Cookies[ReceiptCookie], out var receipt) ? receipt : 0;
        var (reply, lastReceipt) = game.Answer(await http.ReadBodyAsync(), seenReceipt);
        // GameServer returns 0 with a refused batch. The cookie is then left alone, so the client
        // keeps the number it had: after receipt 7, a refusal still leaves 7 for the next request.
        if (lastReceipt > 0)
            http.Response.Headers.SetCookie = $"{ReceiptCookie}={lastReceipt}";

        await http.SendAsync(Binary, reply);
    }

    private static async Task ListenAsync(HttpContext http, NotifierHub notifier, CancellationToken stopping)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            await http.SendStatusAsync(StatusCodes.Status400BadRequest);
            return;
        }

        // Asked for before the socket is accepted, because a status code can't be sent after the
        // upgrade. The using gives the place back however the connection ends.
        using var admission = notifier.Admit(http.Client());
        if (admission is null)
        {
            await http.SendStatusAsync(StatusCodes.Status503ServiceUnavailable);
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        // Either the server's shutdown or the admission's own closing ends the connection. Leaving
        // the method disposes this source first, then the socket, and the admission last.
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping, admission.Closing);
        var connection = admission.Connection = new NotifierConnection(notifier, socket);
        // Must be awaited: the socket is valid only while this request is running.
        await connection.RunAsync(ending.Token);
    }

    private static async Task ServeAccountAsync(HttpContext http, AccountServer accounts)
    {
        // The route matches only with an operation in the path, so the value is never null here.
        var (status, answer) = accounts.Answer(
            (string)http.Request.RouteValues["operation"]!, await http.ReadBodyAsync(), http.Client());
        http.Response.StatusCode = status;
        await http.SendAsync(Json, Encoding.UTF8.GetBytes(answer.ToJsonString()));
    }

    private static Task SendFileAsync(HttpContext http, string? folder)
    {
        // A request without a path looks for an empty name. Whatever Find turns down gets the same
        // 404 as a file that doesn't exist.
        if (BundleFiles.Find(folder, http.Request.RouteValues["path"] as string ?? "") is not { } file)
            return http.SendStatusAsync(StatusCodes.Status404NotFound);

        http.Response.ContentType = Binary;
        http.Response.ContentLength = file.Length;
        return http.Response.SendFileAsync(file.FullName, http.RequestAborted);
    }

    /// <summary>
    /// The network address that the request came from, which the server's allowances are counted by. Every loopback address
    /// is the same machine, and a client may connect from any of them.
    /// </summary>
    private static string Client(this HttpContext http) => http.Connection.RemoteIpAddress switch
    {
        null => "",
        { IsIPv4MappedToIPv6: true } mapped => NameOf(mapped.MapToIPv4()),
        var address => NameOf(address),
    };

    private static string NameOf(IPAddress address) => IPAddress.IsLoopback(address) ? "loopback" : address.ToString();

    /// <summary>
    /// Holds the whole body in memory, since the servers take a complete array. If the client goes
    /// away, the copy is cancelled with an exception, which ReportFaultsAsync doesn't log.
    /// </summary>
    private static async Task<byte[]> ReadBodyAsync(this HttpContext http)
    {
        using var body = new MemoryStream();
        await http.Request.Body.CopyToAsync(body, http.RequestAborted);
        return body.ToArray();
    }

    /// <summary>
    /// The type and length are headers, so they must be set before the first byte of the body is
    /// written.
    /// </summary>
    private static Task SendAsync(this HttpContext http, string contentType, byte[] body)
    {
        http.Response.ContentType = contentType;
        http.Response.ContentLength = body.Length;
        return http.Response.Body.WriteAsync(body, http.RequestAborted).AsTask();
    }

    /// <summary>
    /// Writes no body. The status goes out when the handler returns, so there is nothing to wait
    /// for.
    /// </summary>
    private static Task SendStatusAsync(this HttpContext http, int status)
    {
        http.Response.StatusCode = status;
        return Task.CompletedTask;
    }
}
