/*
 * Serializes trains, their carriages and the orders that trains are sent out for. Trains,
 * carriages and order items are polymorphic: an inheritance serializer writes a type key and the
 * concrete class's record follows. The three train states share their first fields through
 * TrainLayout.TrainHead, which each layout calls before adding its own. Orders form a separate
 * tree, in which TrainOrders holds orders keyed by id and each order holds its items.
 */
namespace Garnock.Serialization.Binary.Trains;

/// <summary>
/// The enum value and the class are spelled differently in one case: TrainType.Traveling belongs to
/// TravellingTrain.
/// </summary>
internal sealed class TrainSerializer : InheritanceSerializerBase<Dictionary, TrainBase>
{
    protected override void Map(TypeMapper<TrainBase> mapper) => mapper
        .RegisterKeyGetter(train => (int)train.Type)
        .RegisterTypeKey<StayingTrain>(TrainType.Staying)
        .RegisterTypeKey<TravellingTrain>(TrainType.Traveling)
        .RegisterTypeKey<IdleTrain>(TrainType.Idle);
}

/// <summary>
/// An idle train is the shared head and nothing else. The head is still written for it, so the
/// order id, prototype and characteristics survive between journeys.
/// </summary>
internal sealed class IdleTrainSerializer() : RecordSerializer<IdleTrain>(layout => layout
    .TrainHead());

/// <summary>
/// Carriages are stored as full records here, each with its own type key, because a staying train
/// can still have open orders, loads and deliveries in them.
/// </summary>
internal sealed class StayingTrainSerializer() : RecordSerializer<StayingTrain>(layout => layout
    .TrainHead()
    .Int(t => t.DestinationUserId)
    .List(t => t.Carriages)
    .List(t => t.Rewards));

/// <summary>
/// Only the types of the original carriages are kept, as a list of enum values, not their
/// requirements or rewards. The codec is passed explicitly for that reason; the staying train uses
/// the record form. TravelTime is stored besides EndTime, so the length of the journey is known
/// without its start.
/// </summary>
internal sealed class TravellingTrainSerializer() : RecordSerializer<TravellingTrain>(layout => layout
    .TrainHead()
    .Int(t => t.DestinationUserId)
    .List(t => t.OriginCarriages, Codec.Enum<TrainCarriageType>())
    .Int(t => t.TravelTime)
    .Int(t => t.EndTime)
    .Int(t => t.AccelerationPrice)
    .List(t => t.Rewards));

/// <summary>
/// The same TrainCarriageType values also appear on their own in TravellingTrain.OriginCarriages,
/// so renumbering the enum would affect both places.
/// </summary>
internal sealed class TrainCarriageSerializer : InheritanceSerializerBase<Dictionary, TrainCarriageBase>
{
    protected override void Map(TypeMapper<TrainCarriageBase> mapper) => mapper
        .RegisterKeyGetter(carriage => (int)carriage.Type)
        .RegisterTypeKey<DetrainedCarriage>(TrainCarriageType.Detrained)
        .RegisterTypeKey<OrderCarriage>(TrainCarriageType.Order)
        .RegisterTypeKey<LoadedCarriage>(TrainCarriageType.Loaded)
        .RegisterTypeKey<DeliveredCarriage>(TrainCarriageType.Delivered)
        .RegisterTypeKey<SpecialCarriage>(TrainCarriageType.Special);
}

/// <summary>
/// A detrained carriage has no data, and reading obtains it from
/// TrainCarriageBase.DetrainedCarriage.
/// </summary>
internal sealed class DetrainedCarriageSerializer() : RecordSerializer<DetrainedCarriage>(layout => layout
    .CreatedBy(() => TrainCarriageBase.DetrainedCarriage));

/// <summary>
/// One requirement is set against a list of rewards, whereas a delivered carriage has a single
/// Reward record.
/// </summary>
internal sealed class OrderCarriageSerializer() : RecordSerializer<OrderCarriage>(layout => layout
    .Record(c => c.Requirement)
    .List(c => c.Rewards));

/// <summary>
/// What was loaded is not recorded. The object comes from TrainCarriageBase.LoadedCarriage, and the
/// key is all that is stored.
/// </summary>
internal sealed class LoadedCarriageSerializer() : RecordSerializer<LoadedCarriage>(layout => layout
    .CreatedBy(() => TrainCarriageBase.LoadedCarriage));

internal sealed class DeliveredCarriageSerializer() : RecordSerializer<DeliveredCarriage>(layout => layout
    .Record(c => c.Reward));

internal sealed class SpecialCarriageSerializer() : RecordSerializer<SpecialCarriage>(layout => layout
    .Int(c => c.EndTime));

/// <summary>
/// Orders are keyed by the Id inside each order. LastOrderId is stored separately, so it does not
/// depend on which orders are still in the collection.
/// </summary>
internal sealed class TrainOrdersSerializer() : RecordSerializer<TrainOrders>(layout => layout
    .Int(o => o.LastOrderId)
    .Int(o => o.NextUpdateTime)
    .Keyed(o => o.Orders, each => each.Id));

/// <summary>
/// Items are polymorphic and of differing length: a product item has a product id and a count, a
/// special item only its key.
/// </summary>
internal sealed class TrainOrderSerializer() : RecordSerializer<TrainOrder>(layout => layout
    .Int(o => o.Id)
    .Int(o => o.DestinationUserId)
    .Int(o => o.ExpireTime)
    .List(o => o.Items)
    .ListOrEmpty(o => o.Rewards));

internal sealed class TrainOrderItemSerializer : InheritanceSerializerBase<Dictionary, TrainOrderItemBase>
{
    protected override void Map(TypeMapper<TrainOrderItemBase> mapper) => mapper
        .RegisterKeyGetter(item => (int)item.Type)
        .RegisterTypeKey<TrainProductOrderItem>(TrainOrderItemType.Product)
        .RegisterTypeKey<TrainSpecialOrderItem>(TrainOrderItemType.Special);
}

internal sealed class TrainProductOrderItemSerializer() : RecordSerializer<TrainProductOrderItem>(layout => layout
    .Field(i => i.Product, Ids.Product)
    .Int(i => i.Count));

/// <summary>
/// Without a layout there is nothing to read after the key; a special item has neither product nor
/// count.
/// </summary>
internal sealed class TrainSpecialOrderItemSerializer : RecordSerializer<TrainSpecialOrderItem>;

/// <summary>
/// Holds what the three train layouts have in common, visible to this source file only. An
/// inheritance serializer adds just the type key, so shared base fields have to be put into each
/// concrete layout, and this does it in one place.
/// </summary>
file static class TrainLayout
{
    /// <summary>
    /// Inline turns the layout into a codec, so the characteristics are written as part of the
    /// train and need no registered serializer. They are a map from characteristic type to integer.
    /// </summary>
    private static readonly Codec<TrainCharacteristics> Characteristics = new Layout<TrainCharacteristics>()
        .Map(c => c.Values, Codec.Enum<TrainCharacteristicType>(), Codec.Int)
        .Inline();

    /// <summary>
    /// The constraint to TrainBase gives the lambdas access to the shared members while T stays the
    /// concrete class, so the returned Layout&lt;T&gt; can be continued with that class's own
    /// fields. A change here alters the stored form of all three train states at once.
    /// </summary>
    public static Layout<T> TrainHead<T>(this Layout<T> layout) where T : TrainBase => layout
        .Int(t => t.OrderId)
        .Field(t => t.Prop, Ids.Train)
        .Field(t => t.Characteristics, Characteristics);
}
