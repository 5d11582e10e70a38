using Garnock.Domain.Tests.RandomPlay;

namespace Hollowmere.Server.Tests.LongPlay;

/// <summary>A player who tries every action at random, a few visits a day, while either side keeps being restarted.</summary>
public sealed class MonthOfPlayTests : ServerTest
{
    private const int Days = 30;
    private const int VisitsPerDay = 3;
    private const int BatchesPerVisit = 8;
    private const int ActionsPerBatch = 12;
    private const int AttemptsPerAction = 30;

    private readonly Random _random = new(30);
    private readonly HashSet<string> _sent = [];
    private readonly List<CommandBase> _queue = [];
    private TestPlayer _player = null!;

    private GameApi Game => _player.Game;

    [Fact]
    public void A_month_of_play_is_never_refused_and_both_sides_keep_the_same_town()
    {
        Options = Options with { Dev = false };
        _player = Veteran("ann", Enrich);
        var friend = Newcomer("bob");
        _player.Tell(new SendFriendshipInvitationByCodeCommand { InviteCode = friend.Profile.Friendship.InviteCode });
        friend.Tell(new AcceptFriendshipCommand { InviterUserId = _player.Id });

        for (var visit = 0; visit < Days * VisitsPerDay; visit++)
        {
            Clock.Now = TestClock.Start + visit * (Day / VisitsPerDay);
            if (visit % VisitsPerDay == 0)
                friend.Open().Send(new SendGiftToFriendCommand { DestinationUserId = _player.Id });

            // Now and then the game is left running through the gap.
            if (visit % VisitsPerDay == 0 || _random.Next(2) == 0)
                _player.Open();
            PlayVisit(friend.Id);
        }

        Assert.Empty(Log);
        Assert.InRange(_sent.Count, 80, int.MaxValue);
    }

    private static void Enrich(UserProfile profile)
    {
        (profile.Level, profile.Coins, profile.Cash) = (40, 50_000_000, 1_000_000);
        foreach (var product in Config.Products.Values)
            profile.City.Storages[product.StorageType][product] = product.StorageType == StorageType.Mine ? 500 : 0;
        foreach (var barn in profile.City.Buildings.OfType<BarnBuilding>())
            barn.Level = ((BarnBuildingProp)barn.Prop).Levels.Keys.Max() - 5;
    }

    private void PlayVisit(int friendId)
    {
        for (var batch = 0; batch < BatchesPerVisit; batch++)
        {
            for (var action = 0; action < ActionsPerBatch; action++)
            {
                Clock.Now += _random.Next(3) * _random.Next(60);
                Game.Actions.StepTo(Clock.Now);
                TryAnyAction();
            }

            if (_random.Next(20) == 0)
                StopServer();
            Flush();
        }

        BuyFromNeighbour();
        WriteToFriend(friendId);
        LookAtLeaderboards();
        Assert.Equal(_player.State, StateOnServer(_player));
    }

    private void TryAnyAction()
    {
        var action = CommandsForActions.Actions[_random.Next(CommandsForActions.Actions.Length)];
        var picker = new ArgumentPicker(Game, _random);
        var call = Enumerable.Range(0, AttemptsPerAction)
            .Select(_ => picker.Plausible(action))
            .FirstOrDefault(each => each.ApplyTo(Game).IsOk);
        if (call is not null)
            Queue(call.ToCommand());
    }

    private void BuyFromNeighbour()
    {
        var town = _player.Visit(_random.Next(Hazel, Finn + 1));
        if (Game.Actions.BuyFromGlobalMarketStall(town, 0, 1).IsOk)
            Queue(new BuyFromGlobalMarketStallCommand { MarketUserId = town.Id, Count = 1 });
    }

    private void WriteToFriend(int friendId)
    {
        if (Game.Utils.CanSendFriendGift(friendId).IsOk)
        {
            Game.Profile.FriendsReceivedGift.Add(friendId);
            Queue(new SendGiftToFriendCommand { DestinationUserId = friendId });
        }

        Queue(new SendMailMessageCommand { ReceiverUserId = friendId, Subject = "News", Message = "All is well." });
        Queue(new DeleteMailMessagesCommand { MessagesIds = [Flush().OfType<MailSentEvent>().Single().MailId] });
    }

    private void LookAtLeaderboards()
    {
        if (Game.Utils.GetFinishedRatings().FirstOrDefault() is { Period: var period })
            Queue(new FinishUserRatingsCommand { Periods = [period] });

        Queue(new GetGlobalLeadboardCommand { Id = LeadboardId.Plane });
        Queue(new StartUserRatingsCommand());
        Flush();
    }

    private void Queue(CommandBase command)
    {
        _sent.Add(command.GetType().Name);
        if (command is ShareProfileCommandBase stamped)
            stamped.Time = Game.Profile.Time;
        else
            Queue(new UpdateMarketFriendsBoxesCommand());
        _queue.Add(command);
    }

    private MultiEvent Flush()
    {
        Queue(Game.Utils.CanUpdateTrainOrders() ? new UpdateTrainOrdersCommand() : new SyncCommand());
        var reply = _player.Send(_queue);
        _queue.Clear();

        Assert.True(!reply.OfType<ErrorEvent>().Any(), string.Join('\n', Log));
        foreach (var answer in reply)
            Take(answer);

        Assert.Equal(_player.Digest, Server.DigestOf(_player.Id));
        return reply;
    }

    private void Take(EventBase answer)
    {
        switch (answer)
        {
            case TrainOrdersUpdatedEvent board:
                Game.Utils.SetTrainOrders(board.TrainOrders, MessengerMode.Notify);
                break;
            case RatingRewardsObtainedEvent { Period: var period, Position: var position }:
                Game.Utils.StopRating(period);
                Game.Utils.PerformRewards(Config.Constants.RatingSettings.PeriodRewards[period].GetRewardByPosition(position));
                break;
            case RatingBoardObtainedEvent { Groups: [var group] } when Game.Profile.RatingPoints.Count == 0:
                Game.Profile.RatingPoints[group.Period] =
                    new UserRatingPeriodPoints { GroupId = group.Id, Period = group.Period, EndTime = group.EndTime };
                break;
        }
    }
}
