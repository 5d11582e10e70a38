/*
 * Checks the socket connection that carries messages between players: entering and leaving
 * channels, the bytes of a message, the ping, and recovery after the server was away. Most tests
 * begin with StartConnected, which returns once the player's own channel is open. OtherPlayer sits
 * at the far end and speaks the bare protocol, so it hears and sends raw bytes; it must enter a
 * channel before it can take part there. Tests that stop the server keep its data on disk, so that
 * it comes back with the same players.
 */
using System.Text;

namespace Hollowmere.Playtests.Net;

public sealed class NotifierTests
{
    [Fact]
    public void A_message_waits_for_its_channel_and_reaches_the_other_player()
    {
        using var game = StartConnected();
        using var other = new OtherPlayer(game);
        other.Enter($"player_{other.Id}");

        var gift = new SendGiftCommand { GiftId = "подарок", SenderId = game.Profile.Id, DestinationId = other.Id };
        // The sender has not entered this channel, so the message has to be kept until the entry
        // is confirmed.
        game.Root.ChannelsManager.SendByChannel(gift, ChannelsManager.PlayerChannel(other.Id));
        game.WaitUntil(() => other.Heard.Count > 0);

        var json = $$"""{"GiftId":"подарок","SenderId":{{game.Profile.Id}},"DestinationId":{{other.Id}}}""";
        // The body is five zero bytes, the key byte 2 and the JSON in UTF-8. The Cyrillic id
        // travels unescaped, as 14 bytes for its seven letters.
        Assert.Equal([0, 0, 0, 0, 0, 2, .. Encoding.UTF8.GetBytes(json)], Assert.Single(other.Heard));
    }

    [Fact]
    public void Channels_entered_as_a_group_are_heard_again_after_the_server_was_away()
    {
        using var game = StartConnected(new Setup { ServerOnDisk = true });
        var (socket, scores) = (game.Root.socketServer, new List<LeaderboardScoreCommand>());
        socket.LeaderboardScoreCommandReceiveEvent.Add(scores.Add);
        game.Root.ChannelsManager.AddChannelsListener(["leaderboard_7", "leaderboard_8"]);
        game.WaitUntil(() => socket.IsChannelConnected("leaderboard_8"));

        // Waits until the client has noticed the loss, then four seconds more, so that it lives
        // through a real absence before the server returns.
        game.StopServer().WaitUntil(() => socket.ForceDisconnected).Wait(4).StartServer();
        game.WaitUntil(() => socket.IsAuthorized).Step().WaitUntil(() => socket.IsChannelConnected("leaderboard_8"));
        using var other = new OtherPlayer(game);
        other.Enter("leaderboard_8");
        // The JSON leaves out EndTime and LeaderboardId and adds an unknown field: the missing
        // ones must read as 0 and empty text, and the extra one must do no harm.
        other.Say("leaderboard_8", key: 5, $$"""{"SenderId":{{other.Id}},"Score":12,"Unknown":true}""");
        game.WaitUntil(() => scores.Count > 0);

        Assert.Equal((other.Id, 12, 0, ""), (scores[0].SenderId, scores[0].Score, scores[0].EndTime, scores[0].LeaderboardId));
    }

    [Fact]
    public void A_notifier_that_does_not_answer_at_the_start_is_connected_once_it_does()
    {
        using var game = Playtest.Launch(Towns.AfterTutorial);
        game.Intercept = request =>
            request.RequestUri!.AbsolutePath == "/notifier" ? new HttpResponseMessage(System.Net.HttpStatusCode.ServiceUnavailable) : null;
        // The town has to load without the notifier, and five more seconds pass with it still
        // failing.
        game.WaitForTown().Wait(5);

        game.Intercept = null;

        var socket = game.Root.socketServer;
        // The test never calls Connect, so the game itself must keep trying.
        game.WaitUntil(() => socket.IsAuthorized && socket.IsChannelConnected($"player_{game.Profile.Id}"));
    }

    [Fact]
    public void A_channel_is_left_with_its_last_listener()
    {
        using var game = StartConnected();
        var (socket, channels) = (game.Root.socketServer, game.Root.ChannelsManager);
        channels.AddChannelListener("player_1");
        // player_1 now has two listeners, one added singly and one with the group, while player_2
        // has one.
        channels.AddChannelsListener(["player_1", "player_2"]);
        game.WaitUntil(() => socket.IsChannelConnected("player_1") && socket.IsChannelConnected("player_2"));

        channels.RemoveChannelsListener(["player_1", "player_2"]);
        // Removing the group takes one listener from each, so only player_2 is left. This is read
        // with no frame in between, so it takes effect at once.
        Assert.Equal((true, false), (socket.IsChannelConnected("player_1"), socket.IsChannelConnected("player_2")));

        channels.RemoveChannelListener("player_1");
        Assert.False(socket.IsChannelConnected("player_1"));
    }

    [Fact]
    public void A_quiet_connection_is_kept_alive_by_a_ping()
    {
        using var game = StartConnected();
        using var other = new OtherPlayer(game);
        // The other player joins the player's own channel, because that is where the ping is sent.
        other.Enter($"player_{game.Profile.Id}");

        // The limit of 46 seconds and the check for at least 45 below enclose the moment of the
        // ping.
        game.WaitUntil(() => other.Heard.Count > 0, seconds: 46);

        Assert.Equal([0, 0, 0, 0, 0, 0x58, 0x7B, 0x7D], other.Heard[0]);
        Assert.True(Time.Now >= 45);
    }

    [Fact]
    public void A_sale_travels_without_its_stall()
    {
        // Item is filled in to show that it is left out of the JSON; a null could be missing for
        // another reason.
        var sale = new GlobalMarketCommand { Item = new GlobalMarketStall(), MarketStallIndex = 1, Count = 2, Profit = 30 };

        Assert.Equal("""{"MarketStallIndex":1,"Count":2,"Profit":30}""", sale.Serialize());
    }

    [Fact]
    public void The_authorization_names_the_player_whose_town_is_held_and_always_ends_a_disconnection()
    {
        using var game = StartConnected(new Setup { ServerOnDisk = true });
        var (socket, server) = (game.Root.socketServer, game.Root.serverAPI);
        var (connected, authorized) = (0, 0);
        socket.Connected.Add(() => connected++);
        socket.Authorized.Add(() => authorized++);

        // The game server, which would refuse the other id, hears nothing meanwhile.
        var loginId = server.UserId;
        // Forged empty answers keep the changed id from the game server, and the comparison with
        // the server is switched off for as long as they differ.
        _ = new Wiretap(game) { ForgedAnswer = new MultiEvent() };
        game.ComparesWithServer = false;
        // The server API now holds an id that is not the town's. Authorization still succeeds, so
        // the id it sends is not taken from here.
        server.UserId = loginId + 1;
        socket.Connect();
        game.WaitUntil(() => authorized == 1, seconds: 5);
        server.UserId = loginId;
        // Takes the wiretap off as well, so requests reach the server again.
        game.Intercept = null;

        game.StopServer().WaitUntil(() => socket.ForceDisconnected);
        socket.Connect();
        // Connect is called with the server down, yet on its return Connected has been raised a
        // second time and the disconnection is over. Neither waits for an answer.
        Assert.Equal((2, false), (connected, socket.ForceDisconnected));

        game.StartServer().WaitUntil(() => socket.IsAuthorized && socket.IsChannelConnected($"player_{game.Profile.Id}"));
    }

    [Fact]
    public void An_authorization_read_after_the_socket_closed_leaves_it_unauthorized()
    {
        using var game = StartConnected(new Setup { ServerOnDisk = true });
        var socket = game.Root.socketServer;

        // The answer and the close both come in while no frame runs, so the next frame hears them together.
        socket.Connect();
        // Sleeps in real time, as Wait would run frames and let the game read the authorization
        // before the close.
        Thread.Sleep(500);
        game.StopServer();
        Thread.Sleep(500);
        game.Step();

        // The close must win although the authorization arrived first; otherwise the socket would
        // pass for authorized with no connection behind it.
        Assert.Equal((true, false), (socket.ForceDisconnected, socket.IsAuthorized));
        game.StartServer().WaitUntil(() => socket.IsAuthorized && socket.IsChannelConnected($"player_{game.Profile.Id}"));
    }

    /// <summary>
    /// Starts past the tutorial and waits for the player's own channel, so that tests do not race
    /// with the first connection.
    /// </summary>
    private static Playtest StartConnected(Setup? setup = null)
    {
        var game = Playtest.Start(Towns.AfterTutorial, setup);
        return game.WaitUntil(() => game.Root.socketServer.IsChannelConnected($"player_{game.Profile.Id}"));
    }
}
