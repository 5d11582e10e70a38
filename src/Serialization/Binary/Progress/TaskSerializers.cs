/*
 * Stores tasks, the triggers that tasks wait for, and the actions that narrow a coin spending
 * trigger. Each of these three levels has an inheritance serializer that picks the concrete layout
 * by the object's Type. Control goes down through them: a CounterTask holds a trigger, and a
 * SpendCoinsTaskTrigger holds an action. A new kind needs both an entry in its map and a
 * serializer for its class.
 */
namespace Garnock.Serialization.Binary.Tasks;

internal sealed class TaskSerialization : InheritanceSerializerBase<Dictionary, TaskBase>
{
    protected override void Map(TypeMapper<TaskBase> mapper) => mapper
        .RegisterKeyGetter(task => (int)task.Type)
        .RegisterTypeKey<CounterTask>(TaskType.Counter);
}

/// <summary>
/// The progress comes first, then the trigger and the rewards, both of which go through their own
/// type maps.
/// </summary>
internal sealed class CounterTaskSerializer() : RecordSerializer<CounterTask>(layout => layout
    .Int(t => t.Current)
    .Int(t => t.Need)
    .Bool(t => t.IsRewarded)
    .Record(t => t.Trigger)
    .List(t => t.Rewards));

internal sealed class TaskTriggerSerializer : InheritanceSerializerBase<Dictionary, TaskTriggerBase>
{
    /// <summary>
    /// Each key names a class of its own here, unlike quest tasks, where several keys share one
    /// class.
    /// </summary>
    protected override void Map(TypeMapper<TaskTriggerBase> mapper) => mapper
        .RegisterKeyGetter(trigger => (int)trigger.Type)
        .RegisterTypeKey<FinishContractTaskTrigger>(TaskTriggerType.FinishContract)
        .RegisterTypeKey<FinishCopterOrderTaskTrigger>(TaskTriggerType.FinishCopterOrder)
        .RegisterTypeKey<FinishTrainOrderTaskTrigger>(TaskTriggerType.FinishTrainOrder)
        .RegisterTypeKey<FinishPlaneOrderTaskTrigger>(TaskTriggerType.FinishPlaneOrder)
        .RegisterTypeKey<SpendCoinsTaskTrigger>(TaskTriggerType.SpendCoins)
        .RegisterTypeKey<SaleFromBarnTaskTrigger>(TaskTriggerType.SaleFromBarn)
        .RegisterTypeKey<StartAnyContractTaskTrigger>(TaskTriggerType.StartAnyContract);
}

/// <summary>
/// Carries the product's id, so the trigger is tied to one product.
/// </summary>
internal sealed class FinishContractTaskTriggerSerializer() : RecordSerializer<FinishContractTaskTrigger>(layout => layout
    .Field(t => t.Product, Ids.Product));

/// <summary>
/// Has no fields, as with the train, plane and barn triggers below: the type key alone identifies
/// it.
/// </summary>
internal sealed class FinishCopterOrderTaskTriggerSerializer : RecordSerializer<FinishCopterOrderTaskTrigger>;

internal sealed class FinishTrainOrderTaskTriggerSerializer : RecordSerializer<FinishTrainOrderTaskTrigger>;

internal sealed class FinishPlaneOrderTaskTriggerSerializer : RecordSerializer<FinishPlaneOrderTaskTrigger>;

internal sealed class SaleFromBarnTaskTriggerSerializer : RecordSerializer<SaleFromBarnTaskTrigger>;

/// <summary>
/// Narrowed by product type, where FinishContractTaskTrigger names a single product.
/// </summary>
internal sealed class StartAnyContractTaskTriggerSerializer() : RecordSerializer<StartAnyContractTaskTrigger>(layout => layout
    .Field(t => t.ProductType, Ids.ProductType));

/// <summary>
/// Written as the action's key and content. For spending on a building, that is the trigger's key,
/// then the action's key, then the building type.
/// </summary>
internal sealed class SpendCoinsTriggerSerializer() : RecordSerializer<SpendCoinsTaskTrigger>(layout => layout
    .Record(t => t.Action));

internal sealed class SpendCoinsTriggerActionSerializer : InheritanceSerializerBase<Dictionary, SpendCoinsTriggerActionBase>
{
    protected override void Map(TypeMapper<SpendCoinsTriggerActionBase> mapper) => mapper
        .RegisterKeyGetter(action => (int)action.Type)
        .RegisterTypeKey<SpendCoinsOnBuildTriggerAction>(SpendCoinsTriggerActionType.Build)
        .RegisterTypeKey<SpendCoinsOnStartContractTriggerAction>(SpendCoinsTriggerActionType.StartContract);
}

/// <summary>
/// Keeps the building type as an enum value, not as the id of a particular building.
/// </summary>
internal sealed class SpendCoinsOnBuildTriggerActionSerializer()
    : RecordSerializer<SpendCoinsOnBuildTriggerAction>(layout => layout
        .Enum(a => a.BuildingType));

/// <summary>
/// Has no fields, so it doesn't say which contract the coins went to.
/// </summary>
internal sealed class SpendCoinsOnStartContractTriggerActionSerializer : RecordSerializer<SpendCoinsOnStartContractTriggerAction>;
