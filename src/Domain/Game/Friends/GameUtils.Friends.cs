/*
 * Decides whether a friend request, the reply to one, a removal or a gift is allowed, reading the
 * profile without changing it. Each check returns the first refusal that applies, so the order of
 * the tests decides which code the caller gets. CanAddNewFriend holds the rules for a new request,
 * and the checks by invite list and by invite code build on it.
 */
namespace Garnock.Domain.Game;

// The server settles friendships and gifts. These checks let the client refuse a hopeless request before sending it.
public sealed partial class GameUtils
{
    /// <summary>The bot whom everybody may befriend, whatever the limits.</summary>
    private const int FriendlyBotId = 2;

    /// <summary>
    /// Pending requests do not count. Comparing with &gt;= keeps the list full even when it is
    /// already over the limit.
    /// </summary>
    private bool IsFriendListFull => Profile.Friendship.Friends.Count >= Dictionary.Constants.Friendship.MaxIngameFriends;

    public ActionResult CanAddNewFriend(int invitedUserId)
    {
        // Tested first, so the bot passes even when it is already a friend or has a request
        // waiting.
        if (invitedUserId == FriendlyBotId)
            return ActionResult.Ok();

        var friendship = Profile.Friendship;
        if (friendship.Friends.ContainsKey(invitedUserId))
            return ActionResult.UserAlreadyIsFriend;
        // The limit comes before the duplicate test: when the list is full, a user who is already
        // in it gets the limit code, not the duplicate one.
        if (friendship.Outcomings.Count >= Dictionary.Constants.Friendship.MaxOutcommingRequests)
            return ActionResult.FriendshipOutcomingLimitReached;
        if (friendship.Outcomings.ContainsKey(invitedUserId))
            return ActionResult.UserAlreadyInOutcomingList;
        if (IsFriendListFull)
            return ActionResult.FriendshipIngameFriendsLimitReached;

        return ActionResult.Ok();
    }

    public ActionResult CanSendFriendshipInvitation(int invitedUserId)
    {
        if (CanAddNewFriend(invitedUserId) is { IsOk: false } refusal)
            return refusal;
        // The bot is let through here as well, since it may be missing from the invite list and
        // would otherwise be refused after passing the common rules.
        if (invitedUserId != FriendlyBotId && !Profile.Friendship.InviteList.ContainsUserId(invitedUserId))
            return ActionResult.UserIsNotInInviteList;

        return ActionResult.Ok();
    }

    /// <exception cref="ArgumentException">The code is longer or shorter than a code is.</exception>
    /// <exception cref="UnsupportedInviteCodeCharException">A character of the code is in no alphabet of its place.</exception>
    public ActionResult CanSendFriendshipInvitationByInviteCode(string inviteCode)
    {
        // Decoding throws on a malformed code instead of returning a result, so callers must
        // handle both. The player's own code is refused here because CanAddNewFriend does not
        // compare the id with the player's own.
        var userId = (int)InviteCode.Decode(inviteCode);
        return userId == Profile.Id ? ActionResult.InvalidInviteCode : CanAddNewFriend(userId);
    }

    public ActionResult CanRemoveFriendshipInvitation(int invitedId) =>
        Profile.Friendship.Outcomings.ContainsKey(invitedId) ? ActionResult.Ok() : ActionResult.InvalidOutcomingUserId;

    public ActionResult CanRejectFriendInvitation(int inviterId) =>
        Profile.Friendship.Incomings.ContainsKey(inviterId) ? ActionResult.Ok() : ActionResult.InvalidIncomingUserId;

    public ActionResult CanAcceptFriendship(int inviterId)
    {
        // A full list is reported first, even if this inviter has sent no request.
        if (IsFriendListFull)
            return ActionResult.FriendshipIngameFriendsLimitReached;
        if (!Profile.Friendship.Incomings.ContainsKey(inviterId))
            return ActionResult.InvalidIncomingUserId;

        return ActionResult.Ok();
    }

    public ActionResult CanRemoveFriendship(int userId) =>
        Profile.Friendship.Friends.ContainsKey(userId) ? ActionResult.Ok() : ActionResult.InvalidFriendUserId;

    public ActionResult CanSendFriendGift(int friendId)
    {
        // One collection serves two rules: its size is held against the daily limit, and its
        // content stops a second gift to the same friend. With a limit of 5 and 5 entries, the
        // answer is the limit code whoever the friend is.
        if (Profile.FriendsReceivedGift.Count >= Dictionary.Constants.DailyFriendsGiftsCount)
            return ActionResult.DailyGiftLimitIsReached;
        if (Profile.FriendsReceivedGift.Contains(friendId))
            return ActionResult.UserAlreadyGotGift;
        if (!Profile.Friendship.Friends.ContainsKey(friendId))
            return ActionResult.InvalidFriendUserId;

        return ActionResult.Ok();
    }
}
