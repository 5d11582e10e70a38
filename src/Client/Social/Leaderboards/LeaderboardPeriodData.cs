namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>
/// The player's rating group for one period, in ranking order. Each member's last place is kept in the preferences.
/// </summary>
internal sealed class LeaderboardPeriodData : ILeaderboardData
{
    private const int Podium = 3;

    public LeaderboardPeriodData(RatingGroup group)
    {
        RatingGroup = group;
        // A member listed twice takes one place, though its second listing still saves the place that it would have had.
        foreach (var member in group.Participants.OrderByDescending(member => member.Points))
        {
            var row =
                new EventLeaderboardUserData { UserId = member.UserId, Score = member.Points, LbPosition = UsersData.Count + 1 };
            row.OldPosition = EventsLeaderboard.GetUserOldPosition(row.UserId, group);
            SavePlace(row);
            UsersData.TryAdd(row.UserId, row);
        }
    }

    public RatingGroup RatingGroup { get; }

    public OrderedDictionary<int, EventLeaderboardUserData> UsersData { get; private set; } = [];

    public bool RewardTaken { get; set; }

    public static RatingReward RewardsOf(RatingPeriod period) =>
        GameRoot.Instance.DiveDictionary.Constants.RatingSettings.PeriodRewards[period];

    public void SortData()
    {
        var ranked = UsersData.Values.OrderByDescending(row => row.Score).ToList();
        UsersData = [];
        foreach (var row in ranked)
        {
            SavePlace(row);
            row.OldPosition = row.LbPosition;
            row.LbPosition = UsersData.Count + 1;
            UsersData.Add(row.UserId, row);
            if (row.LbPosition != row.OldPosition)
                row.Rewards = RewardsShownAt(row.LbPosition) ?? row.Rewards;
        }
    }

    public void UpdatePlaceRewards()
    {
        foreach (var row in UsersData.Values.Where(row => row.LbPosition >= 1))
            row.Rewards = RewardsShownAt(row.LbPosition);
    }

    /// <summary>Null for a place below the podium that doesn't open a bracket.</summary>
    public RewardBase[]? RewardsShownAt(int place)
    {
        var table = RewardsOf(RatingGroup.Period);
        var rewards = table.GetRewardByPosition(place);
        return place <= Podium || !ReferenceEquals(rewards, table.GetRewardByPosition(place - 1)) ? [.. rewards] : null;
    }

    private void SavePlace(EventLeaderboardUserData row) =>
        EventsLeaderboard.UpdateUserOldPosition(row.UserId, RatingGroup, row.LbPosition);
}
