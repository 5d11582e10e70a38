/*
 * Lays out the global map as a collection of slots, each a record of two integers: its own id and
 * a user id.
 */
namespace Garnock.Serialization.Binary.GlobalMaps;

/// <summary>
/// The selector derives a slot's key from the slot itself, so Id has to stay in the slot's layout
/// for the collection to be keyed again after a read.
/// </summary>
internal sealed class GlobalMapSerailizer() : RecordSerializer<GlobalMap>(layout => layout
    .Keyed(m => m.Slots, each => each.Id));

internal sealed class GlobalMapSlotSerailizer() : RecordSerializer<GlobalMapSlot>(layout => layout
    .Int(s => s.Id)
    .Int(s => s.UserId));
