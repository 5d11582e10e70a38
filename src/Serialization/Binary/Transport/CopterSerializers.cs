/*
 * Serializes the copter as a collection of orders, one record for each. An order names its
 * customer by id and nests a state, which is polymorphic: CopterOrderStateSerializer writes a type
 * key, then the idle or refused state follows. Requirements and rewards close the order.
 */
namespace Garnock.Serialization.Binary.Copters;

/// <summary>
/// The codec is given explicitly, so orders are written as a ShortList of records. The key comes
/// from order.Customer.Id, which makes it necessary that the customer is resolved while the order
/// is read, before the collection can be keyed.
/// </summary>
internal sealed class CopterSerializer() : RecordSerializer<Copter>(layout => layout
    .Keyed(c => c.Orders, order => order.Customer.Id, Codec.ShortList(Codec.Record<CopterOrder>())));

/// <summary>
/// State precedes the lists and varies in length: an idle state adds nothing after its key, a
/// refused one adds an integer. Moving it would shift everything that follows.
/// </summary>
internal sealed class CopterOrderSerializer() : RecordSerializer<CopterOrder>(layout => layout
    .Field(o => o.Customer, Ids.CopterCustomer)
    .Record(o => o.State)
    .List(o => o.MaterialRequirements)
    .ListOrEmpty(o => o.Rewards));

internal sealed class CopterOrderStateSerializer : InheritanceSerializerBase<Dictionary, CopterOrderStateBase>
{
    protected override void Map(TypeMapper<CopterOrderStateBase> mapper) => mapper
        .RegisterKeyGetter(state => (int)state.Type)
        .RegisterTypeKey<IdleCopterOrderState>(CopterOrderStateType.Idle)
        .RegisterTypeKey<RefuseCopterOrderState>(CopterOrderStateType.Refuse);
}

/// <summary>
/// Being idle needs no data, so the type key is the entire stored state.
/// </summary>
internal sealed class IdleCopterOrderStateSerializer : RecordSerializer<IdleCopterOrderState>;

/// <summary>
/// EndTime exists only for a refused order; an idle one has no place for it in the format.
/// </summary>
internal sealed class RefuseCopterOrderStateSerializer() : RecordSerializer<RefuseCopterOrderState>(layout => layout
    .Int(s => s.EndTime));
