/*
 * Shows the player's stalls and lets them be added, edited, extended in number and emptied of
 * profit. ShowBefore refuses to open without a market and otherwise draws capacity, stalls and
 * wallet from the profile, which stays the only source of the figures. Each action runs against
 * the game API and goes with its command to SendIfOk, after which the part of the display it
 * touched is drawn again. The storage window calls UpdateProducts and UpdateCapacity after a
 * successful sale.
 */
namespace Hollowmere.Client.Features.Markets;

/// <summary>The player's own stand on the market between players: the stalls, their room, and the coins that buyers paid.</summary>
internal sealed partial class MarketSaleWindow : Window
{
    public const string Id = "MarketSaleWindow";

    [Wired] private Label _capacity;
    [Wired] private UiNode _elementsGrid;
    [Wired] private MarketSaleElement _itemTemplate;
    [Wired] private Node _addItemButton;
    [Wired] private KitButton _walletButton;
    [Wired] private KitButton _upgradeButton;

    /// <summary>
    /// Made on first use, because the template and the grid are set only when the layout is built.
    /// </summary>
    private ObjectPool<MarketSaleElement> ElementsPool => field ??= new(_itemTemplate, 0, _elementsGrid);

    private static GameApi Api => GameRoot.Instance.API;

    /// <summary>The player's own.</summary>
    private static GlobalMarket Market => GameRoot.Instance.UserProfile.GlobalMarket!;

    public static void Open() => WindowsManager.Instance.ShowByUID(Id);

    public void UpdateCapacity()
    {
        var used = Api.Utils.GetGlobalMarketFullness();
        _capacity.Text = $"{used}/{Market.MaxCapacity}";
        // The add card disappears when the stand is full: shown at 5/6, hidden at 6/6.
        _addItemButton.SetActive(used != Market.MaxCapacity);
    }

    public void UpdateProducts()
    {
        // All elements go back first, so the grid ends up with exactly one for each present stall.
        ElementsPool.PushAll();
        foreach (var stall in Market.MarketStalls)
        {
            var element = ElementsPool.PopLast();
            element.Set(stall);
            element.Selected.Add(() => ShowMarketEditPopup(stall));
        }

        _addItemButton.SetAsLastSibling();
    }

    public void GetProfitFromGlobalMarket()
    {
        // The same limit as in ShowWallet: a greyed wallet sends nothing when clicked.
        if (Market.Profit <= 0)
            return;

        if (MainSceneManager.SendIfOk(Api.Actions.TakeProfitFromGlobalMarket(), new TakeProfitFromGlobalMarketCommand()).IsOk)
            ShowWallet();
    }

    /// <summary>
    /// Asks first when a stall can be had; a full stand, or one with no stall left to buy, tries at once so that the
    /// presenter tells why.
    /// </summary>
    public void UpgradeMarket()
    {
        var price = Api.Utils.GetGlobalMarketStallCAshPrice();
        if (!Api.Utils.IsGlobalMarketHasEnoughtSpace(1) || price == GameUtils.NoStallPrice)
        {
            // Null means that the cash did not reach the price, so there is no result to report.
            if (BuyGlobalMarketStall(price) is { } result)
                ActionErrorsHandler.Instance.ProcessError(result);
            return;
        }

        var offer = new ImagePopupContent
        {
            Title = MarketWindow.Key("buy_stall").GetLocalizedString(),
            Tooltip = MarketWindow.Key("buy_stall_text").GetLocalizedString(),
            ButtonTooltip = MarketWindow.Key("buy").GetLocalizedString(),
            Icon = Sprites.Get("Icons/Tag"),
            Requirements = [new CashRequirement(price)],
        };
        offer.Callbacks.Push(() =>
        {
            // The price is asked for again on confirmation, as it may differ from the one the
            // offer was built with.
            if (BuyGlobalMarketStall(Api.Utils.GetGlobalMarketStallCAshPrice()) is not { } result)
                return;
            ActionErrorsHandler.Instance.ProcessError(result);
            if (result.IsOk)
                UpdateCapacity();
        });
        PopupManager.Instance.Show("ImagePopup", offer);
    }

    /// <summary>Nothing is tried, and nothing is answered, while the player's cash is below the price.</summary>
    public ActionResult? BuyGlobalMarketStall(int cashPrice)
    {
        // Cash equal to the price is enough: 50 against 50 goes on, 49 returns null.
        if (GameRoot.Instance.UserProfile.Cash < cashPrice)
            return null;

        var result = MainSceneManager.SendIfOk(Api.Actions.BuyGlobalMarketStall(), new BuyGlobalMarketStallCommand());
        Log.Info(result.IsOk ? "Global Market Stalls Upgrade Complite" : $"{result.Type}");
        return result;
    }

    public void ShowMarketStorageWindow() => WindowsManager.Instance.ShowByUID(MarketStorageWindow.Id, null, removeFirst: true);

    public void ShowMarketEditPopup(GlobalMarketStall item)
    {
        // The popup gets the stall's present values to start from; Filter is true only for a stall
        // reserved for one player.
        var content = new MarketEditPopupContent
        {
            Item = item,
            Icon = item.Product.GetSprite(),
            Count = item.Count,
            Price = item.Price,
            Filter = item.Visibility.Type == GlobalMarketStallVisibilityType.Special,
        };
        PopupManager.Instance.Show(MarketEditPopup.Id, content);
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        if (GameRoot.Instance.UserProfile.GlobalMarket is null)
        {
            // Cancels the opening and returns before the updates below, which would fail on the
            // missing market.
            args.Break = true;
            return;
        }

        UpdateCapacity();
        UpdateProducts();
        ShowWallet();
    }

    private void ShowWallet()
    {
        // A full wallet shines gold and tells its sum; an empty one is greyed.
        var hasProfit = Market.Profit > 0;
        _walletButton.Hue = hasProfit ? Hue.Gold : Hue.Grey;
        _walletButton.Label.Text = hasProfit ? $"{Market.Profit}" : MarketWindow.Key("wallet").GetLocalizedString();
    }
}
