namespace Hollowmere.Client.Features.Copters;

partial class MapDeliveryWindow
{
    private const float Width = 1320;
    private const float PageHeight = 630;
    private const float DetailsWidth = 780;
    private const float DetailsHeight = 506;
    private const float WideButtonWidth = 480;
    private const float NarrowButtonWidth = 420;
    private const int CustomersInSight = 7;

    /// <summary>How far the chosen customer's larger card, with its gold rim, reaches past its slot on every side.</summary>
    private const float ChosenReach = 14;

    /// <summary>
    /// How much farther in the row's ends start, so that the chosen card at either end stays clear of the arrows. It is no
    /// more than the margin around a card in its slot, so that a card scrolled just out of sight doesn't show a sliver.
    /// </summary>
    private const float EndRoom = 7;

    /// <summary>Taller than a window's tray of tools, for the chosen customer's card.</summary>
    private const float TrayHeight = Toolbar.Height + 2 * ChosenReach;

    [Template(Id)]
    private static MapDeliveryWindow Template() => Kit.Modal<MapDeliveryWindow>(Width, PageHeight + TrayHeight + 14, window => window.Parts());

    private SceneObject?[] Parts()
    {
        _customerPrototype = UICustomerElement.Create();
        _deliveryBoxPrototype = UIDeliveryBoxElement.Create();
        _customersContainer = new UiNode("Spare customers");
        _toggleGroup = Node.Add<ToggleGroup>();

        Toolbar = Toolbar.Create();
        Toolbar.MaxElements = CustomersInSight;
        Toolbar.ToolContainerPrefab.Require<Image>().Sprite = null;
        Toolbar.UiNode.Height = TrayHeight;
        var padding = Toolbar.Container.Padding;
        Toolbar.Container.Padding = padding with { Left = padding.Left + EndRoom, Right = padding.Right + EndRoom };
        Toolbar.AdditionalToolbarSize += 2 * EndRoom;

        var page = Page();
        var tray = Kit.Area(Width, TrayHeight, Toolbar).At(Align.Bottom);
        this.WithoutMotions();
        ShowAnimation = Node.Add(new MapDeliveryAnimationNew { Body = page, Body2 = tray });
        HideAnimation = Node.Add(new MapDeliveryAnimationNew { Body = page, Body2 = tray, IsHide = true });
        return [page, tray, _customersContainer];
    }

    private UiNode Page()
    {
        Frame.CloseButton = Kit.GlyphButton(Glyph.Close, OnButtonCloseClick, 86).At(Align.TopRight, Align.Center, -24, -26);
        var ribbon = Kit.Ribbon(out var title, Key("Title")).At(Align.Top, Align.Center, y: -12);
        Frame.Title = title;

        _orderDetailsContainer = OrderDetails().At(Align.BottomRight, -46, 48);
        _refusedOrderDetailsContainer = RefusedDetails().At(Align.BottomRight, -46, 48).Node;
        _noOrderNote = Kit.Column(16, Kit.Icon("Icons/Drone", 200), Kit.Paragraph(Key("None"), 800)).Node;
        return Kit.Panel(Width, PageHeight, Customer(), _orderDetailsContainer, _refusedOrderDetailsContainer, _noOrderNote)
            .Holding(ribbon, Frame.CloseButton).At(Align.Top).UiNode;
    }

    private Node Customer()
    {
        const float width = 428;
        const float nameHeight = 40;

        // The name stands on the page under the portrait: over the chest it hid what a customer holds, as the librarian's book.
        _character = Kit.Icon(size: 250).At(Align.Bottom, y: 4);
        _characterName = Kit.Text("", 30, width).At(Align.Bottom, y: -4);
        _characterText = Kit.Text("", Kit.BodySize).Stretched(new Insets(28, 26, 28, 20));
        return _speech = Kit.Area(width, DetailsHeight,
            Kit.Stage(width, 300 - nameHeight, _character).At(Align.Bottom, y: nameHeight),
            _characterName,
            Kit.Picture("Ui/Balloon", width, 196, _characterText, Kit.BalloonTail(Align.Bottom)).At(Align.Top)).At(Align.BottomLeft, 46, 48);
    }

    private UiNode OrderDetails()
    {
        _ordersContainer = new GridLayout { Spacing = new Vector2(12) }.Stretched();
        var coins = Kit.IconText("Icons/Coins", size: 38);
        var experience = Kit.IconText("Icons/Xp", size: 38);
        (_coinsReward, _expReward) = (coins.Amount, experience.Amount);
        _sendButton = Kit.Button(Key("Send"), () => TryToSendCopter(useMoney: false), width: 380, height: 92, icon: "Icons/Drone");
        _sendButtonSlider = Kit.Bar(300, height: 30).At(Align.Top, Align.Center, y: 2).Inactive();

        return Kit.Area(DetailsWidth, DetailsHeight,
            Kit.Slot(DetailsWidth, 312, _ordersContainer).At(Align.Top),
            Kit.Row(36, Kit.Heading(Key("Reward")).Fitted(), coins, experience).At(Align.Bottom, y: 116),
            Kit.IconButton("Icons/Trash", CancelCustomer, Hue.Red).Named("Dismiss").At(Align.BottomLeft, 8, 2),
            _sendButton.Holding(_sendButtonSlider).At(Align.Bottom));
    }

    private Image RefusedDetails()
    {
        var timer = Kit.IconText("Icons/Clock", size: 52);
        _timerValue = timer.Amount;
        _accelerateCancelButton = Kit.Button("", OnAccelerateClick, width: WideButtonWidth).Named("Accelerate");
        _accelerateCancelForAdsButton = Kit.Button("", TryAccelerateRefuseForAds, Hue.Blue, icon: "Icons/Video").Named("WatchVideo");
        return Kit.Slot(DetailsWidth, DetailsHeight, Kit.Column(40,
            Kit.Paragraph(Key("Dismissed"), 640, size: 32),
            timer,
            Kit.Row(16, _accelerateCancelButton, _accelerateCancelForAdsButton)));
    }

    /// <summary>A few products are shown large; many take two rows.</summary>
    private void FitProducts(int count)
    {
        const int largeInRow = 4;
        const int smallInRow = 5;
        _ordersContainer.Columns = count <= largeInRow ? Math.Max(count, 1) : Math.Min((count + 1) / 2, smallInRow);
        _ordersContainer.CellSize = count <= largeInRow ? new Vector2(176, 204) : new Vector2(140, 138);
    }
}
