/*
 * Holds the limits on friend requests, invite lists and friends, and those on gifts between
 * friends. The numbers are 0 until set, while the gift Chest starts as a new object rather than
 * null.
 */
namespace Garnock.Domain.Props.Misc;

public sealed class FriendshipSettings
{
    public int MaxOutcommingRequests { get; internal set; }
    public int InviteListUpdateIntervalInSeconds { get; internal set; }
    public int LevelUpperDeviation { get; internal set; }
    public int LevelLowerDeviation { get; internal set; }
    public int InviteListUsersMinCount { get; internal set; }
    public int InviteListUsersMaxCount { get; internal set; }
    public int MaxIngameFriends { get; internal set; }
}

public sealed class FriendGiftSettings
{
    public int DailySentGiftsLimit { get; internal set; }
    public RewardChest Chest { get; internal set; } = new();
}
