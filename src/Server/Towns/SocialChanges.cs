/*
 * Records what passes between players, such as invitations, friendships, gifts and mails, in the
 * profile of one of them. A change reaches a single town, so a matter between two players needs a
 * change in each town. SettledChange.ApplyTo calls Apply and reports Ok whatever it does, so
 * conditions must be checked before the record is made.
 */
namespace Hollowmere.Server.Towns;

internal sealed record InviteListRenewed(List<int> UserIds, int Time) : SettledChange
{
    protected override void Apply(GameApi game)
    {
        // Counts from the time stored in the change, not from a clock, so a replay gets the same
        // result: 1000 with an interval of 600 gives 1600.
        var nextUpdateTime = Time + game.Dictionary.Constants.Friendship.InviteListUpdateIntervalInSeconds;
        game.Profile.Friendship.InviteList = new FriendshipInviteList { Users = [.. UserIds], NextUpdateTime = nextUpdateTime };
        game.Profile.Friendship.LastInviteListUpdateTime = Time;
    }
}

internal sealed record InvitationSent(int UserId) : SettledChange
{
    protected override void Apply(GameApi game) =>
        game.Profile.Friendship.Outcomings[UserId] = new FriendshipOutcomingInvitation { InvitedId = UserId };
}

internal sealed record InvitationReceived(int UserId) : SettledChange
{
    protected override void Apply(GameApi game) =>
        game.Profile.Friendship.Incomings[UserId] = new FriendshipIncomingInvitation { InviterId = UserId, IsNew = true };
}

internal sealed record SentInvitationEnded(int UserId) : SettledChange
{
    protected override void Apply(GameApi game) => game.Profile.Friendship.Outcomings.Remove(UserId);
}

internal sealed record ReceivedInvitationEnded(int UserId) : SettledChange
{
    protected override void Apply(GameApi game) => game.Profile.Friendship.Incomings.Remove(UserId);
}

internal sealed record FriendAdded(int UserId, int Level) : SettledChange
{
    protected override void Apply(GameApi game)
    {
        // Friendship ends the invitations in both directions, so no separate change is needed to
        // clear them.
        var friendship = game.Profile.Friendship;
        friendship.Friends[UserId] = new FriendInfo { UserId = UserId, Level = Level };
        friendship.Incomings.Remove(UserId);
        friendship.Outcomings.Remove(UserId);
        friendship.InviteList.Users.Remove(UserId);

        var map = game.Profile.GlobalMap;
        // Keeps a friend who already has a slot from getting a second one. On an empty map the
        // condition holds and the friend is added.
        if (map.Slots.Values.All(slot => slot.UserId != UserId))
            map.AddUser(UserId);
    }
}

internal sealed record FriendRemoved(int UserId) : SettledChange
{
    protected override void Apply(GameApi game)
    {
        game.Profile.Friendship.Friends.Remove(UserId);

        var slots = game.Profile.GlobalMap.Slots;
        // ToList finishes the search before the first removal, as the slots may not change while
        // they are being enumerated.
        foreach (var slot in slots.Values.Where(slot => slot.UserId == UserId).ToList())
            slots.Remove(slot.Id);
    }
}

internal sealed record GiftSent(int UserId) : SettledChange
{
    protected override void Apply(GameApi game) => game.Profile.FriendsReceivedGift.Add(UserId);
}

/// <summary>
/// Kept by gift id, not by sender, so several gifts from one player can wait side by side.
/// </summary>
internal sealed record GiftReceived(string Id, int SenderId) : SettledChange
{
    protected override void Apply(GameApi game) => game.Profile.FriendGifts[Id] = new FriendGift { Id = Id, SenderId = SenderId };
}

/// <summary>Sender and receiver each keep a copy. A mailbox keeps the newest mails, sent and received, and drops the oldest.</summary>
internal sealed record MailFiled(int Id, int SenderId, int ReceiverId, int Date, string Subject, string Message) : SettledChange
{
    /// <summary>Ten pages of the mail window. Full of the longest mails, it adds about half a megabyte to the town's bytes.</summary>
    public const int MailboxSize = 50;

    protected override void Apply(GameApi game)
    {
        var mailbox = game.Profile.MailMessages;
        // The mail goes in before the trimming: the 51st makes the count 51, and the lowest id
        // leaves. A known id replaces its mail and the count stays.
        mailbox[Id] = new MailMessage
        {
            Id = Id,
            SenderUserId = SenderId,
            ReceiverUserId = ReceiverId,
            Date = Date,
            Subject = Subject,
            Message = Message,
        };

        // The ids count up, so the lowest is the oldest.
        while (mailbox.Count > MailboxSize)
            mailbox.Remove(mailbox.Keys.Min());
    }
}
