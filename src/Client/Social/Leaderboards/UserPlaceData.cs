namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>The ranges of places that one tab of the events leaderboard labels as groups.</summary>
internal sealed record UserPlaceData(EventsLeaderboardTabType CurrentTab, IReadOnlyList<UserPlaceSubData> Ranges)
{
    public UserPlaceSubData? RangeOf(int place) =>
        Ranges.FirstOrDefault(range => range.userStartPos <= place && place <= range.userEndPos);
}

/// <summary>Both ends belong to the range.</summary>
internal sealed record UserPlaceSubData(int userStartPos, int userEndPos)
{
    public override string ToString() => userStartPos == userEndPos ? $"{userStartPos}" : $"{userStartPos}-{userEndPos}";
}
