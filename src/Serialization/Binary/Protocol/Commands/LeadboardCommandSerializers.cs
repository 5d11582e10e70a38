/*
 * Lays out the requests for leaderboards, user ratings and active events. Leaderboards are named
 * by enum value, rating periods through Ids.RatingPeriod.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

internal sealed class GetGlobalLeadboardCommandSerializer() : RecordSerializer<GetGlobalLeadboardCommand>(layout => layout
    .Enum(c => c.Id));

/// <summary>
/// The two lists are written independently, so their lengths may differ: 2 boards and 5 users are 2
/// enum values followed by 5 Ints, not pairs.
/// </summary>
internal sealed class GetUsersLeadboardCommandSerializer() : RecordSerializer<GetUsersLeadboardCommand>(layout => layout
    .List(c => c.LeadboardIds, Codec.Enum<LeadboardId>())
    .List(c => c.UserIds, Codec.Int));

internal sealed class StartUserRatingsCommandSerializer : RecordSerializer<StartUserRatingsCommand>;

internal sealed class FinishUserRatingsCommandSerializer() : RecordSerializer<FinishUserRatingsCommand>(layout => layout
    .List(c => c.Periods, Ids.RatingPeriod));

internal sealed class GetUserRatingBoardsCommandSerializer() : RecordSerializer<GetUserRatingBoardsCommand>(layout => layout
    .List(c => c.Periods, Ids.RatingPeriod));

internal sealed class GetUserActiveEventsCommandSerializer : RecordSerializer<GetUserActiveEventsCommand>;
