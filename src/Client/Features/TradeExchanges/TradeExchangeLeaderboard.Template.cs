/*
 * Lays out the leaderboard window and fills the fields that its logic uses. The list, the loading
 * icon and the no-friends notice share one area, and the logic switches the last two on and off.
 * The player's own row stands below that area, so it stays in view while the list scrolls.
 */
namespace Hollowmere.Client.Features.TradeExchanges;

partial class TradeExchangeLeaderboard
{
    private const float ListWidth = 1060;

    [Wired] private LeaderboardUser _currentUserLbItem;
    /// <summary>
    /// Never shown itself: the list takes its cells from this row, and its height is the height of
    /// each cell.
    /// </summary>
    [Wired] private LeaderboardUser _leaderboardUserTemplate;
    [Wired] private TabsContainer _tabsContainer;
    [Wired] private RecyclingList _scroller;
    [Wired] private Node _loadingIndicator;
    [Wired] private Node _noFriendsIndicator;

    /// <summary>
    /// Adds the leaderboard's prefix to the window's own key, so "title" becomes leaderboard_title.
    /// </summary>
    private static LocalizationKey Key(string token) => TradeExchangeWindow.Key($"leaderboard_{token}");

    [Template(Id)]
    private static TradeExchangeLeaderboard Template() => Kit.Window<TradeExchangeLeaderboard>(Key("title"), 1160, 860, window =>
    [
        window._tabsContainer = Kit.Tabs(
            TradeLeaderboardTab.Create(TradeLeaderBoardType.All, Key("all"), "Icons/Globe", 300),
            TradeLeaderboardTab.Create(TradeLeaderBoardType.Friends, Key("friends"), "Icons/Friends", 300)),
        Kit.Area(ListWidth, 460,
            window._scroller = Kit.LongList(ListWidth, 460, gap: 8).Stretched(),
            window._loadingIndicator = Kit.Icon("Icons/Refresh", 96).Also(new Spinning()).Node,
            window._noFriendsIndicator = Kit.Column(12,
                Kit.Icon("Icons/Friends", 120),
                Kit.Paragraph(Key("no_friends"), 700)).Node),
        window._currentUserLbItem = TradeLeaderboardUser.Create(ListWidth),
        window._leaderboardUserTemplate = TradeLeaderboardUser.Create(ListWidth - 40).Inactive(),
    ]);
}
