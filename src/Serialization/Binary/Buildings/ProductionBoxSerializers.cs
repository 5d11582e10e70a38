/*
 * Stores the boxes of a production, choosing the class by the box's Type. The context is the
 * contract table of the building, which the building layouts pass down on reading, and a contract
 * id that isn't in it fails the read. An idle box has no fields.
 */
namespace Garnock.Serialization.Binary.Productions;

internal sealed class ProductionBoxSerializer : InheritanceSerializerBase<Contracts, ProductionBoxBase>
{
    protected override void Map(TypeMapper<ProductionBoxBase> mapper) => mapper
        .RegisterKeyGetter(box => (int)box.Type)
        .RegisterTypeKey<IdleProductionBox>(ProductionBoxStateType.Idle)
        .RegisterTypeKey<WorkingProductionBox>(ProductionBoxStateType.Working)
        .RegisterTypeKey<CompletedProductionBox>(ProductionBoxStateType.Completed)
        .RegisterTypeKey<PausedProductionBox>(ProductionBoxStateType.Paused);
}

internal sealed class IdleProductionBoxSerializer : RecordSerializer<Contracts, IdleProductionBox>;

/// <summary>
/// A box with contract 12 and end time 500 takes five bytes: 12 in one byte, then 500 as an int32.
/// </summary>
internal sealed class WorkingProductionBoxSerializer() : RecordSerializer<Contracts, WorkingProductionBox>(layout => layout
    .Field(b => b.ContractProp, Ids.BoxContract)
    .Int(b => b.EndTime));

internal sealed class CompletedProductionBoxSerializer() : RecordSerializer<Contracts, CompletedProductionBox>(layout => layout
    .Field(b => b.ContractProp, Ids.BoxContract));

internal sealed class PausedProductionBoxSerializer() : RecordSerializer<Contracts, PausedProductionBox>(layout => layout
    .Field(b => b.ContractProp, Ids.BoxContract));
