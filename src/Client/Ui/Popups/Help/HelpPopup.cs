/*
 * Shows a picture, a text and two buttons, one for the FAQ and one for creating a support ticket.
 * Neither handler hides the popup itself.
 */
namespace Hollowmere.Client.Ui.Popups.Help;

/// <summary>Leads to the publisher's support pages.</summary>
internal sealed class HelpPopup : Popup
{
    public void OnFAQButtonClick() => Wickstead.ShowFAQ();

    public void OnTicketButtonClick() => Wickstead.ShowCreateTicket();

    /// <summary>
    /// Key("Faq") gives the token Support_Faq, so the texts of this popup share one prefix.
    /// </summary>
    private static LocalizationKey Key(string part) => new(LangSection.Popups, $"Support_{part}");

    [Template("HelpPopup")]
    private static HelpPopup Template() => Kit.Popup<HelpPopup>(Key("Title"), popup =>
    [
        PopupPicture.Create("Icons/Help"),
        Kit.Paragraph(Key("Desc"), 700),
        Kit.Row(24,
            Kit.Button(Key("Faq"), popup.OnFAQButtonClick, Hue.Blue, width: 350, icon: "Icons/Search"),
            Kit.Button(Key("Ticket"), popup.OnTicketButtonClick, width: 350, icon: "Icons/Mail")),
    ], width: 860);
}
