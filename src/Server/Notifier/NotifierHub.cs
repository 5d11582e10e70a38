using Garnock.Notifier.Protocol.Events;
using Hollowmere.Server.Persistence;

namespace Hollowmere.Server.Notifier;

/// <summary>Who listens on which channel. Safe on any thread.</summary>
internal sealed class NotifierHub(Store store, ServerLimits limits)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, HashSet<NotifierConnection>> _channels = [];

    /// <summary>The sockets that are open, oldest first.</summary>
    private readonly LinkedList<Admission> _admitted = [];

    /// <summary>Announcements to players who may be between receiving their town and entering their channel.</summary>
    private readonly Dictionary<int, List<PlayerMessage>> _waiting = [];

    /// <summary>How long a socket may stay open without authorizing.</summary>
    public TimeSpan AuthorizationTime => limits.NotifierAuthorizationTime;

    public static string ChannelOf(int userId) => $"player_{userId}";

    /// <summary>
    /// Counts a socket until the result is disposed. Where there is no room, the oldest socket that has not authorized is
    /// closed to make some, so that sockets left idle can't keep a player out.
    /// </summary>
    /// <returns>Null if the server, or the address, has as many sockets in use as it may.</returns>
    public Admission? Admit(string address)
    {
        List<Admission> closed = [];
        Admission? admission = null;
        lock (_gate)
        {
            if (MakeRoom(closed, limits.NotifierSocketsPerAddress, other => other.Address == address)
                && MakeRoom(closed, limits.NotifierSockets, _ => true))
            {
                admission = new Admission(this, address);
                admission.Node = _admitted.AddLast(admission);
            }
        }

        // Outside the lock: what the cancellation sets off may come back to the hub.
        closed.ForEach(idle => idle.Close());
        return admission;
    }

    public bool IsSignedBy(int userId, string sign) =>
        store.Transact(() => store.Credentials.OwnerOf(CredentialKind.Sign, sign) == userId);

    /// <summary>
    /// Anyone may write what a mail's message says, but only the server knows that the mail was sent: the message must be
    /// the sender's own copy of it, on its receiver's channel.
    /// </summary>
    public bool HasFiled(int senderId, string channel, PlayerMessage message) =>
        message.ReadMail() is var (id, receiverId, subject, text)
        && channel == ChannelOf(receiverId)
        && store.Transact(() => store.Towns.Find(senderId)?.Profile.MailMessages.GetValueOrDefault(id) is { } filed
                                && (filed.SenderUserId, filed.ReceiverUserId, filed.Subject, filed.Message)
                                == (senderId, receiverId, subject, text));

    public bool IsListening(int userId)
    {
        lock (_gate)
            return OwnConnections(userId).Count > 0;
    }

    public void Enter(NotifierConnection connection, string channel)
    {
        lock (_gate)
        {
            if (!_channels.TryGetValue(channel, out var members))
                members = _channels[channel] = [];
            members.Add(connection);

            if (channel == ChannelOf(connection.UserId) && _waiting.Remove(connection.UserId, out var messages))
                messages.ForEach(message => Deliver(connection, channel, message));
        }
    }

    public void Exit(NotifierConnection connection, string channel)
    {
        lock (_gate)
        {
            if (_channels.TryGetValue(channel, out var members) && members.Remove(connection) && members.Count == 0)
                _channels.Remove(channel);
        }
    }

    /// <summary>
    /// Passes a client's message to the channel's members. Anyone may enter a channel, so mail reaches only its owner.
    /// </summary>
    public void Relay(string channel, PlayerMessage message)
    {
        lock (_gate)
        {
            foreach (var member in _channels.GetValueOrDefault(channel, []))
            {
                if (message.Kind != PlayerMessageKind.Mail || channel == ChannelOf(member.UserId))
                    Deliver(member, channel, message);
            }
        }
    }

    /// <summary>To that player alone: a sale names no receiver, and every client that hears it would book it.</summary>
    public void Announce(int userId, PlayerMessage message)
    {
        lock (_gate)
        {
            if (OwnConnections(userId) is { Count: > 0 } connections)
                connections.ForEach(connection => Deliver(connection, ChannelOf(userId), message));
            else
                _waiting[userId] = [.. _waiting.GetValueOrDefault(userId, []), message];
        }
    }

    public void DropWaitingAnnouncements(int userId)
    {
        lock (_gate)
            _waiting.Remove(userId);
    }

    /// <returns>False if every socket among them is in use.</returns>
    private bool MakeRoom(List<Admission> closed, int most, Func<Admission, bool> among)
    {
        while (_admitted.Count(among) >= most)
        {
            if (_admitted.FirstOrDefault(other => among(other) && !other.IsAuthorized) is not { } idle)
                return false;

            Release(idle);
            closed.Add(idle);
        }

        return true;
    }

    /// <summary>Under the lock.</summary>
    private void Release(Admission admission)
    {
        if (admission.Node is not { } node)
            return;

        _admitted.Remove(node);
        admission.Node = null;
    }

    private static void Deliver(NotifierConnection connection, string channel, PlayerMessage message) =>
        connection.Send(new NotifierMessageReceivedEvent { ChanelId = channel, Bytes = message.Bytes });

    private List<NotifierConnection> OwnConnections(int userId) =>
        [.. _channels.GetValueOrDefault(ChannelOf(userId), []).Where(member => member.UserId == userId)];

    /// <summary>One open socket, counted until it is disposed.</summary>
    public sealed class Admission(NotifierHub hub, string address) : IDisposable
    {
        private readonly CancellationTokenSource _closing = new();

        public string Address => address;

        /// <summary>Cancelled when the socket is closed to make room for another.</summary>
        public CancellationToken Closing => _closing.Token;

        /// <summary>Set once the socket is open.</summary>
        public NotifierConnection? Connection { get; set; }

        public bool IsAuthorized => Connection is { UserId: not 0 };

        /// <summary>In the hub's list while counted; changed under the hub's lock.</summary>
        internal LinkedListNode<Admission>? Node { get; set; }

        public void Close()
        {
            try
            {
                _closing.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // It had ended by itself meanwhile.
            }
        }

        public void Dispose()
        {
            lock (hub._gate)
                hub.Release(this);
            _closing.Dispose();
        }
    }
}
