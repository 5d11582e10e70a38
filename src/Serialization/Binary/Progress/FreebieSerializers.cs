/*
 * Picks a freebie's layout by its Type; the one kind registered, PlayWheelOfLuckFreebie, has no
 * fields, so its key says everything.
 */
namespace Garnock.Serialization.Binary.Freebies;

internal sealed class FreebieSerializer : InheritanceSerializerBase<Dictionary, FreebieBase>
{
    protected override void Map(TypeMapper<FreebieBase> mapper) => mapper
        .RegisterKeyGetter(freebie => (int)freebie.Type)
        .RegisterTypeKey<PlayWheelOfLuckFreebie>(FreebieType.PlayWheelOfLuck);
}

internal sealed class PlayWheelOfLuckFreebieSerializer : RecordSerializer<PlayWheelOfLuckFreebie>;
