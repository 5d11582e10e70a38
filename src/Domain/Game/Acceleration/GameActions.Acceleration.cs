/*
 * Lets the player pay cash to finish a timer at once, for buildings, contracts, expansions, copter
 * orders, trains, planes, the market and the port. An action finds its target, refuses if the
 * target is in the wrong state, takes the price, and then applies the completion through Utils.
 * Refusals come before any change, so a refused action costs nothing. The price is worked out from
 * the running state, so it has to be read before the completion replaces that state.
 */
namespace Garnock.Domain.Game;

// Ending a running timer for cash.
public sealed partial class GameActions
{
    public ActionResult AccelerateBuildingConstruction(Point buildingPoint)
    {
        // An empty or unknown point has no building to accelerate. The match also gives the rest
        // of the method a non-null building.
        if (Profile.City.Buildings[buildingPoint] is not { } building)
            return ActionResult.InvalidBuildingPoint;
        if (Utils.CanAccelerateBulidingConstruction(building) is { IsOk: false } refusal)
            return refusal;
        if (!TryPayCash(Utils.GetBuildingAccelerationPrice(building)))
            return ActionResult.NotEnoughtCash;

        // The building then still waits to be finished; this ends its construction time, not its
        // finishing step.
        Utils.AccelerateBuildingConstruction(building);
        Messenger.InvokeBuildingAccelerated(Profile.City, new BuildingArgs { Building = building });
        return ActionResult.Ok();
    }

    public ActionResult AccelerateBuildingContract(Point buildingPoint, int boxIndex)
    {
        if (Profile.City.Buildings[buildingPoint] is not { } building)
            return ActionResult.InvalidBuildingPoint;
        if (building is not ProductionBuildingBase producer)
            return ActionResult.InvalidBuildingType;
        // Must come before the price is read, since it also verifies that boxIndex exists and that
        // the box is working.
        if (Utils.CanAccelerateBuildingContract(producer, boxIndex) is { IsOk: false } refusal)
            return refusal;
        if (!TryPayCash(Utils.GetProductionAccelerationPrice(producer.Production[boxIndex])))
            return ActionResult.NotEnoughtCash;

        // The box is completed but keeps its contract, so unlike the factory's action this one
        // counts no finished contract.
        Utils.AccelerateBuildingContract(producer, boxIndex);
        return ActionResult.Ok();
    }

    public ActionResult AccelerateFactoryProduction(Point buildingPoint)
    {
        if (Profile.City.Buildings[buildingPoint] is not { } building)
            return ActionResult.InvalidBuildingPoint;
        if (building is not FactoryBuilding factory)
            return ActionResult.InvalidBuildingType;
        if (Utils.CanAccelerateFactoryProduction(factory) is { IsOk: false } refusal)
            return refusal;

        // Read while the box still holds the running contract, because the completion below
        // empties it and may start the next one.
        var price = Utils.GetProductionAccelerationPrice(factory.Production.Box);
        // Checked separately from spending, since the goods are delivered in between and must not
        // be given to a player who can't pay.
        if (!Utils.HasEnoughtCash(price))
            return ActionResult.NotEnoughtCash;

        // Unlike the other accelerations, this one delivers before it charges.
        var contract = Utils.GetActiveFactoryContract(factory)!;
        // The contract was fetched above because afterwards the box no longer tells which one was
        // finished.
        Utils.AccelerateFactoryProduction(factory);
        Utils.SpendCash(price);
        CountAcceleratedContract(contract);
        return ActionResult.Ok();
    }

    public ActionResult AccelerateExpansionCleaning(Point expansionPoint)
    {
        if (Utils.GetExpansion(expansionPoint) is not { } expansion)
            return ActionResult.InvalidExpansionPoint;
        if (Utils.CanAccelerateExpansionCleaning(expansion) is { IsOk: false } refusal)
            return refusal;
        if (!TryPayCash(Utils.GetExpansionCleaningAccelerationPrice(expansion)))
            return ActionResult.NotEnoughtCash;

        // Reached only once the price is paid, so the cleaning can't end early for free.
        Utils.AccelerateExpansion(expansion);
        return ActionResult.Ok();
    }

    public ActionResult AccelerateRefuseCopterOrder(CopterCustomerProp customerProp)
    {
        // The customer identifies the order. Once accelerated, the refused order is removed, so a
        // second call finds no refused order to pay for.
        if (Utils.GetCopterOrder(customerProp) is not { } order)
            return ActionResult.CopterOrderNotExists;
        if (Utils.CanAccelerateRefuseCopterOrder(order) is { IsOk: false } refusal)
            return refusal;
        if (!TryPayCash(Utils.GetCopterRefuseOrdergAccelerationPrice(order)))
            return ActionResult.NotEnoughtCash;

        Utils.AccelerateRefuseCopterOrder(order);
        return ActionResult.Ok();
    }

    public ActionResult AccelerateTrain(TrainProp trainProp)
    {
        if (Utils.CanAccelerateTrain(trainProp) is { IsOk: false } refusal)
            return refusal;
        // The cast holds because the check above accepts nothing but a travelling train.
        if (!TryPayCash(Utils.GetTrainAccelerationPrice((TravellingTrain)Profile.City.Trains[trainProp])))
            return ActionResult.NotEnoughtCash;

        Utils.AccelerateTrain(trainProp);
        return ActionResult.Ok();
    }

    /// <summary>Unlike a plane that arrives by itself, this one starts its loading countdown at once.</summary>
    public ActionResult AcceleratePlane()
    {
        // The type of the plane is its state: a plane that isn't travelling has no arrival to
        // hasten.
        if (Profile.City.Plane is not TravellingPlane plane)
            return ActionResult.InvalidPlaneState;
        if (!TryPayCash(Utils.GetPlaneAccelerationPrice(plane)))
            return ActionResult.NotEnoughtCash;

        // The goods planned during the flight become the loading plane's goods, and loading is
        // timed from the current profile time.
        Utils.SetPlane(Utils.GenerateLoadingPlane(plane.NextProducts, Profile.Time, isCountdown: true), MessengerMode.Notify);
        return ActionResult.Ok();
    }

    public ActionResult AccelerateMarketUpdate()
    {
        // The market's presence is the whole condition here; no timer state is tested before
        // paying.
        if (Utils.CityFindBuildingByType<MarketBuilding>(BuildingType.Market) is not { } market)
            return ActionResult.BuildingNotExists;
        if (!TryPayCash(Utils.GetMarketUpdateAccelerationPrice(market)))
            return ActionResult.NotEnoughtCash;

        Utils.UpdateMarketAssortment(market, MessengerMode.Notify);
        return ActionResult.Ok();
    }

    /// <summary>The island becomes available at once, skipping the discovered state.</summary>
    public ActionResult AcceleratePortIsland(PortIslandProp islandProp)
    {
        if (!Utils.IsPortAvailable())
            return ActionResult.PortNotAvailable;
        // Only an island still being discovered has a time to skip, and its price depends on that
        // state.
        if (Utils.GetPortIsland(islandProp) is not DiscoveringPortIsland island)
            return ActionResult.InvalidPortIslandState;
        if (!TryPayCash(Utils.GetPortIslandAccelerationPrice(island)))
            return ActionResult.NotEnoughtCash;

        // A fresh state object replaces the discovering one and carries over nothing but the
        // prototype.
        Utils.SetPortIsland(islandProp, new AvailablePortIsland { Prop = islandProp });
        return ActionResult.Ok();
    }

    public ActionResult AcceleratePortShip(PortShipProp shipProp)
    {
        if (!Utils.IsPortAvailable())
            return ActionResult.PortNotAvailable;
        if (!Utils.IsPortShipPurchased(shipProp))
            return ActionResult.PortShipNotPurchased;
        // Gives the travelling state, which is needed for the price, the arrival and the message.
        if (Utils.GetPortShip(shipProp) is not TravelingPortShip ship)
            return ActionResult.InvalidPortShipState;
        if (!TryPayCash(Utils.GetPortShipAccelerationPrice(ship)))
            return ActionResult.NotEnoughtCash;

        Utils.SetPortShip(shipProp, Utils.ArrivePortShip(Utils.CreateRandom(RandomType.PortExpedition), ship));
        // Passes the ship as it was while travelling, not the arrived state that has just replaced
        // it.
        Messenger.InvokePortShipAccelerated(Profile.City, ship);
        return ActionResult.Ok();
    }

    /// <summary>
    /// Takes the price or leaves the cash untouched. Callers use it as their last check, because
    /// nothing here gives money back if a later step refuses.
    /// </summary>
    private bool TryPayCash(int price)
    {
        if (!Utils.HasEnoughtCash(price))
            return false;

        Utils.SpendCash(price);
        return true;
    }

    /// <summary>An accelerated factory contract is never collected, so it is counted as it completes.</summary>
    private void CountAcceleratedContract(ProductionContractProp contract)
    {
        Utils.AchievementInvokeContractFinished(contract, 1);
        Utils.InvokeFinishContractTask(contract);
    }
}
