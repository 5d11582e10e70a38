/*
 * Lays out an event group with its alliance and user progress. A user entry repeats the alliance
 * id, so it can be tied to an alliance entry without nesting.
 */
namespace Garnock.Serialization.Binary.Events;

internal sealed class EventGroupSerializer() : RecordSerializer<EventGroup>(layout => layout
    .Int(g => g.Id)
    .Int(g => g.EventId)
    .Int(g => g.EndTime)
    .ListOrEmpty(g => g.AlliancesProgress)
    .ListOrEmpty(g => g.UsersProgress));

internal sealed class EventAllianceProgresSerializer() : RecordSerializer<EventAllianceProgres>(layout => layout
    .Int(p => p.AllianceId)
    .Int(p => p.Points));

internal sealed class EventUserProgresSerializer() : RecordSerializer<EventUserProgres>(layout => layout
    .Int(p => p.AllianceId)
    .Int(p => p.UserId)
    .Int(p => p.Points));
