/*
 * Feeds the recycling list from ActualData and keeps the player's own place visible while
 * scrolling. The list asks CellCount, CellSize and CellAt for its rows, with indexes that follow
 * the ranking order of the data. CheckCurrentUserPosition then compares the own row with the two
 * edge containers and shows either that row's main panel or the pinned copy. It relies on
 * _currentUserDataIndex, which UpdateCurrentUserInfo must have set from the same data.
 */
namespace Hollowmere.Client.Social.Leaderboards;

// The list of rows, and the copy of the player's own row that stays in view above or below it.
partial class EventsLeaderboardWindow : IListSource
{
    private const float RewardRowScale = 1.9f;

    private readonly List<EventsLeaderboardUser> _activeUsers = [];

    [Wired] private RecyclingList _scroller;
    [Wired] private EventsLeaderboardUser _rowTemplate;
    [Wired] private EventsLeaderboardUser _currentUserLbItem;
    [Wired] private Node _currentUserTopContainer;
    [Wired] private Node _currentUserBottomContainer;

    private List<UserPlaceData> _userPlaceDataList = [];
    private EventLeaderboardUserData? _currentUserData;
    /// <summary>
    /// Zero-based position in ActualData, comparable with a cell's Index: third place is index 2.
    /// </summary>
    private int _currentUserDataIndex;
    private EventsLeaderboardUser? _currentUserCellView;
    private Node _currentUserDefaultContainer = null!;
    private int _currentUserDefaultIndex;

    public int CellCount => ActualData?.Count ?? 0;

    public RecyclingList Scroller => _scroller;

    public float CellSize(int index) =>
        EventsLeaderboardUser.RowHeight * (RowAt(index)?.Rewards is [_, ..] ? RewardRowScale : 1);

    public ListCell CellAt(RecyclingList list, int index)
    {
        var cell = list.Take(_rowTemplate);
        // Switching tabs turns off the images of the rows in use, so a recycled cell has to get
        // them back here.
        ShowImages(cell.Node, true);
        cell.OnUserClicked = OnPlayerClick;
        cell.SetData(RowAt(index)!);
        cell.ResetPos();
        cell.SetActiveMainPanel(true);
        // The list hands the same cell out again for other indexes, so it may be registered
        // already.
        if (!_activeUsers.Contains(cell))
            _activeUsers.Add(cell);
        return cell;
    }

    private EventLeaderboardUserData? RowAt(int index) => ActualData?.Values.ElementAtOrDefault(index);

    private EventsLeaderboardUser? OwnCellInView() =>
        _scroller.Cells.OfType<EventsLeaderboardUser>().FirstOrDefault(cell => cell.UserId == Profile.Id && cell.Node.ActiveInScene);

    /// <summary>While the own row is out of view, its copy sits at the edge of the list that it is beyond.</summary>
    private void CheckCurrentUserPosition()
    {
        if (_scroller.Count == 0)
            return;

        _currentUserCellView = OwnCellInView();
        if (_currentUserCellView is null)
        {
            // Without a visible own cell, the first and last cells tell which way the row lies. If
            // cells 4 to 12 exist and the own index is 20, the copy goes to the bottom; an index
            // between them changes nothing.
            var cells = _scroller.Cells;
            if (cells.Count == 0)
                return;
            if (_currentUserDataIndex < cells[0].Index)
                ApplyCurrentUserState(false, _currentUserTopContainer);
            else if (_currentUserDataIndex > cells[^1].Index)
                ApplyCurrentUserState(false, _currentUserBottomContainer);
            return;
        }

        var y = _currentUserCellView.BodyWorldPosition.Y;
        var (top, bottom) = (_currentUserTopContainer.Position.Y, _currentUserBottomContainer.Position.Y);
        // Y grows upwards, so the row is in view only strictly between the two containers;
        // touching either edge already brings up the copy.
        if (y < top && y > bottom)
        {
            _currentUserCellView.SetActiveMainPanel(true);
            _currentUserLbItem.Node.SetActive(false);
        }
        else
        {
            ApplyCurrentUserState(false, y >= top ? _currentUserTopContainer : _currentUserBottomContainer);
        }
    }

    private void ApplyCurrentUserState(bool mainPanelState, Node container)
    {
        _currentUserLbItem.Node.SetActive(true);
        _currentUserLbItem.Node.SetParent(container);
        _currentUserLbItem.UiNode.AnchoredPosition = Vector2.Zero;
        _currentUserLbItem.SetActivePlaceBorder(false);
        _currentUserCellView?.SetActiveMainPanel(mainPanelState);
    }
}
