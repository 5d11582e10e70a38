/*
 * Puts gifts into the binary format as a type key followed by the fields of the concrete gift.
 * GiftSerializer takes the key from gift.Type and passes the gift on to the record serializer of
 * its own class; on reading, the key picks the class and so the serializer. The record serializers
 * each declare a layout, whose order is the order of the fields in the stream. The gift's Id comes
 * first in each of them.
 */
namespace Garnock.Serialization.Binary.Gifts;

/// <summary>
/// A new kind of gift needs both a key here and a record serializer for its class, because the base
/// class looks that serializer up by the gift's runtime type after writing the key.
/// </summary>
internal sealed class GiftSerializer : InheritanceSerializerBase<Dictionary, GiftBase>
{
    /// <summary>
    /// The key getter serves writing and the registered pairs serve reading, so each class must be
    /// registered under the same GiftType that its Type property returns. Otherwise a gift would be
    /// written under one key and read back as another class.
    /// </summary>
    protected override void Map(TypeMapper<GiftBase> mapper) => mapper
        .RegisterKeyGetter(gift => (int)gift.Type)
        .RegisterTypeKey<EventIntermediateRewardGift>(GiftType.EventIntermediateReward)
        .RegisterTypeKey<CompensationGift>(GiftType.Compensation)
        .RegisterTypeKey<DownloadNewVersionGift>(GiftType.DownloadNewVersion)
        .RegisterTypeKey<DailyQuestCompletedGift>(GiftType.DailyQuestCompleted);
}

/// <summary>
/// The event travels as an id through Ids.Event and the reward's index as one byte. Unlike the
/// other gifts here, this one carries no reward list of its own.
/// </summary>
internal sealed class EventIntermediateRewardGiftSerializer() : RecordSerializer<EventIntermediateRewardGift>(layout => layout
    .String(g => g.Id)
    .Field(g => g.EventProp, Ids.Event)
    .Byte(g => g.IntermediateRewardIndex));

internal sealed class CompensationGiftSerializer() : RecordSerializer<CompensationGift>(layout => layout
    .String(g => g.Id)
    .List(g => g.Rewards));

/// <summary>
/// The layout equals that of CompensationGift, so only the key written by GiftSerializer tells the
/// two apart in the stream.
/// </summary>
internal sealed class DownloadNewVersionGiftSerializer() : RecordSerializer<DownloadNewVersionGift>(layout => layout
    .String(g => g.Id)
    .List(g => g.Rewards));

/// <summary>
/// The since argument ties this serializer to the format version Versions.DailyQuest, while the
/// other gift records here pass none.
/// </summary>
internal sealed class DailyQuestCompletedGiftSerializer() : RecordSerializer<DailyQuestCompletedGift>(layout => layout
    .String(g => g.Id)
    .List(g => g.Rewards),
    since: Versions.DailyQuest);
