/*
 * Writes events behind their ids and wraps batches of them in a MultiEvent with session and timing
 * data.
 */
namespace Garnock.Serialization.Binary.Protocol.Events;

internal sealed class EventSerializer : MessageSerializer<EventBase>;

/// <summary>
/// The batch itself is the event collection, so it is copied into a List for the codec on writing,
/// and on reading each event is added to the batch after the header fields.
/// </summary>
internal sealed class MultiEventSerializer() : RecordSerializer<MultiEvent>(layout => layout
    .Int(e => e.ServerTime)
    .Int(e => e.ServerVersion)
    .String(e => e.DictionaryVersion)
    .Nullable(e => e.SessionId, Codec.String)
    .Int(e => e.CommandSendDelay)
    .Int(e => e.CommandBatchSize)
    .Custom((output, batch) => Events.Write(output, [.. batch]), (input, batch) => Events.Read(input).ForEach(batch.Add)))
{
    private static readonly Codec<List<EventBase>> Events = Codec.Records<EventBase>();
}
