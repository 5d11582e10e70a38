using System.Net.WebSockets;

namespace Kelvane.Engine;

/// <summary>A web socket that raises its events on the main thread. After it has closed it can connect again.</summary>
public sealed class SocketClient(Uri address) : IDisposable
{
    private static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(2);

    private ClientWebSocket? _socket;

    public event Action? Opened;

    /// <summary>A whole message, binary or text.</summary>
    public event Action<byte[]>? Received;

    /// <summary>Followed by <see cref="Closed"/>.</summary>
    public event Action<string>? Failed;

    /// <summary>Once for every <see cref="Connect"/>, whether it opened or not.</summary>
    public event Action? Closed;

    public bool IsOpen { get; private set; }

    /// <summary>The connecting, sending and closing that has been asked for, in order. It never faults.</summary>
    internal Task Pending { get; private set; } = Task.CompletedTask;

    /// <summary>Connects in the background; does nothing while connecting or open.</summary>
    public void Connect()
    {
        if (_socket is not null)
            return;

        var network = GameLoop.Service<Network>();
        var (client, post) = (network.Client, GameLoop.CapturePost());
        var socket = _socket = new ClientWebSocket();
        network.Sockets.Add(this);
        Enqueue(socket, async () =>
        {
            using var limit = new CancellationTokenSource(ConnectLimit);
            await socket.ConnectAsync(address, client, limit.Token);
            post(() => Open(socket));
            _ = ReceiveAsync(socket, post);
        });
    }

    /// <summary>Sends a binary message. While the socket isn't open the message is dropped, and the answer is false.</summary>
    public bool Send(byte[] message)
    {
        if (!IsOpen || _socket is not { } socket)
            return false;

        Enqueue(socket, () => socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, CancellationToken.None));
        return true;
    }

    /// <summary>Closes it once what has been sent is out.</summary>
    public void Close()
    {
        if (_socket is not { } socket)
            return;

        var post = GameLoop.CapturePost();
        IsOpen = false;
        Enqueue(socket, async () =>
        {
            using var limit = new CancellationTokenSource(CloseLimit);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, limit.Token);
            post(() => End(socket, error: null));
        });
    }

    /// <summary>Drops the connection at once and raises nothing more.</summary>
    public void Dispose()
    {
        _socket?.Dispose();
        _socket = null;
        IsOpen = false;
        GameLoop.Service<Network>().Sockets.Remove(this);
    }

    private void Enqueue(ClientWebSocket socket, Func<Task> work)
    {
        var (before, post) = (Pending, GameLoop.CapturePost());
        Pending = Task.Run(async () =>
        {
            await before;
            await GuardAsync(socket, work, post);
        });
    }

    private async Task GuardAsync(ClientWebSocket socket, Func<Task> work, Action<Action> post)
    {
        try
        {
            await work();
        }
        catch (Exception exception)
        {
            post(() => End(socket, exception.Message));
        }
    }

    private Task ReceiveAsync(ClientWebSocket socket, Action<Action> post) => GuardAsync(socket, async () =>
    {
        while (await ReadMessageAsync(socket) is { } message)
            post(() => Deliver(socket, message));
        post(() => End(socket, error: null));
    }, post);

    private static async Task<byte[]?> ReadMessageAsync(ClientWebSocket socket)
    {
        using var message = new MemoryStream();
        var buffer = new byte[4096];
        while (true)
        {
            var part = await socket.ReceiveAsync(buffer, CancellationToken.None);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;

            message.Write(buffer, 0, part.Count);
            if (part.EndOfMessage)
                return message.ToArray();
        }
    }

    // News of an earlier connection may still be on its way, so each of these checks whose it is.
    private void Open(ClientWebSocket socket)
    {
        if (socket != _socket)
            return;

        IsOpen = true;
        Opened?.Invoke();
    }

    private void Deliver(ClientWebSocket socket, byte[] message)
    {
        if (socket == _socket)
            Received?.Invoke(message);
    }

    private void End(ClientWebSocket socket, string? error)
    {
        if (socket != _socket)
            return;

        Dispose();
        if (error is not null)
            Log.Guard(() => Failed?.Invoke(error));
        Closed?.Invoke();
    }
}
