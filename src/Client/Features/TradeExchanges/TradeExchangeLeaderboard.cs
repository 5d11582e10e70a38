/*
 * Keeps one set of rows for all traders and one for friends, and shows the set of the current tab.
 * Rows come from the board at each showing and later through its LeaderboardObtained signal, and
 * both ways end in OnData, which stores them and redraws through SwitchTab if their tab is open.
 * The recycling list then pulls its cells from here, reading ActualData.
 */
namespace Hollowmere.Client.Features.TradeExchanges;

/// <summary>Where the player stands among all traders and among friends, by the wings that their loads have earned.</summary>
internal sealed partial class TradeExchangeLeaderboard : Window, IListSource
{
    public const string Id = "TradeLeaderboard";

    private List<LeaderBoardUserData> _friendsActualData = [];
    private List<LeaderBoardUserData> _allActualData = [];
    private bool _initialized;
    /// <summary>
    /// Also set when the player has no friends, as there is nothing to wait for then.
    /// </summary>
    private bool _friendsInfoLoaded;
    private bool _allInfoLoaded;
    private bool _hasStarted;
    /// <summary>
    /// Null until Start has run; until then ActualData is null and the list has no cells.
    /// </summary>
    private TradeLeaderBoardType? _currentTabType;

    public TradeLeaderBoardType? CurrentTabType => _currentTabType;

    /// <summary>
    /// Only a board that was found is remembered; while there is none, each read searches again.
    /// </summary>
    public TradeLeaderboard? Leaderboard => field ??= GameRoot.Instance.GameLeaderboards
        .FirstOrDefault(board => board.LeaderboardType == GameLeaderboardType.Trade) as TradeLeaderboard;

    public IReadOnlyList<LeaderBoardUserData>? ActualData => _currentTabType switch
    {
        TradeLeaderBoardType.All => _allActualData,
        TradeLeaderBoardType.Friends => _friendsActualData,
        _ => null,
    };

    public bool IsLoading => _loadingIndicator.Active;

    public bool ShowsNoFriends => _noFriendsIndicator.Active;

    public int CellCount => ActualData?.Count ?? 0;

    public float CellSize(int index) => _leaderboardUserTemplate.UiNode.Height;

    /// <summary>
    /// ActualData can't be null here as long as the list asks only for indexes below CellCount,
    /// which is 0 without data. The template is inactive, so the cell is switched on.
    /// </summary>
    public ListCell CellAt(RecyclingList list, int index)
    {
        var cell = list.Take(_leaderboardUserTemplate);
        cell.Node.SetActive(true);
        cell.SetData(ActualData![index]);
        return cell;
    }

    protected override void ShowAfter()
    {
        // The tabs come alive only when the window is first shown.
        if (!_hasStarted)
            Start();

        RefreshPlayer();
        OnData(Leaderboard?.GetLeaderboard(TradeLeaderBoardType.All) as ILeaderboardChangedEventArgs);
        OnData(Leaderboard?.GetLeaderboard(TradeLeaderBoardType.Friends) as ILeaderboardChangedEventArgs);
        if (!_initialized)
        {
            _initialized = true;
            var hasFriends = GameRoot.Instance.UserProfile.Friendship.Friends.Count > 0;
            _friendsInfoLoaded |= !hasFriends;
            _noFriendsIndicator.SetActive(!hasFriends && _currentTabType == TradeLeaderBoardType.Friends);
            // The flag keeps this to the first showing, though ShowAfter runs at each one.
            Leaderboard?.LeaderboardObtained.Add(OnData);
        }

        base.ShowAfter();
    }

    private void Start()
    {
        _hasStarted = true;
        _noFriendsIndicator.SetActive(false);
        _tabsContainer.SwitchTabEvent.Add(type => SwitchTab((TradeLeaderBoardType)type));
        SwitchTab((TradeLeaderBoardType)(_tabsContainer.ActiveTab?.TabType ?? TradeLeaderBoardType.All));
    }

    private void SwitchTab(TradeLeaderBoardType type)
    {
        // Set before anything else, because the player's row and the list's reload below both
        // depend on it.
        _currentTabType = type;
        if (type == TradeLeaderBoardType.All)
        {
            _noFriendsIndicator.SetActive(false);
            _loadingIndicator.SetActive(!_allInfoLoaded);
        }
        else if (_friendsInfoLoaded)
        {
            _loadingIndicator.SetActive(false);
            var me = GameRoot.Instance.UserProfile.Id;
            // The friends' rows may include the player, so a list with only that row counts as
            // having no friends.
            _noFriendsIndicator.SetActive(!_friendsActualData.Exists(row => row.Id != me));
        }
        else
        {
            _loadingIndicator.SetActive(true);
        }

        RefreshPlayer();
        _scroller.StopJump();
        _scroller.Clear();
        _scroller.Source = this;
        _scroller.Reload(0);
    }

    /// <summary>
    /// If the board has no row for the player on this tab, the row shown before stays.
    /// </summary>
    private void RefreshPlayer()
    {
        if (Leaderboard?.GetCurrentUserInfo(_currentTabType) is { } row)
            _currentUserLbItem.SetData(row);
    }

    private void OnData(ILeaderboardChangedEventArgs? args)
    {
        if (args is not TradeLeaderboardChangedEventArgs change)
            return;

        if (change.Type == TradeLeaderBoardType.Friends)
            (_friendsInfoLoaded, _friendsActualData) = (true, [.. change.Data]);
        else
            (_allInfoLoaded, _allActualData) = (true, [.. change.Data]);

        // Rows for the other tab are only stored, and appear when the player switches to it.
        if (change.Type == _currentTabType)
            SwitchTab(change.Type);
    }
}
