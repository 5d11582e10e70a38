/*
 * Stands between a local game and the server: callers change the local town first, then queue the
 * matching command. Flush sends the queue, applies the answers through Take and compares the
 * digests of both sides. A change made locally without its command, or the reverse, therefore
 * shows up at the next flush.
 */
namespace Hollowmere.Server.Tests.LongPlay;

/// <summary>Queues a player's commands and takes in the answers, as the game does. A refusal or a drift fails the test.</summary>
internal sealed class Session(TestPlayer player, Func<LocalServer> server, IEnumerable<string> log)
{
    private readonly List<CommandBase> _queue = [];

    public HashSet<Type> Sent { get; } = [];

    public HashSet<Type> Received { get; } = [];

    private GameApi Game => player.Game;

    /// <summary>
    /// A command that carries a time gets the profile's current one. Before any other, a stamped
    /// UpdateMarketFriendsBoxesCommand is queued through this same method. That command must itself
    /// derive from ShareProfileCommandBase, or the recursion would not end.
    /// </summary>
    public void Queue(CommandBase command)
    {
        Sent.Add(command.GetType());
        if (command is ShareProfileCommandBase stamped)
            stamped.Time = Game.Profile.Time;
        else
            Queue(new UpdateMarketFriendsBoxesCommand());
        _queue.Add(command);
    }

    public List<EventBase> Flush()
    {
        // This closing command means that a flush sends at least one message, even with nothing
        // queued.
        Queue(Game.Utils.CanUpdateTrainOrders() ? new UpdateTrainOrdersCommand() : new SyncCommand());
        // ToList forces the sending now. Left lazy, the chunks would be read only after the queue
        // had been cleared.
        var answers = _queue.Chunk(MultiCommand.MaxCount).SelectMany(batch => player.Send(batch)).ToList();
        _queue.Clear();

        Assert.True(!answers.OfType<ErrorEvent>().Any(), string.Join('\n', log));
        answers.ForEach(Take);
        Assert.Equal(player.Digest, server().DigestOf(player.Id));
        return answers;
    }

    public void BuyFromStall(int sellerId)
    {
        // The purchase is tried on the local town first, and only a success is reported to the
        // server.
        if (Game.Actions.BuyFromGlobalMarketStall(player.Visit(sellerId), 0, 1).IsOk)
            Queue(new BuyFromGlobalMarketStallCommand { MarketUserId = sellerId, Count = 1 });
    }

    public void SendGift(int friendId)
    {
        if (!Game.Utils.CanSendFriendGift(friendId).IsOk)
            return;

        Game.Profile.FriendsReceivedGift.Add(friendId);
        Queue(new SendGiftToFriendCommand { DestinationUserId = friendId });
    }

    /// <summary>Sends a letter, and throws its copy away.</summary>
    public void Write(int friendId)
    {
        Queue(new SendMailMessageCommand { ReceiverUserId = friendId, Subject = "News", Message = "All is well." });
        // The argument is evaluated first, so the flush sends the letter before the deletion is
        // queued. The deletion waits for the next flush. Single demands that exactly one letter
        // was in the queue.
        Queue(new DeleteMailMessagesCommand { MessagesIds = [Flush().OfType<MailSentEvent>().Single().MailId] });
    }

    public void LookAtLeaderboards()
    {
        // At most one finished period is claimed per call; others wait for the next.
        if (Game.Utils.GetFinishedRatings().FirstOrDefault() is { Period: var period })
            Queue(new FinishUserRatingsCommand { Periods = [period] });

        Queue(new GetGlobalLeadboardCommand { Id = LeadboardId.Plane });
        Queue(new StartUserRatingsCommand());
        Flush();
    }

    private void Take(EventBase answer)
    {
        Received.Add(answer.GetType());
        switch (answer)
        {
            case TrainOrdersUpdatedEvent board:
                Game.Utils.SetTrainOrders(board.TrainOrders, MessengerMode.Notify);
                break;
            case RatingRewardsObtainedEvent { Period: var period, Position: var position }:
                Game.Utils.StopRating(period);
                var prizes = Game.Dictionary.Constants.RatingSettings.PeriodRewards[period];
                Game.Utils.PerformRewards(prizes.GetRewardByPosition(position));
                break;
            // A board is taken only when it has exactly one group and the town has no rating
            // points yet, so points already held are not overwritten.
            case RatingBoardObtainedEvent { Groups: [var group] } when Game.Profile.RatingPoints.Count == 0:
                Game.Profile.RatingPoints[group.Period] =
                    new UserRatingPeriodPoints { GroupId = group.Id, Period = group.Period, EndTime = group.EndTime };
                break;
        }
    }
}
