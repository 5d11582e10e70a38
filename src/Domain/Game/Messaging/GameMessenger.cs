/*
 * Declares the events through which changes in a city reach the code that reacts to them. Handlers
 * subscribe with +=; C# lets an event be raised only from inside its own class, so a rule that
 * changes the city has to go through GameMessenger to announce it. A raise hands the City and one
 * payload object to the handlers in the order in which they subscribed. Beside the events,
 * MaxPopulation is state that the bus itself keeps, and MessengerMode lets the caller of a setter
 * ask for silence.
 */
namespace Garnock.Domain.Game;

/// <summary>
/// The domain event bus. An event is raised synchronously, after the change that it reports; a handler that throws
/// stops the rule that raised it.
/// </summary>
public sealed partial class GameMessenger
{
    public event WorldMessengerDelegate<BuildingArgs>? BuildingAdded;
    public event WorldMessengerDelegate<BuildingArgs>? BuildingRemoved;

    /// <summary>Only for cash, not for a video.</summary>
    public event WorldMessengerDelegate<BuildingArgs>? BuildingAccelerated;

    /// <summary>
    /// The args hold the old point and orientation but no new ones, which a handler reads from the
    /// building, already moved by then.
    /// </summary>
    public event WorldMessengerDelegate<BuildingPositionChangedArgs>? BuildingMoved;
    /// <summary>
    /// Hands over the new state alone; a handler that needs the previous one must have remembered
    /// it.
    /// </summary>
    public event WorldMessengerDelegate<BuildingStateChangedArgs>? BuildingStateChanged;
    /// <summary>
    /// The box comes with its building and its index there, whereas the factory box event passes no
    /// index.
    /// </summary>
    public event WorldMessengerDelegate<BuildingProductionBoxArgs>? BuildingProductionBoxStateChanged;
    public event WorldMessengerDelegate<BuildingArgs>? BuildingToStorageAdded;
    public event WorldMessengerDelegate<FactoryProductionBoxArgs>? FactoryProductionBoxStateChanged;
    /// <summary>
    /// Carries the production and the contract but no building, unlike
    /// FactoryProductionContractFinished, which gives the building and the box index.
    /// </summary>
    public event WorldMessengerDelegate<FactoryProductionContractArgs>? FactoryProductionOrdererContractAdded;
    public event WorldMessengerDelegate<FactoryProductionContractArgs>? FactoryProductionOrdererContractRemoved;
    public event WorldMessengerDelegate<FactoryProductionContractFinishedArgs>? FactoryProductionContractFinished;
    public event WorldMessengerDelegate<BuildingUpgradedArgs>? BuildingUpgraded;
    /// <summary>
    /// New minus Old gives the change: going from 50 to 30 coins reads as -20.
    /// </summary>
    public event WorldMessengerDelegate<ValueChangedArgs<int>>? CoinsChanged;
    public event WorldMessengerDelegate<ValueChangedArgs<int>>? CashChanged;
    /// <summary>
    /// Tells which storage type changed, not which goods or how many, so a handler has to look
    /// those up through the city it is passed.
    /// </summary>
    public event WorldMessengerDelegate<StorageTypeArgs>? StorageChanged;
    public event WorldMessengerDelegate<StorageTypeArgs>? StorageCapacityChanged;
    public event WorldMessengerDelegate<ValueChangedArgs<int>>? MaxPopulationChanged;
    public event WorldMessengerDelegate<ValueChangedArgs<int>>? PopulationChanged;

    /// <summary>The population passed <see cref="MaxPopulation"/>.</summary>
    public event WorldMessengerDelegate<ValueChangedArgs<int>>? PopulationGroved;

    public event WorldMessengerDelegate<ValueChangedArgs<int>>? PredictedPopulationChanged;

    /// <summary>The old level reported is always one below the new one.</summary>
    public event WorldMessengerDelegate<ValueChangedArgs<int>>? LevelChanged;

    public event WorldMessengerDelegate<ValueChangedArgs<int>>? XpChanged;
    public event WorldMessengerDelegate<ExpansionStateChanged>? ExpansionObjectStateChanged;
    public event WorldMessengerDelegate<ExpansionObjectArg>? ExpansionObjectRemoved;
    /// <summary>
    /// Old and New are both whole trains, so a handler that holds on to the old object must switch
    /// to New. The carriage, plane and market dealer events have the same shape.
    /// </summary>
    public event WorldMessengerDelegate<ValueChangedArgs<TrainBase>>? TrainStateChanged;
    public event WorldMessengerDelegate<ValueChangedArgs<TrainCarriageBase>>? TrainCarriageStateChanged;
    public event WorldMessengerDelegate<ValueChangedArgs<PlaneBase>>? PlaneStateChanged;
    public event WorldMessengerDelegate<ValueChangedArgs<MarketDealerBase>>? MarketDealerStateChanged;
    public event WorldMessengerDelegate<ValueChangedArgs<MarketDealerOfferBase>>? MarketDealerOfferStateChanged;
    public event WorldMessengerDelegate<BuildingArgs>? MarketAssortmentUpdated;
    public event WorldMessengerDelegate<MarketBoxArgs>? MarketBoxAdded;
    public event WorldMessengerDelegate<MarketBoxArgs>? MarketBoxChanged;
    public event WorldMessengerDelegate<LaboratoryBuffArgs>? LaboratoryBuffAdded;
    public event WorldMessengerDelegate<LaboratoryBuffArgs>? LaboratoryBuffRemoved;
    public event WorldMessengerDelegate<MuseumCollectionLevelArgs>? MuseumCollectionLevelChanged;
    public event WorldMessengerDelegate<AchievementArgs>? AchievementLevelUp;
    public event WorldMessengerDelegate<AchievementArgs>? AchievementCounterChanged;
    public event WorldMessengerDelegate<CopterOrderArgs>? CopterOrderAdded;
    public event WorldMessengerDelegate<CopterOrderArgs>? CopterOrderRemoved;
    public event WorldMessengerDelegate<CopterOrderArgs>? CopterOrderStateChanged;

    /// <summary>Only the new name is filled in.</summary>
    public event WorldMessengerDelegate<ValueChangedArgs<string>>? CityNameChanged;

    /// <summary>
    /// The args are two numbers without a task, so a handler can't tell from them which task moved.
    /// </summary>
    public event WorldMessengerDelegate<ValueChangedArgs<int>>? RegattaTaskPorgressChanged;
    public event WorldMessengerDelegate<RegattaTask>? RegattaTaskCompleted;
    public event WorldMessengerDelegate<PortIslandBase>? PortIslandStateChanged;
    public event WorldMessengerDelegate<PortShipBase>? PortShipStateChanged;

    /// <summary>Passes the ship as it was before it arrived.</summary>
    public event WorldMessengerDelegate<PortShipBase>? PortShipAccelerated;

    public event WorldMessengerDelegate<StayingPortShip>? PortShipCheastOpened;
    public event WorldMessengerDelegate<StayingPortShip>? PortShipCargoHoldChanged;
    public event WorldMessengerDelegate<RewardBase>? GiftRewardGiftRewardTaken;
    /// <summary>
    /// There is nothing to pass beyond the city, so a handler looks up the orders itself.
    /// </summary>
    public event WorldMessengerDelegate<EmptyArgs>? TrainOrdersUpdated;
    public event WorldMessengerDelegate<TrainArgs>? TrainSpecialCarriageRemoved;
    public event WorldMessengerDelegate<EventTaskCompletedArgs>? EventTaskCompleted;
    public event WorldMessengerDelegate<WatchRewardVideoArgs>? RewardVideoWatched;
    public event WorldMessengerDelegate<CounterQuestTaskProgressChangedArgs>? CounterQuestTaskProgressChanged;
    public event WorldMessengerDelegate<CounterDailyQuestTaskProgressChangedArgs>? CounterDailyQuestTaskProgressChanged;
    public event WorldMessengerDelegate<DailyQuest>? DailyQuestUpdated;
    /// <summary>
    /// One raise can cover several gifts, so a handler must loop over them.
    /// </summary>
    public event WorldMessengerDelegate<GiftsAddedArgs>? GiftsAdded;

    /// <summary>The highest population that this bus has reported.</summary>
    public int MaxPopulation { get; private set; }
}

/// <summary>
/// The in modifier lets a handler written for a base type serve events with derived payloads: a
/// method that takes (City, object) fits BuildingAdded as well as CoinsChanged. It returns void, so
/// a handler can't answer the rule that raised the event.
/// </summary>
public delegate void WorldMessengerDelegate<in T>(City city, T args);

/// <summary>Whether a rule's setter raises its event.</summary>
public enum MessengerMode
{
    /// <summary>
    /// Zero makes this the default value of the enum, so a mode that nobody set still raises the
    /// event.
    /// </summary>
    Notify = 0,
    /// <summary>
    /// Handlers hear nothing of the change, so whatever they keep in step with the value is left
    /// behind unless the caller sees to it.
    /// </summary>
    DontNotify = 1,
}
