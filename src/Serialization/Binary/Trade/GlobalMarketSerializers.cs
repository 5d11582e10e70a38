/*
 * Serializes a player's global market: counters, stalls for sale and trucks. Stall visibility and
 * trucks are polymorphic, so each has an inheritance serializer that writes a one-byte type key
 * and then passes the object to the serializer of its concrete class. Products and trucks refer to
 * prototypes by id, which a read resolves in the Dictionary context. The stall holds its
 * visibility as a nested record ahead of the product, count and price.
 */
namespace Garnock.Serialization.Binary.GlobalMarkets;

/// <summary>
/// Trucks are keyed by their Prop, taken from the truck after it is read. Every truck class must
/// therefore carry Prop in its layout, as both the ready and the charging one do.
/// </summary>
internal sealed class GlobalMarketSerializer() : OptionalRecordSerializer<GlobalMarket>(layout => layout
    .Int(m => m.CashMarketStallsCount)
    .Int(m => m.MaxCapacity)
    .Int(m => m.Profit)
    .List(m => m.MarketStalls)
    .Keyed(m => m.Trucks, each => each.Prop));

/// <summary>
/// Visibility has a variable length, since its key decides what follows: nothing for a public
/// stall, two flags for a private one, a user id for a special one. The product can be found only
/// after that part is read in full.
/// </summary>
internal sealed class GlobalMarketStallSerializer() : RecordSerializer<GlobalMarketStall>(layout => layout
    .Record(s => s.Visibility)
    .Field(s => s.Product, Ids.Product)
    .Int(s => s.Count)
    .Int(s => s.Price));

/// <summary>
/// Changing the number behind a GlobalMarketStallVisibilityType value changes the stored format,
/// because that number is the key itself.
/// </summary>
internal sealed class GlobalMarketStallVisibilitySerializer : InheritanceSerializerBase<Dictionary, GlobalMarketStallVisibilityBase>
{
    protected override void Map(TypeMapper<GlobalMarketStallVisibilityBase> mapper) => mapper
        .RegisterKeyGetter(visibility => (int)visibility.Type)
        .RegisterTypeKey<GlobalMarketPublicStallVisibility>(GlobalMarketStallVisibilityType.Public)
        .RegisterTypeKey<GlobalMarketPrivateStallVisibility>(GlobalMarketStallVisibilityType.Private)
        .RegisterTypeKey<GlobalMarketSpecialStallVisibility>(GlobalMarketStallVisibilityType.Special);
}

/// <summary>
/// No layout is passed because there are no fields to store; the type key alone says that the stall
/// is public.
/// </summary>
internal sealed class GlobalMarketPublicStallVisibilitySerializer : RecordSerializer<GlobalMarketPublicStallVisibility>;

/// <summary>
/// The two flags are separate, so a private stall can be open to friends, to the alliance, to both
/// or to neither.
/// </summary>
internal sealed class GlobalMarketPrivateStallVisibilitySerializer()
    : RecordSerializer<GlobalMarketPrivateStallVisibility>(layout => layout
        .Bool(v => v.IsFriendsVisible)
        .Bool(v => v.IsAllianceVisible));

internal sealed class GlobalMarketSpecialStallVisibilitySerializer()
    : RecordSerializer<GlobalMarketSpecialStallVisibility>(layout => layout
        .Int(v => v.UserId));

/// <summary>
/// A truck's state is expressed by its class. Going from charging to ready means another key and
/// another layout, not a changed flag within one record.
/// </summary>
internal sealed class GlobalMarketTruckSerializer : InheritanceSerializerBase<Dictionary, GlobalMarketTruckBase>
{
    protected override void Map(TypeMapper<GlobalMarketTruckBase> mapper) => mapper
        .RegisterKeyGetter(truck => (int)truck.Type)
        .RegisterTypeKey<ReadyGlobalMarketTruck>(GlobalMarketTruckType.Ready)
        .RegisterTypeKey<ChargingGlobalMarketTruck>(GlobalMarketTruckType.Charging);
}

/// <summary>
/// Prop is repeated in each truck layout because the inheritance serializer writes nothing but the
/// key; fields of the base class are not added by it.
/// </summary>
internal sealed class ReadyGlobalMarketTruckSerializer() : RecordSerializer<ReadyGlobalMarketTruck>(layout => layout
    .Field(t => t.Prop, Ids.Truck));

/// <summary>
/// Begins like the ready truck and adds EndTime, which only a truck that is charging has.
/// </summary>
internal sealed class ChargingGlobalMarketTruckSerializer() : RecordSerializer<ChargingGlobalMarketTruck>(layout => layout
    .Field(t => t.Prop, Ids.Truck)
    .Int(t => t.EndTime));
