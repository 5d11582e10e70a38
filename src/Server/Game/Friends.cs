/*
 * Turns friendship, gift and mail commands into pairs of town changes, one for the player's town
 * and one for the other party's. The public methods check the rules first, then pass the verdict
 * and both changes to Settle, which applies either both or neither. Invitations to a neighbour
 * take a shorter path: the neighbour accepts at once, so only the player's town changes. Gifts
 * from neighbours don't come from a command at all; Visits asks for them when it pays the daily
 * bonus. All state is reached through the batch.
 */
using Hollowmere.Server.Notifier;
using Hollowmere.Server.Towns;

namespace Hollowmere.Server.Game;

/// <summary>
/// Friendships, gifts and mail. Each is a change to the player's town and its counterpart in the other's. The clients tell
/// each other over the notifier; the server speaks only for the neighbours.
/// </summary>
internal sealed class Friends(Batch batch)
{
    private const int DefaultInviteListLength = 10;
    private const int MaxMailLength = 4000;
    /// <summary>
    /// Counted for each neighbour separately, so one neighbour's unopened gifts don't hold back
    /// another's.
    /// </summary>
    private const int MaxUnopenedGiftsOfANeighbour = 3;

    private Town Player => batch.Player;

    private GameUtils Rules => Player.Game.Utils;

    private Friendship Friendship => Player.Profile.Friendship;

    private Residents Residents => batch.Content.Residents;

    public ActionResult Invite(int userId) =>
        Rules.CanSendFriendshipInvitation(userId) is { IsOk: false } refusal ? refusal : SendInvitation(userId);

    public ActionResult InviteByCode(string code)
    {
        // The rules take only codes that read; one that doesn't is the sender's mistake, not a fault of the batch.
        if (Decode(code) is not { } userId)
            return ActionResult.InvalidInviteCode;

        return Rules.CanSendFriendshipInvitationByInviteCode(code) is { IsOk: false } refusal ? refusal : SendInvitation(userId);
    }

    /// <summary>
    /// Each side stores the other's level, so the two FriendAdded changes carry different cards.
    /// The arguments are evaluated before Settle looks at the verdict, so CardOf runs even when the
    /// rules refuse.
    /// </summary>
    public ActionResult Accept(int userId) => Settle(
        Rules.CanAcceptFriendship(userId),
        new FriendAdded(userId, batch.CardOf(userId).Level),
        userId,
        new FriendAdded(Player.Id, Player.Profile.Level));

    /// <summary>
    /// The two changes mirror each other: what the player had received is what the other had sent.
    /// Withdraw uses the same pair the other way round.
    /// </summary>
    public ActionResult Reject(int userId) => Settle(
        Rules.CanRejectFriendInvitation(userId),
        new ReceivedInvitationEnded(userId),
        userId,
        new SentInvitationEnded(Player.Id));

    public ActionResult Withdraw(int userId) => Settle(
        Rules.CanRemoveFriendshipInvitation(userId),
        new SentInvitationEnded(userId),
        userId,
        new ReceivedInvitationEnded(Player.Id));

    public ActionResult Remove(int userId) =>
        Settle(Rules.CanRemoveFriendship(userId), new FriendRemoved(userId), userId, new FriendRemoved(Player.Id));

    /// <summary>Suggests the neighbours, then the players nearest in level.</summary>
    public ActionResult RenewInviteList()
    {
        // A missing, zero or negative setting falls back to the default length.
        var length = batch.Constants.Friendship.InviteListUsersMaxCount is > 0 and var most ? most : DefaultInviteListLength;
        HashSet<int> known = [Player.Id, .. Friendship.Friends.Keys, .. Friendship.Incomings.Keys, .. Friendship.Outcomings.Keys];
        // Neighbours are put first, so they take their places before anyone from the store. Up to
        // known.Count of the store's rows may be dropped by Except, so that many more are asked
        // for: with 12 known and a length of 10, it asks for 22 and can lose 12. Except also
        // removes duplicates.
        var strangers = Residents.Neighbours.Select(neighbour => neighbour.Id)
            .Concat(batch.Store.Towns.NearestInLevel(Player.Profile.Level, known.Count + length))
            .Except(known)
            .Take(length)
            .ToList();

        Player.Apply(new InviteListRenewed(strangers, batch.Now));
        return batch.Answer(new FriendshipInviteListUpdatedEvent { UserIds = strangers, LastUpdateTime = batch.Now });
    }

    public ActionResult SendGift(int userId)
    {
        // Made once and kept, because the receiver's town and the answer must name the same gift
        // id. A number is drawn even if the rules then refuse.
        var gift = NewGift(Player.Id);
        return Settle(Rules.CanSendFriendGift(userId), new GiftSent(userId), userId, gift) is { IsOk: false } refusal
            ? refusal
            : batch.Answer(new FriendGiftObtainedEvent { Id = gift.Id, SenderId = Player.Id });
    }

    public void DeliverNeighboursGifts()
    {
        // With two unopened gifts from a neighbour a third is added; with three, that neighbour is
        // passed over this time.
        foreach (var neighbour in Residents.Neighbours.Where(neighbour => Friendship.Friends.ContainsKey(neighbour.Id)))
        {
            if (Player.Profile.FriendGifts.Values.Count(gift => gift.SenderId == neighbour.Id) < MaxUnopenedGiftsOfANeighbour)
                Player.Apply(NewGift(neighbour.Id));
        }
    }

    /// <summary>The mail window writes only to friends; the receiver's mailbox keeps the newest, and a sender can't flood it.</summary>
    public ActionResult SendMail(SendMailMessageCommand command)
    {
        var receiverId = command.ReceiverUserId;
        if (!Friendship.Friends.ContainsKey(receiverId) || batch.FindUser(receiverId) is null)
            return ErrorEvent.InvalidReceiverUserId.ToResult();
        // The limit is on subject and message together: 4000 characters pass, 4001 don't.
        if (command.Subject.Length + command.Message.Length > MaxMailLength)
            return Refusals.Unsupported;
        // Taken last, so that a mail refused by the checks above doesn't use up the sender's
        // allowance.
        if (!batch.Quotas.Mail.TryTake(Player.Id))
            return ErrorEvent.DDosProtectionActivated.ToResult();

        var mail = new MailFiled(
            batch.Store.NextNumber("mail"), Player.Id, receiverId, batch.Now, command.Subject, command.Message);
        // The checks are already done, so the verdict is Ok. Both towns file the same mail under
        // the same id.
        Settle(ActionResult.Ok(), mail, receiverId, mail);
        return batch.Answer(new MailSentEvent { ReceiverUserId = receiverId, MailId = mail.Id });
    }

    private ActionResult SendInvitation(int userId)
    {
        // The rules let anyone invite the second neighbour, even a friend of his.
        if (Friendship.Friends.ContainsKey(userId))
            return ActionResult.UserAlreadyIsFriend;

        if (Residents.FindNeighbour(userId) is { } neighbour)
        {
            // Addressed to the player, since a neighbour has no client that could tell them.
            // GameServer sends it only once the batch is committed.
            batch.Announcements.Add((Player.Id, PlayerMessage.InvitationAccepted(neighbour.Id, Player.Id)));
            return Player.Apply(new FriendAdded(neighbour.Id, neighbour.Level));
        }

        // Settle passes over a town it can't find, so without this check the player would keep an
        // invitation that nobody received.
        var check = batch.Store.Towns.Exists(userId) ? ActionResult.Ok() : ActionResult.InvalidInviteCode;
        return Settle(check, new InvitationSent(userId), userId, new InvitationReceived(Player.Id));
    }

    /// <summary>
    /// Turns only these two exceptions into null. Any other leaves the method and makes GameServer
    /// roll the whole batch back.
    /// </summary>
    private int? Decode(string code)
    {
        try
        {
            return (int)Rules.InviteCode.Decode(code);
        }
        catch (Exception error) when (error is ArgumentException or UnsupportedInviteCodeCharException)
        {
            return null;
        }
    }

    private GiftReceived NewGift(int senderId) => new($"gift_{batch.Store.NextNumber("gift")}", senderId);

    /// <summary>
    /// On a refusal neither town is touched. Otherwise the other town is changed first, if the
    /// store has it, and the result is that of the player's own change.
    /// </summary>
    private ActionResult Settle(ActionResult check, TownChange own, int otherId, TownChange others)
    {
        if (!check.IsOk)
            return check;

        batch.Store.Towns.Find(otherId)?.Apply(others);
        return Player.Apply(own);
    }
}
