/*
 * Prepares the mail and chat windows for the gallery, each scene tapping its way from the town to
 * the state to be shown. All scenes share the town `WithPost`, which supplies letters and an
 * invitation. `StartHint` adds a quest's hint for the scenes that show the chat's wall or its
 * notice.
 */
using Hollowmere.Client.Features.SideQuests;
using Hollowmere.Client.Social.Chat;
using Hollowmere.Playtests.Net;

namespace Hollowmere.Playtests.Messaging;

internal static class MessagingGallery
{
    /// <summary>
    /// The id after the first user's, used as both the letters' sender and the inviter, so the two
    /// belong to one player.
    /// </summary>
    public const int OtherId = Server.LocalServer.FirstUserId + 1;

    /// <summary>Seven letters, of which the last is the newest, and an invitation from whoever registers next.</summary>
    public static Town WithPost => Towns.Bare(8).With(town =>
    {
        town.Profile.Friendship.Incomings[OtherId] = new FriendshipIncomingInvitation { InviterId = OtherId };
        // Letters get the ids 101 to 107. Day 7 is dated one day back and day 1 seven days back;
        // days 1 to 4 are read, 5 to 7 unread. The text holds a size tag, so the scenes show how
        // such markup in a letter is displayed.
        foreach (var day in Enumerable.Range(1, 7))
        {
            town.Profile.MailMessages[100 + day] = new MailMessage
            {
                Id = 100 + day,
                SenderUserId = OtherId,
                ReceiverUserId = Server.LocalServer.FirstUserId,
                Date = town.Profile.Time - (8 - day) * 86400,
                Subject = $"Harvest fair, day {day}",
                Message = "The pumpkins are <size=90>huge this year. Come and see, and bring some of that bread!",
                IsRead = day < 5,
            };
        }
    });

    [Gallery("MailWindow", Town = nameof(WithPost))]
    private static void Writing(Playtest game) => game.Tap("Mail");

    [Gallery("MailWindow-inbox", Town = nameof(WithPost))]
    private static void Inbox(Playtest game) => game.Tap("Mail").Tap("Inbox");

    [Gallery("MailWindow-reading", Town = nameof(WithPost))]
    private static void Reading(Playtest game) => game.Tap("Mail").Tap("Inbox").Tap("Letter");

    [Gallery("MarketFriendFilterPopup", Town = nameof(WithPost))]
    private static void Receivers(Playtest game) => game.Tap("Mail").Tap("mail_choose");

    [Gallery("Chat", Town = nameof(WithPost), Settle = 1.5f)]
    private static void Wall(Playtest game)
    {
        // The hint is started before the chat opens, so it is already there when the wall appears.
        StartHint();
        game.Tap("Chat");
    }

    [Gallery("Chat-invitations", Town = nameof(WithPost))]
    private static void Invitations(Playtest game)
    {
        // The inviter has to exist as a player while the invitation is looked up.
        using var other = new OtherPlayer(game);
        // The accept button is only looked up, not tapped, so the invitation stays open.
        game.Tap("Chat").Wait(1.5f).Tap("Friends", game.WaitFor<ChatWindow>()).Control("mail_accept");
    }

    [Gallery("MainMenuPanel-chat-notice", Town = nameof(WithPost), Settle = 1.5f)]
    private static void Notice(Playtest game) => StartHint();

    public static void StartHint() => SideQuestsManager.Instance.ActivateQuest(SideQuestsManager.Instance.PlantFieldsHints);
}
