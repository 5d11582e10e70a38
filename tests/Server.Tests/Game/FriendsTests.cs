/*
 * Plays out what friends do together: invitations, gifts, mail, visits and name cards. Players act
 * through Send, Ask and Tell, where Tell also demands an empty reply, and the tests then look at
 * the towns. A player's own copy doesn't follow what others do, so it is fetched again with Open
 * before it is read; Relations does this for the friendship lists. User ids in the expected texts
 * follow the order of arrival: 1001 for the first newcomer, 1002 for the second.
 */
using Hollowmere.Server.Towns;

namespace Hollowmere.Server.Tests.Game;

public sealed class FriendsTests : ServerTest
{
    [Fact]
    public void Two_players_become_friends_and_part_again()
    {
        var (ann, bob) = (Newcomer("ann"), Newcomer("bob"));
        // An invitation by id is accepted only for someone on the inviter's list. Asking for the
        // list fills it, and the same command then passes. Hazel is missing from it because she is
        // a friend from the start.
        AssertRefused(ActionResult.UserIsNotInInviteList, ann.Send(new SendFriendshipInvitationCommand { InvitedUserId = bob.Id }));
        Assert.Equal([Finn, bob.Id], ann.Ask<FriendshipInviteListUpdatedEvent>(new UpdateFriendshipInviteListCommand()).UserIds);

        ann.Tell(new SendFriendshipInvitationCommand { InvitedUserId = bob.Id });
        bob.Tell(new AcceptFriendshipCommand { InviterUserId = ann.Id });
        // The friendship must be read back from the data folder by the next server.
        StopServer();

        Assert.Equal("friends 1,1002 on map 1,1002 in  out ", Relations(ann));
        Assert.Equal("friends 1,1001 on map 1,1001 in  out ", Relations(bob));

        // One side ends the friendship, and it disappears from the lists and maps of both.
        bob.Tell(new RemoveFriendshipCommand { UserId = ann.Id });
        Assert.All([ann, bob], player => Assert.Equal("friends 1 on map 1 in  out ", Relations(player)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_invitation_ends_on_both_sides_when_it_is_withdrawn_or_rejected(bool withdrawn)
    {
        var (ann, bob) = (Newcomer("ann"), Newcomer("bob"));
        ann.Tell(new SendFriendshipInvitationByCodeCommand { InviteCode = bob.Profile.Friendship.InviteCode });
        Assert.Equal("friends 1 on map 1 in  out 1002", Relations(ann));
        Assert.Equal("friends 1 on map 1 in 1001 out ", Relations(bob));

        if (withdrawn)
            ann.Tell(new RemoveFriendshipInvitationCommand { InvitedUserId = bob.Id });
        else
            bob.Tell(new RejectFriendshipInvitationCommand { InviterUserId = ann.Id });

        // Whichever side ended it, the invitation can't be accepted afterwards.
        AssertRefused(ActionResult.InvalidIncomingUserId, bob.Send(new AcceptFriendshipCommand { InviterUserId = ann.Id }));
        Assert.All([ann, bob], player => Assert.Equal("friends 1 on map 1 in  out ", Relations(player)));
    }

    [Fact]
    public void A_code_that_names_no_other_player_is_invalid()
    {
        var ann = Newcomer();

        // The cases are an empty code, one that can't be read, the player's own, and a well-formed
        // one for user 4242, who doesn't exist.
        foreach (var code in new[] { "", "?", ann.Profile.Friendship.InviteCode, ann.Game.Utils.InviteCode.Encode(4242) })
            AssertRefused(1071, ann.Send(new SendFriendshipInvitationByCodeCommand { InviteCode = code }));
    }

    [Fact]
    public async Task A_neighbour_accepts_at_once_and_sends_a_gift_the_next_day()
    {
        var ann = Newcomer();
        // Ann listens on her own channel before she invites Finn, because his acceptance is
        // announced while the command is handled.
        using var listener = await TestListener.EnterAsync(ann, ann);

        ann.Tell(new SendFriendshipInvitationCommand { InvitedUserId = Finn });

        // The leading 1 is the message's kind, followed by its JSON: Finn (2) tells Ann (1001).
        Assert.Equal(["""1 {"Type":2,"SenderId":2,"DestinationId":1001}"""], await listener.HeardAsync());
        AssertRefused(ActionResult.UserAlreadyIsFriend, ann.Send(new SendFriendshipInvitationCommand { InvitedUserId = Finn }));

        Clock.Now += Day;
        // The gifts are in the town that Open fetches a day later, one from Hazel and one from
        // Finn, the new friend.
        Assert.Equal([Hazel, Finn], ann.Open().Profile.FriendGifts.Values.Select(gift => gift.SenderId));
    }

    [Fact]
    public void A_friend_gets_one_gift_a_day_and_opens_it_to_what_the_server_drew()
    {
        var (ann, bob) = Befriend();
        var gift = new SendGiftToFriendCommand { DestinationUserId = bob.Id };

        var sent = ann.Ask<FriendGiftObtainedEvent>(gift);
        AssertRefused(ActionResult.UserAlreadyGotGift, ann.Send(gift));

        var received = bob.Open().Profile.FriendGifts[sent.Id];
        Clock.Now += 17;
        // Naming one gift twice refuses the command as a whole; the gift is still there to be
        // taken in the next step.
        AssertRefused(ActionResult.FriendGiftNotExist, bob.Send(new TakeGiftFromFriendCommand { Gifts = [received, received] }));
        // Do first moves Bob's copy to the clock's time and opens the gift there, then sends the
        // command. Equal digests show that both sides came to the same town, 17 seconds later.
        bob.Do(actions => actions.TakeFriendGift(received), new TakeGiftFromFriendCommand { Gifts = [received] });
        Assert.Equal((ann.Id, bob.Digest), (received.SenderId, Server.DigestOf(bob.Id)));

        Clock.Now += Day;
        Assert.NotEqual(sent.Id, ann.Open().Ask<FriendGiftObtainedEvent>(gift).Id);
    }

    [Fact]
    public void Each_side_reads_and_deletes_its_own_copy_of_a_mail()
    {
        var (ann, bob) = Befriend();

        var id = ann.Ask<MailSentEvent>(Mail(bob.Id)).MailId;
        // The surplus id 999 must be passed over in silence, since Tell fails on any reply.
        bob.Tell(new ReadMailMessagesCommand { MessagesIds = [id, 999] });
        // Bob has read the mail, but Ann's copy stays unread, and her deletion below leaves his in
        // place.
        Assert.False(ann.Open().Profile.MailMessages[id].IsRead);
        ann.Tell(new DeleteMailMessagesCommand { MessagesIds = [id] });

        var mail = Assert.Single(bob.Open().Profile.MailMessages.Values);
        Assert.Equal((ann.Id, "Hello", "Come and see", true), (mail.SenderUserId, mail.Subject, mail.Message, mail.IsRead));
        Assert.Empty(ann.Open().Profile.MailMessages);
        Assert.NotEqual(id, ann.Ask<MailSentEvent>(Mail(Hazel)).MailId);
        AssertRefused(ErrorEvent.InvalidReceiverUserId, ann.Send(Mail(4242)));
    }

    [Fact]
    public void Mail_goes_between_friends_only_and_a_mailbox_keeps_the_newest()
    {
        // This must come before Befriend, which starts the server. The higher limit keeps the
        // flood protection from stopping the loop that fills the mailbox.
        Options = Options with { Limits = new ServerLimits { MailsPerSender = new(1000, TimeSpan.FromHours(1)) } };
        var (ann, bob) = Befriend();
        var cat = Newcomer("cat");

        AssertRefused(ErrorEvent.InvalidReceiverUserId, cat.Send(Mail(bob.Id)));
        // Three mails more than a mailbox holds push out the three oldest, sent[0] to sent[2], for
        // sender and receiver alike. ToList sends them now, not when the list is first compared.
        var sent = Enumerable.Range(0, MailFiled.MailboxSize + 3).Select(_ => ann.Ask<MailSentEvent>(Mail(bob.Id)).MailId).ToList();

        Assert.Equal(sent[3..], bob.Open().Profile.MailMessages.Keys.Order());
        Assert.Equal(sent[3..], ann.Open().Profile.MailMessages.Keys.Order());
        Assert.Empty(cat.Open().Profile.MailMessages);
    }

    [Fact]
    public void A_sender_who_floods_is_held_back_for_a_while_and_others_are_not()
    {
        var (ann, bob) = Befriend();
        var allowance = Options.Limits.MailsPerSender;

        for (var mail = 0; mail < allowance.Count; mail++)
            ann.Ask<MailSentEvent>(Mail(bob.Id));
        AssertRefused(ErrorEvent.DDosProtectionActivated, ann.Send(Mail(bob.Id)));
        bob.Ask<MailSentEvent>(Mail(ann.Id));

        // Waits for one mail's share of the period, plus a second because the cast cuts off
        // fractions. At 20 mails an hour that would be 180 + 1 seconds. Just one more mail is then
        // accepted.
        Clock.Now += (int)(allowance.Period / allowance.Count).TotalSeconds + 1;
        ann.Ask<MailSentEvent>(Mail(bob.Id));
        AssertRefused(ErrorEvent.DDosProtectionActivated, ann.Send(Mail(bob.Id)));
    }

    [Fact]
    public void A_visitor_sees_the_town_as_it_is_now_but_nothing_private_and_leaves_it_unchanged()
    {
        var (ann, bob) = Befriend();
        ann.Send(Mail(bob.Id), new SendGiftToFriendCommand { DestinationUserId = bob.Id });
        bob.Tell(new WriteSettingsCommand { Values = new() { [1] = "private" } });
        // Taken before the clock moves: the visitor must get a town brought forward by an hour,
        // while the stored one stays as it was.
        var before = StateOnServer(bob);
        Clock.Now += Hour;

        var seen = ann.Visit(bob.Id);

        Assert.Equal((Clock.Now, 0, 0, 0), (seen.Time, seen.MailMessages.Count, seen.FriendGifts.Count, seen.Settings.Count));
        Assert.Equal(before, StateOnServer(bob));
        AssertRefused(ErrorEvent.UserNotExist, ann.Send(new GetUserProfileCommand { UserId = 4242 }));

        // The owner sees the compensation gift in her own town, but a visitor must not.
        var cat = Veteran("cat", town => town.Gifts["sorry"] = new CompensationGift { Id = "sorry", Rewards = [new CoinsReward(5)] });
        Assert.Single(cat.Profile.Gifts);
        Assert.Empty(ann.Visit(cat.Id).Gifts);
    }

    [Fact]
    public void Every_id_asked_about_gets_a_card_in_order()
    {
        var (ann, bob) = Befriend();
        bob.Tell(new SetSocialInfoCommand { NickName = "Bob", Avatar = new SocialAvatar { PhotoUrl = "" } });

        var cards = ann.Ask<UserInfosObtainedEvent>(new GetUserInfosCommand { UserIds = [Finn, 4242, bob.Id] }).UserInfos;

        // The unknown id 4242 is not left out but gets an empty name and level 1, so cards and ids
        // stay in step.
        Assert.Equal(
            [(Finn, "Finn", 40), (4242, "", 1), (bob.Id, "Bob", 1)],
            cards.Select(card => (card.UserId, card.NickName, card.Level)));
    }

    private static SendMailMessageCommand Mail(int to) =>
        new() { ReceiverUserId = to, Subject = "Hello", Message = "Come and see" };

    /// <summary>
    /// Opening the player again replaces the own copy, so the text shows what the server has. Empty
    /// lists leave nothing between the words, hence the two spaces in "in  out".
    /// </summary>
    private static string Relations(TestPlayer player)
    {
        var friendship = player.Open().Profile.Friendship;
        var onMap = player.Profile.GlobalMap.Slots.Values.Select(slot => slot.UserId);
        return $"friends {Join(friendship.Friends.Keys)} on map {Join(onMap)}"
            + $" in {Join(friendship.Incomings.Keys)} out {Join(friendship.Outcomings.Keys)}";

        static string Join(IEnumerable<int> ids) => string.Join(',', ids);
    }
}
