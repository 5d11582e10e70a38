/*
 * Reports the airport, stock exchange and drone order events. Train state changes drive the
 * airport: an order is written to Preferences when loading starts, read back and deleted when the
 * plane leaves, and an arrival is reported from the carriages' rewards. Drone orders are reported
 * when added, refused or removed, with a running number per customer kept in the user settings.
 * The acceleration price and CashForCopter are set from outside, carried by one event and then
 * cleared.
 */
using static Hollowmere.Client.Services.Analytics.Vocabulary.Constants;

namespace Hollowmere.Client.Services.Analytics;

internal sealed partial class AnalyticsManager
{
    /// <summary>
    /// The order id is appended to this key, and the order id and then the carriage index to the
    /// two below. For order 7 the first carriage uses CachedTrainOrderPid70 and
    /// CachedTrainOrderCount70, with the number of carriages under CachedTrainOrders7.
    /// </summary>
    private const string CACHED_TRAIN_ORDERS_COUNT_KEY = "CachedTrainOrders";
    private const string CACHED_TRAIN_ORDER_PRODUT = "CachedTrainOrderPid";
    private const string CACHED_TRAIN_ORDER_PRODUT_COUNT = "CachedTrainOrderCount";

    private enum DroneOrderStatus
    {
        New,
        Delivered,
        Refused,
    }

    /// <summary>
    /// Held in the process state, not in the manager, so a restart of the client between speeding
    /// up a plane and its arrival does not lose it. -1 means no plane.
    /// </summary>
    public static int LastAcceleratedTrainId
    {
        get => Process.AcceleratedTrainId;
        set => Process.AcceleratedTrainId = value;
    }

    public static int LastAcceleratedTrainPrice
    {
        get => Process.AcceleratedTrainPrice;
        set => Process.AcceleratedTrainPrice = value;
    }

    /// <summary>Where the airport's window was last opened from.</summary>
    public string? AirportOpenSource { get; set; }

    /// <summary>What speeding up a refused order cost; the next order's event carries it.</summary>
    public int CashForCopter { get; set; }

    public void TrackAirport(AirportEventArgs args)
    {
        // Both departures and arrivals come here; the caller sets either Sends or Arrived to 1 and
        // the other stays 0. An unset or empty window source is reported as "map".
        var parameters = new EventParameters
        {
            ["arrived"] = args.Arrived,
            ["sends"] = args.Sends,
            ["plane_id"] = args.PlaneId,
            ["acceleration"] = args.Accelerate,
            ["open_slots"] = Profile.City.Trains.Count,
            ["window_source"] = string.IsNullOrEmpty(AirportOpenSource) ? "map" : AirportOpenSource,
        };
        TrackCustonEvent(AIRPORT, parameters.WithProgress(Profile).WithGoods("slot", args.SlotsData));
    }

    public void TrackStockExchange(TradeExchangeState state)
    {
        var parameters = new EventParameters { ["action_id"] = (int)state.Action, ["acceleration"] = state.Acceleration }
            .With("rating_id", Profile.Wings)
            .WithProgress(Profile)
            .WithGoods("product", state.Products.Select(product => (product.Key, product.Value)));
        // Holds use their own key and boxes are counted from 1, so the third box of hold 2 becomes
        // slot2_3_status.
        foreach (var (hold, boxes) in state.SlotStatuses)
        {
            foreach (var (index, isLoaded) in boxes.Index())
                parameters[$"slot{hold}_{index + 1}_status"] = isLoaded;
        }

        TrackCustonEvent(STOCK_EXCHANGE, parameters);
    }

    private void OnTrainStateChanged(ValueChangedArgs<TrainBase> change)
    {
        // Three moves matter: travelling to staying is an arrival, staying to travelling a
        // departure, and idle to staying the start of loading. Any other pair of states is
        // ignored.
        switch (change.Old, change.New)
        {
            case ({ Type: TrainType.Traveling }, StayingTrain arrived):
                TrackArrival(arrived);
                break;
            case (StayingTrain sent, { Type: TrainType.Traveling }):
                TrackAirport(
                    new AirportEventArgs { Sends = 1, PlaneId = sent.Prop.Id, SlotsData = TakeCachedOrder(sent.OrderId) });
                break;
            case ({ Type: TrainType.Idle }, StayingTrain loading):
                // The order must be stored now, since the departure case reads it back by the same
                // order id.
                CacheOrder(loading);
                break;
        }
    }

    private void TrackArrival(StayingTrain train)
    {
        // Only carriages that hold a delivery count, and the goods are numbered without gaps:
        // deliveries in the first and third carriages become slots 1 and 2.
        var supplies = train.Carriages.OfType<DeliveredCarriage>().Select(carriage => carriage.Reward);
        TrackAirport(new AirportEventArgs
        {
            Arrived = 1,
            PlaneId = train.Prop.Id,
            Accelerate = train.Prop.Id == LastAcceleratedTrainId ? LastAcceleratedTrainPrice : 0,
            SlotsData = [.. supplies.Select(reward => (reward.Product.Name, reward.Count))],
        });
        // Cleared once the arrival has been reported, so that a later flight of the same plane
        // does not carry this price again.
        LastAcceleratedTrainId = -1;
        LastAcceleratedTrainPrice = 0;
    }

    // A loaded carriage no longer knows what it was loaded with.
    private static void CacheOrder(StayingTrain train)
    {
        // Counts all the carriages, also those skipped below, because the index in the keys is the
        // carriage's position and the reader must reach the last one.
        Preferences.SetInt(CACHED_TRAIN_ORDERS_COUNT_KEY + train.OrderId, train.Carriages.Count());
        foreach (var (index, carriage) in train.Carriages.Index())
        {
            if (carriage is not OrderCarriage order)
                continue;

            Preferences.SetString($"{CACHED_TRAIN_ORDER_PRODUT}{train.OrderId}{index}", order.Requirement.Material.Name);
            Preferences.SetInt($"{CACHED_TRAIN_ORDER_PRODUT_COUNT}{train.OrderId}{index}", order.Requirement.Count);
        }
    }

    private static List<(string, int)> TakeCachedOrder(int orderId)
    {
        var goods = new List<(string, int)>();
        // The count is read again on each pass, so its key may be deleted only after the loop. An
        // order that was never stored is expected to count as 0 and gives an empty list.
        for (var index = 0; index < Preferences.GetInt(CACHED_TRAIN_ORDERS_COUNT_KEY + orderId); index++)
        {
            var nameKey = $"{CACHED_TRAIN_ORDER_PRODUT}{orderId}{index}";
            var countKey = $"{CACHED_TRAIN_ORDER_PRODUT_COUNT}{orderId}{index}";
            // A carriage that was not an order has no stored name and is left out, so the
            // departure's slots are numbered without gaps.
            if (Preferences.GetString(nameKey) is { Length: > 0 } name)
                goods.Add((name, Preferences.GetInt(countKey)));

            Preferences.Delete(nameKey);
            Preferences.Delete(countKey);
        }

        Preferences.Delete(CACHED_TRAIN_ORDERS_COUNT_KEY + orderId);
        return goods;
    }

    private void OnCopterOrderAdded(CopterOrderArgs args) => TrackDroneOrder(args.Order, DroneOrderStatus.New);

    private void OnCopterOrderStateChanged(CopterOrderArgs args)
    {
        // A refusal is reported when the state changes; the removal handler below skips refused
        // orders, so the same order is not also counted as delivered.
        if (args.Order.State is RefuseCopterOrderState)
            TrackDroneOrder(args.Order, DroneOrderStatus.Refused);
    }

    private void OnCopterOrderRemoved(CopterOrderArgs args)
    {
        if (args.Order.State is not RefuseCopterOrderState)
            TrackDroneOrder(args.Order, DroneOrderStatus.Delivered);
    }

    private void TrackDroneOrder(CopterOrder order, DroneOrderStatus status)
    {
        // Each customer has a counter of their own, found by adding the customer's id to a base
        // key. The sum must fit in a byte for the counters to stay apart.
        var key = (byte)(UserCustomSettingsKeys.DRONE_CUSTOMER_ORDER_NUMBER__KEY + order.Customer.Id);
        // The number is the saved one plus 1, and is saved only when the order ends. With 4 saved,
        // a new order reports 5 and saves nothing; its delivery or refusal reports 5 and saves it,
        // so the next order gets 6.
        var number = UserSettings.GetInt(key) + 1;
        var parameters = new EventParameters { ["order_status"] = (int)status };

        // A requirement of another kind keeps its number, so the goods after it are numbered as the order lists them.
        foreach (var (index, requirement) in order.MaterialRequirements.Index())
        {
            if (requirement is MaterialRequirement need)
                parameters.With($"slot{index + 1}_description", need.Material.Name).With($"slot{index + 1}_quant", need.Count);
        }

        TrackWithProgress(ORDER_DRONE, parameters
            .With("CustomerId", $"{order.Customer.Name}{number}")
            .With("cash_used", CashForCopter));

        if (status != DroneOrderStatus.New)
            UserSettings.SaveValue(key, number);
        // Must come after the event has been built, as that is where the amount is read. It is
        // cleared for every status, so one event carries it.
        CashForCopter = 0;
    }
}
