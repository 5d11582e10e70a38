/*
 * Lays out the commands that fill, buy from, clear and cash in global market stalls, and those
 * that fetch the global map or swap its slots.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

internal sealed class AddGlobalMarketStallCommandSerializer() : RecordSerializer<AddGlobalMarketStallCommand>(layout => layout
    .Record(c => c.MarketStall));

/// <summary>
/// Three Ints in a row: a changed order would still decode, but with seller, stall and count mixed
/// up.
/// </summary>
internal sealed class BuyFromGlobalMarketStallCommandSerializer()
    : RecordSerializer<BuyFromGlobalMarketStallCommand>(layout => layout
        .Int(c => c.MarketUserId)
        .Int(c => c.MarketStallIndex)
        .Int(c => c.Count));

internal sealed class ClearGlobalMarketStallCommandSerializer() : RecordSerializer<ClearGlobalMarketStallCommand>(layout => layout
    .Int(c => c.MarketStallIndex));

internal sealed class TakeProfitFromGlobalMarketCommandSerializer : RecordSerializer<TakeProfitFromGlobalMarketCommand>;

internal sealed class GetGlobalMapCommandSerializer : RecordSerializer<GetGlobalMapCommand>;

internal sealed class SwapGlobalMapSlotsCommandSerializer() : RecordSerializer<SwapGlobalMapSlotsCommand>(layout => layout
    .Field(c => c.Slot1, SlotId)
    .Field(c => c.Slot2, SlotId))
{
    /// <summary>
    /// Reduces a slot to its id. A slot with id 12 and user 40 is written as 12 and read back as id
    /// 12 with userId -1, so code handling the command can't take the user from it.
    /// </summary>
    private static readonly Codec<GlobalMapSlot> SlotId = Codec.Int.Holding(slot => slot.Id, id => new GlobalMapSlot(id, userId: -1));
}
