/*
 * Carries out what the player does with the plane. An action first runs against the local rules,
 * and only if they accept it is the server sent the matching command; events and analytics follow
 * from there. The methods that answer a click wrap the ones ending in Action, then refresh the
 * window or hand the error on. Two fields carry facts between steps for analytics: TrackNewOrder
 * stores the plane's orders, which SendPlaneAction reports and clears, and AcceleratePlaneAction
 * leaves its price for the next TrackNewOrder.
 */
using System.Text.Json;

namespace Hollowmere.Client.Features.TradeExchanges;

// Loading a box, buying what it lacks, sending the plane, bringing it back, and what analytics hears of it.
partial class TradeExchangeWindow
{
    /// <summary>
    /// Saved orders are found under this exact text, so changing it would lose what players have
    /// stored.
    /// </summary>
    public const string SAVE_ORDERS_KEY = "SaveTradeOrdersKEy";

    private const string AccelerateItemId = "exchange_stock";

    /// <summary>
    /// Zero when the next order was not hurried along; TrackNewOrder reports it and sets it back.
    /// </summary>
    private int _lastAccelerationPrice;
    /// <summary>
    /// Null when no order has been tracked since the start or the last sending; SendPlaneAction
    /// then turns to the saved copy.
    /// </summary>
    private OrderedDictionary<string, int>? _currentPlaneOrders;

    private static string BuyStockSource => AnalyticsManager.GetSourceStringId(CurrencySpentCategory.BuyStockProduct);

    private static string AccelerateSource => AnalyticsManager.GetSourceStringId(CurrencySpentCategory.Accelerate);

    /// <summary>
    /// The cast comes before the division, so halves are dropped: a width of 1365 gives 682.
    /// </summary>
    private static Vector2 ScreenCentre => new((int)Screen.Width / 2, (int)Screen.Height / 2);

    /// <summary>
    /// A failed load passes the error handler a callback that buys what is lacking and comes back
    /// here to try again.
    /// </summary>
    public void LoadPlane(int cargoHoldIndex, int cargoBoxIndex)
    {
        var result = LoadPlaneAction(cargoHoldIndex, cargoBoxIndex);
        if (result.IsOk)
            UpdateWindow(justLoaded: true);
        else
            ActionErrorsHandler.Instance.ProcessError(
                result, () => BuyProductToLoadThePlane(cargoHoldIndex, cargoBoxIndex, result), sourceId: BuyStockSource);
    }

    public ActionResult LoadPlaneAction(int cargoHoldIndex, int cargoBoxIndex)
    {
        // A loaded box no longer knows what it paid.
        var order = (Plane as LoadingPlane)?.Cargos.ElementAtOrDefault(cargoHoldIndex)?.Boxes.ElementAtOrDefault(cargoBoxIndex)
            as PlaneOrderCargoBox;
        // Copied before the load, which replaces the box. Indexes out of range give no order and
        // no rewards here, and the rules below decide on the answer.
        RewardBase[] rewards = [.. order?.Rewards ?? []];
        var result = Api.Actions.LoadPlane(cargoHoldIndex, cargoBoxIndex);
        if (!result.IsOk)
            return result;

        GameRoot.Instance.serverAPI.Send(new LoadPlaneCommand { CargoHoldIndex = cargoHoldIndex, CargoBoxIndex = cargoBoxIndex });
        EventMessenger.Instance.PlaneLoadedCargo.Raise(new PlaneLoadedCargo());
        var source = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.OrderStockExch);
        EventMessenger.Instance.RewardTaked.Raise(this, new()
        {
            CanvasPosition = ScreenCentre,
            Rewards = rewards,
            SourceId = source,
            StorageRootId = source,
            ItemId = order?.Requirement.Material.Name ?? "",
        });
        return result;
    }

    /// <summary>Buys what the storage lacks for the box, and loads it after the first purchase that succeeds.</summary>
    /// <returns>The answer to the last purchase tried.</returns>
    public ActionResult BuyProductToLoadThePlane(int cargoHoldIndex, int cargoBoxIndex, ActionResult failed)
    {
        // Stays the answer if the failure names no material, since the loop then has nothing to
        // buy.
        var result = ActionResult.InvalidInputs;
        foreach (var need in (failed.Data as IEnumerable<ProfileRequirementBase> ?? []).OfType<MaterialRequirement>())
        {
            // The store counts only when the barn has none. With 5 needed, none in the barn and 2
            // in the store, 3 are bought.
            var have = Profile.City.Storages[StorageType.Barn][need.Material];
            if (have == 0)
                have = Profile.City.Storages[StorageType.Store][need.Material];

            result = MainSceneManager.Instance.BuyProducts(need.Material, need.Count - have);
            if (result.IsOk)
            {
                // If the box still lacks another product, this load fails in turn and its error
                // handling deals with the rest. The caller gets the purchase's answer either way.
                LoadPlane(cargoHoldIndex, cargoBoxIndex);
                return result;
            }

            // A refused purchase is reported, and the loop goes on to the next material.
            ActionErrorsHandler.Instance.ProcessError(result, sourceId: BuyStockSource);
        }

        return result;
    }

    /// <summary>Has the driver say what the load earns, and send it if the player agrees.</summary>
    public void SendPlaneButtonClick()
    {
        if (Plane is not LoadingPlane plane)
            return;

        var full = _loadedStatuses.Values.Count(loaded => loaded);
        var rewardsData = plane.RewardSets.Index().ToDictionary(set => set.Index, set => set.Item.ToArray());
        RewardBase[] bonuses = [];
        if (full < _loadedStatuses.Count)
        {
            _characterDialogContent.SetAsWarning(rewardsData, _loadedStatuses);
        }
        else
        {
            // Worked out only for a full plane, so a plane sent in spite of the warning passes on
            // an empty bonus.
            bonuses = [.. Api.Utils.GetPlaneLoadingTimeBonus(plane)];
            _characterDialogContent.SetAsReady(rewardsData, bonuses);
        }

        var content = new CharacterPopupContent
        {
            Content = _characterDialogContent,
            CharacterName = "Driver",
            BackContentCallback = _ => _characterDialogContent.Node.SetActive(false),
        };
        // The rewards and bonuses were taken while the plane was still loading, but the statuses
        // are read only when the player answers. An answer other than sending does nothing here.
        content.Push(result =>
        {
            if (result is TradeExchangeContent.SEND_PLANE_RESULT)
                SendPlane([.. _loadedStatuses.Values], [.. rewardsData.Values], bonuses);
        });
        _characterDialogContent.Node.SetActive(true);
        PopupManager.Instance.Show("CharacterPopup", content, singleMode: true);
    }

    /// <summary>
    /// Adds up what flies across the screen once the plane is sent. Currencies are merged into one
    /// reward each: sets with 100, 150 and 200 coins and a bonus of 50 show as 500.
    /// </summary>
    public void SendPlane(bool[] statuses, List<RewardBase[]> rewards, RewardBase[] bonuses)
    {
        if (!SendPlaneAction().IsOk)
            return;

        AudioManager.Play("go_truck");
        UpdateWindow(justLoaded: false);
        var isFull = statuses.All(loaded => loaded);
        var (cash, coins, xp) = (0, 0, 0);
        List<RewardBase> flight = [];
        // Sets are earned by the number of loaded holds, not by which ones: two loaded out of
        // three give the first two sets, whichever holds they are.
        foreach (var set in rewards.Take(statuses.Count(loaded => loaded)).Append(bonuses))
        {
            cash += set.FindOne<CashReward>()?.Cash ?? 0;
            coins += set.FindOne<CoinsReward>()?.Coins ?? 0;
            xp += set.FindOne<XpReward>()?.Xp ?? 0;
            // Materials are shown only for a full plane, and never from the bonus set, which is
            // told apart by being the same array.
            if (isFull && set != bonuses && set.FindOne<MaterialReward>() is { } material)
                flight.Add(material);
        }

        if (cash > 0)
            flight.Add(new CashReward(cash));
        if (coins > 0)
            flight.Add(new CoinsReward(coins));
        if (xp > 0)
            flight.Add(new XpReward(xp));

        var source = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.StockExchange);
        EventMessenger.Instance.RewardTaked.Raise(
            this, new() { CanvasPosition = ScreenCentre, Rewards = [.. flight], SourceId = source, StorageRootId = source });
    }

    /// <summary>
    /// The report is put together before the send, because the box statuses can be read only from a
    /// loading plane.
    /// </summary>
    public ActionResult SendPlaneAction()
    {
        var state = new TradeExchangeState { Action = StockExchangeAction.Sent };
        // Memory is empty after a restart, so the orders that OnPause saved are used instead.
        _currentPlaneOrders ??= ReadSavedOrders();
        if (Plane is LoadingPlane plane)
        {
            // Holds are numbered from 1 in the report, so index 0 goes under 1; TrackNewOrder does
            // the same.
            foreach (var (number, hold) in plane.Cargos.Index())
                state.SlotStatuses[number + 1] = [.. hold.Boxes.Select(box => box.Type == PlaneCargoBoxType.Loaded)];
        }

        foreach (var (product, count) in _currentPlaneOrders ?? [])
            state.Products[product] = count;

        var result = Api.Actions.SendPlane();
        if (!result.IsOk)
            return result;

        GameRoot.Instance.serverAPI.Send(new SendPlaneCommand());
        GameRoot.Instance.AnalyticsManager.TrackStockExchange(state);
        // Cleared only after success, so a refused send keeps the orders for the next try.
        _currentPlaneOrders = null;
        return result;
    }

    /// <summary>
    /// The price in the popup is for display; AcceleratePlaneAction works it out again once the
    /// player agrees.
    /// </summary>
    public void AcceleratePlane()
    {
        if (Plane is not TravellingPlane plane)
            return;

        PopupManager.Instance.ShowAcceleratePopup(Api.Utils.GetPlaneAccelerationPrice(plane), () =>
        {
            var result = AcceleratePlaneAction();
            if (result.IsOk)
                UpdateWindow(justLoaded: false);
            else
                ActionErrorsHandler.Instance.ProcessError(result, sourceId: AccelerateSource, itemId: AccelerateItemId);
        }, AccelerateSource, AccelerateItemId);
    }

    public ActionResult AcceleratePlaneAction()
    {
        var price = Plane is TravellingPlane plane ? Api.Utils.GetPlaneAccelerationPrice(plane) : 0;
        // Stored before the action and zeroed if it fails, so that a refused acceleration is not
        // reported with the next order.
        _lastAccelerationPrice = price;
        var result = Api.Actions.AcceleratePlane();
        if (!result.IsOk)
        {
            _lastAccelerationPrice = 0;
            return result;
        }

        GameRoot.Instance.serverAPI.Send(new AcceleratePlaneCommand());
        GameRoot.Instance.AnalyticsManager.TrackCurrencySpent(
            CurrencyType.Cash, price, CurrencySpentCategory.Accelerate, AccelerateItemId, rewardAmount: 1);
        return result;
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        // Without orders this writes the text null, which replaces an older save and is read back
        // as no orders.
        if (paused)
            Preferences.SetString(SAVE_ORDERS_KEY, JsonSerializer.Serialize(_currentPlaneOrders));
    }

    /// <summary>
    /// The plane counts its loading time only once the player has seen it. The rules start it here, and so must the server,
    /// or the time bonus, and with it the coins, would differ.
    /// </summary>
    private void StartLoadingCountdown()
    {
        // Read before the action, which may change it. The server is told only if the countdown
        // went from stopped to running, so calling this again while it runs sends nothing.
        var isWaiting = Plane is LoadingPlane { IsCountdown: false };
        var result = Api.Actions.StartCountdown(GameActions.CountdownType.LoadingPlane);
        if (!isWaiting || !result.IsOk || Plane is not LoadingPlane { IsCountdown: true })
            return;

        GameRoot.Instance.serverAPI.Send(new StartCountdownCommand { CountdownType = GameActions.CountdownType.LoadingPlane });

        // The truck's time is new, and the countdown must show it now rather than at the server's next answer.
        UpdateTimer();
    }

    /// <summary>
    /// Reports a new plane's orders and remembers them for the report at its sending.
    /// </summary>
    private void TrackNewOrder(LoadingPlane plane)
    {
        var state = new TradeExchangeState { Action = StockExchangeAction.NewOrder, Acceleration = _lastAccelerationPrice };
        foreach (var (number, hold) in plane.Cargos.Index())
        {
            state.SlotStatuses[number + 1] = [];
            // Only boxes still waiting for goods are counted, each adding one false to its hold's
            // statuses.
            foreach (var box in hold.Boxes.OfType<PlaneOrderCargoBox>())
            {
                // Boxes that want the same product are added together: 3 in one and 4 in another
                // make 7.
                state.Products[box.Requirement.Material.Name] = state.Products.GetValueOrDefault(box.Requirement.Material.Name)
                    + box.Requirement.Count;
                state.SlotStatuses[number + 1].Add(false);
            }
        }

        // A separate copy, kept apart from the report that is handed to analytics.
        _currentPlaneOrders = new(state.Products);
        GameRoot.Instance.AnalyticsManager.TrackStockExchange(state);
        _lastAccelerationPrice = 0;
    }

    /// <summary>
    /// Gives null both when nothing was saved, through the default text, and when the saved text
    /// can't be parsed; the caller then reports no products.
    /// </summary>
    private static OrderedDictionary<string, int>? ReadSavedOrders()
    {
        try
        {
            return JsonSerializer.Deserialize<OrderedDictionary<string, int>>(Preferences.GetString(SAVE_ORDERS_KEY, "null"));
        }
        catch (JsonException)
        {
            Log.Error("orders json deserialization failed");
            return null;
        }
    }
}
