/*
 * Shows one of the player's stalls and lets them clear it or look at who may buy from it.
 * ShowBefore fills the labels from the content given to the popup. Taking goods off goes from
 * OnTrashClick through a yes/no question to SellProductTrash, which runs the game action,
 * refreshes the sale window and closes this popup.
 */
namespace Hollowmere.Client.Features.Markets;

internal sealed class MarketEditPopupContent : PopupContentBase
{
    public required GlobalMarketStall Item { get; init; }

    public Sprite? Icon { get; init; }

    public int Count { get; init; }

    /// <summary>Coins per unit.</summary>
    public int Price { get; init; }

    /// <summary>The stall is for one player alone.</summary>
    public bool Filter { get; init; }
}

/// <summary>One of the player's own stalls: its goods may be taken off for their plain selling price, and its buyers looked up.</summary>
internal sealed class MarketEditPopup : Popup
{
    public const string Id = "MarketEditPopup";

    [Wired] private Image _itemImage;
    [Wired] private Label _itemCount;
    [Wired] private Label _itemPrice;
    [Wired] private Node _friendPanel;

    private static GameApi Api => GameRoot.Instance.API;

    /// <summary>
    /// Read anew at each use, so the popup keeps no copy of the stall between showings.
    /// </summary>
    private MarketEditPopupContent Content => RequireContent<MarketEditPopupContent>();

    public void OnTrashClick()
    {
        var stall = Content.Item;
        // The sum comes from the product's own selling price for the whole count, not from the
        // price the player asks at the stall.
        var coins = Api.Utils.GetProductSellPriceInCoins(stall.Product, stall.Count);
        var question = new YesNoPopupContent
        {
            Icon = stall.Product.GetSprite(),
            Title = MarketWindow.Key("take_off").GetLocalizedString(),
            Tooltip = $"{MarketWindow.Key("take_off_text").GetLocalizedString()} {TextUtils.RequirementsToString([new CoinsRequirement(coins)])}",
        };
        // The callback works on the stall captured when the question was asked. The question
        // closes whether or not the action succeeds, while this popup closes only on success.
        question.Callbacks.Push(() =>
        {
            ActionErrorsHandler.Instance.ProcessError(SellProductTrash(stall));
            PopupManager.Instance.Hide("YesNoPopup");
        });
        PopupManager.Instance.Show("YesNoPopup", question);
    }

    public void ShowVisibility()
    {
        var stall = Content.Item;
        PopupManager.Instance.Show(
            MarketSaleFilterPopup.Id, new MarketSaleFilterPopupContent { Item = stall, VisibilityBase = stall.Visibility, IsShowCast = true });
    }

    public ActionResult SellProductTrash(GlobalMarketStall item)
    {
        // The stall is turned into its position in the profile's list, because both the action and
        // the command address it by index. With no market or no match the index is -1, which goes
        // to the action as it is, and its result decides what follows.
        var index = GameRoot.Instance.UserProfile.GlobalMarket?.MarketStalls.FindLastIndex(stall => stall == item) ?? -1;
        var result = MainSceneManager.SendIfOk(
            Api.Actions.ClearGlobalMarketStall(index), new ClearGlobalMarketStallCommand { MarketStallIndex = index });
        // On refusal the popup stays open and the sale window is left as it was. The caller gets
        // the result and reports the error.
        if (!result.IsOk)
            return result;

        // The sale window may be absent, in which case there is nothing to refresh.
        if (WindowsManager.Instance.GetWindowById<MarketSaleWindow>(MarketSaleWindow.Id) is { } stalls)
        {
            stalls.UpdateProducts();
            stalls.UpdateCapacity();
        }

        Hide();
        return result;
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        var content = Content;
        _itemImage.Sprite = content.Icon;
        _itemCount.Text = $"x{content.Count}";
        // This is the price of one unit, unlike the stall cards, which show price times count.
        _itemPrice.Text = $"{Kit.Inline("Icons/Coins")} {content.Price}";
        _friendPanel.SetActive(content.Item.Visibility.Type == GlobalMarketStallVisibilityType.Special);
    }

    [Template(Id)]
    private static MarketEditPopup Template()
    {
        // The builder stores each control in its field while laying it out, so ShowBefore can fill
        // them later without searching the node tree.
        var popup = Kit.Popup<MarketEditPopup>(MarketWindow.Key("edit_title"), popup =>
        [
            Kit.Row(30,
                Kit.Slot(180, 180, popup._itemImage = Kit.Icon(size: 150)),
                Kit.Column(10,
                    popup._itemCount = Kit.Heading(width: 240),
                    Kit.Row(8, Kit.Body(MarketWindow.Key("unit_price"), 160), popup._itemPrice = Kit.Heading(width: 160)),
                    popup._friendPanel = Kit.IconText("Icons/Friends", MarketWindow.Key("for_one")).Node)),
            Kit.Row(20,
                Kit.Button(MarketWindow.Key("who_buys"), popup.ShowVisibility, Hue.Blue, width: 380, icon: "Icons/Eye"),
                Kit.Button(MarketWindow.Key("take_off"), popup.OnTrashClick, Hue.Red, width: 380, icon: "Icons/Trash")),
        ], width: 900);
        MarketAnimation.Attach<MarketEditPopupAnimation>(popup);
        return popup;
    }
}
