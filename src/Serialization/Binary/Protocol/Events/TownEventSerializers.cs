/*
 * Lays out the events for daily rewards, new train orders and applied payments; paid products are
 * sent as ids, rewards and orders as records.
 */
namespace Garnock.Serialization.Binary.Protocol.Events;

internal sealed class DailyRewardEventSerializer() : RecordSerializer<DailyRewardEvent>(layout => layout
    .Int(e => e.Day)
    .List(e => e.Rewards));

internal sealed class TrainOrdersUpdatedEventSerializer() : RecordSerializer<TrainOrdersUpdatedEvent>(layout => layout
    .Record(e => e.TrainOrders));

internal sealed class PaymentsAppliedEventSerializer() : RecordSerializer<PaymentsAppliedEvent>(layout => layout
    .List(e => e.Products, Ids.PaymentProduct));
