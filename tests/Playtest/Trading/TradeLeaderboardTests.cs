/*
 * Checks the tabs of the trade leaderboard through the real window. Both tests reach it with
 * OpenBoard, which goes through the exchange and returns only once the board is open, so the tab
 * taps have something to land on.
 */
namespace Hollowmere.Playtests.Trading;

public sealed class TradeLeaderboardTests
{
    [Fact]
    public void A_trader_without_friends_is_told_so_at_once_on_the_friends_tab()
    {
        using var game = Playtest.Start(TradeTowns.Stocked.With(town => town.Profile.Friendship.Friends.Clear()));
        var board = OpenBoard(game);

        game.Tap("Friends", board).Wait(0.5f);

        Assert.Equal(TradeLeaderBoardType.Friends, board.CurrentTabType);
        Assert.True(board.ShowsNoFriends);
        Assert.False(board.IsLoading);
    }

    [Fact]
    public void Friends_are_ranked_with_the_player_and_all_players_stay_a_tap_away()
    {
        using var game = Playtest.Start(TradeTowns.Stocked);
        Assert.NotEmpty(game.Profile.Friendship.Friends);
        var board = OpenBoard(game);

        // A single row could be the player's own, so the wait asks for more than one before the
        // ranking is read.
        game.Tap("Friends", board).WaitUntil(() => board.CellCount > 1);
        Assert.False(board.ShowsNoFriends);
        Assert.Contains(board.ActualData!, row => row.Id == game.Profile.Id);
        // Positions must run from 1 without gaps or ties, in the order of the rows: three rows
        // give 1, 2, 3.
        Assert.Equal(Enumerable.Range(1, board.CellCount), board.ActualData!.Select(row => row.LbPosition));

        game.Tap("All", board).Wait(0.5f);
        Assert.Equal(TradeLeaderBoardType.All, board.CurrentTabType);
        Assert.False(board.IsLoading);
    }

    private static TradeExchangeLeaderboard OpenBoard(Playtest game) =>
        game.Tap("trade_leaderboard", game.OpenExchange()).WaitFor<TradeExchangeLeaderboard>(shown => shown.IsOpen);
}
