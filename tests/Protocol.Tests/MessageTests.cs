/*
 * Guards what the whole set of protocol messages has in common: their ids, their processor types
 * and their log texts. Most tests run over Empties, which makes one message for each registered
 * id, so a newly registered message is covered without being named here. Exact log forms are
 * checked on chosen examples instead.
 */
using System.Globalization;

namespace Garnock.Protocol.Tests;

public sealed class MessageTests
{
    /// <summary>
    /// The query is lazy and makes new messages each time it is walked, so values set in one test
    /// don't reach another.
    /// </summary>
    private static IEnumerable<MessageBase> Empties => MessageBase.Id2Message.Values.Select(create => create());

    [Fact]
    public void Every_id_makes_a_new_message_of_its_kind()
    {
        var kinds = Empties.OfType<CommandBase>().CountBy(command => command.Type).ToDictionary();

        // The ids are pinned exactly, with 149 left free: a message added, removed or renumbered
        // must be entered here as well.
        Assert.Equal(
            [.. Enumerable.Range(1, 148), 150, 151, 152, 153, .. Enumerable.Range(1000, 31)],
            MessageBase.Id2Message.Keys.Order());
        // These counts change when a command is added or moves to another processor type, even if
        // the ids stay the same.
        Assert.Equal((62, 89), (kinds[CommandBase.ProcessorType.Isolated], kinds[CommandBase.ProcessorType.ShareProfile]));
        Assert.NotSame(MessageBase.Id2Message[1](), MessageBase.Id2Message[1]());
    }

    [Fact]
    public void A_message_with_nothing_set_can_be_logged() => Assert.All(Empties, message => Assert.NotNull(message.ToString()));

    [Fact]
    public void No_log_text_shows_a_credential()
    {
        const string Secret = "hunter2";
        foreach (var message in Empties)
        {
            // Credentials are found by property name, so one whose name fits none of these forms
            // isn't covered by this test.
            var credentials = message.GetType().GetProperties()
                .Where(property => property.Name is "Login" or "Password" or "Sign" || property.Name.EndsWith("Token"));
            foreach (var property in credentials)
                property.SetValue(message, Secret);

            Assert.DoesNotContain(Secret, message.ToString());
        }
    }

    [Fact]
    public void Log_texts_keep_their_forms_in_any_culture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // With this sign a number formatted by the current culture would read ~5 instead of -5, so
        // the cases with negative numbers expose it.
        culture.NumberFormat.NegativeSign = "~";
        (MessageBase Message, string Text)[] cases =
        [
            (
                new SellBuildingCommand { Time = -5, BuildingPoint = new(12, 40) },
                "SellBuildingCommand-Time: -5, BuildingPoint: [12, 40]"),
            (
                new BuildCommand { V = 1 },
                "BuildCommand-Time: 0, BuildingPoint: [0, 0], Inverted: False, BuildingProp: , UseMoney: False"),
            (new SetReferrerCommand { ReferrerId = "ad" }, "SetReferrerCommand-Time: 0,ReferrerId: ad"),
            (new UpdateTrainOrdersCommand(), "UpdateTrainOrdersCommand-Time: 0,"),
            (new UpdateDailyQuestCommand(), "UpdateDailyQuestCommand-Time"),
            (new WriteSettingsCommand { Values = new() { [3] = "1", [10] = "abc" } }, "WriteSettingsCommand-Values: 3=1,10=abc"),
            (new GetUserInfosCommand { UserIds = [-1, 7] }, "GetUserInfosCommand-UserIds: [-1; 7]"),
            (new LoginCommand(), "LoginCommand-Login: ***, Password: ***"),
            (new MultiCommand { new SyncCommand(), new SendPlaneCommand() }, "[SyncCommand;SendPlaneCommand-Time: 0]"),
            (new TakeGiftCommand(), "Garnock.Protocol.Commands.Isolated.TakeGiftCommand"),
            (new MailSentEvent(), "Garnock.Protocol.Events.Mail.MailSentEvent"),
            (ErrorEvent.ObsoleteSession, "Obsolete session"),
        ];

        (culture, CultureInfo.CurrentCulture) = (CultureInfo.CurrentCulture, culture);
        try
        {
            Assert.All(cases, each => Assert.Equal(each.Text, each.Message.ToString()));
        }
        finally
        {
            // The swap has left the former culture in this variable, so it is restored even when a
            // case fails and later tests don't inherit the odd sign.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
