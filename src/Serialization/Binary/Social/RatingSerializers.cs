/*
 * Serializes rating groups with their participants, and the points that a user holds for a rating
 * period. The two records treat the period differently: a group resolves it through
 * Ids.RatingPeriod, whereas the user's points use a codec of their own that accepts an unknown id.
 * Such points are read to their end and then turned into null, which the collection reader
 * removes.
 */
namespace Garnock.Serialization.Binary.Ratings;

/// <summary>
/// Participants are nested records, each with a user id and points, so their layout is declared
/// separately in RatingParticipantSerializer.
/// </summary>
internal sealed class RatingGroupSerializer() : RecordSerializer<RatingGroup>(layout => layout
    .Int(g => g.Id)
    .Field(g => g.Period, Ids.RatingPeriod)
    .Int(g => g.EndTime)
    .List(g => g.Participants));

internal sealed class RatingParticipantSerializer() : RecordSerializer<RatingParticipant>(layout => layout
    .Int(p => p.UserId)
    .Int(p => p.Points));

/// <summary>Points of a period that is no longer configured read as absent, and so drop out of the profile.</summary>
internal sealed class RatingPointsSerializer() : RecordSerializer<UserRatingPeriodPoints>(layout => layout
    .Int(p => p.GroupId)
    .Field(p => p.Period, PeriodIfKnown)
    .Int(p => p.EndTime)
    .Int(p => p.Points))
{
    /// <summary>
    /// Writes only the period's id as a byte and looks it up again in the context's rating settings
    /// on reading. GetValueOrDefault gives null for an id that has no entry; the exclamation mark
    /// merely quiets the compiler, and DoRead deals with that null.
    /// </summary>
    private static readonly Codec<RatingPeriod> PeriodIfKnown = new(
        (output, period) => Codec.Byte.Write(output, period.Id),
        input => input.Dictionary.Constants.RatingSettings.PeriodGroups.GetValueOrDefault(Codec.Byte.Read(input))!);

    /// <summary>
    /// The base call reads the whole record before the period is checked. With an unknown period,
    /// EndTime and Points are therefore still consumed, and the next record starts at the right
    /// byte. The pattern also lets a null from the base through as null.
    /// </summary>
    protected override UserRatingPeriodPoints? DoRead(Dictionary? context, BinaryReader reader, ISerialization serialization) =>
        base.DoRead(context, reader, serialization) is { Period: not null } points ? points : null;
}
