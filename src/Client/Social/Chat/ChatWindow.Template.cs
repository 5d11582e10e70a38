using Hollowmere.Client.Social.Mail;

namespace Hollowmere.Client.Social.Chat;

partial class ChatWindow
{
    public const float RowWidth = 740;

    private const float PageWidth = 810;
    private const float PageHeight = 680;
    private const float TabWidth = 290;

    [Template(Id)]
    private static ChatWindow Template()
    {
        Tab[] tabs =
        [
            Kit.Tab(ChatWindowTabType.Notifications, Key("wall"), "Icons/Bell", width: TabWidth),
            Kit.Tab(ChatWindowTabType.Friends, Key("friends"), "Icons/Friends", width: TabWidth),
            Kit.Tab(ChatWindowTabType.Alliance, Key("alliance"), "Icons/Shield", width: TabWidth),
            Kit.Tab(ChatWindowTabType.ProductRequests, Key("requests"), "Icons/Crate", width: TabWidth),
            Kit.Tab(ChatWindowTabType.Messages, Key("messages"), "Icons/Chat", width: TabWidth),
        ];
        var window = Kit.Window<ChatWindow>(Key("title"), PageWidth + TabWidth + 116, PageHeight + 136, chat =>
        [
            Kit.Row(24, chat.TabStrip(tabs), chat.Pages()),
        ]);

        var body = window.Dropping();
        UiNode[] rects = [.. tabs.Select(tab => tab.UiNode)];
        window.ShowAnimation = window.Node.Add(new ChatWindowAnimation { Body = body, FiltersRect = rects });
        window.HideAnimation = window.Node.Add(new ChatWindowAnimation { Body = body, IsHide = true });
        return window;
    }

    [Template(nameof(AchievementElement))]
    private static AchievementElement AchievementTemplate() => AchievementElement.Create(RowWidth);

    private TabsContainer TabStrip(Tab[] tabs)
    {
        tabs[0].Holding(_wallIndicator = IndicatorAnimation.Create());
        tabs[1].Holding(_friendsIndicator = IndicatorAnimation.Create());
        foreach (var (i, tab) in tabs.Index())
            tab.At(Align.Top, Align.Center, y: -48 - i * 98);
        return _tabs = Kit.Area(TabWidth, PageHeight, tabs).Add<TabsContainer>();
    }

    private UiNode Pages()
    {
        var wall = Kit.Column(12);
        NotificationContainer = wall.Node;
        return Kit.Area(PageWidth, PageHeight,
            _notificationState = Kit.Layer("Wall",
                Kit.Scroll(PageWidth, PageHeight - 80, wall).At(Align.Top),
                _emptyWall = Kit.Note(Key("empty_wall"), 700).At(0, 40).Node,
                Kit.Body(Key("notices"), 640, Align.Right).At(Align.BottomRight, -144, 8),
                _showNotificationToogle = Kit.Switch(OnNoticesToggled).At(Align.BottomRight, -10, 2)),
            _friendsState = InvitationList.Create(PageWidth, PageHeight).Inactive());
    }
}
