using System.Net;
using System.Net.WebSockets;
using System.Text;
using Garnock.Notifier.Protocol;
using Garnock.Notifier.Protocol.Commands;
using Garnock.Notifier.Protocol.Events;
using Hollowmere.Server.Notifier;

namespace Hollowmere.Server.Tests.Fixtures;

/// <summary>A connection to the notifier.</summary>
public sealed class TestListener : IDisposable
{
    private readonly byte[] _buffer = new byte[2 * NotifierConnection.MaxFrameBytes];

    public ClientWebSocket Socket { get; } = new() { Options = { Proxy = null } };

    /// <param name="from">The local address to connect from; by default, the system's choice.</param>
    public static async Task<TestListener> ConnectAsync(TestPlayer player, IPAddress? from = null)
    {
        var listener = new TestListener();
        var address = new Uri($"{player.Address.Replace("http", "ws")}/notifier");
        if (from is null)
            await listener.Socket.ConnectAsync(address, default);
        else
            await listener.Socket.ConnectAsync(address, new HttpMessageInvoker(TestPlayer.Handler(from)), default);
        return listener;
    }

    /// <summary>Authorizes, then enters the channels of the given players.</summary>
    public static async Task<TestListener> EnterAsync(TestPlayer player, params TestPlayer[] owners)
    {
        var listener = await ConnectAsync(player);
        await listener.SendAsync(new NotifierAuthorizeCommand { UserId = player.Id, Sign = player.Identity.Sign });
        Assert.IsType<NotifierAuthorizedEvent>(await listener.ReceiveAsync());

        await listener.SendAsync(new NotifierEnterChanelsCommand { ChanelIds = [.. owners.Select(owner => $"player_{owner.Id}")] });
        Assert.IsType<NotifierChanelsEnteredEvent>(await listener.ReceiveAsync());
        return listener;
    }

    public Task SendAsync(byte[] frame) => Socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, default);

    public Task SendAsync(NotifierMessageBase command) => SendAsync(NotifierProtocolSerialization.GetBytes(command));

    public Task SayAsync(TestPlayer to, int kind, string json) => SendAsync(new NotifierSendMessageCommand
    {
        ChanelId = $"player_{to.Id}",
        Bytes = [0, 0, 0, 0, 0, (byte)kind, .. Encoding.UTF8.GetBytes(json)],
    });

    /// <returns>Null once the server has closed the socket.</returns>
    public async Task<NotifierMessageBase?> ReceiveAsync()
    {
        for (var length = 0; ;)
        {
            var received = await Socket.ReceiveAsync(_buffer.AsMemory(length), default);
            length += received.Count;
            if (received.MessageType == WebSocketMessageType.Close)
                return null;
            if (received.EndOfMessage)
                return NotifierProtocolSerialization.ReadMessage(_buffer[..length]);
        }
    }

    /// <summary>
    /// All that the server has for this socket so far: a message as its kind and JSON, an error as its name. It asks a question
    /// and reads up to the answer, so that silence can be told without waiting.
    /// </summary>
    public async Task<List<string>> HeardAsync()
    {
        await SendAsync(new NotifierIsAuthorizedCommand());
        var heard = new List<string>();
        while (await ReceiveAsync() is not NotifierIsAuthorizedEvent and var frame)
        {
            heard.Add(frame switch
            {
                NotifierMessageReceivedEvent message => $"{message.Bytes[5]} {Encoding.UTF8.GetString(message.Bytes[6..])}",
                NotifierErrorEvent error => error.Error.ToString(),
                _ => frame?.GetType().Name ?? throw new InvalidOperationException("The server closed the socket."),
            });
        }

        return heard;
    }

    public void Dispose() => Socket.Dispose();
}
