/*
 * Carries the details of a change from the rule that raises an event to its handlers. Required
 * properties make the compiler reject a payload built without them, so handlers need no check for
 * a forgotten one. The handlers of one raise receive the same instance in turn, and the properties
 * can be set, so a handler that writes to one changes what the later handlers see. Treat a payload
 * as read-only once it is raised.
 */
namespace Garnock.Domain.Game;

// What the events of GameMessenger pass to their handlers.

public sealed class EmptyArgs
{
    /// <summary>
    /// Holds no state, so one instance can serve any number of raises without a new allocation.
    /// </summary>
    public static readonly EmptyArgs Instance = new();
}

/// <summary>A replaced value. <see cref="Old"/> is null when nothing stood in its place.</summary>
public sealed class ValueChangedArgs<T>
{
    /// <summary>
    /// For a value type such as int, T? is plain int here, not a nullable: an Old left unset reads
    /// as 0 and can't be told from a real 0.
    /// </summary>
    public T? Old { get; set; }
    public required T New { get; set; }
}

public sealed class BuildingArgs
{
    public required BuildingBase Building { get; set; }
}

public sealed class BuildingUpgradedArgs
{
    public required BuildingBase Building { get; set; }
    public required int Level { get; set; }
}

public sealed class BuildingPositionChangedArgs
{
    public required BuildingBase Building { get; set; }
    /// <summary>
    /// Together with OldInverted this describes the footprint that the building has left, which can
    /// no longer be read from the building.
    /// </summary>
    public required Point OldPoint { get; set; }
    public required bool OldInverted { get; set; }
}

public sealed class BuildingStateChangedArgs
{
    public required BuildingBase Building { get; set; }
    public required BuildingStateBase NewState { get; set; }
}

public sealed class ExpansionObjectArg
{
    public required ExpansionObject ExpansionObject { get; set; }
}

public sealed class ExpansionStateChanged
{
    public required ExpansionObject ExpansionObject { get; set; }
    public required ExpansionObjectStateBase NewState { get; set; }
}

public sealed class BuildingProductionBoxArgs
{
    public required BuildingBase Building { get; set; }
    public required ProductionBoxBase Box { get; set; }
    public required int BoxIndex { get; set; }
}

public sealed class FactoryProductionBoxArgs
{
    public required FactoryBuilding FactoryBuilding { get; set; }
    public required ProductionBoxBase Box { get; set; }
    /// <summary>
    /// Read through the building on each access, so the two can't disagree even if FactoryBuilding
    /// is set again.
    /// </summary>
    public FactoryProduction FactoryProduction => FactoryBuilding.Production;
}

public sealed class FactoryProductionContractArgs
{
    /// <summary>
    /// There is no way back to the building in these args; a handler that needs it must find it
    /// from the production.
    /// </summary>
    public required FactoryProduction FactoryProduction { get; set; }
    public required ProductionContractProp ProductionContractProp { get; set; }
}

public sealed class FactoryProductionContractFinishedArgs
{
    public required FactoryBuilding Building { get; set; }
    public required int BoxIndex { get; set; }
    public required ProductionContractProp ProductionContractProp { get; set; }
}

public sealed class StorageTypeArgs
{
    public required StorageType Type { get; set; }
}

public sealed class LaboratoryBuffArgs
{
    public required LaboratoryBuilding Laboratory { get; set; }
    public required Buff Buff { get; set; }
}

public sealed class MuseumCollectionLevelArgs
{
    public required MuseumCollectionProp CollectionProp { get; set; }
    public required int Level { get; set; }
}

public sealed class AchievementArgs
{
    public required AchievementType AchievementType { get; set; }
}

public sealed class CopterOrderArgs
{
    public required CopterOrder Order { get; set; }
}

public sealed class TrainArgs
{
    public required TrainBase Train { get; set; }
}

public sealed class EventTaskCompletedArgs
{
    public required EventProp EventProp { get; set; }
    public required EventTaskPropBase Task { get; set; }
    public required int Points { get; set; }
}

public sealed class WatchRewardVideoArgs
{
    public required RewardVideoProp RewardVideoProp { get; set; }
    public required RewardBase Reward { get; set; }
}

public sealed class CounterQuestTaskProgressChangedArgs
{
    public required Quest Quest { get; set; }
    public required CounterQuestTask Task { get; set; }
}

public sealed class CounterDailyQuestTaskProgressChangedArgs
{
    public required DailyQuest Quest { get; set; }
    public required CounterTask Task { get; set; }
}

public sealed class GiftsAddedArgs
{
    /// <summary>
    /// May be a lazy sequence, which would run again for each handler that loops over it; pass a
    /// finished list if producing the gifts has side effects.
    /// </summary>
    public required IEnumerable<GiftBase> Gifts { get; set; }
}

public sealed class MarketBoxArgs
{
    public required MarketBoxBase MarketBox { get; set; }
    public required int Index { get; set; }
}
