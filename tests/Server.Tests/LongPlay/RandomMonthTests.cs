/*
 * Applies random actions to a rich, high-level town and checks that the server accepts each one
 * that the local rules accepted. Each visit plays batches of actions, flushes the Session after
 * each batch and ends with some social commands and a comparison of both towns. The server is
 * stopped at random before a flush, and the player's game is reopened at least once a day.
 */
using Garnock.Domain.Tests.RandomPlay;

namespace Hollowmere.Server.Tests.LongPlay;

/// <summary>A player who tries every action at random, a few visits a day, while either side keeps being restarted.</summary>
public sealed class RandomMonthTests : ServerTest
{
    private const int Days = 30;
    private const int VisitsPerDay = 3;
    private const int BatchesPerVisit = 8;
    private const int ActionsPerBatch = 12;
    private const int AttemptsPerAction = 30;

    /// <summary>
    /// The fixed seed repeats the same draws on each run, so a failure can be replayed. An added or
    /// removed draw changes all that follow.
    /// </summary>
    private readonly Random _random = new(30);
    private TestPlayer _player = null!;
    private Session _session = null!;

    private GameApi Game => _player.Game;

    [Fact]
    public void A_month_of_play_is_never_refused_and_both_sides_keep_the_same_town()
    {
        Options = Options with { Dev = false };
        _player = Veteran("ann", Enrich);
        _session = new Session(_player, () => Server, Log);
        var friend = Newcomer("bob");
        _player.Tell(new SendFriendshipInvitationByCodeCommand { InviteCode = friend.Profile.Friendship.InviteCode });
        friend.Tell(new AcceptFriendshipCommand { InviterUserId = _player.Id });

        for (var visit = 0; visit < Days * VisitsPerDay; visit++)
        {
            // The clock is set and not advanced, so time spent in a visit does not add up. A visit
            // lasts at most 8 × 12 × 2 × 59 = 11,328 seconds, which must stay below the gap or
            // time would run backwards.
            Clock.Now = TestClock.Start + visit * (Day / VisitsPerDay);
            if (visit % VisitsPerDay == 0)
                friend.Open().Send(new SendGiftToFriendCommand { DestinationUserId = _player.Id });

            // Now and then the game is left running through the gap.
            if (visit % VisitsPerDay == 0 || _random.Next(2) == 0)
                _player.Open();
            PlayVisit(friend.Id);
        }

        Assert.Empty(Log);
        // Sent is a set of types, so this asks for 80 different commands and not 80 messages.
        Assert.InRange(_session.Sent.Count, 80, int.MaxValue);
    }

    private static void Enrich(UserProfile profile)
    {
        (profile.Level, profile.Coins, profile.Cash) = (40, 50_000_000, 1_000_000);
        foreach (var product in Config.Products.Values)
            profile.City.Storages[product.StorageType][product] = product.StorageType == StorageType.Mine ? 500 : 0;
        // Five levels are left above each barn, so that upgrading it remains possible.
        foreach (var barn in profile.City.Buildings.OfType<BarnBuilding>())
            barn.Level = ((BarnBuildingProp)barn.Prop).Levels.Keys.Max() - 5;
    }

    private void PlayVisit(int friendId)
    {
        for (var batch = 0; batch < BatchesPerVisit; batch++)
        {
            for (var action = 0; action < ActionsPerBatch; action++)
            {
                // The step is 0 to 118 seconds, and zero in over a third of the draws, so actions
                // also fall on the same second.
                Clock.Now += _random.Next(3) * _random.Next(60);
                Game.Actions.StepTo(Clock.Now);
                TryAnyAction();
            }

            if (_random.Next(20) == 0)
                StopServer();
            _session.Flush();
        }

        // The upper bound of Next is exclusive, hence the added one to include Finn.
        _session.BuyFromStall(_random.Next(Hazel, Finn + 1));
        _session.SendGift(friendId);
        _session.Write(friendId);
        _session.LookAtLeaderboards();
        Assert.Equal(_player.State, StateOnServer(_player));
    }

    private void TryAnyAction()
    {
        var action = CommandsForActions.Actions[_random.Next(CommandsForActions.Actions.Length)];
        var picker = new ArgumentPicker(Game, _random);
        // The sequence is lazy: each attempt draws new arguments and applies them to the local
        // game, and the first success ends it. The call found has therefore already changed the
        // town and must not be applied again. After 30 failures nothing is queued.
        var call = Enumerable.Range(0, AttemptsPerAction)
            .Select(_ => picker.Plausible(action))
            .FirstOrDefault(each => each.ApplyTo(Game).IsOk);
        if (call is not null)
            _session.Queue(call.ToCommand());
    }
}
