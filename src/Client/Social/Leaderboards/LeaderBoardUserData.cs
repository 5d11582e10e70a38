namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>A row of a board. Places count from 1; anything less means none.</summary>
internal class LeaderBoardUserData
{
    public int LbPosition { get; set; }

    public int UserLevel { get; set; }

    /// <summary>The name of the user's town.</summary>
    public string? UserName { get; set; }

    public int Score { get; set; }

    public int Id { get; set; }

    public AvatarBase? Avatar { get; set; }

    public int OldPosition { get; set; } = -2;
}

internal sealed class EventLeaderboardUserData : LeaderBoardUserData
{
    public AllianceCrest? AllianceCrest { get; set; }

    public AvatarBase? UserPicture { get; set; }

    public int UserId { get; set; }

    /// <summary>Shown by the first three places and by the first place of every later bracket.</summary>
    public RewardBase[]? Rewards { get; set; }
}

/// <summary>The leaderboard's own tables, not copies.</summary>
internal sealed record EventLeaderboardChangedArgs(IReadOnlyDictionary<EventsLeaderboardTabType, LeaderboardPeriodData> Data)
    : ILeaderboardChangedEventArgs;

internal sealed record TradeLeaderboardChangedEventArgs(TradeLeaderBoardType Type, List<LeaderBoardUserData> Data)
    : ILeaderboardData, ILeaderboardChangedEventArgs;
