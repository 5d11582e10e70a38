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

internal interface ILeaderboardChangedEventArgs;

// TODO: the rest of the contract, implemented by the two leaderboards.
internal interface ILeaderboard
{
    GameLeaderboardType LeaderboardType => GameLeaderboardType.Events;

    Signal<ILeaderboardChangedEventArgs> LeaderboardObtained => new();

    int GetPlayerPosition(Enum? filter) => -1;
}

// TODO: the board's rows.
internal sealed record TradeLeaderboardChangedEventArgs(TradeLeaderBoardType Type) : ILeaderboardChangedEventArgs;
