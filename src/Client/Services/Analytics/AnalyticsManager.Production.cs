/*
 * Reports what the city builds, produces, stores and receives. Handlers for building, upgrade and
 * reward events work out the values and pass them to the Track methods, which fill the event
 * parameters. A building's speed-up is remembered in two fields until that building's next event
 * picks it up, so TrackBuildingAccelerate has to run first. Building changes also start a check of
 * side and daily tasks, since they may have finished one. The harvest count is kept in Preferences
 * and so lasts between sessions.
 */
using Hollowmere.Client.Services.Publisher;
using static Hollowmere.Client.Services.Analytics.Vocabulary.Constants;

namespace Hollowmere.Client.Services.Analytics;

internal sealed partial class AnalyticsManager
{
    /// <summary>
    /// The spelling is part of the stored key. With another one the count would start again from
    /// zero and the harvest steps would be tried again.
    /// </summary>
    private const string HARVEST_COUNT_SAVE_KEY = "harvestCountSaveKEy";
    private const int FirstCountedHarvestLevel = 3;
    /// <summary>
    /// The two upgrade ids carry on from the values 0 to 3 that ActionIdOf returns. They share the
    /// "action_id" parameter with them, so a new state must not reuse 4 or 5.
    /// </summary>
    private const int FactoryUpgradedAction = 4;
    private const int BuildingUpgradedAction = 5;

    /// <summary>
    /// The building whose speed-up has not been reported yet, or null. The time left below has
    /// meaning only while this is set.
    /// </summary>
    private BuildingBase? _lastAcceleratedBuilding;
    private int _lastAcceleratedBuildingTimeLeft;

    /// <summary>The "storage_id" of the barn, and of every other storage.</summary>
    public static int StorageIdOf(StorageType type) => type == StorageType.Barn ? 2 : 1;

    /// <summary><paramref name="actionType"/> is 0 for a contract started and 1 for one finished.</summary>
    public void TrackFactory(string factoryId, string productId, int actionType, int freeSlots, int maxSlots, int cashUsed) =>
        TrackWithProgress(FACTORY, new()
        {
            ["factory_id"] = factoryId,
            ["product_id"] = productId,
            ["action_type"] = actionType,
            ["free_slots"] = freeSlots,
            ["max_slots"] = maxSlots,
            ["cash_used"] = cashUsed,
        });

    public void TrackStorage(string itemId, int amount, int exchangeCoins, int storageId, int capacity, string? rootId) =>
        TrackCustonEvent(STORAGE, new()
        {
            ["item_id"] = itemId,
            ["amount"] = amount,
            ["exchange_coins"] = exchangeCoins,
            ["storage_id"] = storageId,
            ["root_id"] = rootId,
            ["capacity"] = capacity,
        });

    /// <summary>Call it before the speed-up: the building's next event carries it.</summary>
    public void TrackBuildingAccelerate(BuildingBase building, int timeLeft)
    {
        // There is room for one speed-up. A second call before the first building's event replaces
        // the first.
        _lastAcceleratedBuilding = building;
        _lastAcceleratedBuildingTimeLeft = timeLeft;
    }

    public void TrackBuilding(BuildingStateType actionType, BuildingBase building) =>
        TrackBuilding(ActionIdOf(actionType), building);

    public void TrackBuilding(
        int actionId, BuildingBase building, int buildingLevel = 0, int upgradeType = 0, int upgradeValue = 0)
    {
        // The prop id alone would also match another building of the same kind, so the position
        // has to agree too.
        var wasAccelerated = _lastAcceleratedBuilding is { } last && last.Prop.Id == building.Prop.Id
            && last.Point == building.Point;
        // The price depends on the player's AbGroup. When it is above 0 the event carries it with
        // the saved time left, and the memory is cleared so that the building's next event doesn't
        // repeat it. Events of other buildings report 0 for both and leave the memory alone.
        var acceleration = wasAccelerated ? building.Prop.AccelerationPrice.GetValue(Profile.AbGroup) : 0;
        if (acceleration > 0)
            _lastAcceleratedBuilding = null;

        TrackCustonEvent(BUILDING, new()
        {
            ["action_id"] = actionId,
            ["building_id"] = building.Prop.Name,
            ["building_stage"] = Utils.GetMultibuildingLevel(building),
            ["acceleration"] = acceleration,
            ["timer_default"] = building.Prop.ConstructionTime,
            ["timer_left"] = acceleration > 0 ? _lastAcceleratedBuildingTimeLeft : 0,
            ["building_level"] = buildingLevel,
            ["upgrade_type"] = upgradeType,
            ["upgrade_value"] = upgradeValue,
        });
    }

    public void TrackDrillingRig(string itemId, int amount) =>
        TrackCustonEvent(DRILLING_RIG, new() { ["fossil_type"] = itemId, ["fossil_amount"] = amount });

    public void TrackHarvest()
    {
        // Harvests below level 3 are not counted at all, so the first harvest at level 3 or above
        // is number 1.
        if (Profile.Level < FirstCountedHarvestLevel)
            return;

        var count = Preferences.GetInt(HARVEST_COUNT_SAVE_KEY) + 1;
        // With 5 stored, this harvest makes 6 and reports the second of the two steps. Other
        // counts are only saved.
        if (count is 1 or 6)
            TrackTutorial(count == 1 ? TutorialStepId.Harvers1Corn : TutorialStepId.Harverst6Corn);

        Preferences.SetInt(HARVEST_COUNT_SAVE_KEY, count);
    }

    /// <summary>
    /// Sends one movement twice, as a typed record to Wickstead and as parameters to the log. The
    /// log entry reads the trigger ids back from the record, so both show the same replacement for
    /// a missing id, but it writes the action in lower case.
    /// </summary>
    public void TrackProductMovement(
        string productType, int amount, int balance, string action, string? triggerSourceId, string? triggerId)
    {
        var movement = new ProductMovementInfo
        {
            ProductType = productType,
            ProductAmount = amount,
            ProductBalance = balance,
            Action = action,
            TriggerId = OrUndefined(triggerId),
            TriggerSourceId = OrUndefined(triggerSourceId),
            LevelId = Profile.Level,
            SecondaryLevelId = Profile.City.Population,
            IsDepositorClient = IsDepositor,
        };
        Log.Guard(() => Wickstead.ProductMovement(movement));
        LogEvent(_wicksteadSystem.Name, "ProductMovement", new()
        {
            ["ProductType"] = productType,
            ["ProductAmount"] = amount,
            ["ProductBalance"] = balance,
            ["Action"] = action.ToLowerInvariant(),
            ["TriggerSourceId"] = movement.TriggerSourceId,
            ["TriggerId"] = movement.TriggerId,
            ["LevelId"] = movement.LevelId,
            ["SecondaryLevelId"] = movement.SecondaryLevelId,
            ["IsDepositorClient"] = movement.IsDepositorClient,
        });
    }

    /// <summary>
    /// States that are not listed share the id 0, so they can't be told apart in the event.
    /// </summary>
    private static int ActionIdOf(BuildingStateType state) => state switch
    {
        BuildingStateType.Construction => 1,
        BuildingStateType.NeedFinishing => 2,
        BuildingStateType.Completed => 3,
        _ => 0,
    };

    private void OnBuildingStateChanged(BuildingStateChangedArgs args)
    {
        // The feed mill is recognised by its name, ignoring case. Renaming the prop in the game
        // data would silently stop this tutorial step.
        var isFeedMill = args.Building.Prop.Name.Equals("Feed Mill 1", StringComparison.OrdinalIgnoreCase);
        if (isFeedMill && args.NewState.Type == BuildingStateType.Completed)
            TrackTutorial(TutorialStepId.FeedMealbuilded);

        TrackBuilding(args.NewState.Type, args.Building);
        CheckSideTasksStatuses();
        CheckDailyTasksStatuses();
    }

    private void OnBuildingUpgraded(BuildingUpgradedArgs args)
    {
        TrackBuilding(BuildingUpgradedAction, args.Building);
        CheckSideTasksStatuses();
        CheckDailyTasksStatuses();
    }

    private void OnFactoryUpgraded(FactoryUpgradedEventArgs args)
    {
        // The event names only a prop, so the first building in the city with that prop id stands
        // for the factory. If there is none, nothing is reported.
        if (Profile.City.Buildings.FirstOrDefault(building => building.Prop.Id == args.Prop.Id) is { } factory)
            TrackBuilding(FactoryUpgradedAction, factory, args.Level, (int)args.CharacteristicType, args.CharacteristicValue);
    }

    private void OnRewardTaked(RewardTakeEventArgs args)
    {
        // Rewards from the tutorial source are left out of the currency and storage events.
        if (args.SourceId == TUTORIAL_SOURCE_ID)
            return;

        // The level-up popup opens inside the rule's level event, before the rule pays the level's rewards; the balances are
        // read once it has.
        if (args.SourceId == GetSourceStringId(RewardReceivedCategory.LevelUp))
            NextFrame(() => Log.Guard(() => ReportTaken(args)));
        else
            ReportTaken(args);
    }

    private void ReportTaken(RewardTakeEventArgs args)
    {
        void Received(string currency, int amount, int balance) =>
            TrackCurrencyReceived(currency, amount, balance, args.SourceId, args.ItemId, args.ByTransaction, args.ByOffer);

        // The list is made once because it is searched several times below; a lazy sequence could
        // work out the raised rewards again on each pass. For cash and coins the last entry is the
        // one reported, while materials are reported one by one.
        var rewards = AsPaid(args).ToList();
        if (rewards.OfType<CashReward>().LastOrDefault() is { } cash)
            Received(CASH_KEY, cash.Cash, Profile.Cash);
        if (rewards.OfType<CoinsReward>().LastOrDefault() is { } coins)
            Received(COINS_KEY, coins.Coins, Profile.Coins);

        foreach (var material in rewards.OfType<MaterialReward>())
        {
            var product = material.Product;
            // A material that also counts as a currency produces two events, one for the currency
            // received and one for the storage. Other materials produce only the storage event.
            if (CurrencyIds.Contains(product.Name))
                Received(product.Name, material.Count, Utils.GetProductsCount(product));

            // Capacity comes from the storage that this product type belongs to, and the exchange
            // value is 0 because the item was given and not sold.
            var capacity = Profile.City.Storages[product.StorageType].Capacity;
            TrackStorage(product.Name, material.Count, 0, StorageIdOf(product.StorageType), capacity, args.StorageRootId);
        }
    }

    /// <summary>The event carries the listed rewards; the laboratory's buffs may have raised them.</summary>
    private static IEnumerable<RewardBase> AsPaid(RewardTakeEventArgs args) => args.Building switch
    {
        DiveBuilding dive => Utils.ModifyFinishDiveContractRewards(dive, args.Rewards),
        { Prop.Name: "Copter" } => Utils.ModifyCompleteCopterOrderRewards(args.Rewards),
        _ => args.Rewards,
    };
}
