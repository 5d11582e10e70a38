/*
 * Keeps the player's friends, invitations in both directions and suggested players as plain state.
 * The dictionaries and the suggestion list start empty, so they can be read without a null test.
 */
namespace Garnock.Domain.Model.Data.Social;

/// <summary>The player's friends and pending invitations, each keyed by the other player's id.</summary>
public sealed class Friendship
{
    public SlotDictionary<int, FriendInfo> Friends { get; set; } = [];
    public SlotDictionary<int, FriendshipIncomingInvitation> Incomings { get; set; } = [];
    public SlotDictionary<int, FriendshipOutcomingInvitation> Outcomings { get; set; } = [];
    public FriendshipInviteList InviteList { get; set; } = new();
    public string InviteCode { get; set; } = "";
    public int LastInviteListUpdateTime { get; set; }
}

public sealed class FriendInfo
{
    public int UserId { get; set; }
    public int Level { get; set; }
}

public sealed class FriendshipIncomingInvitation
{
    /// <summary>
    /// Repeats the key of the entry in Incomings, so the two must agree.
    /// </summary>
    public int InviterId { get; set; }
    public bool IsNew { get; set; }
}

public sealed class FriendshipOutcomingInvitation
{
    public int InvitedId { get; set; }
}

/// <summary>The players whom the server suggests inviting.</summary>
public sealed class FriendshipInviteList
{
    public int NextUpdateTime { get; set; }
    public List<int> Users { get; set; } = [];

    /// <summary>
    /// Scans the list from the start and is false when it is empty. NextUpdateTime is not
    /// consulted, so an outdated list still answers.
    /// </summary>
    public bool ContainsUserId(int userId) => Users.Contains(userId);
}
