/*
 * Serves one notifier client until its socket ends. RunAsync runs three tasks at once: a loop that
 * reads and answers commands, a writer that drains the outbox, and a timer for clients that don't
 * authorize. They share one cancellation source, so a failed write or an expired timer ends the
 * reading too. Answers and the hub's deliveries go through the outbox, which gives the socket a
 * single sender. The set of channels needs no lock, as only the reading side touches it.
 */
using System.Net.WebSockets;
using System.Threading.Channels;
using Garnock.Notifier.Protocol;
using Garnock.Notifier.Protocol.Commands;
using Garnock.Notifier.Protocol.Events;

namespace Hollowmere.Server.Notifier;

/// <summary>One client's web socket: reads its commands in order, and writes what the hub has for it.</summary>
internal sealed class NotifierConnection(NotifierHub hub, WebSocket socket)
{
    public const int MaxFrameBytes = 32 * 1024;

    private const int MaxChannels = 1000;
    private const int MaxChannelLength = 64;
    private const int MaxUnsentFrames = 2000;

    /// <summary>
    /// In its default mode a full bounded channel makes TryWrite return false, so queued frames
    /// stay and the newest is lost.
    /// </summary>
    private readonly Channel<byte[]> _outbox = Channel.CreateBounded<byte[]>(MaxUnsentFrames);
    private readonly HashSet<string> _channels = [];

    private int _userId;

    /// <summary>0 until the client has authorized.</summary>
    public int UserId
    {
        get => Volatile.Read(ref _userId);
        private set => Volatile.Write(ref _userId, value);
    }

    public async Task RunAsync(CancellationToken stopping)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var writing = WriteAsync(ended);
        var waiting = CloseUnlessAuthorizedAsync(ended);
        try
        {
            var status = await ReadAsync(ended.Token);
            // Leaving the channels stops new deliveries, and completing the outbox lets the writer
            // send what is queued and finish. Only then may the close frame go out, since a
            // WebSocket allows one send at a time.
            ExitAll();
            _outbox.Writer.TryComplete();
            await writing;
            await socket.CloseOutputAsync(status, null, ended.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // The client or the server went away without a goodbye.
        }
        finally
        {
            // Finds nothing left after a normal end, but an exception skips the call above. Both
            // tasks must finish before the method returns and disposes the cancellation source
            // that they use.
            ExitAll();
            await ended.CancelAsync();
            await writing;
            await waiting;
        }
    }

    /// <summary>Never waits. A client that has stopped reading loses what doesn't fit.</summary>
    public void Send(NotifierMessageBase message) => _outbox.Writer.TryWrite(NotifierProtocolSerialization.GetBytes(message));

    private static NotifierMessageBase? TryRead(byte[] frame)
    {
        try
        {
            return NotifierProtocolSerialization.ReadMessage(frame);
        }
        catch (Exception)
        {
            // Bad bytes fail in many ways: a short frame, an unknown id, a negative count.
            return null;
        }
    }

    private static NotifierErrorEvent Error(NotifierError error) => new() { Error = error };

    private async Task<WebSocketCloseStatus> ReadAsync(CancellationToken ended)
    {
        // The spare byte reveals a message that is too long: a total of 32,768 bytes passes, and
        // 32,769 ends the reading with MessageTooBig.
        var buffer = new byte[MaxFrameBytes + 1];
        var length = 0;
        while (true)
        {
            var received = await socket.ReceiveAsync(buffer.AsMemory(length), ended);
            length += received.Count;
            if (received.MessageType == WebSocketMessageType.Close)
                return WebSocketCloseStatus.NormalClosure;
            if (length > MaxFrameBytes)
                return WebSocketCloseStatus.MessageTooBig;
            if (!received.EndOfMessage)
                continue;

            // The range copies the bytes, so the next message can't overwrite this one. Unreadable
            // bytes become null, which Handle answers with an error while the connection stays
            // open.
            if (Handle(TryRead(buffer[..length])) is { } answer)
                Send(answer);
            length = 0;
        }
    }

    /// <summary>A socket that never authorizes costs the server memory and tells it nothing.</summary>
    private async Task CloseUnlessAuthorizedAsync(CancellationTokenSource ended)
    {
        try
        {
            await Task.Delay(hub.AuthorizationTime, ended.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (UserId == 0)
            await ended.CancelAsync();
    }

    private async Task WriteAsync(CancellationTokenSource ended)
    {
        try
        {
            await foreach (var frame in _outbox.Reader.ReadAllAsync(ended.Token))
                await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, ended.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            await ended.CancelAsync();
        }
    }

    /// <summary>
    /// The order of the arms matters: the two authorization commands come before the check of
    /// UserId, and the arms below it rely on a known user. A null result sends no answer.
    /// </summary>
    private NotifierMessageBase? Handle(NotifierMessageBase? command) => command switch
    {
        null => Error(NotifierError.Internal),
        NotifierAuthorizeCommand c => Authorize(c),
        NotifierIsAuthorizedCommand => new NotifierIsAuthorizedEvent { IsAuthorized = UserId != 0 },
        _ when UserId == 0 => Error(NotifierError.NeedAuthorization),
        NotifierEnterChanelCommand c => Enter([c.ChanelId], new NotifierChanelEnteredEvent { ChanelId = c.ChanelId }),
        NotifierEnterChanelsCommand c => Enter(c.ChanelIds, new NotifierChanelsEnteredEvent { ChanelIds = c.ChanelIds }),
        NotifierExitChanelCommand c => Exit([c.ChanelId], new NotifierChanelExitedEvent { ChanelId = c.ChanelId }),
        NotifierExitChanelsCommand c => Exit(c.ChanelIds, new NotifierChanelsExitedEvent { ChanelIds = c.ChanelIds }),
        NotifierSendMessageCommand c => Relay(c.ChanelId, new PlayerMessage(c.Bytes)),

        // This notifier has no administrator.
        _ => Error(NotifierError.InvalidSecret),
    };

    private NotifierMessageBase Authorize(NotifierAuthorizeCommand command)
    {
        if (!hub.IsSignedBy(command.UserId, command.Sign))
            return Error(NotifierError.AuthorizationFailed);

        // The hub hands over waiting announcements when users enter their own channel. A
        // connection that entered player_1002 as 1001 must leave it here, or entering again as
        // 1002 would be skipped as a duplicate.
        if (command.UserId != UserId)
            ExitAll();
        UserId = command.UserId;
        return new NotifierAuthorizedEvent();
    }

    private NotifierMessageBase Enter(List<string> channels, NotifierMessageBase confirmation)
    {
        if (channels.Exists(channel => channel.Length is 0 or > MaxChannelLength))
            return Error(NotifierError.InvalidChanelId);
        // Held and repeated names count once: with 999 held, one new name passes and two fail.
        // Both checks precede the loop, so a refused command enters nothing.
        if (_channels.Union(channels).Count() > MaxChannels)
            return Error(NotifierError.EnterChanelFailed);

        // Add is the filter, so the hub hears only of new names. It may queue waiting
        // announcements here, ahead of the confirmation.
        foreach (var channel in channels.Where(_channels.Add))
            hub.Enter(this, channel);
        return confirmation;
    }

    private NotifierMessageBase Exit(List<string> channels, NotifierMessageBase confirmation)
    {
        foreach (var channel in channels.Where(_channels.Remove))
            hub.Exit(this, channel);
        return confirmation;
    }

    private void ExitAll()
    {
        foreach (var channel in _channels)
            hub.Exit(this, channel);
        _channels.Clear();
    }

    private NotifierErrorEvent? Relay(string channel, PlayerMessage message)
    {
        // Buyers send these, but only the server knows that a sale went through, and it tells the seller itself.
        if (message.Kind == PlayerMessageKind.Sale)
            return null;
        // Mail must pass both tests: it names this user as sender, and the hub finds the same mail
        // stored for them.
        if (!message.MayComeFrom(UserId) || (message.Kind == PlayerMessageKind.Mail && !hub.HasFiled(UserId, channel, message)))
            return Error(NotifierError.SendMessageFailed);

        hub.Relay(channel, message);
        return null;
    }
}
