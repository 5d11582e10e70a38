/*
 * Tells the player that cash or coins have run short. ShowAfter picks the title, icon and
 * description by the content's MoneyType, and sets the button without a price.
 */
namespace Hollowmere.Client.Ui.Popups;

internal sealed class NotEnoughCashPopupContent : PopupContentBase
{
    /// <summary>"Cash"; anything else means coins.</summary>
    public string? MoneyType { get; set; }

    /// <summary>Replaces the usual description.</summary>
    public string? AccelerationDescription { get; set; }

    public string? SourceId { get; set; }

    public string? ItemId { get; set; }
}

/// <summary>Says that the cash or the coins don't suffice, and leads on to the bank.</summary>
internal sealed class NotEnoughCashPopup : ActionPopup
{
    protected override void ShowAfter()
    {
        base.ShowAfter();
        var content = RequireContent<NotEnoughCashPopupContent>();
        // The comparison is exact, so "cash" or null also means coins, with the title
        // Shortage_Coins_Title and the icon Icons/Coins.
        var money = content.MoneyType == "Cash" ? "Cash" : "Coins";
        var description = string.IsNullOrEmpty(content.AccelerationDescription)
            ? Text($"{money}_Desc") : content.AccelerationDescription;
        Fill(Text($"{money}_Title"), Sprites.Get($"Icons/{money}"), description);
        // Without requirements the button has no price to check and releases at once; a cash price
        // here could end in yet another shortage notice.
        ActionButton.Set(Text("Button"), requirements: null, content.SourceId, content.ItemId);
    }

    private static string Text(string token) => Localization.GetLocalizedString($"Shortage_{token}", LangSection.Popups);

    [Template("NotEnoughCash")]
    private static Popup Template() => Create<NotEnoughCashPopup>();
}
