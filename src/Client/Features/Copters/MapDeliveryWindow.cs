/*
 * Shows the drone's orders as customer cards in a toolbar, and the chosen order's needs and
 * rewards or its waiting time on the page. Opening the window, updating it or a change of an
 * order's state lists the cards anew in CreateOrdersOnTheMap, which also makes the first choice.
 * Choosing goes through the cards: Select turns a toggle on, the handler added in AddCustomer
 * assigns CopterOrder, and that setter redraws customer and details. OnLateUpdate runs the flight
 * bar and a refused order's countdown. Init must come before a listing, as it creates the pool of
 * delivery boxes.
 */
namespace Hollowmere.Client.Features.Copters;

internal sealed class MapDeliveryWindowContent : WindowContentBase
{
    public CopterOrder? StartOrder { get; set; }
}

/// <summary>Lists the drone's orders as their customers' portraits, and shows what the chosen one needs and pays.</summary>
internal sealed partial class MapDeliveryWindow : Window
{
    public const string Id = "MapDelivery";

    private const int ReadyBoxes = 9;
    private const int TimeUnits = 2;
    private const int SingleProductPadding = 38;
    private const int ProductsPadding = 10;

    private static readonly LocalizationKey AccelerationLabelKey = Key("NewOrder");

    [Wired] private UICustomerElement _customerPrototype;
    [Wired] private UIDeliveryBoxElement _deliveryBoxPrototype;
    [Wired] private Node _customersContainer;
    [Wired] private GridLayout _ordersContainer;
    [Wired] private Node _orderDetailsContainer;
    [Wired] private Node _refusedOrderDetailsContainer;
    [Wired] private Node _speech;
    [Wired] private Node _noOrderNote;
    [Wired] private ToggleGroup _toggleGroup;
    [Wired] private Label _coinsReward;
    [Wired] private Label _expReward;
    [Wired] private Label _timerValue;
    [Wired] private Image _character;
    [Wired] private Label _characterName;
    [Wired] private Label _characterText;
    [Wired] private Slider _sendButtonSlider;
    [Wired] private Button _sendButton;
    [Wired] private KitButton _accelerateCancelForAdsButton;
    [Wired] private KitButton _accelerateCancelButton;

    private UIPool<UIDeliveryBoxElement> _deliveryBoxPool;
    private CopterOrder? _lastCustomerSelected;
    /// <summary>
    /// The seconds now on the label, or null when the next countdown must write them whatever they
    /// are.
    /// </summary>
    private int? _shownTimeLeft;
    private int _accelerateTimeForAdsValue;
    private GameMessenger? _events;

    [Wired] public Toolbar Toolbar { get; private set; }

    /// <summary>Unless it is empty, only the orders of the customers with these ids are listed.</summary>
    public List<int>? ShowableOrders { get; set; }

    /// <summary>Whether the window chooses an order by itself.</summary>
    public bool EnableOrderOnStart { get; set; } = true;

    public UiNode SendButton => _sendButton.UiNode;

    /// <summary>The chosen order.</summary>
    public CopterOrder? CopterOrder
    {
        get;
        set
        {
            // Null is a valid value and hides both detail panels. No comparison is made, so
            // assigning the same order again redraws it.
            field = _lastCustomerSelected = value;
            ShowCustomer(value?.Customer);
            CreateOrderDetails();
        }
    }

    private static GameRoot Root => GameRoot.Instance;

    private static GameUtils Utils => Root.API.Utils;

    private static bool IsAdAvailableAds =>
        Root.AdvertisementManager is { Initialized: true } ads && ads.CanShowAdsByProvider((int)AdsPlacementType.AccelerateCopterOrderRefuse + 1);

    private ObjectPool<UICustomerElement> CustomerPool => field ??= new(_customerPrototype, 1, _customersContainer);

    private IEnumerable<UICustomerElement> Customers => Toolbar.Tools.Cast<UICustomerElement>();

    public void CreateOrders(bool useAnimation)
    {
        CreateOrdersOnTheMap(useAnimation);
        CreateOrderDetails();
    }

    public override void UpdateWindow(WindowContentBase? content)
    {
        base.UpdateWindow(content);
        // State changes can arrive while the window is closed, since the subscription lasts until
        // OnDestroy; ShowAfter lists the orders at the next opening.
        if (IsOpen)
            CreateOrders(useAnimation: false);
    }

    public void OnButtonCloseClick() => WindowsManager.Instance.CloseByUID(Id);

    protected override void Init()
    {
        base.Init();
        _deliveryBoxPool = new(_deliveryBoxPrototype, Node, ReadyBoxes);
        _accelerateTimeForAdsValue = Utils.GetAccelerateForAdsTime(AdsPlacementType.AccelerateCopterOrderRefuse);
        _events = EventMessenger.Instance.GameEvents;
        _events.CopterOrderStateChanged += OnCopterStateChanged;
    }

    protected override void ShowAfter() => CreateOrders(useAnimation: true);

    // Opened without content next time, it must not go back to the order of an earlier marker.
    protected override void HideBefore(WindowEventArgs args) => CurrentContent = null;

    protected override void OnUserProfileChanged() => _buildings.Clear();

    protected override void OnDestroy() => _events?.CopterOrderStateChanged -= OnCopterStateChanged;

    protected override void OnLateUpdate()
    {
        ShowFlightProgress();
        // Nothing in the group is selected once the chosen card is switched off, and the page must
        // then empty. This comes before the countdown, which then skips the dropped order.
        if (_toggleGroup.Selected is null && CopterOrder is not null)
            CopterOrder = null;
        if (CopterOrder is { } order && order.IsRefused)
            CountDown(order);
    }

    private static LocalizationKey Key(string token) => new(LangSection.New_Windows, $"Delivery_{token}");

    private void OnCopterStateChanged(City city, CopterOrderArgs args) => UpdateWindow(null);

    private void CreateOrdersOnTheMap(bool useAnimation)
    {
        // Read before the listing sets CopterOrder to null, because that setter also wipes
        // _lastCustomerSelected. An order given with the content goes before the last choice.
        var wanted = GetContent<MapDeliveryWindowContent>()?.StartOrder ?? _lastCustomerSelected;
        CustomerPool.PushAll();
        // The cards are the pool's, which has just taken them back, so the toolbar must let go of
        // them without destroying them.
        Toolbar.Clear(destroyActive: false);
        // Free places are filled before the loop, so that new orders get cards in this same
        // listing.
        UpdateCopter();

        foreach (var (id, order) in Root.UserProfile.City.Copter.Orders)
        {
            if (ShowableOrders is not { Count: > 0 } || ShowableOrders.Contains(id))
                AddCustomer(order, useAnimation);
        }

        Toolbar.Node.SetActive(Toolbar.ToolsCount > 0);
        // Comes after the toolbar is filled, since ShowCustomer shows the note about no orders by
        // the number of tools. If nothing is selected below, no order stays chosen.
        CopterOrder = null;
        // Of the orders A, B and C with goods ready for A and B, this takes B, the last; with none
        // ready it takes A. It counts only if the wanted order has no card and EnableOrderOnStart
        // is on.
        var candidate = Customers.LastOrDefault(static each => each.CurrentOrder.HasAllGoods) ?? Customers.FirstOrDefault();
        Select(Customers.FirstOrDefault(each => each.CurrentOrder == wanted) ?? (EnableOrderOnStart ? candidate : null));
    }

    private void AddCustomer(CopterOrder order, bool useAnimation)
    {
        var element = CustomerPool.Pop();
        Toolbar.AddTool(element);
        element.FillWith(order);
        element.CustomerToggle.Group = _toggleGroup;
        element.Selected.Add(() =>
        {
            CopterOrder = order;
            AudioManager.Play("ui_heli_click");
        });

        if (useAnimation)
            element.PlayAnimation();
    }

    private void Select(UICustomerElement? element)
    {
        if (element is null)
            return;

        element.CustomerToggle.IsOn = true;
        // The scroll is relative to the first card in sight: a card at index 9 with index 3 in
        // front gives 6, one at index 1 gives -2.
        Toolbar.ScrollForward(Array.IndexOf(Toolbar.Tools, element) - Toolbar.GetFirstElementIndex(), imediatelly: true);
    }

    /// <summary>Lists the orders anew, and stays with a customer if they have one.</summary>
    private void RefreshAndSelect(CopterCustomerProp customer)
    {
        CopterOrder = null;
        UpdateWindow(null);
        // Matched by customer, not by order, so that it also works if the customer now has a new
        // order. Without a match the listing's own choice stands.
        Select(Customers.FirstOrDefault(each => each.CurrentOrder.Customer == customer));
    }

    private void ShowCustomer(CopterCustomerProp? customer)
    {
        _speech.SetActive(customer is not null);
        _character.Node.SetActive(customer is not null);
        _noOrderNote.SetActive(Toolbar.ToolsCount == 0);
        _character.Sprite = customer?.Portrait;
        _characterName.Text = customer is null ? "" : Localization.GetLocalizedString(customer.Name, LangSection.CopterCustomers);
        _characterText.Text = customer is null ? "" : Localization.GetLocalizedString($"{customer.Name}Dialogue", LangSection.CopterCustomers);
    }

    private void CreateOrderDetails()
    {
        // Boxes are cleared before the returns below, so none stay from an earlier order when
        // there is no choice or a refused one.
        _deliveryBoxPool.DestroyAll();
        _orderDetailsContainer.SetActive(CopterOrder is { IsRefused: false });
        _refusedOrderDetailsContainer.SetActive(CopterOrder is { IsRefused: true });
        if (CopterOrder is not { } order)
            return;

        if (order.IsRefused)
        {
            ShowAccelerationButtons(order);
            return;
        }

        foreach (var requirement in order.MaterialRequirements.OfType<MaterialRequirement>())
            _deliveryBoxPool.Get(_ordersContainer.Node).FillWith(requirement);
        _ordersContainer.Padding = new Insets(0, 0, 0, order.MaterialRequirements.Count < 2 ? SingleProductPadding : ProductsPadding);
        FitProducts(order.MaterialRequirements.Count);
        SetReward(order);
    }

    private void SetReward(CopterOrder order)
    {
        var rewards = Utils.ModifyCompleteCopterOrderRewards(order.Rewards).ToList();
        var buffs = Utils.CityFindBuildingByType<LaboratoryBuilding>(BuildingType.Laboratory)?.Buffs ?? [];
        var isGenerous = buffs.Exists(static buff => buff.Type == BuffType.GenerousCustomer);
        // The last coin reward's amount is the one shown, and 0 if there is none.
        var coins = rewards.OfType<CoinsReward>().LastOrDefault()?.GetAmount() ?? 0;
        _coinsReward.Text = isGenerous ? $"<color=#FDA200FF>{coins}" : $"{coins}";
        _coinsReward.Style = isGenerous ? new TextStyle(Kit.EdgeOf(Hue.Gold)) : TextStyle.Plain;
        _expReward.Text = $"{rewards.OfType<XpReward>().LastOrDefault()?.GetAmount() ?? 0}";
    }

    private void ShowAccelerationButtons(CopterOrder order)
    {
        // All three conditions must hold. The paid button then narrows from 480 to 420 to leave
        // room for the video button beside it.
        var offersVideo = Utils.CanAccelerateRefuseCopterOrderForAds(order).IsOk && IsAdAvailableAds && !GameRoot.IsTutorialRunning;
        _accelerateCancelForAdsButton.Node.SetActive(offersVideo);
        _accelerateCancelForAdsButton.Label.Text = $"-{TextUtils.SecondsToString(_accelerateTimeForAdsValue, TimeUnits)}";
        _accelerateCancelButton.UiNode.Width = offersVideo ? NarrowButtonWidth : WideButtonWidth;
        // Two refused orders may have equal seconds left; without this the countdown would skip
        // its update and leave the other order's price standing.
        _shownTimeLeft = null;
    }

    private void CountDown(CopterOrder order)
    {
        var timeLeft = Utils.GetCopterRefuseOrderLeftTime(order);
        // Zero is still shown as time left; only below it are the orders listed anew. The return
        // is needed, as the listing may have replaced this order.
        if (timeLeft < 0)
        {
            RefreshAndSelect(order.Customer);
            return;
        }

        // This runs at each late update, but price and texts are worked out only when the value
        // changes: going from 90 to 89 writes once, and further calls at 89 write nothing.
        if (timeLeft == _shownTimeLeft)
            return;

        _shownTimeLeft = timeLeft;
        var price = new CashRequirement(Utils.GetCopterRefuseOrdergAccelerationPrice(order));
        _accelerateCancelButton.Label.Text = AccelerationLabelKey.Format(TextUtils.RequirementsToString([price]));
        _timerValue.Text = TextUtils.SecondsToString(timeLeft, TimeUnits);
    }
}
