/*
 * Counts listeners by repeated entries in one list and enters or leaves socket channels to match.
 * Messages go into a queue, which Update empties as their channels become connected, so the owner
 * has to keep calling Update. The same timer serves pings and messages: a ping is queued only
 * after 45 seconds without a message sent from the queue.
 */
namespace Hollowmere.Client.Net;

/// <summary>
/// Shares the notifier's channels among the features: a channel stays entered while it has a listener, and a message waits
/// until its channel has been entered.
/// </summary>
internal sealed class ChannelsManager
{
    private const float PingSeconds = 45;

    /// <summary>A channel stands here once for each of its listeners.</summary>
    private readonly List<string> _channelsListeners = [];

    private readonly List<(ClientCommandBase Command, string Channel)> _sendQueue = [];
    private float _pingTimer;

    private static SocketServerApi Socket => GameRoot.Instance.socketServer;

    /// <summary>
    /// The order matters: HasInstance has to be checked before the later terms go through the
    /// instance.
    /// </summary>
    private static bool HasPlayer => GameRoot.HasInstance && GameRoot.Instance.IsInitialized && Socket.IsAlive();

    public static string PlayerChannel(int userId) => FormattableString.Invariant($"player_{userId}");

    public static string LeaderboardChannel(int groupId) => FormattableString.Invariant($"leaderboard_{groupId}");

    /// <summary>Also adds a listener to the channel, which stays until someone removes it.</summary>
    public void SendByChannel(ClientCommandBase command, string channel)
    {
        // The listener comes first, since it makes the socket enter the channel that the queued
        // message waits for.
        AddChannelListener(channel);
        _sendQueue.Add((command, channel));
    }

    public void AddChannelListener(string channel)
    {
        _channelsListeners.Add(channel);
        CheckChannel(channel);
    }

    public void RemoveChannelListener(string channel)
    {
        // Removes one entry only. With two listeners, the first removal keeps the channel entered
        // and the second leaves it.
        _channelsListeners.Remove(channel);
        CheckChannel(channel);
    }

    public void AddChannelsListener(IEnumerable<string> channelIds)
    {
        var channels = channelIds.ToList();
        _channelsListeners.AddRange(channels);
        Socket.EnterChannels(channels.FindAll(channel => !Socket.IsChannelConnected(channel)));
    }

    public void RemoveChannelsListener(IEnumerable<string> channelIds)
    {
        var channels = channelIds.ToList();
        channels.ForEach(channel => _channelsListeners.Remove(channel));
        // Except runs after the removals, so a channel that another listener still holds is kept,
        // and a repeated one is left once.
        Socket.LeaveChannels([.. channels.Except(_channelsListeners)]);
    }

    public void Update()
    {
        if (!HasPlayer)
            return;

        _pingTimer += Time.Delta;
        SendWaitingMessages();
        if (_pingTimer < PingSeconds)
            return;

        // The ping adds no listener, so it waits in the queue until the player's channel is
        // connected for some other reason.
        _sendQueue.Add((new PingCommand(), PlayerChannel(GameRoot.Instance.UserProfile.Id)));
        _pingTimer = 0;
        Log.Info("SEND PING");
    }

    public void OnApplicationPause(bool pause)
    {
        if (!pause)
            return;

        _pingTimer = 0;
        if (!HasPlayer || !Socket.IsAuthorized)
            return;

        // Sent directly, since the queue would wait for the next Update.
        Socket.Send(new PingCommand(), PlayerChannel(GameRoot.Instance.UserProfile.Id));
        Log.Info("SEND PING");
    }

    private void CheckChannel(string channel)
    {
        if (!_channelsListeners.Contains(channel))
            Socket.LeaveChannel(channel);
        else if (!Socket.IsChannelConnected(channel))
            Socket.EnterChannel(channel);
    }

    private void SendWaitingMessages()
    {
        // Walking backwards lets RemoveAt drop an entry without shifting those still to be
        // visited.
        for (var i = _sendQueue.Count - 1; i >= 0; i--)
        {
            var (command, channel) = _sendQueue[i];
            if (!Socket.IsChannelConnected(channel))
                continue;

            Log.Info($"[WEB_SOCKET] try send from queue by channel: {channel}");
            _sendQueue.RemoveAt(i);
            Socket.Send(command, channel);
            _pingTimer = 0;
        }
    }
}
