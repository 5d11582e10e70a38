/*
 * Checks how the client gathers commands into batches and in what order it reads a reply. A
 * Wiretap records every batch posted and, where a test sets ForgedAnswer, supplies the reply. It
 * is attached before the test's commands are sent, and FallSilent or Rest comes earlier still, so
 * the recorded batches belong to the test. Wait, Step and Rest then carry the game on until the
 * batches have left.
 */
namespace Hollowmere.Playtests.Net;

public sealed class BatchingTests
{
    [Fact]
    public void Actions_leave_together_three_seconds_after_the_first()
    {
        using var game = Playtest.Start(Trading.Town).FallSilent();
        var wire = new Wiretap(game);

        // The second sale comes at 2 s and the check at 2.9 s, just short of the three seconds.
        game.SellWheat().Wait(2).SellWheat().Wait(0.9f);
        Assert.Empty(wire.Batches);

        // Now 3.1 s have passed since the first sale but only 1.1 s since the second, so a wait
        // that began anew with each action would still hold the batch.
        game.Wait(0.2f);
        var times = Assert.Single(wire.Batches).Cast<ShareProfileCommandBase>().Select(command => command.Time).ToList();
        // Each command keeps the time it was made, here two seconds apart, and not the time the
        // batch left.
        Assert.Equal([times[0], times[0] + 2], times);
    }

    [Fact]
    public void A_question_takes_waiting_actions_along_unless_they_are_locked()
    {
        using var game = Playtest.Start(Trading.Town).FallSilent();
        var (wire, server) = (new Wiretap(game), game.Root.serverAPI);

        game.SellWheat();
        server.Send(new SyncCommand());
        game.Step(4);
        // Under the lock the second question leaves alone, which makes the counts 2 (sale and
        // question) and 1 (question only).
        server.IsSendingLocked = true;
        game.SellWheat();
        server.Send(new SyncCommand());
        game.Wait(4);
        Assert.Equal([2, 1], wire.Batches.Select(batch => batch.Count));

        // Two frames after the lock ends the held sale follows as a third batch of one.
        server.IsSendingLocked = false;
        game.Step(2);
        Assert.IsNotType<SyncCommand>(Assert.Single(wire.Batches[2]));
    }

    [Fact]
    public void More_actions_than_a_batch_can_count_are_split()
    {
        using var game = Playtest.Start(Trading.Town).FallSilent();
        var wire = new Wiretap(game);

        // 300 sales make one full batch of 255, the largest number a byte holds, and one of the
        // remaining 45.
        game.SellWheat(times: 300).Rest();

        Assert.Equal([255, 45], wire.Batches.Select(batch => batch.Count));
    }

    [Fact]
    public void A_command_with_a_timed_rule_but_no_time_follows_a_time_mark()
    {
        using var game = Playtest.Start(Trading.Town).FallSilent();
        var wire = new Wiretap(game) { ForgedAnswer = new MultiEvent() };
        var now = game.Profile.Time;

        game.Root.serverAPI.Send(new TakeProfitFromGlobalMarketCommand());
        game.Step(3);

        Assert.Collection(
            Assert.Single(wire.Batches),
            first => Assert.Equal(now, Assert.IsType<UpdateMarketFriendsBoxesCommand>(first).Time),
            second => Assert.IsType<TakeProfitFromGlobalMarketCommand>(second));
    }

    [Fact]
    public void Events_are_raised_in_order_and_an_error_then_reaches_the_log_file()
    {
        using var game = Playtest.Start(Trading.Town).Rest().ExpectError("1066");
        var (server, heard) = (game.Root.serverAPI, new List<string>());
        var log = Path.Combine(game.DataDirectory, "HollowmereServerCommandsLogs.txt");
        server.Succeed.Add(_ => heard.Add("succeed"));
        // File.Exists runs inside the listener, so "logged False" proves that listeners hear the
        // error before it is written to the file.
        server.ServerError.Add(error => heard.Add($"error {error.Code} logged {File.Exists(log)}"));
        var answer = new MultiEvent { new SuccessEvent { Message = "" }, new ErrorEvent { Code = 1066, Message = "Friends already" } };
        answer.CommandSendDelay = 1;
        _ = new Wiretap(game) { ForgedAnswer = answer };

        server.Send(new SyncCommand());
        game.Rest();

        Assert.Equal(["succeed", "error 1066 logged False"], heard);
        Assert.Equal(1, server.IdleSeconds);
        Assert.Equal("Friends already code: 1066", File.ReadLines(log).Last());
    }

    [Theory]
    [InlineData("Succeed")]
    [InlineData("ServerTimeChanged")]
    [InlineData("ServerVersionChanged")]
    [InlineData("DictionaryVersionChanged")]
    public void A_listener_that_throws_ends_the_reading_of_its_reply(string broken)
    {
        using var game = Playtest.Start(Trading.Town).Rest().ExpectError("Broken listener");
        var (server, heard) = (game.Root.serverAPI, new List<int>());
        Action throwing = () => throw new InvalidOperationException("Broken listener");
        if (broken == "Succeed")
            server.Succeed.Add(_ => throwing());
        else if (broken == "ServerTimeChanged")
            server.ServerTimeChanged.Add(_ => throwing());
        else if (broken == "ServerVersionChanged")
            server.ServerVersionChanged.Add(_ => throwing());
        else
            server.DictionaryVersionChanged.Add(_ => throwing());
        server.ServerError.Add(error => heard.Add(error.Code));
        // The error stands behind the success, so its code reaches heard only if reading goes on
        // past the broken listener.
        var answer = new MultiEvent { new SuccessEvent { Message = "" }, new ErrorEvent { Code = 1066, Message = "Friends already" } };
        (answer.ServerTime, answer.ServerVersion, answer.DictionaryVersion) = (server.ServerTime + 1, 99, "another");
        var wire = new Wiretap(game) { ForgedAnswer = answer };

        server.Send(new SyncCommand());
        game.Rest();
        // The second question shows that the exception has not blocked the queue: a second batch
        // still leaves.
        wire.ForgedAnswer = null;
        server.Send(new SyncCommand());
        game.Rest();

        Assert.Empty(heard);
        Assert.Equal(2, wire.Batches.Count);
    }
}
