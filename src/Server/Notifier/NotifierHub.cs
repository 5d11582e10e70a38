using Garnock.Notifier.Protocol.Events;
using Hollowmere.Server.Persistence;

namespace Hollowmere.Server.Notifier;

/// <summary>Who listens on which channel. Safe on any thread.</summary>
internal sealed class NotifierHub(Store store)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, HashSet<NotifierConnection>> _channels = [];

    /// <summary>Announcements to players who may be between receiving their town and entering their channel.</summary>
    private readonly Dictionary<int, List<PlayerMessage>> _waiting = [];

    public static string ChannelOf(int userId) => $"player_{userId}";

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

    private static void Deliver(NotifierConnection connection, string channel, PlayerMessage message) =>
        connection.Send(new NotifierMessageReceivedEvent { ChanelId = channel, Bytes = message.Bytes });

    private List<NotifierConnection> OwnConnections(int userId) =>
        [.. _channels.GetValueOrDefault(ChannelOf(userId), []).Where(member => member.UserId == userId)];
}
