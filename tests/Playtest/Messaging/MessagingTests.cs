/*
 * Plays sessions of the game to check its mail, friend invitations and chat notices, from taps on
 * the screen to what the server has stored. A test starts from a prepared town and, where a second
 * person is needed, adds an OtherPlayer that speaks and listens on the players' channels. Steps
 * are chained on the game object, and Step, Wait, Rest or WaitUntil settle at which moment the
 * next assertion looks. The client's state is read from game.Profile and the server's from
 * game.ServerProfile or game.Server, which tells what was shown from what was filed.
 */
using System.Text;
using Hollowmere.Client.Features.Markets;
using Hollowmere.Client.Features.SideQuests;
using Hollowmere.Client.Social.Chat;
using Hollowmere.Client.Social.Mail;
using Hollowmere.Playtests.Net;

namespace Hollowmere.Playtests.Messaging;

public sealed class MessagingTests
{
    [Fact]
    public void The_mail_slides_in_from_the_left_as_it_fades_in_and_closes_on_escape_or_its_button_even_when_clicked_twice()
    {
        using var game = Playtest.Start(MessagingGallery.WithPost);
        game.Tap("Mail");
        var mail = game.WaitFor<MailWindow>();
        // Position and opacity are read from the animation's own targets. They stay valid to the
        // end of the test because the window is one object that is closed and shown again, not
        // built anew.
        var slide = (LeftSideWindowAnimation)mail.ShowAnimation!;
        var (layer, fade) = (slide.TargetObject, slide.TargetCanvas);
        Assert.Equal(WindowState.OpenAnimation, mail.WindowState);
        // Right after the tap the layer must still be over 100 units left of its rest at 0 and the
        // canvas not yet nearly opaque. Both bounds together show that slide and fade run at the
        // same time.
        Assert.True(layer.AnchoredX < -100 && fade.Alpha < 0.9f, $"At {layer.AnchoredX} and {fade.Alpha} as it opens.");

        // The opening has to be over within 0.3 seconds and land exactly on 0 and 1, as the
        // comparison allows no tolerance.
        game.Wait(0.3f);
        Assert.Equal((WindowState.Opened, 0f, 1f), (mail.WindowState, layer.AnchoredX, fade.Alpha));
        // Three frames are enough to see the closing begin and too few to finish it.
        game.Press(Key.Escape).Step(3);
        Assert.Equal(WindowState.CloseAnimation, mail.WindowState);
        Assert.True(layer.AnchoredX < 0 && fade.Alpha < 1, $"At {layer.AnchoredX} and {fade.Alpha} as it closes.");
        game.WaitUntilGone<MailWindow>();

        // A second click on the close button, or on the mail button, during a slide leaves it whole.
        var mailButton = Playtest.PixelOf(game.Control("Mail"));
        // The pixel was worked out before the first tap, so both clicks hit the same spot on the
        // screen whatever has moved in the two frames between them.
        game.Tap(mailButton).Step(2).Tap(mailButton).Wait(0.3f);
        Assert.Equal((WindowState.Opened, 0f, 1f), (mail.WindowState, layer.AnchoredX, fade.Alpha));
        // The close button slides away with its window. A fixed pixel sends the second click where
        // the first one went, as a player's double click would, instead of following the button.
        var close = Playtest.PixelOf(game.Control("Close", mail.Node));
        game.Tap(close).Step(2).Tap(close).Wait(0.3f);
        Assert.Equal(WindowState.Closed, mail.WindowState);
        // One more opening shows that the doubly clicked closing left neither the layer out of
        // place nor the canvas faded.
        game.Tap("Mail").Wait(0.3f);
        Assert.Equal((WindowState.Opened, 0f, 1f), (mail.WindowState, layer.AnchoredX, fade.Alpha));
    }

    [Fact]
    public void A_tap_on_a_ticked_friend_takes_the_tick_back_and_the_letter_goes_to_no_one()
    {
        using var game = Playtest.Start(MessagingGallery.WithPost);
        using var other = new OtherPlayer(game);
        // The way to the friend list leads through the invitation: accepting it makes the other
        // player a friend, who can then be picked as a receiver.
        game.Tap("Mail").Tap("Notification").Tap("mail_accept").Tap("Write").Tap("mail_choose");
        var row = game.WaitFor<FriendItem>(item => item.UserId == other.Id);

        game.Tap(row);
        Assert.True(row.Check.Enabled);
        game.Tap(row);
        Assert.False(row.Check.Enabled);

        game.Tap("mail_done").WaitUntilGone<MarketFriendFilterPopup>();
        // A chosen friend would be named by number in the mail window, so the missing number shows
        // that the second tap left the letter without a receiver.
        Assert.False(game.Shows($"{other.Id}", within: game.WaitFor<MailWindow>()));
    }

    [Fact]
    public void An_inviter_is_accepted_and_written_to_and_a_letter_without_a_subject_is_not_sent_but_emptied()
    {
        using var game = Playtest.Start(MessagingGallery.WithPost);
        using var other = new OtherPlayer(game);
        // The other player has to listen on its own channel before the letter goes out, or the
        // notifier's message checked below would not be among those it heard.
        other.Enter(ChannelsManager.PlayerChannel(other.Id));
        game.Tap("Mail").Tap("Notification").Tap("mail_accept").Tap("Write").Tap("mail_choose");
        game.Tap(game.WaitFor<FriendItem>(item => item.UserId == other.Id)).Tap("mail_done");

        game.Tap("Message").Type("Hello there").Tap("mail_send").Rest();
        // The subject was left empty, so the letter is refused. The typed message is lost with it,
        // and the server has nothing filed for the receiver.
        Assert.All(Playtest.All<InputField>(game.WaitFor<MailWindow>()), field => Assert.Equal("", field.Text));
        Assert.Empty(game.Server.ProfileOf(other.Id).MailMessages);

        // The friend stays chosen, though the field no longer names it.
        game.Tap("Message").Type("Hello there").Tap("Subject").Type("Greetings").Tap("mail_send");
        game.Rest().Tap("Outbox").WaitForText("Greetings");

        var letter = Assert.Single(game.Server.ProfileOf(other.Id).MailMessages.Values);
        Assert.Equal(("Greetings", "Hello there"), (letter.Subject, letter.Message));

        // The notifier tells the receiver of it as the server filed it.
        game.WaitUntil(() => other.Heard.Any(message => message[5] == 3));
        // A heard message has its command number at index 5 and the command's text, in UTF-8, from
        // index 6 on. Single also proves that the refused letter was not announced, since a second
        // message with a 3 would make it throw.
        var told = ClientCommandBase.Deserialize<MailWindowCommand>(Encoding.UTF8.GetString(other.Heard.Single(message => message[5] == 3)[6..]));
        Assert.Equal((letter.Id, "Greetings", "Hello there"), (told.Id, told.Subject, told.Message));
        Assert.Contains(other.Id, game.ServerProfile.Friendship.Friends.Keys);
    }

    [Fact]
    public void A_chosen_tab_pops_its_icon_and_then_its_name_in_and_a_quick_second_choice_ends_at_rest()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var outbox = game.Tap("Mail").Wait(1).Control("Outbox").Node.Require<Tab>();
        // The animation sits on the panel that the tab shows while it is active. Its elements are
        // ordered, the icon first and the name second, and the comparison below relies on that.
        var motion = outbox.PanelForActiveState!.Require<TabAnimation>();
        var (icon, name) = (motion.Motion.Elements[0], motion.Motion.Elements[1]);

        game.Tap(outbox).Step();
        // One frame after the choice the icon must be ahead of the name; equal scales would mean
        // that the two pop in together.
        Assert.True(icon.LocalScale.X > name.LocalScale.X, $"The icon is at {icon.LocalScale}, the name at {name.LocalScale}.");

        // Outbox is chosen again with no wait after Inbox, so its animation restarts from wherever
        // the first run was cut off. Half a second later no element may be stuck at a partial
        // scale.
        game.Tap("Inbox").Tap(outbox).Wait(0.5f);
        Assert.True(outbox.IsActive);
        Assert.All(motion.Motion.Elements, element => Assert.Equal(Vector2.One, element.LocalScale));
    }

    [Fact]
    public void Two_letters_that_await_their_confirmation_keep_their_own_texts_and_outlast_a_restart()
    {
        // The server takes mail between friends only.
        const int otherId = MessagingGallery.OtherId;
        var befriended = MessagingGallery.WithPost.With(town =>
            town.Profile.Friendship.Friends[otherId] = new FriendInfo { UserId = otherId, Level = 8 });
        using var game = Playtest.Start(befriended);
        using var other = new OtherPlayer(game);
        var window = game.Tap("Mail").WaitFor<MailWindow>();
        var fields = Playtest.All<InputField>(window);
        // A function and not a stored list, because it is asked again after the restart and must
        // then read the profile that was loaded anew. Sorting makes the result independent of the
        // ids the letters were given.
        IEnumerable<string> Sent() =>
            game.Profile.MailMessages.Values.Where(mail => mail.ReceiverUserId == other.Id).Select(mail => mail.Subject).Order();

        // The window is called directly, with no wait between the letters, so the second is
        // written while the first still awaits its answer. If the texts were taken from the fields
        // only when the answer came, both letters would read "Second".
        foreach (var text in new[] { "First", "Second" })
        {
            window.UseriD(other.Id);
            fields.ForEach(field => field.Text = text);
            window.SendMail();
        }

        game.Rest();
        Assert.Equal(["First", "Second"], Sent());
        game.QuitAndReturn();
        Assert.Equal(["First", "Second"], Sent());
    }

    [Fact]
    public void Another_tab_closes_a_letter_and_marking_all_on_a_short_last_page_deletes_only_what_it_shows()
    {
        using var game = Playtest.Start(MessagingGallery.WithPost);
        // The unread counter is found as the one label on the Inbox tab whose text is a number; a
        // second numeric label there would make Single throw.
        var unread = Playtest.All<Label>(game.Tap("Mail").Control("Inbox").Node).Single(label => int.TryParse(label.Text, out _));
        var before = unread.Text;

        game.Tap("Inbox").Tap(game.WaitFor<InboxElement>(row => row.Mail?.Id == 107)).WaitForText("pumpkins");
        // The letter is read at once, but its tab counts it only when the counters are drawn again.
        Assert.True(game.Profile.MailMessages[107].IsRead);
        Assert.Equal(before, unread.Text);
        // Another tab closes the letter, whose reply would otherwise go to the tab's party, that is to the player.
        game.Tap("Outbox").Tap("Inbox");
        Assert.False(game.Shows("pumpkins"));
        Assert.Equal($"{int.Parse(before) - 1}", unread.Text);

        // The letters 103 to 107 stand on earlier pages and must survive. Marking that also
        // reached rows left over from a fuller page, hidden on this one, would delete some of
        // them.
        game.Tap("Right").Tap("Right").Tap("MarkAll").Tap("mail_delete");

        Assert.Equal([103, 104, 105, 106, 107], game.ServerProfile.MailMessages.Keys.Order());
        // Opening the letter marked it on the client at once; here the mark must have reached the
        // server as well.
        Assert.True(game.ServerProfile.MailMessages[107].IsRead);
    }

    [Fact]
    public void Letters_marked_read_keep_their_rows_until_drawn_again_and_a_reopened_window_writes_on_its_old_tab()
    {
        using var game = Playtest.Start(MessagingGallery.WithPost);
        var window = game.Tap("Mail").Tap("Inbox").WaitFor<MailWindow>();
        var newest = game.WaitFor<InboxElement>(row => row.Mail?.Id == 107);
        // The row's picture is compared, not the letter's flag, because the test is about the time
        // in which the two disagree: gold stands for an unread letter.
        bool LooksUnread() => newest.Node.Require<Image>().Sprite == Kit.CardSprite(Hue.Gold);

        var older = game.WaitFor<InboxElement>(row => row.Mail?.Id == 106);
        // The list of marked letters keeps the order of marking. It goes from 106 to 106, 107,
        // then to 107 as the older one is taken out, and ends as 107, 106 when that one is marked
        // again.
        game.Tap(older.Toggle).Tap(newest.Toggle).Tap(older.Toggle).Tap(older.Toggle);
        Assert.Equal([107, 106], window.MarkedMessagesList);
        // Taking the older letter out once more leaves only 107 to be marked as read.
        game.Tap(older.Toggle).Tap("mail_mark_read");
        Assert.True(game.Profile.MailMessages[107].IsRead);
        Assert.Empty(window.MarkedMessagesList);
        // The letter is read by now and its toggle cleared, yet the row keeps its gold card until
        // a change of tabs draws it again.
        Assert.True(LooksUnread());
        Assert.False(newest.Toggle.IsOn);
        game.Tap("Outbox").Tap("Inbox");
        Assert.False(LooksUnread());

        game.Press(Key.Escape).WaitUntilGone<MailWindow>().Wait(0.5f).Tap("Mail").Rest();
        // The reopened window shows the writing page with the Write tab active, while
        // MailTabsState still holds Inbox from before it was closed. Code that goes by this state
        // must not take it for the page on show.
        Assert.True(game.Control("Subject").Node.ActiveInScene);
        Assert.Equal(MailWindow.MailTabs.Inbox, window.MailTabsState);
        Assert.True(game.Control("Write").Node.Require<Tab>().IsActive);
    }

    /// <summary>What another player wrote is shown as written: markup in it is no order to the labels.</summary>
    [Fact]
    public void A_letter_shows_the_markup_that_its_writer_typed_as_text()
    {
        // The subjects are changed in the town before the session starts, so whichever letter is
        // opened below carries the markup. The tag in the message comes with the prepared post.
        using var game = Playtest.Start(MessagingGallery.WithPost.With(town =>
        {
            foreach (var letter in town.Profile.MailMessages.Values)
                letter.Subject = "<b>Fair</b>";
        }));

        game.Tap("Mail").Tap("Inbox").WaitForText("<b>Fair</b>");
        game.Tap("Letter").WaitForText("<size=90>huge");

        Assert.True(game.Shows("Subject: <b>Fair</b>"));
    }

    [Fact]
    public void A_letter_arrives_while_the_window_is_closed_and_one_for_another_player_does_not()
    {
        using var game = Playtest.Start(Towns.Bare(8));

        // A friend, so that the server takes the letter; it tells of a letter only as it filed it, on its receiver's channel.
        var friend = new FriendInfo { UserId = game.Profile.Id, Level = 8 };
        game.Server.Seed(Towns.Bare(8).With(town =>
        {
            town.Profile.Id = MessagingGallery.OtherId;
            town.Profile.Friendship.Friends[friend.UserId] = friend;
        }).Create()!);
        using var other = new OtherPlayer(game);
        // The server files the letter before the client has heard of it, so the two profiles
        // differ for a while by design of the test.
        game.ComparesWithServer = false;
        game.FallSilent();

        var sent = new SendMailMessageCommand { ReceiverUserId = game.Profile.Id, Subject = "News", Message = "The fair is on" };
        // The id is given by the server and comes back in its answer. The announcements below have
        // to repeat it to speak of the letter that was really filed.
        var id = Assert.IsType<MailSentEvent>(Assert.Single(other.Play(sent))).MailId;
        // The wrong addressee comes first, so its announcement has had its turn by the time the
        // right one arrives. Both carry the same id and go to the same channel, which leaves the
        // receiver as the only ground for ignoring one.
        foreach (var receiver in new[] { 999, game.Profile.Id })
        {
            var letter = new MailWindowCommand
            {
                Id = id,
                SenderUserId = other.Id,
                ReceiverUserId = receiver,
                Subject = sent.Subject,
                Message = sent.Message,
            };
            other.Say(ChannelsManager.PlayerChannel(game.Profile.Id), 3, letter.Serialize());
        }

        game.WaitUntil(() => game.Profile.MailMessages.ContainsKey(id)).Tap("Mail").Tap("Inbox").WaitForText("News");
        Assert.Equal(game.Profile.Id, Assert.Single(game.Profile.MailMessages.Values).ReceiverUserId);
    }

    [Fact]
    public void An_invitation_from_another_player_raises_a_notice_that_leads_to_its_card()
    {
        using var game = Playtest.Start(MessagingGallery.WithPost);
        using var other = new OtherPlayer(game);
        game.FallSilent();
        // The channel is the player's own whatever the addressee, so a case differs only in the
        // DestinationId that the client has to check.
        void Invite(int addressee) => other.Say(ChannelsManager.PlayerChannel(game.Profile.Id), 1, new FriendshipCommand
        {
            Type = FriendshipCommandType.SendInvite,
            SenderId = other.Id,
            DestinationId = addressee,
        }.Serialize());

        // One that was sent to a channel which the player shares with its addressee is not the player's.
        Invite(other.Id + 1);
        Assert.False(game.Wait(3).Shows("wants to be your friend"));

        // A town that was never named is told by its empty name, not by its number.
        other.Play(new SetCityNameCommand { CityName = "" });
        Invite(game.Profile.Id);
        // Single makes this fail as well when the invitation is shown in two places at once, such
        // as in the bubble and on the card.
        string Invitation() => game.VisibleTexts().Single(text => text.Contains("wants to be your friend", StringComparison.Ordinal));
        game.WaitForText("wants to be your friend");
        Assert.DoesNotContain($"{other.Id}", Invitation());
        game.Wait(1.5f).Tap("ChatBubble").WaitForText("wants to be your friend");
        Assert.DoesNotContain($"{other.Id}", Invitation());
        game.Tap("mail_decline");

        Assert.Empty(game.ServerProfile.Friendship.Incomings);
    }

    [Fact]
    public void A_card_dealt_to_another_inviter_keeps_that_inviter_s_town_when_the_first_one_s_details_come_late()
    {
        using var game = Playtest.Start(MessagingGallery.WithPost);
        using var first = new OtherPlayer(game);
        // The device name sets the second player apart from the first, so that the two have
        // different ids.
        using var second = new OtherPlayer(game, "1_second-device");
        first.Play(new SetCityNameCommand { CityName = "Alderbrook" });
        second.Play(new SetCityNameCommand { CityName = "Birchfield" });
        // The second inviter's details are fetched ahead and the first's are dropped, so the card
        // can name the second at once but has to ask for the first.
        game.Root.UsersManager.GetUsersInfoImmediately([second.Id], null);
        game.FallSilent().Root.UsersManager.RemoveFromCache(first.Id);

        // The first inviter's details are held on their way while its invitation gives way to the second's.
        using var answer = new ManualResetEventSlim();
        // Frames must go on while a request is held back, so the network is not waited for until
        // the answer is let go.
        game.Platform.AwaitsNetwork = false;
        game.Intercept = request =>
        {
            // The thread of a posted request stops here until the event is set. The null puts no
            // reply in place of the real one, which therefore still arrives, only late.
            if (request.Method == HttpMethod.Post)
                answer.Wait();
            return null;
        };
        game.Tap("Mail").Tap("Notification").Step();
        game.Root.UsersManager.SendRequestNow();
        void Tell(OtherPlayer sender, FriendshipCommandType type) => sender.Say(ChannelsManager.PlayerChannel(game.Profile.Id), 1,
            new FriendshipCommand { Type = type, SenderId = sender.Id, DestinationId = game.Profile.Id }.Serialize());
        // The first invitation is withdrawn before the second comes, so the card that was waiting
        // for the first one's details is free to be dealt to the second inviter.
        Tell(first, FriendshipCommandType.DenyOutcoming);
        Tell(second, FriendshipCommandType.SendInvite);
        game.WaitUntil(() => game.Profile.Friendship.Incomings.Keys.SequenceEqual([second.Id]));
        game.Tap("Inbox").Tap("Notification").WaitForText("Birchfield");

        // Only now, with Birchfield already on the card, may the first inviter's details come in.
        // The event has to be set before Rest, which would otherwise have a stuck request to deal
        // with.
        answer.Set();
        game.Platform.AwaitsNetwork = true;
        game.Intercept = null;
        game.Rest().Wait(1);

        var card = Assert.Single(Playtest.All<MailNotificationElement>(), card => card.Node.ActiveInScene);
        Assert.Equal((true, false), (game.Shows("Birchfield", card), game.Shows("Alderbrook", card)));
    }

    /// <summary>The player stays in the channel of someone it invited, and hears its own invitation there.</summary>
    [Fact]
    public void Inviting_another_player_raises_no_notice_of_an_invitation_to_oneself()
    {
        using var game = Playtest.Start(AirTraffic.AirportTowns.Idle);
        using var other = new OtherPlayer(game);
        other.Enter(ChannelsManager.PlayerChannel(other.Id));

        game.Tap("Friends").Tap("invite").Tap("friends_enter_code");
        // The code typed in is computed from the other player's id, so the invitation goes to
        // exactly that player.
        game.Tap(game.WaitFor<InputField>()).Type(game.Api.Utils.InviteCode.Encode((uint)other.Id)).Tap("Apply").Rest();
        game.WaitUntil(() => other.Heard.Count > 0);
        game.Press(Key.Escape).Wait(1).Tap("CloseFriends");

        var bubble = WindowsManager.Instance.GetWindowById<MainPanel>(MainPanel.Id)!.ChatButtonInfoElement;
        List<string> notices = [];
        // Six seconds are watched frame by frame, because a notice that came and went would be
        // missed by one look at the end.
        for (var frame = 0; frame < 6 / GameLoop.FrameSeconds; frame++)
        {
            if (game.Step().VisibleTexts().Find(text => text.Contains("wants to be your friend", StringComparison.Ordinal)) is { } notice)
                notices.Add(notice);
        }

        Assert.Empty(notices.Distinct());
        Assert.False(bubble.IsShown);
        Assert.Empty(game.Profile.Friendship.Incomings);
    }

    [Fact]
    public void A_notice_that_waits_behind_a_window_is_shown_after_the_chat_that_cleared_the_queue()
    {
        using var game = Playtest.Start(Towns.Bare(8));
        var bubble = WindowsManager.Instance.GetWindowById<MainPanel>(MainPanel.Id)!.ChatButtonInfoElement;
        // The open mail window holds the hint's notice back, so it is still waiting when the chat
        // opens and clears the queue.
        game.Tap("Mail").WaitFor<MailWindow>();
        MessagingGallery.StartHint();
        game.Wait(1);

        WindowsManager.Instance.ShowByUID(ChatWindow.Id);
        game.Tap("Close", game.WaitFor<ChatWindow>(window => window.WindowState == WindowState.Opened)).WaitUntilGone<ChatWindow>();

        game.WaitUntil(() => bubble.IsShown, seconds: 2);
    }

    /// <summary>The chat button steps aside with the others for the friends' strip, and its bubble would stand over the strip.</summary>
    [Fact]
    public void A_notice_leaves_as_the_friends_strip_opens_and_the_next_waits_until_it_closes()
    {
        using var game = Playtest.Start(AirTraffic.AirportTowns.Idle);
        var bubble = WindowsManager.Instance.GetWindowById<MainPanel>(MainPanel.Id)!.ChatButtonInfoElement;
        var friends = game.WaitFor<FriendsWindow>();
        game.Rest();
        MessagingGallery.StartHint();
        // The bubble has to be up first, or its absence after the strip opens would prove nothing.
        game.WaitUntil(() => bubble.IsShown, seconds: 2);

        game.Tap("Friends").WaitUntil(() => friends.IsPanelShow).Wait(0.2f);
        Assert.False(bubble.IsShown);

        // A second notice is raised while the strip is open. It must stay hidden for three seconds
        // and still appear once the strip closes, which shows that it was kept and not dropped.
        SideQuestsManager.Instance.ActivateQuest(SideQuestsManager.Instance.Get<BuildBuilding>());
        game.Wait(3);
        Assert.False(bubble.IsShown);

        game.Tap("CloseFriends").WaitUntil(() => bubble.IsShown, seconds: 2);
    }

    /// <summary>The mill's quest starts in the lesson that builds the mill, and its notice waits for the lesson to end.</summary>
    [Fact]
    public void A_quest_s_notice_done_with_while_it_waited_is_not_shown()
    {
        using var game = Playtest.Start(Towns.Bare(6));
        var bubble = WindowsManager.Instance.GetWindowById<MainPanel>(MainPanel.Id)!.ChatButtonInfoElement;
        var mill = SideQuestsManager.Instance.Get<BuildBuilding>();
        game.Tap("Mail").WaitFor<MailWindow>();
        // The quest's notice is queued before the hint's, so the hint can only appear if the queue
        // moves on past the notice that has become pointless.
        SideQuestsManager.Instance.ActivateQuest(mill);
        MessagingGallery.StartHint();
        game.Wait(1);

        // The mill is added through the rules directly and not by a player's action, so the server
        // knows nothing of it and the comparison is switched off.
        var built = game.Api.Utils.CreateBuilding(Towns.BuildingProp(mill.BuildingName));
        built.Point = new Point(2, 2);
        game.Api.Utils.AddBuilding(built);
        game.ComparesWithServer = false;
        // The quest must have ended before the window closes; otherwise its notice would still be
        // due when the queue is let go.
        game.WaitUntil(() => !SideQuestsManager.Instance.ActiveQuests.Contains(mill));
        game.Press(Key.Escape).WaitUntilGone<MailWindow>();

        var shown = new List<string>();
        for (var frame = 0; frame < 8 / GameLoop.FrameSeconds; frame++)
            shown.AddRange(game.Step().VisibleTexts(bubble));

        Assert.DoesNotContain(mill.Description.GetLocalizedString(), shown);
        // Seeing the hint keeps the check above from passing merely because no notice was shown.
        Assert.Contains(SideQuestsManager.Instance.PlantFieldsHints.Description.GetLocalizedString(), shown);
    }

    [Fact]
    public void A_hint_is_new_only_once_and_can_be_thrown_away()
    {
        using var game = Playtest.Start(Towns.Bare(8));
        MessagingGallery.StartHint();
        Assert.True(game.Tap("Chat").Wait(1.5f).WaitFor<SideQuestElement>().IsNew);
        // The tabs without content show no page at all.
        var chat = game.WaitFor<ChatWindow>();
        string[] tabs = ["Chat", "Notices", "Friends", "Alliance", "Requests", "Messages"];
        // With the "!" badges filtered out, the texts on show must be just the six tab names, so
        // any content of a page would break the equality. Both sides are sorted, as only the set
        // of names counts.
        Assert.Equal(tabs.Order(), game.Tap("Alliance").Wait(0.5f).VisibleTexts(chat).Where(text => text != "!").Distinct().Order());
        // The same hint has been seen once, so coming back to its tab no longer shows it as new.
        Assert.False(game.Tap("Notifications").WaitFor<SideQuestElement>().IsNew);

        game.Tap("Trash").Tap("Switch").WaitForText("All is quiet");

        Assert.Empty(SideQuestsManager.Instance.ActiveQuests);
        Assert.True(ChatWindow.AreQuestNoticesOff);
    }

    [Fact]
    public void A_message_that_a_lesson_puts_on_the_empty_wall_takes_the_place_of_its_placeholder()
    {
        using var game = Playtest.Start(Towns.Bare(8));
        var chat = game.Tap("Chat").WaitFor<ChatWindow>(window => window.WindowState == WindowState.Opened);
        game.WaitForText("All is quiet");

        // The element is taken from the wall's pool and filled by hand, which passes by the
        // quests; the placeholder has to give way to it all the same.
        chat.NotificationPool.Pop().Set(Sprites.Get("Icons/Cash"), "Aquanaut", "Come and see", null, null, chat.Hide);

        Assert.False(game.Step(2).Shows("All is quiet"));
    }
}
