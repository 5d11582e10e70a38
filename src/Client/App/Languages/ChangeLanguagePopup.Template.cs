/*
 * Lays out the language popup and its rows.
 */
namespace Hollowmere.Client.App.Languages;

partial class ChangeLanguagePopup
{
    private static readonly LocalizationKey Title = new(LangSection.New_Popups, "ChangeLanguagePopup_Title");

    [Template("ChangeLanguagePopup")]
    private static ChangeLanguagePopup Template() => Kit.Popup<ChangeLanguagePopup>(Title, popup =>
    {
        // The prototype isn't among the returned children; the popup's pool makes the visible rows
        // from it and puts them into the column.
        popup._langItemPrototype = UILangItem.Create();
        popup._container = Kit.Column(gap: 16).Node;
        return [popup._container];
    });
}

partial class UILangItem
{
    public static UILangItem Create()
    {
        // Made before its card, which needs its check mark, label and click handler.
        var item = new UILangItem { CheckMark = Kit.Icon("Icons/Check", 64).At(Align.Right, x: -24).Node };
        item._languageText = Kit.Heading("").Sized(340, 60);
        var card = Kit.Card(560, 108, Kit.Icon("Icons/Globe", 72).At(Align.Left, x: 24), item._languageText, item.CheckMark);
        return Kit.Clickable(card, item.OnItemClick).Node.Add(item);
    }
}
