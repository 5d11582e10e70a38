/*
 * Lays out the events that answer or announce social activity: friends, gifts, mail, alliances,
 * leaderboards and ratings. Lists of ids name their element codec explicitly, while lists of
 * records leave it out and rely on the element type's serializer.
 */
namespace Garnock.Serialization.Binary.Protocol.Events;

internal sealed class FriendshipInviteListUpdatedEventSerializer()
    : RecordSerializer<FriendshipInviteListUpdatedEvent>(layout => layout
        .List(e => e.UserIds, Codec.Int)
        .Int(e => e.LastUpdateTime));

/// <summary>
/// Maps a social id string to an Int game id, so a social id can have one game id at most.
/// </summary>
internal sealed class GameIdsObtainedEventSerializer() : RecordSerializer<GameIdsObtainedEvent>(layout => layout
    .Map(e => e.Social2GameIds, Codec.String, Codec.Int));

internal sealed class UserInfosObtainedEventSerializer() : RecordSerializer<UserInfosObtainedEvent>(layout => layout
    .List(e => e.UserInfos));

internal sealed class AllianceChangedEventSerializer() : RecordSerializer<AllianceChangedEvent>(layout => layout
    .Record(e => e.Alliance));

internal sealed class FindAlliancesCompletedEventSerializer() : RecordSerializer<FindAlliancesCompletedEvent>(layout => layout
    .List(e => e.AllianceInfos));

internal sealed class AlliancesObtainedEventSerializer() : RecordSerializer<AlliancesObtainedEvent>(layout => layout
    .List(e => e.Alliances));

internal sealed class UserActiveEventsObtainedEventSerializer() : RecordSerializer<UserActiveEventsObtainedEvent>(layout => layout
    .List(e => e.Events));

/// <summary>
/// The board's enum value comes before its items, since this event describes a single board.
/// </summary>
internal sealed class GlobalLeadboardObtainedEventSerializer() : RecordSerializer<GlobalLeadboardObtainedEvent>(layout => layout
    .Enum(e => e.Id)
    .List(e => e.Items));

/// <summary>
/// Maps each board to its own list of items, so several boards fit in one event: 2 boards with 3
/// items each are 2 entries, each an enum key with a list of 3 records.
/// </summary>
internal sealed class UsersLeadboardObtainedEventSerializer() : RecordSerializer<UsersLeadboardObtainedEvent>(layout => layout
    .Map(e => e.Items, Codec.Enum<LeadboardId>(), Codec.List(Codec.Record<LeadboardItem>())));

/// <summary>
/// The gift id may be null although the sender is always written.
/// </summary>
internal sealed class FriendGiftObtainedEventSerializer() : RecordSerializer<FriendGiftObtainedEvent>(layout => layout
    .Nullable(e => e.Id, Codec.String)
    .Int(e => e.SenderId));

/// <summary>
/// Action says what happened to all the listed messages, so different actions need separate events.
/// </summary>
internal sealed class MailsUpdatedEventSerializer() : RecordSerializer<MailsUpdatedEvent>(layout => layout
    .Enum(e => e.Action)
    .List(e => e.MessagesIds, Codec.Int));

internal sealed class MailSentEventSerializer() : RecordSerializer<MailSentEvent>(layout => layout
    .Int(e => e.ReceiverUserId)
    .Int(e => e.MailId));

internal sealed class RatingBoardObtainedEventSerializer() : RecordSerializer<RatingBoardObtainedEvent>(layout => layout
    .List(e => e.Groups));

/// <summary>
/// Carries one period and position; several finished periods can't share this event.
/// </summary>
internal sealed class RatingRewardsObtainedEventSerializer() : RecordSerializer<RatingRewardsObtainedEvent>(layout => layout
    .Field(e => e.Period, Ids.RatingPeriod)
    .Int(e => e.Position));
