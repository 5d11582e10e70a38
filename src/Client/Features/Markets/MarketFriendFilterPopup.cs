using Hollowmere.Client.Social.Mail;

namespace Hollowmere.Client.Features.Markets;

internal sealed class MarketFriendFilterPopupContent : PopupContentBase
{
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

    private readonly List<FriendItem> _activeUserItems = [];

    [Wired] private Node _container;
    [Wired] private Node _empty;

    private ObjectPool<FriendItem> Pool => field ??= new(Templates.Get(nameof(FriendItem)).Require<FriendItem>(), 0, _container);

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        var root = GameRoot.Instance;
        int[] players = [.. root.UserProfile.Friendship.Friends.Keys];
        _empty.SetActive(players.Length == 0);
        Fill([]);
        root.UsersManager.GetUsersInfoImmediately(players, Fill);
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        var chosen = _activeUserItems.Find(item => item.Check.Enabled)?.UserId ?? 0;
        if (RequireContent<MarketFriendFilterPopupContent>().StatePopup == MarketFriendFilterPopupContent.State.MailState)
            ReportToMail(chosen);
        else
            ReportToFilter(chosen);
    }

    private static void ReportToMail(int chosen)
    {
        Log.Info(chosen == 0 ? "ZERO" : "TRUE");
        WindowsManager.Instance.GetWindowById<MailWindow>(MailWindow.Id)?.UseriD(chosen);
        if (chosen != 0)
            Log.Info($"{chosen}");
    }

    private static void ReportToFilter(int chosen)
    {
        if (PopupManager.Instance.GetPopup(MarketSaleFilterPopup.Id) is not MarketSaleFilterPopup filter)
            return;

        if (chosen != 0)
            Log.Info($"{chosen}");
        filter.PrivateFilterUserId = chosen;
        filter.SpecialFilter();
    }

    private void Fill(UserInfo[] friends)
    {
        if (IsDestroyed)
            return;

        Pool.PushAll();
        _activeUserItems.Clear();
        foreach (var friend in friends)
        {
            var item = Pool.PopLast();
            item.Set(new FriendItemInfo(friend));
            item.Check.Enabled = false;
            item.Clicked.Add(() => Mark(item));
            _activeUserItems.Add(item);
        }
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
        popup._container = grid.Node;
        return
        [
            Kit.Area(728, 430, Kit.Scroll(728, 430, grid), popup._empty = Kit.Paragraph(MailWindow.Key("no_friends"), 560).Node),
            Kit.Button(MailWindow.Key("done"), popup.Hide),
        ];
    });
}
