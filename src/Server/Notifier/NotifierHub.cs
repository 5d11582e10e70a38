using Garnock.Notifier.Protocol.Events;
using Hollowmere.Server.Persistence;

namespace Hollowmere.Server.Notifier;

/// <summary>Who listens on which channel. Safe on any thread.</summary>
internal sealed class NotifierHub(Store store, ServerLimits limits)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, HashSet<NotifierConnection>> _channels = [];
    private readonly Dictionary<string, int> _socketsByAddress = [];
    private int _sockets;

    /// <summary>Announcements to players who may be between receiving their town and entering their channel.</summary>
    private readonly Dictionary<int, List<PlayerMessage>> _waiting = [];

    /// <summary>How long a socket may stay open without authorizing.</summary>
    public TimeSpan AuthorizationTime => limits.NotifierAuthorizationTime;

    public static string ChannelOf(int userId) => $"player_{userId}";

    /// <summary>Counts a socket until the result is disposed.</summary>
    /// <returns>Null if the server, or the address, has as many sockets open as it may.</returns>
    public IDisposable? Admit(string address)
    {
        lock (_gate)
        {
            var open = _socketsByAddress.GetValueOrDefault(address);
            if (_sockets >= limits.NotifierSockets || open >= limits.NotifierSocketsPerAddress)
                return null;

            _sockets++;
            _socketsByAddress[address] = open + 1;
        }

        return new Admission(this, address);
    }

    public bool IsSignedBy(int userId, string sign) =>
        store.Transact(() => store.Credentials.OwnerOf(CredentialKind.Sign, sign) == userId);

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

    private void Release(string address)
    {
        lock (_gate)
        {
            _sockets--;
            if (--_socketsByAddress[address] == 0)
                _socketsByAddress.Remove(address);
        }
    }

    private static void Deliver(NotifierConnection connection, string channel, PlayerMessage message) =>
        connection.Send(new NotifierMessageReceivedEvent { ChanelId = channel, Bytes = message.Bytes });

    private List<NotifierConnection> OwnConnections(int userId) =>
        [.. _channels.GetValueOrDefault(ChannelOf(userId), []).Where(member => member.UserId == userId)];

    private sealed class Admission(NotifierHub hub, string address) : IDisposable
    {
        private int _isReleased;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isReleased, 1) == 0)
                hub.Release(address);
        }
    }
}
