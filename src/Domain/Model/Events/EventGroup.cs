/*
 * Records an event's points twice, by alliance and by user. User rows point to their alliance by
 * id, and nothing here keeps the two lists in step, so code that awards points must see to both.
 */
namespace Garnock.Domain.Model.Data.Events;

/// <summary>The standings of the alliances that compete in one running event.</summary>
public sealed class EventGroup
{
    public int Id { get; set; }
    public int EventId { get; set; }
    public int EndTime { get; set; }
    public List<EventAllianceProgres> AlliancesProgress { get; set; } = [];
    public List<EventUserProgres> UsersProgress { get; set; } = [];
}

public sealed class EventAllianceProgres
{
    public int AllianceId { get; set; }
    public int Points { get; set; }
}

public sealed class EventUserProgres
{
    public int AllianceId { get; set; }
    public int UserId { get; set; }
    public int Points { get; set; }
    public bool IsActive { get; set; }
}
