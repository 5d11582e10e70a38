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

    /// <param name="loginId">Another than the usual makes a third player.</param>
    public OtherPlayer(Playtest game, string loginId = LoginId)
    {
        _game = game;
        _login = (LoggedEvent)AskLoginServer(new LoginCommand { Login = loginId, Password = "" });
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

    /// <summary>Fetches the player's town, as a game does when it starts, and plays on that copy with the same rules.</summary>
    public GameApi Open() => new(((RegisteredEvent)Play(new RegisterCommand()).Single()).Profile, Towns.Config);

    /// <summary>Posts commands as one batch, those about the town stamped with the game's clock, and gives the answers.</summary>
    public MultiEvent Play(params IEnumerable<CommandBase> commands)
    {
        var batch = new MultiCommand { UserId = Id, Sign = _login.Sign, GameVersion = "1.0", SessionId = "" };
        foreach (var command in commands)
        {
            if (command is ShareProfileCommandBase { Time: 0 } stamped)
                stamped.Time = (int)_game.Clock.GetUtcNow().ToUnixTimeSeconds();
            batch.Add(command);
        }

        return Wiretap.Post(_login.GameServerUrl, batch);
    }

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
