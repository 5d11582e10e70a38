/*
 * Lists the player's friends so that one can be ticked, and passes the ticked user id to the mail
 * window or the sale filter popup on closing. ShowBefore finds the receiver from the content's
 * StatePopup, and ShowAfter selects a tab, which leads to OnSwitchTab. That clears the rows and
 * requests user infos, whose reply fills pooled rows through ApplyUser. HideBefore reads the tick
 * and reports it, with 0 standing for nobody.
 */
using Hollowmere.Client.Social.Friends;
using Hollowmere.Client.Social.Mail;
using FriendTabStates = Hollowmere.Client.Social.Friends.FriendsWindow.FriendTabStates;

namespace Hollowmere.Client.Features.Markets;

internal sealed class MarketFriendFilterPopupContent : PopupContentBase
{
    /// <summary>
    /// Decides which receiver is looked up on showing and which one is told on hiding.
    /// </summary>
    internal enum State
    {
        MarketState,
        MailState,
    }

    public State StatePopup { get; set; }
}

/// <summary>Lets the player tick one friend, who is handed to whoever asked when the popup closes.</summary>
internal sealed class MarketFriendFilterPopup : Popup
{
    public const string Id = "MarketFriendFilterPopup";
    private const float ListWidth = 728;
    private const float TabWidth = 236;

    /// <summary>
    /// The rows now on display, at most one per user id. They stay here after the popup hides,
    /// until the next tab switch returns them to the pool.
    /// </summary>
    private readonly List<FriendItem> _activeUserItems = [];

    // The friends are listed under every tab.
    private readonly FriendTabStates _activeState = FriendTabStates.AllFriends;

    [Wired] private TabsContainer _tabsContainer;
    [Wired] private Node _usersContainer;

    private ObjectPool<FriendItem>? _usersPool;
    private MarketSaleFilterPopup? _filterPopup;
    private MailWindow? _mailWindow;

    public TabsContainer Tabs => _tabsContainer;

    public int[] GetAllUsersIds() => [.. GameRoot.Instance.UserProfile.Friendship.Friends.Values.Select(friend => friend.UserId)];

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        // No callback is given, so no row depends on this request. The rows come from the one made
        // in OnSwitchTab.
        GameRoot.Instance.UsersManager.GetUsersInfo(GetAllUsersIds(), null);
        switch (RequireContent<MarketFriendFilterPopupContent>().StatePopup)
        {
            case MarketFriendFilterPopupContent.State.MarketState:
                _filterPopup = PopupManager.Instance.GetPopup(MarketSaleFilterPopup.Id) as MarketSaleFilterPopup;
                break;
            case MarketFriendFilterPopupContent.State.MailState:
                _mailWindow = WindowsManager.Instance.GetWindowById<MailWindow>(MailWindow.Id);
                break;
        }

        // Rows left from the last showing may still carry a tick, which would otherwise be
        // reported as the choice if the popup closed before the list was rebuilt.
        foreach (var item in _activeUserItems)
            item.Check.Enabled = false;
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // Created at the first showing and kept for later ones. Until then the pool is null, which
        // the methods using it allow for.
        _usersPool ??= new(Templates.Get(nameof(FriendItem)).Require<FriendItem>(), 1, _usersContainer);
        // Subscribed before the tab is selected, so that a switch raised by InputTab already
        // reaches OnSwitchTab and fills the list.
        _tabsContainer.SwitchTabEvent.Add(OnSwitchTab);
        _tabsContainer.InputTab(_activeState);
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        // Pairs with the Add in ShowAfter. Without it, each reopening would add one more handler
        // and one more request per switch.
        _tabsContainer.SwitchTabEvent.Remove(OnSwitchTab);
        // Mark keeps at most one row ticked, so the first match is the only one. With no tick,
        // Find gives null and the id becomes 0.
        var chosen = _activeUserItems.Find(item => item.Check.Enabled)?.UserId ?? 0;
        if (RequireContent<MarketFriendFilterPopupContent>().StatePopup == MarketFriendFilterPopupContent.State.MailState)
            ReportToMail(chosen);
        else
            ReportToFilter(chosen);
    }

    private void ReportToMail(int chosen)
    {
        Log.Info(chosen == 0 ? "ZERO" : "TRUE");
        _mailWindow?.UseriD(chosen);
        if (chosen != 0)
            Log.Info($"{chosen}");
    }

    private void ReportToFilter(int chosen)
    {
        if (_filterPopup is not { } filter)
            return;

        if (chosen != 0)
            Log.Info($"{chosen}");
        // The id is stored before SpecialFilter is called, so that it is there to be read. Both
        // steps also run for 0, which replaces an earlier choice.
        filter.PrivateFilterUserId = chosen;
        filter.SpecialFilter();
    }

    private void OnSwitchTab(Enum tab)
    {
        ClearAtiveItems();
        SelectTargetUsers(ids =>
        {
            if (ids.Length > 0)
                GameRoot.Instance.UsersManager.GetUsersInfo(ids, OnUserInfosObtained);
        });
    }

    private void ClearAtiveItems()
    {
        // The rows go back to the pool before the list is emptied, since the list is what tells
        // the pool which rows to take.
        _usersPool?.Push(_activeUserItems);
        _activeUserItems.Clear();
    }

    private void SelectTargetUsers(Action<int[]> idsReadyCallBack) =>
        idsReadyCallBack(_activeState == FriendTabStates.AllFriends ? GetAllUsersIds() : []);

    private void OnUserInfosObtained(UserInfo[] users)
    {
        // The reply can arrive after the popup is gone, when there is nothing left to fill.
        if (IsDestroyed)
            return;

        foreach (var user in users)
            ApplyUser(user);
    }

    private void ApplyUser(UserInfo userInfo)
    {
        // Replies can overlap. If two quick tab switches both ask for users 7 and 9, the first
        // reply adds two rows and the second adds none.
        if (_usersPool is null || _activeUserItems.Exists(item => item.UserId == userInfo.UserId))
            return;

        var item = _usersPool.PopLast();
        item.Set(new FriendItemInfo(userInfo, CanGift: GameRoot.Instance.API.Utils.CanSendFriendGift(userInfo.UserId).IsOk));
        item.Clicked.Add(() => Mark(item));
        _activeUserItems.Add(item);
    }

    /// <summary>A tap ticks the row or takes its tick away, and takes the tick from every other row.</summary>
    private void Mark(FriendItem clicked)
    {
        clicked.CheckerState();
        foreach (var item in _activeUserItems.Where(item => item != clicked))
            item.Check.Enabled = false;
    }

    [Template(Id)]
    private static MarketFriendFilterPopup Template() => Kit.Popup<MarketFriendFilterPopup>(MailWindow.Key("choose"), popup =>
    {
        var grid = Kit.Grid(4, new Vector2(156, 192), 12);
        popup._usersContainer = grid.Node;
        popup._tabsContainer = Kit.Tabs(
            Kit.Tab(FriendTabStates.AllFriends, FriendsWindow.Key("all_friends"), width: TabWidth),
            Kit.Tab(FriendTabStates.FindFriends, FriendsWindow.Key("find_friends"), width: TabWidth),
            Kit.Tab(FriendTabStates.Alliance, FriendsWindow.Key("alliance"), width: TabWidth));
        return
        [
            popup._tabsContainer,
            Kit.Area(ListWidth, 430, Kit.Scroll(ListWidth, 430, grid)),
            Kit.Button(MailWindow.Key("done"), popup.Hide),
        ];
    });
}
