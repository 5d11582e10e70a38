namespace Hollowmere.Client.DevTools.TestScripts;

/// <summary>
/// Tries the notifier's channels by hand: <see cref="StartTest"/> sends a greeting, <see cref="OnTest"/> logs one.
/// </summary>
internal sealed class SocketTestScript : Component
{
    public const string Channel = "sockettestchannel";

    public void StartTest()
    {
        var command = new SocketTestCommand { Text = $"Hello world {Time.Now}" };
        GameRoot.Instance.ChannelsManager.SendByChannel(command, Channel);
        Log.Info($"SOCKET TEST SEND {command.Text}");
    }

    public void OnTest(SocketTestCommand cmd) => Log.Info($"SOCKET TEST RCV {cmd.Text}");
}

/// <summary>
/// The greeting of the socket test. The notifier knows no such kind of message, so it goes no further than the client.
/// </summary>
internal sealed class SocketTestCommand : ClientCommandBase
{
    public string Text { get; init; } = "";

    public static SocketTestCommand Deserialize(string json) => Deserialize<SocketTestCommand>(json);
}
