/*
 * Checks the settings behind drone, aircraft and exchange orders before they are used in play. Run
 * hands each of the three settings objects to its own method, which tests ranges, dividers and
 * rows with Demand and passes along the object that a complaint is about. The methods share no
 * state and can run in any order. The exchange is also held against the aircraft settings, because
 * each product that aircraft can order must have a row there.
 */
using Garnock.Domain.Props.Buildings;
using Garnock.Domain.Props.Copter;
using Garnock.Domain.Props.Plane;
using Garnock.Domain.Props.Products;
using Garnock.Domain.Props.Train;
using Garnock.Domain.Props.Utils;

namespace Hollowmere.Baker.Checks;

/// <summary>What the generators of drone, aircraft and exchange orders need in order not to throw or come up empty.</summary>
internal sealed class OrderCheck(Inspection inspection) : Check(inspection)
{
    private const int MostCarriages = 5;
    private const int Day = 24 * 60 * 60;

    public override void Run()
    {
        CheckDrone(Constants.CopterSettings);
        CheckAirport(Constants.TrainSettings);
        CheckExchange(Constants.PlaneSettings);
    }

    private void CheckDrone(CopterSettings drone)
    {
        Demand(drone.Levels.Any(row => row.Level == 1), drone, "The drone needs settings for level 1.");
        Demand(drone is { StartLevelDivider: > 0, RefuseOrderAccelerationPriceLevelDivider: > 0 }, drone,
            "Its dividers must be positive.");
        foreach (var row in drone.Levels)
            Demand(row.MinCoinsFraction <= 50, row, "The least share of coins can't be above 50.");
        // Ordered covers every level, so a product that unlocks late needs a price above 0 just
        // like an early one.
        foreach (var product in Ordered(drone.GetTypes()))
            Demand(product.SellingPrice.GetValue(0) > 0, product, "A product that is ordered needs a selling price.");
    }

    private void CheckAirport(TrainSettings airport)
    {
        var canDivide = airport is { DeliveryTimeDeviationStep: > 0, DeliveryAccelerationPriceLevelDivider: > 0 };
        Demand(canDivide, airport, "Its deviation step and its price divider must be positive.");

        // The travel time is counted in deviation steps, so it can't be worked out without them.
        var longestFlight = canDivide ? airport.GetDeliveryTimeAtLevel(Config.MaxLevel, deviation: 1) : 0;
        // Both limits are strict: 86399 seconds passes and 86400 fails. When the dividers are bad,
        // longestFlight is 0 and passes, so that mistake isn't reported a second time as a long
        // flight.
        Demand(airport.OrdersUpdateInterval < Day && longestFlight < Day, airport, "The airport's timers show no days.");
        Demand(airport.DeliveryGeneration.DefaultProductTypes.Count > 0, airport,
            "Aircraft need default product types to bring back.");
        Demand(airport.OrderGeneration.LevelGenerators.Any(set => set.Level == 1), airport, "Aircraft need orders for level 1.");
        // Counts start at 1, so with three aircraft the keys 1, 2 and 3 must be there; a key for 0
        // isn't asked for.
        foreach (var count in Enumerable.Range(1, Config.Trains.Count))
        {
            Demand(airport.TrainsCountToOrdersCount.ContainsKey(count), airport,
                $"There is no number of orders for {count} aircraft.");
        }

        DemandNumbered(airport.HardcodedOrders, "Fixed orders");
        foreach (var order in airport.HardcodedOrders.Values)
            Demand(order.MaterialRewards.Count >= order.MaterialRequirements.Count, order, "Each box must bring something back.");

        foreach (var set in airport.OrderGeneration.LevelGenerators)
        {
            // One shape per level set is enough, but each of its boxes must offer a first crop. A
            // shape with two boxes fails if one of them lists only factory goods, even when the
            // other lists wheat.
            Demand(set.Generators.Any(shape => shape.Orders.All(box => box.Products.Any(item => IsFirstCrop(item.Product)))), set,
                "One of its orders must be possible with nothing but fields, or a town without factories gets none.");
            foreach (var shape in set.Generators)
                Demand(shape.Orders.Count is > 0 and <= MostCarriages, shape, $"An aircraft has 1 to {MostCarriages} boxes.");
        }
    }

    private void CheckExchange(PlaneSettings exchange)
    {
        // A least of 3 and a most of 5 need at least five slots; 3 and 3 fail, because the first
        // comparison is strict.
        Demand(exchange.MinProductsCount < exchange.MaxProductsCount && exchange.MaxProductsCount <= exchange.ProductTypeSlots.Count,
            exchange, "The most products must be above the least, and have a slot each.");
        Demand(exchange.MinLevel != exchange.MaxLevel, exchange, "Its two levels must differ.");
        Demand(exchange is { TravelTime: < Day, LoadingTime: < Day }, exchange, "The exchange's timers show no days.");

        DemandUnique(exchange.GeneratorProductSettings, row => row.Product.Name, "The exchange's row for");
        var listed = exchange.GeneratorProductSettings.Select(row => row.Product);
        // Whatever Except leaves over is ordered by aircraft but has no row here, so the condition
        // is simply false for each such product.
        foreach (var product in Ordered(Constants.TrainSettings.GetOrderProductTypes()).Except(listed))
            Demand(false, product, $"The exchange has no row that says how much '{product.Name}' it orders.");
    }

    /// <summary>
    /// A product counts only if its maker is a DiveBuildingProp, the type of the fields in the
    /// first town, and its level is exactly 1.
    /// </summary>
    private bool IsFirstCrop(Product product) => Config.GetProductInfo(product) is { Manufacturer: DiveBuildingProp, Level: 1 };

    /// <summary>
    /// The range from 1 to int.MaxValue leaves the product types as the only filter.
    /// </summary>
    private HashSet<Product> Ordered(IEnumerable<ProductType> types) =>
        Config.ProductionContracts.SelectProductsByLevel(1, int.MaxValue, types);
}
