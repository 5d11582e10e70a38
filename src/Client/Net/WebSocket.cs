using System.Text;

namespace Hollowmere.Client.Net;

/// <summary>A web socket whose frames wait in a queue until they are asked for. All of it runs on the main thread.</summary>
internal sealed class WebSocket
{
    private readonly SocketClient _socket;
    private readonly Queue<byte[]> _messages = [];
    private bool _isConnecting;

    public WebSocket(Uri url)
    {
        if (url.Scheme is not ("ws" or "wss"))
            throw new ArgumentException($"Unsupported protocol: {url.Scheme}");

        _socket = new SocketClient(url);
        _socket.Received += _messages.Enqueue;
        _socket.Failed += text => Error = text;
        _socket.Opened += () => EndAttempt(OnOpen);
        _socket.Closed += () => EndAttempt(OnClose);
    }

    public Signal OnOpen { get; } = new();

    /// <summary>Also after an attempt that failed.</summary>
    public Signal OnClose { get; } = new();

    public bool IsConnected => _socket.IsOpen;

    /// <summary>The last error, however old.</summary>
    public string? Error { get; private set; }

    /// <summary>Ends when the socket is open or the attempt has failed.</summary>
    public IEnumerator Connect()
    {
        _isConnecting = !IsConnected;
        _socket.Connect();
        while (_isConnecting)
            yield return null;
    }

    /// <summary>While the socket isn't open the frame is dropped.</summary>
    public void Send(byte[] buffer) => _socket.Send(buffer);

    public void SendString(string text) => Send(Encoding.UTF8.GetBytes(text));

    public byte[]? Recv() => _messages.TryDequeue(out var frame) ? frame : null;

    public string? RecvString() => Recv() is { } frame ? Encoding.UTF8.GetString(frame) : null;

    public void Close() => _socket.Close();

    private void EndAttempt(Signal outcome)
    {
        _isConnecting = false;
        outcome.Raise();
    }
}
