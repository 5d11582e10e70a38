/*
 * Checks over real WebSockets whom the notifier lets in and which messages it passes on. A
 * TestListener connects as a player, may enter a player's channel, says something into a channel,
 * and reports what it heard. Refusals return to the sender as named events, so each test compares
 * the complete list heard by each side. Channel names and JSON contain literal ids, which depend
 * on the order in which the newcomers are created.
 */
using System.Net.WebSockets;
using Garnock.Notifier.Protocol.Commands;
using Hollowmere.Server.Notifier;

namespace Hollowmere.Server.Tests.Notifier;

public sealed class NotifierTests : ServerTest
{
    [Fact]
    public async Task Nothing_works_without_the_users_own_signature()
    {
        var (ann, bob) = (Newcomer("ann"), Newcomer("bob"));
        using var listener = await TestListener.ConnectAsync(ann);

        // Ann's signature is valid but belongs to another id, so it must not open Bob's account.
        // The two calls after it must then fail for want of authorization.
        await listener.SendAsync(new NotifierAuthorizeCommand { UserId = bob.Id, Sign = ann.Identity.Sign });
        await listener.SendAsync(new NotifierEnterChanelCommand { ChanelId = "player_1002" });
        await listener.SayAsync(bob, 88, "{}");

        Assert.Equal(["AuthorizationFailed", "NeedAuthorization", "NeedAuthorization"], await listener.HeardAsync());
    }

    /// <summary>
    /// Kinds 1, 6 and 88 pass. Kind 3 names the true sender in its first row but matches no filed
    /// mail. The other rows try a foreign sender, a repeated or contradictory sender field, an id
    /// given as text, broken JSON, and kind 7, which is refused even under the right name.
    /// </summary>
    [Theory]
    [InlineData(1, """{"Type":5,"SenderId":1001,"DestinationId":1002}""", true, true)]
    [InlineData(6, """{"SenderId":1001,"Score":3}""", true, true)]
    [InlineData(88, "{}", true, true)]
    [InlineData(3, """{"SenderUserId":1001,"Message":"private"}""", false, false)]
    [InlineData(3, """{"SenderUserId":1003,"SenderId":1001}""", false, false)]
    [InlineData(2, """{"SenderId":1003}""", false, false)]
    [InlineData(2, """{"SenderId":1003,"SenderId":1001}""", false, false)]
    [InlineData(5, """{"SenderId":"1001"}""", false, false)]
    [InlineData(5, "[1001", false, false)]
    [InlineData(7, """{"SenderId":1001}""", false, false)]
    public async Task A_message_is_relayed_only_in_its_senders_own_name(int kind, string json, bool ownerHears, bool guestHears)
    {
        // The order matters: Ann, Bob and Cat become 1001, 1002 and 1003, the ids written in the
        // rows.
        var (ann, bob, cat) = (Newcomer("ann"), Newcomer("bob"), Newcomer("cat"));
        using var sender = await TestListener.EnterAsync(ann);
        using var owner = await TestListener.EnterAsync(bob, bob);
        using var guest = await TestListener.EnterAsync(cat, bob);

        await sender.SayAsync(bob, kind, json);

        // The sender hears of a failure exactly when the owner hears nothing; a successful relay
        // brings no confirmation.
        Assert.Equal(ownerHears ? [] : ["SendMessageFailed"], await sender.HeardAsync());
        Assert.Equal(ownerHears ? [$"{kind} {json}"] : [], await owner.HeardAsync());
        Assert.Equal(guestHears ? [$"{kind} {json}"] : [], await guest.HeardAsync());
    }

    [Fact]
    public async Task A_mail_is_relayed_only_to_its_receiver_and_as_the_server_filed_it()
    {
        var (ann, bob) = Befriend();
        var cat = Newcomer("cat");
        var id = ann.Ask<MailSentEvent>(new SendMailMessageCommand { ReceiverUserId = bob.Id, Subject = "Hi", Message = "Wheat?" }).MailId;
        using var sender = await TestListener.EnterAsync(ann);
        using var stranger = await TestListener.EnterAsync(cat);
        using var owner = await TestListener.EnterAsync(bob, bob);

        // What the mail window sends once the server has confirmed the mail, and what others might make of it.
        await sender.SayAsync(bob, 3, Mail(id, ann, "Wheat?"));
        // Each of these differs from the filed mail in one respect: the text, the id, the channel
        // it is sent to, and finally the sender.
        await sender.SayAsync(bob, 3, Mail(id, ann, "Send me your cash"));
        await sender.SayAsync(bob, 3, Mail(id + 1, ann, "Wheat?"));
        await sender.SayAsync(ann, 3, Mail(id, ann, "Wheat?"));
        await stranger.SayAsync(bob, 3, Mail(id, cat, "Wheat?"));

        Assert.Equal(["SendMessageFailed", "SendMessageFailed", "SendMessageFailed"], await sender.HeardAsync());
        Assert.Equal(["SendMessageFailed"], await stranger.HeardAsync());
        Assert.Equal([$"3 {Mail(id, ann, "Wheat?")}"], await owner.HeardAsync());

        // The doubled dollar sign keeps single braces as literal JSON. The text is compared whole
        // on arrival, so the relay must not reformat it.
        string Mail(int mail, TestPlayer from, string text) =>
            $$"""{"Id":{{mail}},"ReceiverUserId":{{bob.Id}},"SenderUserId":{{from.Id}},"Date":0,"Subject":"Hi","Message":"{{text}}","IsRead":false}""";
    }

    [Fact]
    public async Task A_channel_that_was_left_is_silent()
    {
        var ann = Newcomer();
        using var listener = await TestListener.EnterAsync(ann, ann);

        await listener.SendAsync(new NotifierExitChanelCommand { ChanelId = "player_1001" });
        await listener.SayAsync(ann, 88, "{}");

        // The exit is confirmed, and the message sent afterwards must not come back to her.
        Assert.Equal(["NotifierChanelExitedEvent"], await listener.HeardAsync());
    }

    [Fact]
    public async Task An_oversized_frame_closes_the_socket()
    {
        using var listener = await TestListener.ConnectAsync(Newcomer());

        await listener.SendAsync(new byte[NotifierConnection.MaxFrameBytes + 1]);

        // The close status is known only once the closing frame has been read, so this receive
        // must come first.
        Assert.Null(await listener.ReceiveAsync());
        Assert.Equal(WebSocketCloseStatus.MessageTooBig, listener.Socket.CloseStatus);
    }
}
