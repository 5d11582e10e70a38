/*
 * Works out how many seconds the timers of the city still have to run and what it costs to finish
 * them at once. A time-left method turns a stored end time into seconds through TimeUntil, and
 * gives 0 for an object whose state has no timer. The price methods pass that figure, with the
 * full duration and full price, to GetAccelerationPrice, either directly or through Prorate, which
 * first picks the price for the player's AB group. Nothing is stored here, so a result holds only
 * for the Profile.Time at which it was asked.
 */
namespace Garnock.Domain.Game;

// A time left is in seconds, and negative while a timer is overdue. A price is in cash.
public sealed partial class GameUtils
{
    /// <summary>The share of the full price that is still to run, truncated, plus one.</summary>
    public int GetAccelerationPrice(int totalTime, int leftTime, int price)
    {
        // Covers both an object without a timer, which reports 0, and an overdue one, which
        // reports a negative time.
        if (leftTime < 1)
            return 0;
        // At the very start the formula below would give one too many, 11 for a price of 10, so
        // the full price is returned as it is.
        if (leftTime == totalTime)
            return price;

        // The cast to double keeps the fraction, which integer division would cut to 0. With 50 of
        // 100 seconds left and a price of 10 the result is 5 + 1 = 6; with 99 left it is 9 + 1 =
        // 10.
        return Saturating.Add((int)((double)leftTime / totalTime * price), 1);
    }

    public int GetBuildingConstructionTimeLeft(BuildingBase building) =>
        building.State is ConstructionBuildingState construction ? TimeUntil(construction.EndTime) : 0;

    public int GetBuildingAccelerationPrice(BuildingBase building) =>
        Prorate(building.Prop.ConstructionTime, GetBuildingConstructionTimeLeft(building), building.Prop.AccelerationPrice);

    /// <summary>
    /// A paused box has no end time to count down to, so the whole time of its contract is still
    /// left.
    /// </summary>
    public int GetProductionBoxTimeLeft(ProductionBoxBase box) => box switch
    {
        WorkingProductionBox working => TimeUntil(working.EndTime),
        PausedProductionBox paused => paused.ContractProp.Time,
        _ => 0,
    };

    public int GetProductionBoxContractTotalTime(ProductionContractProp contract) =>
        Dictionary.GetProductionContractBuildingProp(contract).Type switch
        {
            BuildingType.Dive or BuildingType.AnimalDive => GetDiveContractTotalTime(contract),
            BuildingType.Factory => GetFactoryContractTotalTime(contract),
            _ => 0,
        };

    /// <summary>
    /// A paused contract costs its full price directly. Prorating it would set ContractProp.Time
    /// against GetProductionBoxContractTotalTime, and the price would be off wherever the two
    /// differ.
    /// </summary>
    public int GetProductionAccelerationPrice(ProductionBoxBase box) => box switch
    {
        WorkingProductionBox { ContractProp: var contract } =>
            Prorate(GetProductionBoxContractTotalTime(contract), GetProductionBoxTimeLeft(box), contract.AccelerationPrice),
        PausedProductionBox paused => paused.ContractProp.AccelerationPrice.GetValue(Profile.AbGroup),
        _ => 0,
    };

    public int GetFactoryActiveProductionLeftTime(FactoryBuilding factory) => GetProductionBoxTimeLeft(factory.Production.Box);

    public ProductionContractProp? GetActiveFactoryContract(FactoryBuilding factory) => factory.Production.Box switch
    {
        WorkingProductionBox working => working.ContractProp,
        PausedProductionBox paused => paused.ContractProp,
        _ => null,
    };

    public int GetExpansionCleaningTimeLeft(ExpansionObject expansion) =>
        expansion.State is CleaningExpansionObjectState cleaning ? TimeUntil(cleaning.EndTime) : 0;

    public int GetExpansionCleaningAccelerationPrice(ExpansionObject expansion) =>
        expansion.State is CleaningExpansionObjectState { ExpansionProp: var prop }
            ? Prorate(prop.Time, GetExpansionCleaningTimeLeft(expansion), prop.AccelerationPrice)
            : 0;

    public int GetCopterRefuseOrderLeftTime(CopterOrder order) =>
        order.State is RefuseCopterOrderState refusal ? TimeUntil(refusal.EndTime) : 0;

    /// <summary>By the player's present level, which may be above the level at the refusal.</summary>
    public int GetCopterRefuseOrdergAccelerationPrice(CopterOrder order)
    {
        var settings = Dictionary.Constants.CopterSettings;
        // Duration and price must come from the same level to fit together. The price is already
        // resolved for the AB group, so Prorate is not needed.
        return GetAccelerationPrice(
            settings.GetRefuseOrderTimeForLevel(Profile.Level),
            GetCopterRefuseOrderLeftTime(order),
            settings.GetRefuseOrderPriceForLevel(Profile.Level, Profile.AbGroup));
    }

    public int GetTrainTravelLeftTime(TrainBase train) => train is TravellingTrain travelling ? TimeUntil(travelling.EndTime) : 0;

    public int GetTrainAccelerationPrice(TravellingTrain train) =>
        GetAccelerationPrice(train.TravelTime, GetTrainTravelLeftTime(train), train.AccelerationPrice);

    /// <summary>
    /// A loading plane has an end time too, but only a travelling one can be priced below.
    /// </summary>
    public int GetPlaneTimeLeft(PlaneBase plane) => plane switch
    {
        TravellingPlane travelling => TimeUntil(travelling.EndTime),
        LoadingPlane loading => TimeUntil(loading.EndTime),
        _ => 0,
    };

    public int GetPlaneAccelerationPrice(TravellingPlane plane)
    {
        var settings = Dictionary.Constants.PlaneSettings;
        return Prorate(settings.TravelTime, GetPlaneTimeLeft(plane), settings.AccelerationPrice);
    }

    public int GetMarketUpdateTimeLeft(MarketBuilding market) => TimeUntil(market.Market.NextUpdateTime);

    public int GetMarketUpdateAccelerationPrice(MarketBuilding market)
    {
        // The cast throws if the market's prop is of another kind.
        var prop = ((MarketBuildingProp)market.Prop).MarketProp;
        return Prorate(prop.UpdateTime, GetMarketUpdateTimeLeft(market), prop.UpdateAccelerationPrice);
    }

    public int GetPortIslandDiscoveringTimeLeft(DiscoveringPortIsland island) => TimeUntil(island.EndTime);

    public int GetPortIslandAccelerationPrice(DiscoveringPortIsland island) =>
        Prorate(island.Prop.DiscoveringTime, GetPortIslandDiscoveringTimeLeft(island), island.Prop.AccelerationPrice);

    public int GetPortShipTravelingTimeLeft(TravelingPortShip ship) => TimeUntil(ship.EndTime);

    public int GetPortShipAccelerationPrice(TravelingPortShip ship) =>
        Prorate(ship.TargetIsland.ExpeditionTime, GetPortShipTravelingTimeLeft(ship), ship.TargetIsland.ExpeditionAccelerationPrice);

    /// <summary>
    /// Not clamped at 0: an end time of 1000 read at 1010 gives -10, which GetAccelerationPrice
    /// turns into a price of 0.
    /// </summary>
    private int TimeUntil(int endTime) => endTime - Profile.Time;

    private int Prorate(int totalTime, int leftTime, ABInt price) =>
        GetAccelerationPrice(totalTime, leftTime, price.GetValue(Profile.AbGroup));
}
