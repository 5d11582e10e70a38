/*
 * Stores the objects that stand on expansions, each with a state chosen by its Type. The object's
 * prototype decides the context in which the state is read, and the Expansion codec uses that
 * context to find the expansion. The state serializers take a plain object as context because it
 * can be an ExpansionProp or the Dictionary.
 */
namespace Garnock.Serialization.Binary.Expansions;

/// <summary>
/// For a prototype of another class the cast gives null, and Within then keeps the present context
/// for the state.
/// </summary>
internal sealed class ExpansionObjectSerializer() : RecordSerializer<ExpansionObject>(layout => layout
    .Field(o => o.Prop, Ids.ExpansionObject)
    .Point(o => o.Point)
    .Within(o => (o.Prop as OwnRequirementExpansionObjectProp)?.Prop, tail => tail.Record(o => o.State)));

internal sealed class ExpansionObjectStateSerializer : InheritanceSerializerBase<object, ExpansionObjectStateBase>
{
    protected override void Map(TypeMapper<ExpansionObjectStateBase> mapper) => mapper
        .RegisterKeyGetter(state => (int)state.Type)
        .RegisterTypeKey<NeedCleaningExpansionObjectState>(ExpansionObjectStateType.NeedCleaning)
        .RegisterTypeKey<CleaningExpansionObjectState>(ExpansionObjectStateType.Cleaning)
        .RegisterTypeKey<CanRemoveExpansionObjectState>(ExpansionObjectStateType.CanRemove);
}

internal sealed class NeedCleaningExpansionObjectStateSerializer : RecordSerializer<object, NeedCleaningExpansionObjectState>;

internal sealed class CleaningExpansionObjectStateSerializer()
    : RecordSerializer<object, CleaningExpansionObjectState>(layout => layout
        .Int(s => s.EndTime)
        .Field(s => s.ExpansionProp, Expansion.Number));

internal sealed class CanRemoveExpansionObjectStateSerializer()
    : RecordSerializer<object, CanRemoveExpansionObjectState>(layout => layout
        .Field(s => s.ExpansionProp, Expansion.Number));

file static class Expansion
{
    /// <summary>A plot with a price of its own isn't among the city's expansions, so its prototype is the context.</summary>
    public static readonly Codec<ExpansionProp> Number = new(
        (output, expansion) => output.Writer.Write(expansion.Number),
        input =>
        {
            // The number is read even when the context supplies the prototype, since the write
            // always puts it there and the next field would otherwise start four bytes early.
            var number = input.Reader.ReadInt32();
            return input.Context as ExpansionProp ?? input.Dictionary.CityExpansions[number];
        });
}
