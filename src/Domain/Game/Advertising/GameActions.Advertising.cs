/*
 * Carries out what a player gets for watching a video: a reward, a spin of the wheel or time off a
 * timer. The timer actions share one path: find the object, ask whether its timer can be
 * accelerated at all, ask whether a video may do it now, and only then change anything through
 * Utils. The first refusal is returned as the result. The view is counted by the same Utils call
 * that shortens the timer, while the reward and wheel actions count it themselves.
 */
namespace Garnock.Domain.Game;

// The client calls these after a video was watched to its end.
public sealed partial class GameActions
{
    public ActionResult WatchRewardVideo(RewardVideoProp rewardVideoProp)
    {
        // This record limits the views of all reward videos together, and is created on first use.
        // It carries no prop, so its restriction has to be passed along.
        var general = Profile.GeneralRewardVideo ??= new RewardVideo();
        var generalRestriction = Dictionary.Constants.RewardVideoRestriction;
        if (!Utils.IsRewardVideoAvailable(general, generalRestriction))
            return ActionResult.RewardVideoNotAvailable;

        // The prop must be set on a new record, because the check and the count below read the
        // restriction from it.
        if (!Profile.RewardVideos.TryGetValue(rewardVideoProp, out var video))
            Profile.RewardVideos[rewardVideoProp] = video = new RewardVideo { RewardVideoProp = rewardVideoProp };
        if (!Utils.IsRewardVideoAvailable(video))
            return ActionResult.RewardVideoNotAvailable;

        // Drawn only after both limits have passed, so a refused call gives out nothing.
        var reward = Utils.GenerateRewardVideoReward(rewardVideoProp);
        Utils.PerformReward(reward);
        // One view counts against the limit of this video and against the general one. Leaving out
        // either would let that limit be passed.
        Utils.WatchRewardVideo(video);
        Utils.WatchRewardVideo(general.Counter, generalRestriction);
        Messenger.InvokeRewardVideoWatched(
            Profile.City, new WatchRewardVideoArgs { RewardVideoProp = rewardVideoProp, Reward = reward });
        return ActionResult.Ok();
    }

    /// <summary>Leaves the free spin and the freebies alone. The data is the sector won.</summary>
    public ActionResult SpinWheelOfLuckForAds()
    {
        // Also refuses when the player has no wheel, so the spin below is not reached without one.
        if (Utils.CanSpinWheelOfLuckForAds() is { IsOk: false } refusal)
            return refusal;

        var sector = Utils.MakeWheelOfLuckSpin();
        Utils.UpdateAdsPlacementCounter(AdsPlacementType.PlayWheelOfLuck);
        return ActionResult.Ok(sector);
    }

    public ActionResult AccelerateBuildingConstructionForAds(Point buildingPoint)
    {
        if (Profile.City.Buildings[buildingPoint] is not { } building)
            return ActionResult.InvalidBuildingPoint;
        // This has to be asked as well as the video check. A building that is not under
        // construction has 0 seconds left, which meets any threshold, so the video check alone
        // would let it through.
        if (Utils.CanAccelerateBulidingConstruction(building) is { IsOk: false } notRunning)
            return notRunning;
        if (Utils.CanAccelerateBuildingConstructionForAds(building) is { IsOk: false } noVideo)
            return noVideo;

        Utils.AccelerateBuildingConstructionForAds(building);
        return ActionResult.Ok();
    }

    public ActionResult AccelerateDiveContractForAds(Point buildingPoint, int boxIndex)
    {
        if (Profile.City.Buildings[buildingPoint] is not { } building)
            return ActionResult.InvalidBuildingPoint;
        // Dives and animal dives are separate placements with their own limits, so the type
        // decides which action applies.
        if (building is not ProductionBuildingBase { Prop.Type: BuildingType.Dive } field)
            return ActionResult.InvalidBuildingType;
        if (Utils.CanAccelerateBuildingContract(field, boxIndex) is { IsOk: false } notRunning)
            return notRunning;
        // This check indexes the box directly, so the general check on the box runs before it.
        if (Utils.CanAccelerateDiveContractForAds(field, boxIndex) is { IsOk: false } noVideo)
            return noVideo;

        Utils.AccelerateDiveContractForAds(field, boxIndex);
        return ActionResult.Ok();
    }

    public ActionResult AccelerateAnimalDiveContractForAds(Point buildingPoint, int boxIndex)
    {
        if (Profile.City.Buildings[buildingPoint] is not { } building)
            return ActionResult.InvalidBuildingPoint;
        // A plain dive is refused here, as its views are counted under another placement.
        if (building is not ProductionBuildingBase { Prop.Type: BuildingType.AnimalDive } farm)
            return ActionResult.InvalidBuildingType;
        if (Utils.CanAccelerateBuildingContract(farm, boxIndex) is { IsOk: false } notRunning)
            return notRunning;
        if (Utils.CanAccelerateAnimalDiveContractForAds(farm, boxIndex) is { IsOk: false } noVideo)
            return noVideo;

        Utils.AccelerateAnimalDiveContractForAds(farm, boxIndex);
        return ActionResult.Ok();
    }

    public ActionResult AccelerateFactoryProductionForAds(Point buildingPoint)
    {
        if (Profile.City.Buildings[buildingPoint] is not { } building)
            return ActionResult.InvalidBuildingPoint;
        if (building is not FactoryBuilding factory)
            return ActionResult.InvalidBuildingType;
        if (Utils.CanAccelerateFactoryProduction(factory) is { IsOk: false } notRunning)
            return notRunning;
        if (Utils.CanAccelerateFactoryProductionForAds(factory) is { IsOk: false } noVideo)
            return noVideo;

        // Box and contract are taken before the shortening, which may replace the box. Afterwards
        // the contract could no longer be read from the factory, and there would be nothing to
        // compare the box with.
        var box = factory.Production.Box;
        // The contract is null unless the box is working or paused, so this leans on the checks
        // above.
        var contract = Utils.GetActiveFactoryContract(factory)!;
        Utils.AccelerateFactoryProductionForAds(factory);

        // A contract that was only shortened keeps its box, and is counted when it is collected.
        if (factory.Production.Box != box)
            CountAcceleratedContract(contract);
        return ActionResult.Ok();
    }

    public ActionResult AccelerateRefuseCopterOrderForAds(CopterCustomerProp customerProp)
    {
        // The order is looked up by customer, and the result tells a missing order from one that
        // has no refusal to shorten.
        if (Utils.GetCopterOrder(customerProp) is not { } order)
            return ActionResult.CopterOrderNotExists;
        if (Utils.CanAccelerateRefuseCopterOrder(order) is { IsOk: false } notRunning)
            return notRunning;
        if (Utils.CanAccelerateRefuseCopterOrderForAds(order) is { IsOk: false } noVideo)
            return noVideo;

        Utils.AccelerateRefuseCopterOrderForAds(order);
        return ActionResult.Ok();
    }

    public ActionResult AccelerateTrainForAds(TrainProp trainProp)
    {
        if (Utils.CanAccelerateTrain(trainProp) is { IsOk: false } notRunning)
            return notRunning;
        // Looks the train up by its key without a test of its own, so it stays behind the general
        // check.
        if (Utils.CanAccelerateTrainForAds(trainProp) is { IsOk: false } noVideo)
            return noVideo;

        Utils.AccelerateTrainForAds(trainProp);
        return ActionResult.Ok();
    }

    public ActionResult AccelerateExpansionCleaningForAds(Point expansionPoint)
    {
        if (Utils.GetExpansion(expansionPoint) is not { } expansion)
            return ActionResult.InvalidExpansionPoint;
        if (Utils.CanAccelerateExpansionCleaning(expansion) is { IsOk: false } notRunning)
            return notRunning;
        // With the cleaning known to run, a refusal here concerns only the video: no view left, or
        // too much time still to go.
        if (Utils.CanAccelerateExpansionForAds(expansion) is { IsOk: false } noVideo)
            return noVideo;

        Utils.AccelerateExpansionForAds(expansion);
        return ActionResult.Ok();
    }
}
