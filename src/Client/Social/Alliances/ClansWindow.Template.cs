namespace Hollowmere.Client.Social.Alliances;

partial class ClansWindow
{
    private const float PageWidth = 1380;
    private const float PageHeight = 600;
    private const float TabWidth = 300;

    // The lists under the tabs share the page's whole width, so that a switch of tab leaves their edges in place.
    private const float ListWidth = PageWidth;

    [Template(Id)]
    private static ClansWindow Template() => Kit.Window<ClansWindow>(Key("title"), PageWidth + 100, PageHeight + 240, window =>
    [
        window._tabs = TabStrip(),
        Kit.Area(PageWidth, PageHeight,
            window._editSection = EditClanSection.Create(PageWidth, PageHeight),
            window._infoSection = Info(),
            window._searchSection = Search(),
            window._incomingSection = Kit.Slot(ListWidth, PageHeight, Kit.Note(Key("no_requests"), 700)).Node.Add<ClanIncomingSection>()),
    ]);

    private static ClansWindowTabs TabStrip()
    {
        var tabs = new ClansWindowTabs { AllianceTab = Tab("alliance"), IncomingTab = Tab("incoming"), SearchTab = Tab("search") };
        return Kit.Row(16, tabs.AllianceTab, tabs.IncomingTab, tabs.SearchTab).Named("AllianceTabs").Node.Add(tabs);
    }

    private static ClansWindowTab Tab(string name)
    {
        var tab = new ClansWindowTab
        {
            InactiveLook = Kit.Card(TabWidth, 78, Kit.Text(Key(name), 28, TabWidth - 30)).Stretched().Node,
            ActiveLook = Kit.Picture("Ui/Buttons/Gold", TabWidth + 8, 90, Kit.Outlined(Key(name), width: TabWidth - 30, on: Hue.Gold))
                .Inactive().Node,
        };
        var button = Kit.Clickable(Kit.Area(TabWidth, 78, tab.InactiveLook, tab.ActiveLook).Named(name));
        tab.Button = button;
        button.Node.Add(tab);
        return tab;
    }

    private static ClanInfoSection Info()
    {
        var info = new ClanInfoSection
        {
            Crest = ClanCrestImage.Create(220),
            NameText = Kit.Heading(width: 500, align: Align.Left),
            DescriptionText = Kit.Body(width: 500, align: Align.Left),
            TypeText = Kit.Body(width: 240, align: Align.Left),
            LanguageText = Kit.Body(width: 240, align: Align.Left),
            ParticipantsText = Kit.Body(width: 240, align: Align.Left),
            MinLevelText = Kit.Body(width: 240, align: Align.Left),
            EditButton = Kit.Button(Key("edit"), hue: Hue.Blue, width: 250),
            SendMessageButton = Kit.Button(Key("message"), hue: Hue.Blue, width: 250),
            JoinButton = Kit.Button(Key("join"), width: 250),
            LeaguesButton = Kit.Button(Key("leagues"), hue: Hue.Violet, width: 250),
            LeaveButton = Kit.Button(Key("leave"), hue: Hue.Red, width: 250),
            RowTemplate = Member(),
        };
        var members = Kit.Column(10, info.RowTemplate);
        info.ListRoot = members.Node;
        return Kit.Area(PageWidth, PageHeight,
            Kit.Column(14, info.Crest, info.NameText, info.DescriptionText,
                Kit.Grid(2, new Vector2(240, 40), 8, info.TypeText, info.LanguageText, info.ParticipantsText, info.MinLevelText))
                .At(Align.Left, 40, 0),
            Kit.Scroll(560, PageHeight - 120, members).At(Align.Top, 140, -10),
            Kit.Column(12, info.EditButton, info.SendMessageButton, info.JoinButton, info.LeaguesButton, info.LeaveButton)
                .At(Align.Right, -20, 0)).Inactive().Add(info);
    }

    private static ClanParticipantListItem Member()
    {
        var row = new ClanParticipantListItem
        {
            Icon = Kit.Icon("Icons/Account", 70),
            LevelText = Kit.Outlined(size: 22, width: 44, on: Hue.Gold),
            NameText = Kit.Text("", 26, 260, Align.Left),
            RankText = Kit.Note(width: 140),
            OnlineIndicator = Kit.Icon("Ui/Circle", 20).Tinted(Kit.Enough),
        };
        return Kit.Card(540, 90, row.Icon.At(Align.Left, 14, 0), Kit.Icon("Icons/Xp", 50).At(Align.Left, 64, -18).Holding(row.LevelText),
            row.NameText.At(Align.Left, 110, 0), row.RankText.At(Align.Right, -40, 0), row.OnlineIndicator.At(Align.Right, -12, 0))
            .Node.Add(row);
    }

    private static ClanSearchSection Search()
    {
        var search = new ClanSearchSection
        {
            NameField = Kit.Input(600, Key("search_hint"), limit: 20),
            SearchButton = Kit.Button(Key("find"), hue: Hue.Blue, width: 240, icon: "Icons/Search"),
            RowTemplate = Found(),
            Waiting = Kit.Icon("Icons/Refresh", 96).Also(new Spinning()).Inactive().Node,
        };
        var rows = Kit.Column(10, search.RowTemplate);
        search.ListRoot = rows.Node;
        return Kit.Area(PageWidth, PageHeight,
            Kit.Row(20, search.NameField, search.SearchButton).At(Align.Top, 0, -10),
            Kit.Scroll(ListWidth, PageHeight - 120, rows).At(Align.Bottom, 0, 10),
            search.Waiting).Inactive().Add(search);
    }

    private static ClanSearchListItem Found()
    {
        var row = new ClanSearchListItem
        {
            Crest = ClanCrestImage.Create(80),
            NameText = Kit.Text("", 28, 500, Align.Left),
            TypeText = Kit.Note(width: 200),
            ParticipantsText = Kit.Note(width: 120),
        };
        row.Button = Kit.Clickable(Kit.Card(ListWidth - 40, 100, row.Crest.At(Align.Left, 20, 0), row.NameText.At(Align.Left, 120, 0),
            row.TypeText.At(Align.Right, -180, 0), row.ParticipantsText.At(Align.Right, -30, 0))).Inactive();
        row.Button.Node.Add(row);
        return row;
    }
}
