/*
 * Tests the checks that decide whether a friendship action or a gift is allowed, together with the
 * slots of the global map and the equality of help targets. The constructor puts one user into
 * each relation: friend, invited, inviter and suggested. The stranger is in none of them. The
 * checks are queried directly on Utils, so a test sets up its case by changing the limits or the
 * lists beforehand.
 */
namespace Garnock.Domain.Tests.Friends;

public sealed class FriendTests : TestTown
{
    private const int Bot = 2;
    private const int Friend = 10;
    private const int Invited = 11;
    private const int Inviter = 12;
    private const int Suggested = 13;
    private const int Stranger = 14;

    public FriendTests()
    {
        Config.Constants.Friendship = new() { MaxIngameFriends = 2, MaxOutcommingRequests = 2 };
        Config.Constants.DailyFriendsGiftsCount = 2;
        Profile.Friendship.Friends.Add(Friend, new() { UserId = Friend });
        Profile.Friendship.Outcomings.Add(Invited, new() { InvitedId = Invited });
        Profile.Friendship.Incomings.Add(Inviter, new() { InviterId = Inviter });
        Profile.Friendship.InviteList.Users = [Suggested];
    }

    /// <summary>
    /// Where several reasons apply, the first in this order wins: already a friend, too many sent,
    /// already invited, too many friends, not in the invite list. For example, Invited with limits
    /// 2 and 1 also breaks the friend limit but is reported as already invited. The bot passes
    /// although both limits are reached and it is not suggested.
    /// </summary>
    [Theory]
    [InlineData(Suggested, 2, 2, ActionResultType.Ok)]
    [InlineData(Bot, 1, 1, ActionResultType.Ok)]
    [InlineData(Friend, 1, 1, ActionResultType.UserAlreadyIsFriend)]
    [InlineData(Invited, 1, 1, ActionResultType.FriendshipOutcomingLimitReached)]
    [InlineData(Invited, 2, 1, ActionResultType.UserAlreadyInOutcomingList)]
    [InlineData(Stranger, 2, 1, ActionResultType.FriendshipIngameFriendsLimitReached)]
    [InlineData(Stranger, 2, 2, ActionResultType.UserIsNotInInviteList)]
    public void An_invitation_is_checked_in_a_fixed_order(int userId, int maxSent, int maxFriends, ActionResultType expected)
    {
        Config.Constants.Friendship = new() { MaxOutcommingRequests = maxSent, MaxIngameFriends = maxFriends };

        Assert.Equal(expected, Utils.CanSendFriendshipInvitation(userId).Type);
    }

    [Fact]
    public void A_code_invites_any_other_player_and_one_that_does_not_read_is_left_to_the_caller()
    {
        // The stranger is not in the invite list, so a code replaces that condition; being a
        // friend already still refuses.
        AssertOk(InviteBy(Utils.InviteCode.Encode(Stranger)));
        Assert.Same(ActionResult.UserAlreadyIsFriend, InviteBy(Utils.InviteCode.Encode(Friend)));
        // The player's own code can be read but is not accepted.
        Assert.Same(ActionResult.InvalidInviteCode, InviteBy(Utils.InviteCode.Encode((uint)Profile.Id)));

        // Unreadable codes raise exceptions instead of returning a result, so the caller has to
        // catch them.
        Assert.Throws<UnsupportedInviteCodeCharException>(() => InviteBy("zzzz"));
        Assert.Throws<ArgumentException>(() => InviteBy("abcabcabc"));

        ActionResult InviteBy(string code) => Utils.CanSendFriendshipInvitationByInviteCode(code);
    }

    [Fact]
    public void Only_what_exists_can_be_answered_withdrawn_or_ended()
    {
        AssertOk(Utils.CanAcceptFriendship(Inviter));
        AssertOk(Utils.CanRejectFriendInvitation(Inviter));
        AssertOk(Utils.CanRemoveFriendshipInvitation(Invited));
        AssertOk(Utils.CanRemoveFriendship(Friend));

        // The direction counts: the invited user has an outgoing entry, which cannot be accepted
        // or rejected as an incoming one.
        Assert.Same(ActionResult.InvalidIncomingUserId, Utils.CanAcceptFriendship(Invited));
        Assert.Same(ActionResult.InvalidIncomingUserId, Utils.CanRejectFriendInvitation(Invited));
        Assert.Same(ActionResult.InvalidOutcomingUserId, Utils.CanRemoveFriendshipInvitation(Inviter));
        Assert.Same(ActionResult.InvalidFriendUserId, Utils.CanRemoveFriendship(Inviter));

        // With one friend present this fills the list, so even a valid request cannot be accepted.
        Config.Constants.Friendship.MaxIngameFriends = 1;
        Assert.Same(ActionResult.FriendshipIngameFriendsLimitReached, Utils.CanAcceptFriendship(Inviter));
    }

    [Fact]
    public void A_friend_gets_one_gift_within_the_daily_limit()
    {
        AssertOk(Utils.CanSendFriendGift(Friend));
        Assert.Same(ActionResult.InvalidFriendUserId, Utils.CanSendFriendGift(Stranger));

        // The list holds the users already served today and its length is compared with the limit
        // of 2.
        Profile.FriendsReceivedGift.Add(Friend);
        Assert.Same(ActionResult.UserAlreadyGotGift, Utils.CanSendFriendGift(Friend));

        Profile.FriendsReceivedGift.Add(Bot);
        // The friend has had a gift and the limit is reached as well; the limit is reported first.
        Assert.Same(ActionResult.DailyGiftLimitIsReached, Utils.CanSendFriendGift(Friend));
    }

    [Fact]
    public void A_new_neighbour_takes_the_lowest_free_slot_of_the_global_map()
    {
        // Slots 1 and 3 are taken, so the newcomers 7, 8 and 9 get 0, 2 and 4: gaps are filled
        // before the map grows.
        var map = new GlobalMap { Slots = { [3] = new(3, 30), [1] = new(1, 10) } };

        foreach (var userId in new[] { 7, 8, 9 })
            map.AddUser(userId);

        Assert.Equal([7, 10, 8, 30, 9], Enumerable.Range(0, 5).Select(id => map.Slots[id].UserId));
    }

    [Fact]
    public void Help_targets_are_keys_by_value()
    {
        var train = new TrainProp();
        HashSet<HelpTargetBase> targets =
        [
            new TrainHelpTarget { TrainProp = train, CarriageIndex = 1 },
            new TrainHelpTarget { TrainProp = train, CarriageIndex = 1 },
            new TrainHelpTarget { TrainProp = new TrainProp { Id = 2 }, CarriageIndex = 1 },
            new PlaneHelpTarget { CargoBoxIndex = 1 },
            new PlaneHelpTarget { CargoBoxIndex = 1 },
        ];

        // Both pairs of equal targets collapse, leaving the first train, the train with Id 2 and
        // the plane. The sets keyed by targets depend on this value equality.
        Assert.Equal(3, targets.Count);
    }
}
