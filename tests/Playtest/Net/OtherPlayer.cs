using System.Text;
using Garnock.Notifier.Protocol;
using Garnock.Notifier.Protocol.Commands;
using Garnock.Notifier.Protocol.Events;

namespace Hollowmere.Playtests.Net;

/// <summary>A second player on the same server, who speaks the bare protocol.</summary>
internal sealed class OtherPlayer : IDisposable
{
    public const string LoginId = "1_other-device";

    private readonly Playtest _game;
    private readonly LoggedEvent _login;
    private readonly SocketClient _socket;
    private readonly List<NotifierMessageBase> _frames = [];

    public OtherPlayer(Playtest game)
    {
        _game = game;
        _login = (LoggedEvent)AskLoginServer(new LoginCommand { Login = LoginId, Password = "" });
        _socket = new SocketClient(new Uri(_login.NotifierServerUrl));
        _socket.Received += frame => _frames.Add(NotifierProtocolSerialization.ReadMessage(frame));
        _socket.Connect();
        game.WaitUntil(() => _socket.IsOpen);
        Send(new NotifierAuthorizeCommand { UserId = Id, Sign = _login.Sign });
    }

    public int Id => _login.UserId;

    /// <summary>The bodies of the channel messages received so far.</summary>
    public List<byte[]> Heard => [.. _frames.OfType<NotifierMessageReceivedEvent>().Select(message => message.Bytes)];

    public EventBase AskLoginServer(CommandBase command) => Wiretap.Post(AppSettings.Instance.LoginServerUrl, command).First();

    public void Enter(string channel)
    {
        Send(new NotifierEnterChanelCommand { ChanelId = channel });
        _game.WaitUntil(() => _frames.OfType<NotifierChanelEnteredEvent>().Any(entered => entered.ChanelId == channel));
    }

    public void Say(string channel, byte key, string json) =>
        Send(new NotifierSendMessageCommand { ChanelId = channel, Bytes = [0, 0, 0, 0, 0, key, .. Encoding.UTF8.GetBytes(json)] });

    public void Dispose() => _socket.Dispose();

    private void Send(NotifierMessageBase frame) => _socket.Send(NotifierProtocolSerialization.GetBytes(frame));
}
