/*
 * Keeps one socket to the notifier, along with the list of channels the server has confirmed. The
 * order is Init, then Connect once the socket is open, then entering channels and sending.
 * Outgoing commands all pass through SendFrame, and incoming frames wait in the socket until
 * OnUpdate hands them to Handle. After a close the channel list is kept, so that a caller can open
 * the socket again, authorize and call ReconnectChannels.
 */
using Garnock.Notifier.Protocol;
using Garnock.Notifier.Protocol.Commands;
using Garnock.Notifier.Protocol.Events;

namespace Hollowmere.Client.Net;

/// <summary>The connection to the notifier, over whose channels players send each other small messages.</summary>
internal sealed partial class SocketServerApi : Component
{
    /// <summary>
    /// Spreads a backlog over several updates: 50 waiting frames are handled as 20, 20 and 10.
    /// </summary>
    private const int FramesPerUpdate = 20;

    /// <summary>
    /// Holds an id once at most, and only after the server's answer; leaving removes it without
    /// waiting for one.
    /// </summary>
    private readonly List<string> _connectedChannels = [];
    private WebSocket? _webSocket;

    /// <summary>The authorization has been sent.</summary>
    public Signal Connected { get; } = new();

    public Signal Authorized { get; } = new();

    public bool IsConnected => _webSocket is { IsConnected: true };

    /// <summary>
    /// Set by the server's answer, not by sending the authorization, and reset when the socket
    /// closes.
    /// </summary>
    public bool IsAuthorized { get; private set; }

    /// <summary>From a close of the socket until the next authorization is sent.</summary>
    public bool ForceDisconnected { get; private set; }

    /// <summary>Opens the socket; the routine ends when it is open or has failed. The first address is kept for good.</summary>
    public Coroutine Init(string address)
    {
        if (_webSocket is null)
        {
            // Throws if the address is malformed or its scheme is neither ws nor wss.
            _webSocket = new WebSocket(new Uri(address));
            // Added only when the socket is created, so later calls of Init don't make one close
            // run the handler twice.
            _webSocket.OnClose.Add(OnClosed);
        }

        return StartCoroutine(_webSocket.Connect());
    }

    /// <summary>Sends the authorization, as the player whose town the main scene holds.</summary>
    public void Connect()
    {
        // The main scene and its profile must be loaded by now. The socket must be open too,
        // because a frame sent before that is dropped.
        var userId = MainSceneManager.Instance.UserProfile.Id;
        SendFrame(new NotifierAuthorizeCommand { UserId = userId, Sign = GameRoot.Instance.serverAPI.Sign });
        ForceDisconnected = false;
        Connected.Raise();
        Log.Info("[WEB_SOCKET] connected succesfully");
    }

    /// <summary>Whether the server has confirmed the entry.</summary>
    public bool IsChannelConnected(string? channelId) => !string.IsNullOrEmpty(channelId) && _connectedChannels.Contains(channelId);

    /// <summary>
    /// Only asks for entry. IsChannelConnected stays false until the server's event has been
    /// handled in a later update.
    /// </summary>
    public void EnterChannel(string channelId)
    {
        Log.Info($"[WEB_SOCKET] try enter to channel: {channelId}");
        SendFrame(new NotifierEnterChanelCommand { ChanelId = channelId });
    }

    public void EnterChannels(IReadOnlyCollection<string> channelIds)
    {
        Log.Info($"[WEB_SOCKET] try enter to channel: {string.Join(", ", channelIds)}");
        SendFrame(new NotifierEnterChanelsCommand { ChanelIds = [.. channelIds] });
    }

    public void LeaveChannel(string channelId)
    {
        SendFrame(new NotifierExitChanelCommand { ChanelId = channelId });
        _connectedChannels.Remove(channelId);
    }

    public void LeaveChannels(IReadOnlyCollection<string> channelIds)
    {
        SendFrame(new NotifierExitChanelsCommand { ChanelIds = [.. channelIds] });
        _connectedChannels.RemoveAll(channelIds.Contains);
    }

    /// <summary>Enters again, on a new connection, the channels of the last one.</summary>
    public void ReconnectChannels()
    {
        // Copied before the clearing, which would otherwise leave nothing to enter. The list then
        // fills again as the server confirms each channel, so old entries don't pass for current
        // ones.
        var channels = _connectedChannels.ToList();
        _connectedChannels.Clear();
        Log.Info($"[WEB_SOCKET] connected channels count: {channels.Count}");
        channels.ForEach(EnterChannel);
    }

    protected override void OnUpdate()
    {
        // The limit is tested before Recv, so no frame is taken from the queue and then lost when
        // the limit is reached.
        for (var handled = 0; handled < FramesPerUpdate && _webSocket?.Recv() is { } frame; handled++)
            Handle(NotifierProtocolSerialization.ReadMessage(frame));
    }

    protected override void OnDestroy()
    {
        // FindAll makes a new list, which lets LeaveChannel remove from the original during the
        // loop. The socket is closed last, since the exit commands still need it.
        _connectedChannels.FindAll(IsChannelConnected).ForEach(LeaveChannel);
        _webSocket?.Close();
    }

    /// <summary>
    /// Does nothing before Init has created the socket.
    /// </summary>
    private void SendFrame(NotifierMessageBase message) => _webSocket?.Send(NotifierProtocolSerialization.GetBytes(message));

    /// <summary>
    /// Runs from OnUpdate, one message at a time in order of arrival. Kinds without a case are
    /// ignored.
    /// </summary>
    private void Handle(NotifierMessageBase message)
    {
        switch (message)
        {
            case NotifierAuthorizedEvent:
                Log.Info("[WEB_SOCKET] Successful authorize on socket server");
                // The answer may have waited in the queue while the socket closed, so it counts
                // only if the connection still stands.
                IsAuthorized = IsConnected;
                Authorized.Raise();
                break;
            case NotifierChanelEnteredEvent entered:
                RecordChannel(entered.ChanelId);
                break;
            case NotifierChanelsEnteredEvent entered:
                entered.ChanelIds.ForEach(RecordChannel);
                break;
            case NotifierMessageReceivedEvent received:
                Receive(received.Bytes);
                break;
            case NotifierErrorEvent refusal:
                Log.Info($"<color=blue>[SOCKET] Socket error {refusal.Error}</color>");
                break;
        }
    }

    private void RecordChannel(string channelId)
    {
        Log.Info($"[WEB_SOCKET] Enter on channel {channelId}");
        // The server may confirm a channel that is already listed. Skipping it keeps ids unique,
        // so the single Remove in LeaveChannel is enough.
        if (!_connectedChannels.Contains(channelId))
            _connectedChannels.Add(channelId);
    }

    /// <summary>
    /// Also runs after a failed attempt to connect, not just after the loss of an open connection.
    /// </summary>
    private void OnClosed()
    {
        Log.Info("[WEB_SOCKET] disconnected");
        IsAuthorized = false;
        ForceDisconnected = true;
    }
}
