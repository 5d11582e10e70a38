/*
 * Performs the player's actions on buildings: sell, move, activate, construct, finish, accelerate
 * and overbuild. Most pass the rule's result and a matching command to MainSceneManager.SendIfOk
 * and return the result to the caller. Actions that use up goods go through SpendMaterials, which
 * measures storage around the rule for the analytics. Acceleration by video is the exception: it
 * hands its command and rule to the advertisement manager as a command and a callback.
 */
namespace Hollowmere.Client.World.Buildings;

// Each action runs the rule and sends its command only if that accepts. The views follow the rule's events.
partial class BuildingsManager
{
    private const int BuildCommandVersion = 1;

    private static GameActions Actions => Root.API.Actions;

    private static GameUtils Utils => Root.API.Utils;

    private static AnalyticsManager Analytics => Root.AnalyticsManager;

    /// <summary>What the analytics call spending on a kind of building, such as "house_build".</summary>
    public static string SpendingIdOf(BuildingBaseProp prop) =>
        AnalyticsManager.GetSourceStringId(AnalyticsManager.GetBuildingTriggerSourceId(prop.Type));

    public ActionResult SellBuilding(BuildingBase building) => SellBuilding(building.Point);

    public ActionResult SellBuilding(Point buildingPoint) =>
        MainSceneManager.SendIfOk(Actions.SellBuilding(buildingPoint), new SellBuildingCommand { BuildingPoint = buildingPoint });

    /// <summary>
    /// Passes on where the building stands now, so the command carries both the old and the new
    /// point.
    /// </summary>
    public ActionResult MoveBuilding(BuildingBase building, Point newPoint, bool newInverted) =>
        MoveBuilding(building.Point, newPoint, newInverted);

    public ActionResult MoveBuilding(Point from, Point to, bool newInverted) => MainSceneManager.SendIfOk(
        Actions.MoveBuilding(from, to, newInverted),
        new MoveBuildingCommand { BuildingPoint = from, NewBuildingPoint = to, NewInverted = newInverted });

    public ActionResult ActivateBuilding(BuildingBase building, bool useMoney) => ActivateBuilding(building.Point, useMoney);

    public ActionResult ActivateBuilding(Point buildingPoint, bool useMoney) => MainSceneManager.SendIfOk(
        Actions.ActivateBuilding(buildingPoint, useMoney),
        new ActivateBuildingCommand { BuildingPoint = buildingPoint, UseMoney = useMoney });

    public ActionResult ConstructBuilding(BuildingBaseProp buildingProp, Point point, bool inverted, bool useMoney) =>
        MainSceneManager.SendIfOk(Actions.Build(buildingProp, point, inverted, useMoney), new BuildCommand
        {
            BuildingProp = buildingProp,
            BuildingPoint = point,
            Inverted = inverted,
            UseMoney = useMoney,
            V = BuildCommandVersion,
        });

    public ActionResult FinishBuilding(BuildingBase building, CurrencySpentCategory category, string? triggerId, bool useMoney)
    {
        // Both are read before the rule runs, and the rule, the command, the rewards and the
        // analytics id below all use these values.
        var (point, prop) = (building.Point, building.Prop);
        var result = SpendMaterials([.. prop.PostConstructionRequirements], category, triggerId, () => MainSceneManager.SendIfOk(
            Actions.FinishBuilding(point, useMoney),
            new FinishBuildingCommand { BuildingPoint = point, UseMoney = useMoney }));

        // The view is refreshed even when the rule refuses. The building is looked up on the map
        // again, so the refresh is for whatever stands at the point now; with no city or an empty
        // cell it is skipped.
        if (City?.Map[point]?.Building is { } standing)
            UpdateBuilding(standing);
        if (!result.IsOk)
            return result;

        // Raised only after success, so a refused finish announces no rewards.
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
        {
            WorldPosition = GetBuildingPosition(building),
            Rewards = [.. prop.Rewards],
            SourceId = SpendingIdOf(prop),
            ItemId = prop.Name,
        });
        return result;
    }

    public ActionResult AccelerateBuilding(BuildingBase building)
    {
        // The time left has to be measured before the rule ends the construction. Asking first
        // whether acceleration is allowed keeps refused attempts out of this record.
        if (Utils.CanAccelerateBulidingConstruction(building).IsOk)
            Analytics.TrackBuildingAccelerate(building, Utils.GetBuildingConstructionTimeLeft(building));

        var result = MainSceneManager.SendIfOk(
            Actions.AccelerateBuildingConstruction(building.Point),
            new AccelerateBuildingConstructionCommand { BuildingPoint = building.Point });
        if (!result.IsOk)
            return result;

        // The price depends on the profile's AbGroup. It is recorded as cash spent only once the
        // rule has accepted.
        var fullPrice = building.Prop.AccelerationPrice.GetValue(Root.UserProfile.AbGroup);
        Analytics.TrackCurrencySpent(CurrencyType.Cash, fullPrice, CurrencySpentCategory.Accelerate, SpendingIdOf(building.Prop), 1);
        return result;
    }

    /// <summary>Offers a video. The rule runs only once that has been watched, so there is no result yet.</summary>
    public void AccelerateBuildingForAds(BuildingBase building)
    {
        // A refusal is silent: no video is set up and the caller is told nothing.
        if (!Utils.CanAccelerateBuildingConstructionForAds(building).IsOk)
            return;

        // The command and the callback share this point, so both act on the same place however
        // long the video takes. The time left is a function for the same reason: it is worked out
        // when asked for, not now.
        var point = building.Point;
        Root.AdvertisementManager.SetAccelerationForAdsContent(new AccelerationForAdsContent
        {
            commandBase = new AccelerateBuildingConstructionForAdsCommand { BuildingPoint = point },
            callback = () => Actions.AccelerateBuildingConstructionForAds(point),
            SourceType = AdvertisementSourceType.Build,
            TriggerId = SpendingIdOf(building.Prop),
            AdsType = AdsPlacementType.AccelerateBuildingConstruction,
            TimeLeftAfterAccelerationFunc = () => Utils.GetBuildingConstructionTimeLeft(building),
        });
    }

    /// <summary>Replaces a building by the next stage of its chain.</summary>
    public ActionResult BuildingOverbuild(Point point, CurrencySpentCategory category, string? triggerId, bool useMoney)
    {
        if (Utils.GetBuilding(point) is not { } building)
            return ActionResult.InvalidBuildingPoint;
        if (Utils.IsMultibuildingCap(building))
            return ActionResult.BuildingIsNotUpgradeable;

        // Read only after the checks above have shown that there is a building and that it is not
        // at its cap.
        var next = building.Prop.UpgradedTo;
        if (Utils.GetFailedBuildigEffects(next.Effects).Count > 0)
            return ActionResult.EffectCantBeApplied;

        var failed = Utils.GetFailedProfileRequirements(next.PreConstructionRequirements);
        // An unmet active quest does not block the overbuild here. If it was the only failure, the
        // list becomes empty and the action goes ahead.
        failed.RemoveAll(static requirement => requirement.Type == RequirementType.ActiveQuest);
        // What is still unmet stops the action unless the player pays and money can cover it. With
        // two failures and useMoney false, the result lists both; with useMoney true and both
        // payable, the rule is run.
        if (failed.Count > 0 && !(useMoney && Utils.CanPassProfileRequirementsUsingMoney(failed)))
            return ActionResult.ProfileRequirementFailed(failed);

        return SpendMaterials([.. failed], category, triggerId, () => MainSceneManager.SendIfOk(
            Actions.BuildingOverbuild(point, useMoney),
            new BuildingOverbuildCommand { BuildingPoint = point, UseMoney = useMoney }));
    }

    /// <summary>Runs an action, and tells the analytics how many of the required goods it took.</summary>
    private static ActionResult SpendMaterials(
        RequirementBase[] requirements, CurrencySpentCategory category, string? triggerId, Func<ActionResult> action)
    {
        // Must come before the action, which changes the storage. With 5 of a good before and 2
        // after, the analytics receive both counts, a use of 3. A failed action is not recorded,
        // and its result is returned unchanged.
        var before = Analytics.GetMaterialsInStorageForRequirements(requirements);
        var result = action();
        if (result.IsOk)
            Analytics.TrackCurrencySpentForMaterials(before, Analytics.GetMaterialsInStorageForRequirements(requirements), category, triggerId);
        return result;
    }
}
