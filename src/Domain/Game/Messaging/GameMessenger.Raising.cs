/*
 * Raises the game's events. Each method passes the city and the details straight to the
 * subscribers of one event, and only the population method does more. Subscribers run at once,
 * within the caller's own flow, so the state should be changed first and the event raised
 * afterwards, as GameUtils does for the market and the laboratory. Nothing here checks that a
 * value really changed; whether to raise at all is the caller's choice, made in GameUtils by
 * MessengerMode.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameMessenger
{
    /// <summary>
    /// Without subscribers the event is null and the call does nothing; the methods below rely on
    /// the same test.
    /// </summary>
    public void InvokeBuildingAdded(City city, BuildingArgs args) => BuildingAdded?.Invoke(city, args);

    public void InvokeBuildingRemoved(City city, BuildingArgs args) => BuildingRemoved?.Invoke(city, args);

    public void InvokeBuildingAccelerated(City city, BuildingArgs args) => BuildingAccelerated?.Invoke(city, args);

    public void InvokeBuildingMoved(City city, BuildingPositionChangedArgs args) => BuildingMoved?.Invoke(city, args);

    public void InvokeBuildingStateChanged(City city, BuildingStateChangedArgs args) => BuildingStateChanged?.Invoke(city, args);

    public void InvokeBuildingProductionBoxStateChanged(City city, BuildingProductionBoxArgs args) =>
        BuildingProductionBoxStateChanged?.Invoke(city, args);

    public void InvokeBuildingToStorageAdded(City city, BuildingArgs args) => BuildingToStorageAdded?.Invoke(city, args);

    public void InvokeFactoryProductionBoxStateChanged(City city, FactoryProductionBoxArgs args) =>
        FactoryProductionBoxStateChanged?.Invoke(city, args);

    /// <summary>
    /// The event behind this method is FactoryProductionOrdererContractAdded; the removal below
    /// follows the same pattern.
    /// </summary>
    public void InvokeFactoryProductionOrderedContractAdded(City city, FactoryProductionContractArgs args) =>
        FactoryProductionOrdererContractAdded?.Invoke(city, args);

    public void InvokeFactoryProductionOrderedContractRemoved(City city, FactoryProductionContractArgs args) =>
        FactoryProductionOrdererContractRemoved?.Invoke(city, args);

    public void InvokeFactoryProductionContractFinished(City city, FactoryProductionContractFinishedArgs args) =>
        FactoryProductionContractFinished?.Invoke(city, args);

    /// <summary>
    /// Raises the upgrade event alone; a caller that also wants BuildingStateChanged must raise it
    /// separately.
    /// </summary>
    public void InvokeBuildingUpgraded(City city, BuildingUpgradedArgs args) => BuildingUpgraded?.Invoke(city, args);

    /// <summary>
    /// ValueChangedArgs holds the old and the new value, so callers must keep the old one before
    /// they overwrite it.
    /// </summary>
    public void InvokeCoinsChanged(City city, ValueChangedArgs<int> args) => CoinsChanged?.Invoke(city, args);

    public void InvokeCashChanged(City city, ValueChangedArgs<int> args) => CashChanged?.Invoke(city, args);

    public void InvokeStorageChanged(City city, StorageTypeArgs args) => StorageChanged?.Invoke(city, args);

    public void InvokeStorageCapacityChanged(City city, StorageTypeArgs args) => StorageCapacityChanged?.Invoke(city, args);

    /// <summary>
    /// Leaves the MaxPopulation property alone, unlike the next method: it only passes the args on.
    /// </summary>
    public void InvokeMaxPopulationChanged(City city, ValueChangedArgs<int> args) => MaxPopulationChanged?.Invoke(city, args);

    public void InvokePopulationChanged(City city, ValueChangedArgs<int> args)
    {
        // Raised for falls as well as rises, before the record is looked at. If a subscriber
        // reports a still higher population from here, that nested call sets the record and this
        // one stops below.
        PopulationChanged?.Invoke(city, args);
        // Only a new record goes on: with MaxPopulation at 100, a change to 120 passes, while one
        // to 90 or 100 stops.
        if (args.New <= MaxPopulation)
            return;

        // Stored before the event, so subscribers that read it see the new record, and reporting
        // the same number again raises no second one.
        MaxPopulation = args.New;
        PopulationGroved?.Invoke(city, args);
    }

    public void InvokePredictedPopulationChanged(City city, ValueChangedArgs<int> args) =>
        PredictedPopulationChanged?.Invoke(city, args);

    public void InvokeLevelChanged(City city, ValueChangedArgs<int> args) => LevelChanged?.Invoke(city, args);

    public void InvokeXpChanged(City city, ValueChangedArgs<int> args) => XpChanged?.Invoke(city, args);

    public void InvokeExpansionObjectStateChanged(City city, ExpansionStateChanged args) =>
        ExpansionObjectStateChanged?.Invoke(city, args);

    public void InvokeExpansionObjectRemoved(City city, ExpansionObjectArg args) => ExpansionObjectRemoved?.Invoke(city, args);

    public void InvokeTrainStateChanged(City city, ValueChangedArgs<TrainBase> args) => TrainStateChanged?.Invoke(city, args);

    public void InvokeTrainCarriageStateChanged(City city, ValueChangedArgs<TrainCarriageBase> args) =>
        TrainCarriageStateChanged?.Invoke(city, args);

    public void InvokePlaneStateChanged(City city, ValueChangedArgs<PlaneBase> args) => PlaneStateChanged?.Invoke(city, args);

    /// <summary>
    /// SetMarketDealer calls this once the new dealer is in place, so subscribers find the former
    /// one in args.Old.
    /// </summary>
    public void InvokeMarketDealerStateChanged(City city, ValueChangedArgs<MarketDealerBase> args) =>
        MarketDealerStateChanged?.Invoke(city, args);

    /// <summary>
    /// After a search, args.New is the offer found; after a purchase, that offer is args.Old and
    /// the rest is args.New.
    /// </summary>
    public void InvokeMarketDealerOfferStateChanged(City city, ValueChangedArgs<MarketDealerOfferBase> args) =>
        MarketDealerOfferStateChanged?.Invoke(city, args);

    /// <summary>
    /// Stands for all slots at once: a renewal raises this alone, without InvokeMarketBoxChanged
    /// for single slots.
    /// </summary>
    public void InvokeMarketAssortmentUpdated(City city, BuildingArgs args) => MarketAssortmentUpdated?.Invoke(city, args);

    public void InvokeMarketBoxAdded(City city, MarketBoxArgs args) => MarketBoxAdded?.Invoke(city, args);

    /// <summary>
    /// After a purchase args.MarketBox is the empty box now in the slot, not the one bought.
    /// </summary>
    public void InvokeMarketBoxChanged(City city, MarketBoxArgs args) => MarketBoxChanged?.Invoke(city, args);

    public void InvokeLaboratoryBuffAdded(City city, LaboratoryBuffArgs args) => LaboratoryBuffAdded?.Invoke(city, args);

    /// <summary>
    /// The buff is already off the laboratory's list here, so subscribers must take it from args.
    /// </summary>
    public void InvokeLaboratoryBuffRemoved(City city, LaboratoryBuffArgs args) => LaboratoryBuffRemoved?.Invoke(city, args);

    public void InvokeMuseumCollectionLevelChanged(City city, MuseumCollectionLevelArgs args) =>
        MuseumCollectionLevelChanged?.Invoke(city, args);

    public void InvokeAchievementLevelUp(City city, AchievementArgs args) => AchievementLevelUp?.Invoke(city, args);

    public void InvokeAchievementCounterChanged(City city, AchievementArgs args) =>
        AchievementCounterChanged?.Invoke(city, args);

    public void InvokeCopterOrderAdded(City city, CopterOrderArgs args) => CopterOrderAdded?.Invoke(city, args);

    public void InvokeCopterOrderRemoved(City city, CopterOrderArgs args) => CopterOrderRemoved?.Invoke(city, args);

    public void InvokeCopterOrderStateChanged(City city, CopterOrderArgs args) => CopterOrderStateChanged?.Invoke(city, args);

    public void InvokeCityNameChanged(City city, ValueChangedArgs<string> args) => CityNameChanged?.Invoke(city, args);

    public void InvokeRegattaTaskPorgressChanged(City city, ValueChangedArgs<int> args) =>
        RegattaTaskPorgressChanged?.Invoke(city, args);

    public void InvokeRegattaTaskCompleted(City city, RegattaTask args) => RegattaTaskCompleted?.Invoke(city, args);

    /// <summary>
    /// The island itself is passed, with no old state beside it, so a subscriber that compares must
    /// remember the former one.
    /// </summary>
    public void InvokePortIslandStateChanged(City city, PortIslandBase args) => PortIslandStateChanged?.Invoke(city, args);

    public void InvokePortShipStateChanged(City city, PortShipBase args) => PortShipStateChanged?.Invoke(city, args);

    public void InvokePortShipAccelerated(City city, PortShipBase args) => PortShipAccelerated?.Invoke(city, args);

    public void InvokePortShipCheastOpened(City city, StayingPortShip args) => PortShipCheastOpened?.Invoke(city, args);

    public void InvokePortShipCargoHoldChanged(City city, StayingPortShip args) => PortShipCargoHoldChanged?.Invoke(city, args);

    /// <summary>
    /// Subscribers must attach to GiftRewardGiftRewardTaken, which is the event raised here.
    /// </summary>
    public void InvokeGiftRewardTaken(City city, RewardBase args) => GiftRewardGiftRewardTaken?.Invoke(city, args);

    public void InvokeTrainOrdersUpdated(City city, EmptyArgs args) => TrainOrdersUpdated?.Invoke(city, args);

    public void InvokeTrainSpecialCarriageRemoved(City city, TrainArgs args) => TrainSpecialCarriageRemoved?.Invoke(city, args);

    public void InvokeEventTaskCompleted(City city, EventTaskCompletedArgs args) => EventTaskCompleted?.Invoke(city, args);

    public void InvokeRewardVideoWatched(City city, WatchRewardVideoArgs args) => RewardVideoWatched?.Invoke(city, args);

    public void InvokeCounterQuestTaskProgressChanged(City city, CounterQuestTaskProgressChangedArgs args) =>
        CounterQuestTaskProgressChanged?.Invoke(city, args);

    /// <summary>
    /// Daily quests have an event of their own: subscribers to the one above hear nothing of them.
    /// </summary>
    public void InvokeCounterDailyQuestTaskProgressChanged(City city, CounterDailyQuestTaskProgressChangedArgs args) =>
        CounterDailyQuestTaskProgressChanged?.Invoke(city, args);

    public void InvokeDailyQuestUpdated(City city, DailyQuest args) => DailyQuestUpdated?.Invoke(city, args);

    public void InvokeGiftsAdded(City city, GiftsAddedArgs args) => GiftsAdded?.Invoke(city, args);
}
