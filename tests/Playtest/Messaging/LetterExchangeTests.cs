/*
 * Sends a letter and its answer between two players by changing the stored login between restarts
 * of one game. The first player writes, the second reads and replies, and the first returns to
 * find the reply beside the letter sent. After each change of login the profile's id is checked,
 * so that the later steps surely run as the intended player.
 */
using Hollowmere.Client.Services.SocialLogin;
using Hollowmere.Client.Social.Mail;

namespace Hollowmere.Playtests.Messaging;

/// <summary>Two players' games on one server, played in turn as one engine runs in a process at a time.</summary>
public sealed class LetterExchangeTests
{
    private const int SecondId = Server.LocalServer.FirstUserId + 1;

    [Fact]
    public void Two_games_write_to_each_other_and_find_the_letters_after_their_restarts()
    {
        using var game = Playtest.Start(Neighbour(SecondId));
        var firstId = game.Profile.Id;
        // Has to be read before `ChangeIdForTest` replaces the login, since it is the only way
        // back to the first player.
        var firstLogin = new LoginProvider().GetLoginId();
        // The second town must be on the server before its player signs in; each of the two towns
        // has the other's player as its friend.
        game.Server.Seed(Neighbour(firstId).With(town => town.Profile.Id = SecondId).Create()!);

        game.Write(SecondId, "Seeds", "Could you spare some corn?").Rest();
        game.Root.ChangeIdForTest("second-device");
        game.QuitAndReturn();
        Assert.Equal(SecondId, game.Profile.Id);

        game.Tap("Mail").Tap("Inbox").Tap(game.WaitFor<InboxElement>(row => row.Mail?.SenderUserId == firstId));
        game.WaitForText("Could you spare some corn?").Hold(game.Control("mail_reply"), 1f);
        // A reply needs no choice of receiver, unlike a new letter in `Write`.
        game.Tap("Subject").Type("Corn").Tap("Message").Type("Twelve sacks are on their way").Tap("mail_send").Rest();
        Credentials.Set(LoginProvider.LoginIdKey, firstLogin);
        game.QuitAndReturn();
        Assert.Equal(firstId, game.Profile.Id);

        game.Tap("Mail").Tap("Inbox").Tap(game.WaitFor<InboxElement>(row => row.Mail?.SenderUserId == SecondId));
        game.WaitForText("Twelve sacks are on their way").Tap("mail_back").Tap("Outbox").WaitForText("Seeds");
        // The first player's profile holds both the letter sent and the one received; sorting
        // makes the check independent of the dictionary's order.
        Assert.Equal(["Corn", "Seeds"], game.ServerProfile.MailMessages.Values.Select(mail => mail.Subject).Order());
    }

    /// <summary>A town whose only friend is the given player.</summary>
    private static Town Neighbour(int friend) => Towns.Bare(8).With(town =>
    {
        town.Profile.Friendship.Friends = [];
        town.Profile.Friendship.Friends[friend] = new FriendInfo { UserId = friend, Level = 8 };
    });
}

internal static class LetterWriting
{
    /// <summary>Writes a letter in the mail window, choosing its receiver among the friends.</summary>
    public static Playtest Write(this Playtest game, int receiver, string subject, string text)
    {
        // The receiver must be among the sender's friends, because the row to tap is found by its
        // user id.
        game.Tap("Mail").Tap("mail_choose").Tap(game.WaitFor<FriendItem>(item => item.UserId == receiver)).Tap("mail_done");
        return game.Tap("Subject").Type(subject).Tap("Message").Type(text).Tap("mail_send");
    }
}
