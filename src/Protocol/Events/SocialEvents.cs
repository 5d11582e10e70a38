/*
 * Carries social data to the client: invite proposals, user details, alliances, event groups and
 * leaderboards. Each class wraps one result and leaves its handling to the receiver; the
 * collections are null until they are set, so a reader must not take them for empty lists.
 */
namespace Garnock.Protocol.Events;

public sealed class FriendshipInviteListUpdatedEvent : EventBase
{
    /// <summary>The players proposed for inviting.</summary>
    public List<int> UserIds { get; set; }

    public int LastUpdateTime { get; set; }

    public override int GetId() => 1007;
}

public sealed class GameIdsObtainedEvent : EventBase
{
    /// <summary>
    /// Keyed by the social id, with the game's user id as the value; each social id can occur once.
    /// </summary>
    public Dictionary<string, int> Social2GameIds { get; set; }

    public override int GetId() => 1009;
}

public sealed class UserInfosObtainedEvent : EventBase
{
    public List<UserInfo> UserInfos { get; set; }

    public override int GetId() => 1013;
}

public sealed class AllianceChangedEvent : EventBase
{
    public Alliance Alliance { get; set; }

    public override int GetId() => 1010;
}

public sealed class FindAlliancesCompletedEvent : EventBase
{
    public List<AllianceInfo> AllianceInfos { get; set; }

    public override int GetId() => 1014;
}

/// <summary>
/// Holds the same element type as FindAlliancesCompletedEvent, so the type or id must tell a search
/// result from this list.
/// </summary>
public sealed class AlliancesObtainedEvent : EventBase
{
    public List<AllianceInfo> Alliances { get; set; }

    public override int GetId() => 1024;
}

public sealed class UserActiveEventsObtainedEvent : EventBase
{
    public List<EventGroup> Events { get; set; }

    public override int GetId() => 1025;
}

public sealed class GlobalLeadboardObtainedEvent : EventBase
{
    public LeadboardId Id { get; set; }
    public List<LeadboardItem> Items { get; set; }

    public override int GetId() => 1019;
}

/// <summary>
/// Groups the items by leaderboard, where GlobalLeadboardObtainedEvent holds a single board and its
/// id.
/// </summary>
public sealed class UsersLeadboardObtainedEvent : EventBase
{
    public Dictionary<LeadboardId, List<LeadboardItem>> Items { get; set; }

    public override int GetId() => 1020;
}
