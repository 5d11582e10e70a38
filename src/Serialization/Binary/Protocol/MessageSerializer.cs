/*
 * Picks the serializer of a command or event by its id, for both directions.
 */
namespace Garnock.Serialization.Binary.Protocol;

/// <summary>A command or an event behind its int32 id.</summary>
internal abstract class MessageSerializer<TBase> : InheritanceSerializerBase<Dictionary, TBase> where TBase : MessageBase
{
    protected sealed override InheritanceSerializerKeyType GetKeyType() => InheritanceSerializerKeyType.Int;

    protected sealed override void Map(TypeMapper<TBase> mapper)
    {
        mapper.RegisterKeyGetter(message => message.GetId());
        // Creates one instance from each factory to learn its id and runtime type; OfType keeps
        // commands out of the event mapping and the reverse.
        foreach (var message in MessageBase.Id2Message.Values.Select(create => create()).OfType<TBase>())
            mapper.RegisterTypeKey(message.GetId(), message.GetType());
    }
}
