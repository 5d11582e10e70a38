/*
 * Serializes a help request: the helper's id, then the target that needs help. The target is
 * polymorphic, so HelpTargetSerialization puts a type key before it and hands the rest to the
 * train or plane serializer. Both concrete targets point at a place by small indexes and not by a
 * copy of what is there.
 */
namespace Garnock.Serialization.Binary.Helps;

internal sealed class HelpRequestSerializer() : RecordSerializer<HelpRequest>(layout => layout
    .Int(r => r.HelperId)
    .Record(r => r.Target));

/// <summary>
/// Record(r =&gt; r.Target) goes by the declared type, which is how a request arrives here first
/// and not at the serializer of the concrete target.
/// </summary>
internal sealed class HelpTargetSerialization : InheritanceSerializerBase<Dictionary, HelpTargetBase>
{
    protected override void Map(TypeMapper<HelpTargetBase> mapper) => mapper
        .RegisterKeyGetter(target => (int)target.Type)
        .RegisterTypeKey<TrainHelpTarget>(HelpTargetType.Train)
        .RegisterTypeKey<PlaneHelpTarget>(HelpTargetType.Plane);
}

/// <summary>
/// The train is named by its id and the carriage by its index, which one byte limits to 0 to 255.
/// </summary>
internal sealed class TrainHelpTargetSerializer() : RecordSerializer<TrainHelpTarget>(layout => layout
    .Field(t => t.TrainProp, Ids.Train)
    .Byte(t => t.CarriageIndex));

/// <summary>
/// Two bytes locate a box: first the hold, then the box within it. No plane id is written, in
/// contrast to the train target.
/// </summary>
internal sealed class PlaneHelpTargetSerializer() : RecordSerializer<PlaneHelpTarget>(layout => layout
    .Byte(t => t.CargoHoldIndex)
    .Byte(t => t.CargoBoxIndex));
