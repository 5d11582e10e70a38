/*
 * Ends or shortens the timers of constructions, contracts, factories, refused copter orders and
 * trains, without charging for it. The checks report whether a timer is running and change
 * nothing. The completions replace the running state with the one that follows, and most rely on
 * the caller having checked first. The forms that take seconds compare them with the time left and
 * either call the completion or move EndTime on the existing state object.
 */
namespace Garnock.Domain.Game;

// For each kind of timer: the check, the completion, and a form that takes some seconds off. That form completes
// the timer if the seconds cover what is left; otherwise it moves the end time in place and raises nothing.
public sealed partial class GameUtils
{
    public ActionResult CanAccelerateBulidingConstruction(BuildingBase building) =>
        building.State is ConstructionBuildingState ? ActionResult.Ok() : ActionResult.InvalidBuildingState;

    /// <summary>
    /// Leads to the state that needs finishing, not to a completed building, just as the player
    /// still has to finish it by hand.
    /// </summary>
    public void AccelerateBuildingConstruction(BuildingBase building) =>
        SetBuildingState(building, new NeedFinishingBuildingState(), MessengerMode.Notify);

    public void AccelerateBuildingConstruction(BuildingBase building, int accelerationTime)
    {
        // A building that isn't under construction is left alone, whereas the contract and train
        // forms cast and would throw.
        if (building.State is not ConstructionBuildingState construction)
            return;

        // With 30 seconds left, 30 or more completes the building, while 20 moves the end 20
        // seconds earlier and leaves 10.
        if (accelerationTime >= GetBuildingConstructionTimeLeft(building))
            AccelerateBuildingConstruction(building);
        else
            construction.EndTime -= accelerationTime;
    }

    public ActionResult CanAccelerateBuildingContract(ProductionBuildingBase building, int boxIndex)
    {
        if (building.State is not CompletedBuildingState)
            return ActionResult.InvalidBuildingState;
        // Guards the indexer below against a box that doesn't exist.
        if (!building.Production.HasBox(boxIndex))
            return ActionResult.InvalidProductionBoxIndex;

        return building.Production[boxIndex] is WorkingProductionBox ? ActionResult.Ok() : ActionResult.InvalidProductionBoxState;
    }

    public void AccelerateBuildingContract(ProductionBuildingBase building, int boxIndex)
    {
        // Throws unless the box is working, so the check must have passed before.
        var box = (WorkingProductionBox)building.Production[boxIndex];
        // The contract moves into the completed box, which still has to know what was produced.
        SetProductionBoxState(building, boxIndex, new CompletedProductionBox(box.ContractProp));
    }

    public void AccelerateBuildingContract(ProductionBuildingBase building, int boxIndex, int accelerationTime)
    {
        var box = (WorkingProductionBox)building.Production[boxIndex];
        if (accelerationTime >= GetProductionBoxTimeLeft(box))
            AccelerateBuildingContract(building, boxIndex);
        else
            box.EndTime -= accelerationTime;
    }

    public ActionResult CanAccelerateFactoryProduction(FactoryBuilding factory)
    {
        if (factory.State is not CompletedBuildingState)
            return ActionResult.InvalidBuildingState;

        return GetActiveFactoryContract(factory) is null ? ActionResult.InvalidProductionBoxState : ActionResult.Ok();
    }

    /// <summary>The goods go straight to the player, past the factory's shelf and without a test of room.</summary>
    public void AccelerateFactoryProduction(FactoryBuilding factory)
    {
        // The order matters: the rewards are read from the active contract, which is lost when the
        // box is reset. Only then is the factory free to start its next contract, timed from now.
        PerformRewards(GetActiveFactoryContract(factory)!.Rewards);
        SetFactoryProductionBox(factory, ProductionBoxBase.Default);
        FactoryStartNextContract(factory, Profile.Time);
    }

    public void AccelerateFactoryProduction(FactoryBuilding factory, int accelerationTime)
    {
        // If the time isn't covered and the box isn't working, nothing happens.
        if (accelerationTime >= GetFactoryActiveProductionLeftTime(factory))
            AccelerateFactoryProduction(factory);
        else if (factory.Production.Box is WorkingProductionBox box)
            box.EndTime -= accelerationTime;
    }

    public ActionResult CanAccelerateRefuseCopterOrder(CopterOrder? order)
    {
        if (order is null)
            return ActionResult.CopterOrderNotExists;

        return order.State is RefuseCopterOrderState ? ActionResult.Ok() : ActionResult.InvalidCopterState;
    }

    /// <summary>
    /// A refused order has nothing to deliver, so ending its wait means removing it.
    /// </summary>
    public void AccelerateRefuseCopterOrder(CopterOrder order) => CopterRemoveOrder(order, MessengerMode.Notify);

    public void AccelerateRefuseCopterOrder(CopterOrder order, int accelerationTime)
    {
        // The cast below needs a refused order, so the caller must make sure of that state.
        if (accelerationTime >= GetCopterRefuseOrderLeftTime(order))
            AccelerateRefuseCopterOrder(order);
        else
            ((RefuseCopterOrderState)order.State).EndTime -= accelerationTime;
    }

    public ActionResult CanAccelerateTrain(TrainProp? trainProp)
    {
        // Tested before the lookup below, so a missing or unavailable train is refused without
        // being looked up.
        if (trainProp is null || !TrainAvailable(trainProp))
            return ActionResult.TrainNotAvailable;

        return Profile.City.Trains[trainProp] is TravellingTrain ? ActionResult.Ok() : ActionResult.InvalidTrainState;
    }

    public void AccelerateTrain(TrainProp trainProp)
    {
        var train = (TravellingTrain)Profile.City.Trains[trainProp];
        // The delivery is generated from the travelling train, so that one must be read before it
        // is replaced.
        SetTrain(trainProp, GenerateTrainDelivery(train), MessengerMode.Notify);
    }

    public void AccelerateTrain(TrainProp trainProp, int accelerationTime)
    {
        var train = (TravellingTrain)Profile.City.Trains[trainProp];
        // Equality completes the train too, so no train is left travelling with zero seconds to
        // go.
        if (accelerationTime >= GetTrainTravelLeftTime(train))
            AccelerateTrain(trainProp);
        else
            train.EndTime -= accelerationTime;
    }
}
