/*
 * Sends, refuses and speeds up the drone's orders, and ties orders to buildings of the town. An
 * action runs on the game API first, and its result goes with a matching command to
 * MainSceneManager.SendIfOk; the video path hands both to the advertisement manager instead. A
 * successful send passes to Dispatch, which raises the reward and flight events and hides the
 * window. Dispatch also sets the two times from which ShowFlightProgress keeps the send button
 * locked until the drone is back.
 */
namespace Hollowmere.Client.Features.Copters;

partial class MapDeliveryWindow
{
    private const string NewOrderItemId = "new_drone";
    private const float RefreshAfterVideo = 0.5f;

    /// <summary>The seconds of a flight there and back for each unit of distance, and those that it takes anyway.</summary>
    private const float TimePerUnit = 2 / Helicopter.Speed;
    private const float AnimationTime = 4;

    /// <summary>
    /// An entry goes when its order is sent or refused, and the whole map is emptied when the
    /// profile changes.
    /// </summary>
    private readonly Dictionary<CopterOrder, BuildingBase> _buildings = [];

    private DateTime _sendTime;
    /// <summary>
    /// Null while no flight locks the send button; _sendTime has a meaning only while this is set.
    /// </summary>
    private DateTime? _sendUnlockTime;

    private static GameActions Actions => Root.API.Actions;

    private static City City => Root.UserProfile.City;

    /// <summary>
    /// The fallback needs a city with at least one building, as First throws on none.
    /// </summary>
    private static BuildingBase CopterBuilding => City.FindBuilding(BuildingNames.Copter) ?? City.Buildings.First();

    private static string AccelerationSourceId => AnalyticsManager.GetSourceStringId(CurrencySpentCategory.Accelerate);

    public static ActionResult SendCopter(CopterCustomerProp customerProp, bool useMoney) => MainSceneManager.SendIfOk(
        Actions.CompleteCopterOrder(customerProp, useMoney),
        new CompleteCopterOrderCommand { CustomerProp = customerProp, UseMoney = useMoney });

    public static ActionResult RefuseCopter(CopterCustomerProp customerProp) =>
        MainSceneManager.SendIfOk(Actions.RefuseCopterOrder(customerProp), new RefuseCopterOrderCommand { CustomerProp = customerProp });

    /// <summary>Fills the free places with new orders.</summary>
    public ActionResult UpdateCopter() => MainSceneManager.SendIfOk(Actions.UpdateCopter(), new UpdateCopterCommand());

    /// <summary>The building that stands for an order in the town. It is chosen once, and is an order's alone while there are enough.</summary>
    public BuildingBase GetOrderBuildings(CopterOrder order)
    {
        if (_buildings.TryGetValue(order, out var known))
            return known;

        var homes = City.Buildings.Where(CanReceiveParcels).ToArray();
        var free = Array.FindAll(homes, home => !_buildings.ContainsValue(home));
        // With three homes and two of them taken, the pick falls on the third; with all three
        // taken, it is made among the three, so that two orders share one. Without any home the
        // copter's own building is used.
        var building = homes.Length == 0 ? CopterBuilding : Dice.Pick(free.Length > 0 ? free : homes);
        Log.Info($"Order {order.Customer.Name} {building.Prop.Name} {building.Point}");
        return _buildings[order] = building;
    }

    public BuildingBase GetCustomerBuilding(CopterOrder order) => GetOrderBuildings(order);

    public ActionResult TryToSendCopter(bool useMoney)
    {
        if (CopterOrder is not { } order)
            return ActionResult.InvalidInputs;

        var result = SendCopter(order.Customer, useMoney);
        if (result.IsOk)
        {
            Dispatch(order);
            return result;
        }

        var sourceId = AnalyticsManager.GetSourceStringId(CurrencySpentCategory.BuyDroneProduct);
        var delivered = Utils.GetAchievementCounter(AchievementType.CustomerServicePro);
        // The handler is given a retry that allows money, whatever this call was told. A later
        // success therefore reaches Dispatch through the retry, while this call still returns the
        // failure.
        ActionErrorsHandler.Instance.ProcessError(result, () => TryToSendCopter(useMoney: true), sourceId, $"{delivered}");
        return result;
    }

    public void CancelCustomer()
    {
        if (CopterOrder is not { } order || !RefuseCopter(order.Customer).IsOk)
            return;

        // The change of its state has listed the orders anew.
        _buildings.Remove(order);
        AudioManager.Play("ui_heli_cancel");
        // A listing prefers the window content's StartOrder to the last choice, so the refused
        // order's card is looked up among the new cards and chosen here.
        Select(Customers.FirstOrDefault(each => each.CurrentOrder == order));
    }

    public void OnAccelerateClick()
    {
        if (CopterOrder is not { } order)
            return;

        var price = Utils.GetCopterRefuseOrdergAccelerationPrice(order);
        PopupManager.Instance.ShowAcceleratePopup(price, () => Accelerate(order, price), AccelerationSourceId, NewOrderItemId);
    }

    public void TryAccelerateRefuseForAds()
    {
        if (CopterOrder is not { } order || !Utils.CanAccelerateRefuseCopterOrderForAds(order).IsOk)
            return;

        Root.AdvertisementManager.SetAccelerationForAdsContent(new AccelerationForAdsContent
        {
            commandBase = new AccelerateRefuseCopterOrderForAdsCommand { CustomerProp = order.Customer },
            callback = () =>
            {
                // The refresh is only scheduled here, to run half a second after the action below.
                // The action uses the captured order, so a change of choice during the video
                // doesn't affect it.
                CallLater(RefreshAfterVideo, () => UpdateWindow(null));
                return Actions.AccelerateRefuseCopterOrderForAds(order.Customer);
            },
            SourceType = AdvertisementSourceType.NewDrone,
            TriggerId = "",
            TimeLeftAfterAccelerationFunc = () => Utils.GetCopterRefuseOrderLeftTime(order),
            AdsType = AdsPlacementType.AccelerateCopterOrderRefuse,
        });
    }

    private static bool CanReceiveParcels(BuildingBase building) => building is
    {
        Prop: { Type: BuildingType.House or BuildingType.Community, Name: not (BuildingNames.TownHall or BuildingNames.Airport) },
        State.Type: BuildingStateType.Completed,
    };

    private static ActionResult AccelerateRefusedCopter(CopterOrder order)
    {
        // Set before the action and put back to zero if it fails, so that the amount is left
        // standing only for a success.
        Root.AnalyticsManager.CashForCopter = Utils.GetCopterRefuseOrdergAccelerationPrice(order);
        var result = Actions.AccelerateRefuseCopterOrder(order.Customer);
        if (!result.IsOk)
            Root.AnalyticsManager.CashForCopter = 0;
        return MainSceneManager.SendIfOk(result, new AccelerateRefuseCopterOrderCommand { CustomerProp = order.Customer });
    }

    private void Dispatch(CopterOrder order)
    {
        var station = CopterBuilding;
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
        {
            CanvasPosition = _orderDetailsContainer.Position.XY(),
            Rewards = [.. order.Rewards],
            Building = station,
            SourceId = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.OrderDrones),
        });

        // Read before the entry is removed, as GetOrderBuildings would otherwise draw a building
        // again and store it for an order already sent.
        var customer = GetOrderBuildings(order);
        _buildings.Remove(order);
        UpdateCopter();
        // The setter clears _lastCustomerSelected too, so the next listing doesn't look for the
        // sent order.
        CopterOrder = null;

        var distance = Vector3.Distance(station.Point.Get3DPosition(), customer.Point.Get3DPosition());
        _sendTime = Time.UtcNow;
        _sendUnlockTime = _sendTime.AddSeconds(distance * TimePerUnit + AnimationTime);
        EventMessenger.Instance.CopterStarted.Raise(new CopterEventArgs { Sender = station, Customer = customer });
        Hide();
    }

    private ActionResult Accelerate(CopterOrder order, int price)
    {
        var result = AccelerateRefusedCopter(order);
        // True ends the call with nothing refreshed or tracked; the handler holds a retry at the
        // same price.
        if (ActionErrorsHandler.Instance.ProcessError(result, () => Accelerate(order, price), AccelerationSourceId, NewOrderItemId))
            return result;

        RefreshAndSelect(order.Customer);
        Root.AnalyticsManager.TrackCurrencySpent(CurrencyType.Cash, price, CurrencySpentCategory.Accelerate, NewOrderItemId, 1);
        return result;
    }

    private void ShowFlightProgress()
    {
        // With a flight of 10 seconds of which 4 are over, 6 / 10 leaves a share of 0.6. At zero
        // or below the lock is lifted, and the lines after it free the button and hide the bar in
        // the same call.
        var shareLeft = _sendUnlockTime is { } back ? (float)((back - Time.UtcNow) / (back - _sendTime)) : 0;
        if (shareLeft <= 0)
            _sendUnlockTime = null;

        _sendButtonSlider.Progress = Maths.Clamp01(shareLeft);
        _sendButtonSlider.Node.SetActive(_sendUnlockTime is not null);
        _sendButton.Interactable = _sendUnlockTime is null;
    }
}
