namespace Hollowmere.Client.Social.Leaderboards;

internal enum GameLeaderboardType
{
    Trade,
    Events,
}

internal enum TradeLeaderBoardType
{
    All,
    Friends,
}

/// <summary>A tab's value is the id of its rating period.</summary>
internal enum EventsLeaderboardTabType
{
    ThreeDays = 4,
}

internal interface ILeaderboardData;

internal interface ILeaderboardChangedEventArgs;

/// <summary>
/// A leaderboard with several boards. A filter picks one: a <see cref="TradeLeaderBoardType"/> or an
/// <see cref="EventsLeaderboardTabType"/>. A query that finds it not started starts it and answers nothing.
/// </summary>
internal interface ILeaderboard
{
    GameLeaderboardType LeaderboardType { get; }

    /// <summary>A board that the server sent is ready.</summary>
    Signal<ILeaderboardChangedEventArgs> LeaderboardObtained { get; }

    /// <summary>Rows of a board have changed since.</summary>
    Signal<ILeaderboardChangedEventArgs> LeaderboardChanged { get; }

    /// <summary>Starts it, if the player's level allows and it hasn't started yet.</summary>
    void Initialize();

    LeaderBoardUserData? GetCurrentUserInfo(Enum? filter);

    ILeaderboardData? GetLeaderboard(Enum? filter);

    /// <summary>The player's place, from 1, or -1.</summary>
    int GetPlayerPosition(Enum? filter);
}
