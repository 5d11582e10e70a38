/*
 * Stores the state of a building, with the state's Type as the key that selects the concrete
 * class. Only a construction state has a field, its end time; the others add no bytes of their
 * own.
 */
namespace Garnock.Serialization.Binary.Buildings.States;

internal sealed class BuildingStateSerializer : InheritanceSerializerBase<Dictionary, BuildingStateBase>
{
    protected override void Map(TypeMapper<BuildingStateBase> mapper) => mapper
        .RegisterKeyGetter(state => (int)state.Type)
        .RegisterTypeKey<ConstructionBuildingState>(BuildingStateType.Construction)
        .RegisterTypeKey<NeedFinishingBuildingState>(BuildingStateType.NeedFinishing)
        .RegisterTypeKey<NeedActivationBuildingState>(BuildingStateType.NeedActivation)
        .RegisterTypeKey<CompletedBuildingState>(BuildingStateType.Completed);
}

internal sealed class ConstructionBuildingStateSerializer() : RecordSerializer<ConstructionBuildingState>(layout => layout
    .Int(s => s.EndTime));

/// <summary>
/// Without a describe function the layout is empty, so a write only checks for null and a read just
/// creates a new state.
/// </summary>
internal sealed class NeedFinishingBuildingStateSerializer : RecordSerializer<NeedFinishingBuildingState>;

internal sealed class NeedActivationBuildingStateSerializer : RecordSerializer<NeedActivationBuildingState>;

internal sealed class CompletedBuildingStateSerializer : RecordSerializer<CompletedBuildingState>;
