namespace Hollowmere.Client.Social.Leaderboards;

// TODO: only what start-up calls is here.
internal sealed class TradeLeaderboard : ILeaderboard;
