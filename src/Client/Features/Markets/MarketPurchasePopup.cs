using Hollowmere.Client.Net;

namespace Hollowmere.Client.Features.Markets;

internal sealed class MarketPurchasePopupContent : PopupContentBase
{
    /// <summary>The stall itself, as the seller's profile holds it.</summary>
    public required GlobalMarketStall MarketProduct { get; init; }
}

/// <summary>Buys some or all of the goods of another player's stall, which a ready truck then carries home.</summary>
internal sealed class MarketPurchasePopup : Popup
{
    public const string Id = "MarketPurchasePopup";

    [Wired] private Image _icon;
    [Wired] private Label _count;
    [Wired] private Label _price;
    [Wired] private KitButton _buyButton;

    private int _inputCount = 1;
    private GlobalMarketStall? _product;

    public int InputCount
    {
        get => _inputCount;
        set
        {
            _inputCount = Math.Clamp(value, 1, Math.Max(1, _product?.Count ?? 1));
            _count.Text = $"{_inputCount}";
            _price.Text = $"{Kit.Inline("Icons/Coins")} {(long)_inputCount * (_product?.Price ?? 0)}";
        }
    }

    private static GameApi Api => GameRoot.Instance.API;

    private static MarketPurchaseWindow? PurchaseWindow =>
        WindowsManager.Instance.GetWindowById<MarketPurchaseWindow>(MarketPurchaseWindow.Id);

    public void IncreaseBuyCount(int value) => InputCount = _inputCount + value;

    public void OnBuyButtonClick()
    {
        // A town whose own market isn't built yet has no truck to send.
        if (Api.Profile.GlobalMarket is null || !Api.Utils.IsAnyReadyTruck())
        {
            ActionErrorsHandler.Instance.ShowErrorInfoPopup(title: Text("no_truck"), tooltip: Text("no_truck_text"));
            return;
        }

        // The storage must have room for the whole stall, whatever part of it is chosen; the rule would deliver into a full one.
        var stall = RequireContent<MarketPurchasePopupContent>().MarketProduct;
        var storage = GameRoot.Instance.UserProfile.City.Storages.GetValueOrDefault(stall.Product.StorageType);
        if (stall.Product.StorageType is StorageType.Barn or StorageType.Store && storage?.HasEnoughtSpace(stall.Count) == false)
        {
            ActionErrorsHandler.Instance.ShowErrorInfoPopup(title: Text("storage_full"), tooltip: Text("storage_full_text"));
            return;
        }

        var result = BuyItem(stall);
        if (result.Type != ActionResultType.NotEnoughtCoins)
            ActionErrorsHandler.Instance.ProcessError(result);
    }

    public ActionResult BuyItem(GlobalMarketStall item)
    {
        if (PurchaseWindow?.TargetProfile is not { } seller)
            return ActionResult.InvalidGlobalMarketStallIndex;

        var index = seller.GlobalMarket?.MarketStalls.FindLastIndex(stall => stall == item) ?? -1;
        var (count, price) = (_inputCount, item.Price);
        var result = Api.Actions.BuyFromGlobalMarketStall(seller, index, count);
        if (result.IsOk)
        {
            Log.Info("Action Complite");
            Announce(seller.Id, new GlobalMarketCommand { MarketStallIndex = index, Count = count, Profit = price * count });
            GameRoot.Instance.serverAPI.Send(new BuyFromGlobalMarketStallCommand { MarketUserId = seller.Id, MarketStallIndex = index, Count = count });
            FlyGoods(item.Product, count);
            PurchaseWindow?.UpdateTrucks();
            Hide();
        }
        else if (result.Type == ActionResultType.NotEnoughtCoins)
        {
            OfferCoins(item, (long)price * item.Count);
        }

        Log.Info(result.Message);
        return result;
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        _product = RequireContent<MarketPurchasePopupContent>().MarketProduct;
        if (_product.Product.FindSprite() is { } sprite)
            _icon.Sprite = sprite;
        Frame.Title.Text = MarketWindow.ProductName(_product.Product);
        InputCount = _product.Count;
    }

    private static string Text(string token) => MarketWindow.Key(token).GetLocalizedString();

    /// <summary>The seller's town hears of it from the server; this is for peers that listen to buyers.</summary>
    private static void Announce(int sellerId, GlobalMarketCommand sale)
    {
        var channel = ChannelsManager.PlayerChannel(sellerId);
        GameRoot.Instance.ChannelsManager.AddChannelListener(channel);
        GameRoot.Instance.ChannelsManager.SendByChannel(sale, channel);
    }

    // The offer is the whole stall's worth of coins, whatever part of it is chosen; those coins are bought first, and the
    // purchase is tried again.
    private void OfferCoins(GlobalMarketStall item, long stallValue)
    {
        var coins = (int)Math.Min(int.MaxValue, stallValue);
        var cash = Api.Utils.GetCoinsPrice(coins);
        ActionErrorsHandler.Instance.ShowCoinsRequirement(new CoinsRequirement(coins), cash, () =>
        {
            // Tried again once this offer has closed, so that it can be made anew if coins are still short.
            if (MainSceneManager.Instance.BuyCoins(coins, triggerSourceId: null).IsOk)
                GameRoot.Instance.InvokeDelay(() => BuyAgain(item), 0);
        });
    }

    // Like every window, it flies to the barn what the player has just got.
    private void FlyGoods(Product product, int count) => EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
    {
        CanvasPosition = _icon.Node.Position.XY(),
        Rewards = [new MaterialReward(product, count)],
    });

    // A shortage again has been offered for already.
    private void BuyAgain(GlobalMarketStall item)
    {
        if (BuyItem(item) is { IsOk: false, Type: not ActionResultType.NotEnoughtCoins } refusal)
            ActionErrorsHandler.Instance.ProcessError(refusal);
    }

    [Template(Id)]
    private static MarketPurchasePopup Template()
    {
        var popup = Kit.Popup<MarketPurchasePopup>("", popup =>
        [
            Kit.Row(30,
                Kit.Slot(180, 180, popup._icon = Kit.Icon(size: 150)),
                Kit.Column(16,
                    Kit.Stepper(out popup._count, () => popup.IncreaseBuyCount(-1), () => popup.IncreaseBuyCount(1)),
                    popup._price = Kit.Heading(width: 260))),
            Kit.Area(340, Kit.ButtonHeight,
                popup._buyButton = Kit.Button(MarketWindow.Key("buy"), popup.OnBuyButtonClick, width: 340, icon: "Icons/Truck")),
        ]);
        MarketAnimation.Attach<MarketPurchasePopupAnimation>(popup, motion => motion.ButtonRect = popup._buyButton.UiNode);
        return popup;
    }
}
