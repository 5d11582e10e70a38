/*
 * Runs the HTTP and web socket clients against small servers that the tests host on the loopback
 * address. The servers work on raw streams: they read the request head by hand and write fixed
 * answers, while the test thread steps the platform. Answers and events reach the caller during
 * those steps. Listen, AcceptAsync and ReadHead are shared by the servers, and EchoOnceAsync adds
 * the web socket handshake.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Kelvane.Engine.Tests;

public sealed class NetworkTests : EngineTest
{
    [Theory]
    [InlineData("200 OK", null)]
    [InlineData("404 Not Found", "HTTP/1.1 404 Not Found")]
    public async Task An_answer_arrives_in_the_next_frame_with_cookies_left_to_the_caller(string status, string? error)
    {
        using var listener = Listen(out var address);
        var server = Task.Run(async () =>
        {
            using var stream = await AcceptAsync(listener);
            var head = ReadHead(stream);
            // Takes the two body bytes off the stream. Closing a socket with unread data can reset
            // the connection before the client has read the answer.
            stream.ReadExactly(new byte[2]);
            stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nSet-Cookie: b=2; Path=/\r\nContent-Length: 4\r\n\r\npong"));
            return head;
        });

        var request = new HttpRequest($"http://{address}/game") { Body = [1, 2], Headers = { ["Cookie"] = "a=1" } }.Send();
        var completedOn = new List<int>();
        request.Completed += _ => completedOn.Add(Environment.CurrentManagedThreadId);
        // One step is enough to complete the request. The handler was added after Send and still
        // runs, once and on the test's own thread.
        Platform.Step();

        Assert.Equal([Environment.CurrentManagedThreadId], completedOn);
        // A 404 sets Error to the status line but keeps the body and headers readable. The header
        // is found whatever its case.
        Assert.Equal((error, "pong", "b=2; Path=/"), (request.Error, request.Text, request.ResponseHeader("set-cookie")));
        // The request names no method: having a body makes it a POST.
        Assert.Contains("POST /game HTTP/1.1", await server);
        Assert.Contains("Cookie: a=1", await server);
    }

    [Fact]
    public void A_silent_server_gives_a_time_out_and_a_bad_address_an_error()
    {
        // The bad address does not throw here but shows as a network error after the next step.
        var malformed = HttpRequest.Get("no address");
        Platform.Step();
        Assert.True(malformed.IsNetworkError);

        using var listener = Listen(out var address);
        // Nobody accepts this connection, so the platform must not wait for an answer. Time then
        // runs by the steps alone: 14.9 seconds are short of the limit of 15, and 0.2 more pass
        // it.
        Platform.AwaitsNetwork = false;
        var request = HttpRequest.Get($"http://{address}/", timeout: 15);
        Platform.Run(14.9f);
        Assert.False(request.IsDone);

        Platform.Run(0.2f);
        Assert.Equal("Timeout", request.Error);
    }

    [Fact]
    public void A_socket_echoes_reports_a_lost_server_and_connects_again()
    {
        using var listener = Listen(out var address);
        _ = Task.Run(async () =>
        {
            await EchoOnceAsync(listener);
            await EchoOnceAsync(listener);
        });
        var events = new List<string>();
        var socket = new SocketClient(new Uri($"ws://{address}/"));
        // 10,000 bytes are more than the server's buffer of 1024, so the echo is sent in parts and
        // must still be received as one message.
        socket.Opened += () => socket.Send(new byte[10_000]);
        socket.Received += message => events.Add($"received {message.Length}");
        socket.Failed += _ => events.Add("failed");
        socket.Closed += () => events.Add("closed");

        for (var round = 0; round < 2; round++)
        {
            events.Clear();
            socket.Connect();
            // How many frames this takes depends on the server's task, so the loop waits for the
            // event and not for a count.
            while (!events.Contains("closed"))
                Platform.Step();

            Assert.Equal(["received 10000", "failed", "closed"], events);
            Assert.False(socket.Send([1]));
        }
    }

    private static TcpListener Listen(out EndPoint address)
    {
        // Port 0 lets the system pick a free port, which is why the address is read after Start.
        // The caller disposes the listener.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        address = listener.LocalEndpoint;
        return listener;
    }

    /// <summary>
    /// The stream owns the socket, so disposing the stream also closes the connection.
    /// </summary>
    private static async Task<NetworkStream> AcceptAsync(TcpListener listener) =>
        new(await listener.AcceptSocketAsync(), ownsSocket: true);

    /// <summary>
    /// Reads byte by byte up to the blank line, so that a body or web socket frames after it stay
    /// in the stream. The end of the stream, where ReadByte gives -1, also stops it.
    /// </summary>
    private static string[] ReadHead(Stream stream)
    {
        var head = "";
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal) && stream.ReadByte() is >= 0 and var next)
            head += (char)next;
        return head.Split("\r\n");
    }

    /// <summary>Sends one message back, then hangs up without a goodbye.</summary>
    private static async Task EchoOnceAsync(TcpListener listener)
    {
        using var stream = await AcceptAsync(listener);
        var key = ReadHead(stream).Single(line => line.StartsWith("Sec-WebSocket-Key", StringComparison.Ordinal)).Split(' ')[1];
        // The web socket protocol fixes this constant and calculation. A client refuses the
        // upgrade if the answer does not match the key it sent.
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        stream.Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 101 Switching Protocols\r\nConnection: Upgrade\r\nUpgrade: websocket\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"));

        using var socket = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });
        var buffer = new byte[1024];
        WebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(buffer, CancellationToken.None);
            // Passing EndOfMessage on makes the parts one message for the client. After the last
            // part the method returns and disposes the stream without a close handshake, which the
            // client reports as "failed" and then "closed".
            await socket.SendAsync(buffer[..part.Count], WebSocketMessageType.Binary, part.EndOfMessage, CancellationToken.None);
        }
        while (!part.EndOfMessage);
    }
}
