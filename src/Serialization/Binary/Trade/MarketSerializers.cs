/*
 * Serializes the market with its boxes, and the market dealer with the offer he is working on.
 * Three families are polymorphic: boxes, dealers and dealer offers. For each, an inheritance
 * serializer writes the type key and the concrete class's record serializer writes the rest. An
 * active dealer nests an offer, so reading one goes through two keys, the dealer's and then the
 * offer's. States without data of their own are obtained from static members of their base
 * classes.
 */
namespace Garnock.Serialization.Binary.Markets;

internal sealed class MarketSerializer() : RecordSerializer<Market>(layout => layout
    .Int(m => m.BoughtBoxesCount)
    .Int(m => m.NextUpdateTime)
    .List(m => m.Boxes));

/// <summary>
/// The key carries meaning beyond the choice of layout: offer and sale boxes hold the same fields,
/// so without the key they could not be told apart.
/// </summary>
internal sealed class MarketBoxSerializer : InheritanceSerializerBase<Dictionary, MarketBoxBase>
{
    protected override void Map(TypeMapper<MarketBoxBase> mapper) => mapper
        .RegisterKeyGetter(box => (int)box.Type)
        .RegisterTypeKey<EmptyMarketBox>(MarketBoxType.Empty)
        .RegisterTypeKey<OfferMarketBox>(MarketBoxType.Offer)
        .RegisterTypeKey<SaleOfferMarketBox>(MarketBoxType.Sale)
        .RegisterTypeKey<KitOfferMarketBox>(MarketBoxType.Kit);
}

/// <summary>
/// An empty box consists of its type key only, yet it needs a registered serializer, because the
/// base class looks one up for every concrete class that it writes or reads.
/// </summary>
internal sealed class EmptyMarketBoxSerializer : RecordSerializer<EmptyMarketBox>;

internal sealed class OfferMarketBoxSerializer() : RecordSerializer<OfferMarketBox>(layout => layout
    .List(b => b.Requirements)
    .List(b => b.Rewards));

/// <summary>
/// Has the same fields in the same order as OfferMarketBox. A field added to one does not reach the
/// other, since the layouts are declared independently.
/// </summary>
internal sealed class SaleOfferMarketBoxSerializer() : RecordSerializer<SaleOfferMarketBox>(layout => layout
    .List(b => b.Requirements)
    .List(b => b.Rewards));

/// <summary>
/// Extends the common requirements and rewards with HiddenCount at the end.
/// </summary>
internal sealed class KitOfferMarketBoxSerializer() : RecordSerializer<KitOfferMarketBox>(layout => layout
    .List(b => b.Requirements)
    .List(b => b.Rewards)
    .Int(b => b.HiddenCount));

/// <summary>
/// The class names do not follow one pattern, but the mapping depends on the type arguments and
/// enum values alone: NotActive goes with NotActiveMarketDealerState, and Discount with
/// DiscoutnMarketDealer.
/// </summary>
internal sealed class MarketDealerSerializer : InheritanceSerializerBase<Dictionary, MarketDealerBase>
{
    protected override void Map(TypeMapper<MarketDealerBase> mapper) => mapper
        .RegisterKeyGetter(dealer => (int)dealer.Type)
        .RegisterTypeKey<NotActiveMarketDealerState>(MarketDealerType.NotActive)
        .RegisterTypeKey<ActiveMarketDealer>(MarketDealerType.Active)
        .RegisterTypeKey<DiscoutnMarketDealer>(MarketDealerType.Discount);
}

/// <summary>
/// CreatedBy supplies the object from MarketDealerBase.NotActive when reading, and no field is
/// listed, so nothing but the dealer's key distinguishes this state in the stream.
/// </summary>
internal sealed class NotActiveMarketDealerSerializer() : RecordSerializer<NotActiveMarketDealerState>(layout => layout
    .CreatedBy(() => MarketDealerBase.NotActive));

/// <summary>
/// Offer is itself stored with a type key and can be resting, ready or found, so the length of this
/// record depends on the stage of the search.
/// </summary>
internal sealed class ActiveMarketDealerSerializer() : RecordSerializer<ActiveMarketDealer>(layout => layout
    .Int(d => d.EndTime)
    .Record(d => d.Offer));

/// <summary>
/// IsCountdown is stored beside EndTime, so both must be read to restore the dealer's timing state.
/// </summary>
internal sealed class DiscountMarketDealerSerializer() : RecordSerializer<DiscoutnMarketDealer>(layout => layout
    .Int(d => d.EndTime)
    .Bool(d => d.IsCountdown));

/// <summary>
/// Describes the stages of a dealer's offer. Each stage stores only what belongs to it: an end time
/// at rest, nothing when ready, and the boxes once found.
/// </summary>
internal sealed class MarketDealerOfferSerializer : InheritanceSerializerBase<Dictionary, MarketDealerOfferBase>
{
    protected override void Map(TypeMapper<MarketDealerOfferBase> mapper) => mapper
        .RegisterKeyGetter(offer => (int)offer.Type)
        .RegisterTypeKey<RestMarketDealerOffer>(MarketDealerOfferType.Rest)
        .RegisterTypeKey<ReadyMarketDealerOffer>(MarketDealerOfferType.Ready)
        .RegisterTypeKey<FoundMarketDealerOffer>(MarketDealerOfferType.Found);
}

internal sealed class RestMarketDealerOfferSerializer() : RecordSerializer<RestMarketDealerOffer>(layout => layout
    .Int(o => o.EndTime));

/// <summary>
/// As with the inactive dealer, the instance comes from a static member, here
/// MarketDealerOfferBase.Ready, and the record has no fields.
/// </summary>
internal sealed class ReadyMarketDealerOfferSerializer() : RecordSerializer<ReadyMarketDealerOffer>(layout => layout
    .CreatedBy(() => MarketDealerOfferBase.Ready));

internal sealed class FoundMarketDealerOfferSerializer() : RecordSerializer<FoundMarketDealerOffer>(layout => layout
    .List(o => o.Boxes));
