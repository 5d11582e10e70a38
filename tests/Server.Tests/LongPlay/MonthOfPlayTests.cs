/*
 * Plays a simulated player against a real server and compares the two towns after each visit. The
 * SimulatedPlayer acts on the local game and calls back through IWorld, whose methods queue
 * commands in the Session, flush them and move the shared clock. Between visits the test adds what
 * needs other people: gifts, letters, the market stall and the leaderboards. The server is stopped
 * after a fixed number of waits, while the player's side is opened anew after each absence.
 */
using Hollowmere.Simulation;

namespace Hollowmere.Server.Tests.LongPlay;

/// <summary>The simulated player from a new town on, over HTTP, with a friend, while either side keeps being restarted.</summary>
public sealed class MonthOfPlayTests : ServerTest, IWorld
{
    private const int Days = 30;
    private const int RoundsBetweenServerRestarts = 97;

    private readonly List<int> _bonusDays = [];
    private TestPlayer _player = null!;
    private TestPlayer _friend = null!;
    private Session _session = null!;
    private int _rounds;
    private int _stallProfit;

    public GameApi Game => _player.Game;

    private UserProfile Profile => _player.Profile;

    [Fact]
    public void A_month_of_play_is_never_refused_and_both_sides_keep_the_same_town()
    {
        Options = Options with { Dev = false };
        (_player, _friend) = (Newcomer("ann"), Veteran("bob"));
        _session = new Session(_player, () => Server, Log);
        _friend.Tell(new SendFriendshipInvitationByCodeCommand { InviteCode = Profile.Friendship.InviteCode });
        _player.Tell(new AcceptFriendshipCommand { InviterUserId = _friend.Id },
            new SendFriendshipInvitationCommand { InvitedUserId = Finn });
        _player.Open();

        var player = new SimulatedPlayer(this);
        // The bound is inclusive, so one visit more than Days times VisitsPerDay is played.
        for (var visit = 0; visit <= Days * SimulatedPlayer.VisitsPerDay; visit++)
        {
            player.Visit();
            KeepInTouch();
            Trade();
            if (Profile.Level >= Config.Constants.RatingSettings.RequiredLevel)
                _session.LookAtLeaderboards();

            _session.Flush();
            // Comparing is only meaningful straight after the flush, when no command is still
            // waiting in the queue.
            Assert.Equal(_player.State, StateOnServer(_player));
        }

        Assert.Empty(Log);
        Assert.InRange(Profile.Level, 35, Config.MaxLevel);
        Assert.Equal([Hazel, Finn, _friend.Id], Profile.Friendship.Friends.Keys.Order());
        // Each day's bonus must come once and in order, so a skipped, repeated or restarted count
        // fails here.
        Assert.Equal(Enumerable.Range(1, Days), _bonusDays);
        Assert.True(_stallProfit > 0);
        Assert.Contains(typeof(RatingRewardsObtainedEvent), _session.Received);
        Assert.Superset(
            new HashSet<Type>
            {
                typeof(SendGiftToFriendCommand), typeof(TakeGiftFromFriendCommand), typeof(ReadMailMessagesCommand),
                typeof(BuyFromGlobalMarketStallCommand), typeof(MineGameApplyToolCommand), typeof(SendPortShipCommand),
            },
            _session.Sent);
    }

    void IWorld.Send(CommandBase command) => _session.Queue(command);

    /// <summary>
    /// Flush ends with a request for new train orders whenever the rules allow one, and takes the
    /// answer into the local town.
    /// </summary>
    void IWorld.RenewTrainOrders() => _session.Flush();

    void IWorld.Wait(int seconds)
    {
        // The server stops on waits 97, 194 and so on, before the flush, so the queued commands
        // must be taken by a restarted server.
        if (++_rounds % RoundsBetweenServerRestarts == 0)
            StopServer();

        _session.Flush();
        // The queue went out before the clock moves, so the server gets the commands at the time
        // they were played. The assignment then gives clock and game the same new time.
        Game.Actions.StepTo(Clock.Now += seconds);
    }

    void IWorld.StayAway(int seconds)
    {
        // Only the clock moves here, as the player's game is closed. The friend's gift and letter
        // go out before the player opens the game again, so they are waiting at that login.
        Clock.Now += seconds;
        if (_friend.Open().Game.Utils.CanSendFriendGift(_player.Id).IsOk)
        {
            _friend.Send(
                new SendGiftToFriendCommand { DestinationUserId = _player.Id },
                new SendMailMessageCommand { ReceiverUserId = _player.Id, Subject = "Hello", Message = "How is the harvest?" });
        }

        _bonusDays.AddRange(_player.Open().Welcome.OfType<DailyRewardEvent>().Select(bonus => bonus.Day));
    }

    private void KeepInTouch()
    {
        _session.SendGift(_friend.Id);
        foreach (var letter in Profile.MailMessages.Values.Where(letter => !letter.IsRead))
        {
            // The local copy is marked by hand because the command only tells the server. Write
            // flushes, so the queued command leaves together with the reply.
            letter.IsRead = true;
            _session.Queue(new ReadMailMessagesCommand { MessagesIds = [letter.Id] });
            _session.Write(letter.SenderUserId);
        }
    }

    private void Trade()
    {
        // Without a global market in the profile, the whole trade is skipped, the purchase from
        // Hazel included.
        if (Profile.GlobalMarket is not { Profit: var profit })
            return;

        _stallProfit += profit;
        if (profit > 0 && Game.Actions.TakeProfitFromGlobalMarket().IsOk)
            _session.Queue(new TakeProfitFromGlobalMarketCommand());

        var price = Game.Utils.GetGlobalMarketMaxProductPrice(Wheat);
        var stall = new GlobalMarketStall(new GlobalMarketPublicStallVisibility(), Wheat, count: 3, price);
        if (Game.Actions.AddGlobalMarketStall(stall).IsOk)
            _session.Queue(new AddGlobalMarketStallCommand { MarketStall = stall });

        _session.BuyFromStall(Hazel);
    }
}
