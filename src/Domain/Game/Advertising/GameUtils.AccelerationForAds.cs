/*
 * Ties each kind of timer to its advertising placement. A check passes the seconds left to
 * CanAccelerateForAds, which looks at the views still allowed and at the threshold. The matching
 * action goes through AccelerateForAds, which fetches the seconds a video is worth, hands them to
 * the ordinary acceleration method and counts the view. The actions test nothing themselves, so
 * the check has to come first. Both halves of a pair must name the same placement, or a view would
 * be counted against a limit that was never checked.
 */
namespace Garnock.Domain.Game;

// For each kind of timer: whether a video may shorten it, and the shortening.
public sealed partial class GameUtils
{
    public ActionResult CanAccelerateBuildingConstructionForAds(BuildingBase building) =>
        CanAccelerateForAds(AdsPlacementType.AccelerateBuildingConstruction, GetBuildingConstructionTimeLeft(building));

    public void AccelerateBuildingConstructionForAds(BuildingBase building) =>
        AccelerateForAds(AdsPlacementType.AccelerateBuildingConstruction, time => AccelerateBuildingConstruction(building, time));

    /// <summary>
    /// The index is used as given, so it must belong to a box of the building.
    /// </summary>
    public ActionResult CanAccelerateDiveContractForAds(ProductionBuildingBase building, int boxIndex) =>
        CanAccelerateForAds(AdsPlacementType.AccelerateDiveContract, GetProductionBoxTimeLeft(building.Production[boxIndex]));

    public void AccelerateDiveContractForAds(ProductionBuildingBase building, int boxIndex) =>
        AccelerateForAds(AdsPlacementType.AccelerateDiveContract, time => AccelerateBuildingContract(building, boxIndex, time));

    public ActionResult CanAccelerateAnimalDiveContractForAds(ProductionBuildingBase building, int boxIndex) =>
        CanAccelerateForAds(AdsPlacementType.AccelerateAnimalDiveContract, GetProductionBoxTimeLeft(building.Production[boxIndex]));

    public void AccelerateAnimalDiveContractForAds(ProductionBuildingBase building, int boxIndex) =>
        AccelerateForAds(AdsPlacementType.AccelerateAnimalDiveContract, time => AccelerateBuildingContract(building, boxIndex, time));

    /// <summary>A paused contract has no end time to move, so a video must cover all of it.</summary>
    public ActionResult CanAccelerateFactoryProductionForAds(FactoryBuilding factory)
    {
        const AdsPlacementType placement = AdsPlacementType.AccelerateFactoryContract;
        // A video worth 1800 seconds can finish a paused contract of 1800 but is refused for one
        // of 3600. A working contract skips this test, since its end time can be moved part of the
        // way.
        if (factory.Production.Box is PausedProductionBox paused && GetAccelerateForAdsTime(placement) < paused.ContractProp.Time)
            return ActionResult.ContractTimeIsBiggerThanAccelerationTime;

        // A paused contract must pass the threshold too, with its full time as the time left.
        return CanAccelerateForAds(placement, GetFactoryActiveProductionLeftTime(factory));
    }

    public void AccelerateFactoryProductionForAds(FactoryBuilding factory) =>
        AccelerateForAds(AdsPlacementType.AccelerateFactoryContract, time => AccelerateFactoryProduction(factory, time));

    public ActionResult CanAccelerateRefuseCopterOrderForAds(CopterOrder order) =>
        CanAccelerateForAds(AdsPlacementType.AccelerateCopterOrderRefuse, GetCopterRefuseOrderLeftTime(order));

    public void AccelerateRefuseCopterOrderForAds(CopterOrder order) =>
        AccelerateForAds(AdsPlacementType.AccelerateCopterOrderRefuse, time => AccelerateRefuseCopterOrder(order, time));

    /// <summary>
    /// The train must be one of the city's, as it is fetched by key with no test.
    /// </summary>
    public ActionResult CanAccelerateTrainForAds(TrainProp trainProp) =>
        CanAccelerateForAds(AdsPlacementType.AccelerateTrain, GetTrainTravelLeftTime(Profile.City.Trains[trainProp]));

    public void AccelerateTrainForAds(TrainProp trainProp) =>
        AccelerateForAds(AdsPlacementType.AccelerateTrain, time => AccelerateTrain(trainProp, time));

    public ActionResult CanAccelerateExpansionForAds(ExpansionObject expansion) =>
        CanAccelerateForAds(AdsPlacementType.AccelerateExpansion, GetExpansionCleaningTimeLeft(expansion));

    public void AccelerateExpansionForAds(ExpansionObject expansion) =>
        AccelerateForAds(AdsPlacementType.AccelerateExpansion, time => AccelerateExpansion(expansion, time));

    /// <summary>
    /// The delegate receives the seconds to take off, which are 0 if the current case has no
    /// accelerating action.
    /// </summary>
    private void AccelerateForAds(AdsPlacementType placement, Action<int> shortenBy)
    {
        shortenBy(GetAccelerateForAdsTime(placement));
        // Counted last, so a shortening that throws uses up no view. The case is looked up afresh
        // here, by the state of the profile after the shortening.
        UpdateAdsPlacementCounter(placement);
    }
}
