/*
 * Lays out an alliance and its parts: crest, participants, info and messages. AllianceSerializer
 * nests the info record, which in turn nests the crest and participants.
 */
namespace Garnock.Serialization.Binary.Alliances;

internal sealed class AllianceCrestSerializer() : RecordSerializer<AllianceCrest>(layout => layout
    .Field(c => c.Shape, Ids.CrestGlyph)
    .Field(c => c.Symbol, Ids.CrestGlyph)
    .Field(c => c.Background, Ids.CrestGlyph)
    .Byte(c => c.Color));

internal sealed class AllianceParticipantSerializer() : RecordSerializer<AllianceParticipant>(layout => layout
    .Int(p => p.UserId)
    .Int(p => p.Level)
    .Int(p => p.GiftsCount)
    .Bool(p => p.IsAtRegatta)
    .Enum(p => p.Rank));

/// <summary>
/// Crest is a required record, while participants use the ListOrEmpty form.
/// </summary>
internal sealed class AllianceInfoSerializer() : RecordSerializer<AllianceInfo>(layout => layout
    .Int(a => a.Id)
    .String(a => a.Name)
    .String(a => a.Description)
    .Int(a => a.MinLevel)
    .Enum(a => a.Type)
    .Byte(a => a.Language)
    .Record(a => a.Crest)
    .ListOrEmpty(a => a.Participants));

internal sealed class AllianceMessageSerializer() : RecordSerializer<AllianceMessage>(layout => layout
    .String(m => m.Message)
    .Int(m => m.SenderUserId)
    .Int(m => m.Time));

/// <summary>
/// The whole alliance is optional: a flag byte tells whether the record is there.
/// </summary>
internal sealed class AllianceSerializer() : OptionalRecordSerializer<Alliance>(layout => layout
    .Record(a => a.Info)
    .ListOrEmpty(a => a.Incomings)
    .ListOrEmpty(a => a.Messages)
    .ListOrEmpty(a => a.ChatMessages))
{
    /// <summary>
    /// Exactly 1 means present; 0, 2 and every other value count as absent.
    /// </summary>
    protected override bool IsPresent(byte flag) => flag == 1;
}
