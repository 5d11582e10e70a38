namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>Applies where no configured case does: one view a second, and no timer is shortened.</summary>
    public static readonly AdsPlacementCase DefaultAdsPlacementCase = new()
    {
        Name = "_default",
        Restriction = new RewardVideoRestriction(),
    };

    /// <summary>
    /// The first case whose requirement the player meets now. It is never remembered. A case whose requirement is of no
    /// kind that the configuration knows can't be evaluated, and is passed over.
    /// </summary>
    public AdsPlacementCase GetAdsPlacementCase(AdsPlacementType type)
    {
        if (!Dictionary.AdsPlacements.TryGetValue(type, out var placement))
            return DefaultAdsPlacementCase;

        return placement.Cases.FirstOrDefault(IsAdsPlacementCaseRequirementsSatisfies) ?? DefaultAdsPlacementCase;
    }

    public bool IsAdsPlacementCaseRequirementsSatisfies(AdsPlacementCase placementCase) =>
        placementCase.Requirement is { } requirement && ProfileRequirementSatisfied(requirement);

    public RewardVideoRestriction GetAdsRestriction(AdsPlacementType type) => GetAdsPlacementCase(type).Restriction;

    public List<AdsPlacementCaseProviderSettings> GetAdsProviderSettings(AdsPlacementType type) =>
        [.. GetAdsPlacementCase(type).ProviderSettings];

    /// <summary>Asking for a placement's counter for the first time stores an empty one in the profile.</summary>
    public RewardVideoCounter GetRewardVideoCounter(AdsPlacementType type)
    {
        if (!Profile.AdsPlacementCounters.TryGetValue(type, out var counter))
            Profile.AdsPlacementCounters[type] = counter = new RewardVideoCounter();

        return counter;
    }

    public bool HasAvailableAds(AdsPlacementType type) =>
        IsRewardVideoAvailable(GetRewardVideoCounter(type), GetAdsRestriction(type));

    public void UpdateAdsPlacementCounter(AdsPlacementType type) =>
        WatchRewardVideo(GetRewardVideoCounter(type), GetAdsRestriction(type));

    /// <summary>The seconds that one video takes off a timer.</summary>
    public int GetAccelerateForAdsTime(AdsPlacementType type) =>
        GetAdsPlacementCase(type).Action is AccelerateAdsPlacementAction action ? action.AccelerationTime : 0;

    /// <summary>A video is offered only once the time left has come down to the threshold, if there is one.</summary>
    public bool AccelerationForAdsTimeThresholdReached(AdsPlacementType type, int leftTime) =>
        GetAdsPlacementCase(type).Action is AccelerateAdsPlacementAction action
        && (action.Treshold < 1 || action.Treshold >= leftTime);

    public ActionResult CanAccelerateForAds(AdsPlacementType type, int leftTime)
    {
        if (!HasAvailableAds(type))
            return ActionResult.AccelerationForAdsNotAvailable;
        if (!AccelerationForAdsTimeThresholdReached(type, leftTime))
            return ActionResult.AccelerationForAdsTresholdNotReached;

        return ActionResult.Ok();
    }

    public ActionResult CanSpinWheelOfLuckForAds()
    {
        if (!HasAvailableAds(AdsPlacementType.PlayWheelOfLuck))
            return ActionResult.AccelerationForAdsNotAvailable;

        return Profile.WheelOfLuck is null ? ActionResult.BuildingNotExists : ActionResult.Ok();
    }
}
