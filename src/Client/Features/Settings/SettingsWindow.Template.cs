/*
 * Builds the settings window: a row of four tabs over four pages that share one area, and the
 * motion with which the window drops in. Template makes the pages first, since the tabs take them
 * as the panels they switch. On the way the builders fill the fields that the rest of the class
 * listens to and refreshes, such as the toggles, the account buttons and the unread badge. The
 * motion is added last, because it searches the finished tree.
 */
using Hollowmere.Client.Features.Settings.News;
using static Hollowmere.Client.Ui.Tabs.TabSettings;

namespace Hollowmere.Client.Features.Settings;

partial class SettingsWindow
{
    private const float PageWidth = 1200;
    private const float PageHeight = 580;
    private const float TabWidth = 292;

    [Template("SettingsWindow")]
    private static Node Template()
    {
        var settings = Kit.Window<SettingsWindow>(Key("Title"), 1300, 820, window =>
        {
            window._newsTab = NewsTab.Create(PageWidth, PageHeight);
            // The order must follow the values of SettingsTabType, because Tabs picks each page by
            // its type's number.
            UiNode[] pages = [window.SettingsPage(), CommunityPage(), window._newsTab.UiNode, OtherGamesPage()];
            return [window.Tabs(pages), Kit.Area(PageWidth, PageHeight, pages)];
        });

        // Needs the finished tree, as it looks up the body and the settings page's buttons. The
        // full-text view is added afterwards at the root, outside the layer that drops.
        settings.AddMotions();
        return settings.Holding(settings._newsTab.FullInfo).Node;
    }

    private TabsContainer Tabs(UiNode[] pages)
    {
        var (back, top) = (Kit.Layer("Back"), Kit.Layer("Top"));
        // Each type needs a page at its own number, so a new type without one would run past the
        // end of the array. The pages start inactive, and ShowAfter chooses the first to be seen.
        foreach (var type in Enum.GetValues<SettingsTabType>())
        {
            var page = pages[(int)type];
            var tab = new TabSettings
            {
                TabType = type,
                PanelForActiveState = page.Inactive(),
                BackPanel = back,
                TopPanel = top,
                InactiveBG = Kit.Card(0, 0).Stretched(-2).Node,
                TitleText = Kit.Text(Key($"Tab_{type}"), 29).Stretched(new Insets(18, 16, 18, 6)),
                ActiveStyle = new TextStyle(Kit.EdgeOf(Hue.Gold)),
                InactiveColor = Kit.Cocoa,
                Motion = new TabMotion { Elements = type == SettingsTabType.Community ? [.. page.Children] : [] },
            };
            // The tabs lie 302 apart around the middle: types 0 to 3 stand at -453, -151, 151 and
            // 453. Each is 286 wide, so the outer edges reach 596, just within the half width of
            // 600.
            back.Holding(Kit.Picture("Ui/Buttons/Gold", TabWidth - 6, 80, tab.InactiveBG, tab.TitleText)
                .Named($"{type}Tab").At(((int)type - 1.5f) * (TabWidth + 10), 0).Also(tab, new RetentionButton(), Kit.PressMotion()));
        }

        // The news tab, third in the row, is centred at 151 and ends at 294, so 278 sets the badge
        // on its upper right corner. It stays hidden until CheckForNewNews finds an unread entry.
        _newsIndicator = Kit.Badge(out _, "!").Named("UnreadNews").At(TabWidth - 14, 30).Inactive().Node;
        return _tabsContainer = Kit.Area(PageWidth, 84, back, top, _newsIndicator).Add(new TabsContainer());
    }

    /// <summary>
    /// The id note is a direct child of the column that holds all the rows. AddMotions relies on
    /// this: it takes the note's parent to find the page's buttons.
    /// </summary>
    private UiNode SettingsPage() => Kit.Column(16,
        Kit.Row(18,
            SwitchCard("Music", _musicToggle = Kit.Switch()),
            SwitchCard("Sound", _soundToggle = Kit.Switch()),
            GraphicsCard()),
        Kit.Row(18,
            MenuButton("Language", "Icons/Globe", OnChangeLanguageButtonClick),
            MenuButton("Notifications", "Icons/Bell", OnNotificationsButtonClick),
            MenuButton("Advanced", "Icons/Settings", OnAdvSettingsButtonClick)),
        Kit.Row(18,
            MenuButton("Help", "Icons/Help", OnHelpButtonClick),
            MenuButton("RateUs", "Icons/Heart", () => OpenLink(SocialConstants.GetLinkForRateUs())),
            MenuButton("Privacy", "Icons/Shield", () => OpenLink(SocialConstants.PrivacyPolicy))),
        Kit.Row(18,
            _pellicorButton = AccountButton.Create("Pellicor", Key("SignIn"), Key("SignedIn"), OnPellicorButtonClick),
            _fbButton = AccountButton.Create("Facebook", Key("SignIn"), Key("SignOut"), OnFbButtonClick),
            _gpButton = AccountButton.Create("Google Play", Key("SignIn"), Key("SignOut"), OnConnectToGpButtonClick)).On("Ui/Slot", 18),
        _playerID = Kit.Note()).UiNode;

    private static KitButton MenuButton(string token, string icon, Action onClick) =>
        Kit.Button(Key(token), onClick, Hue.Blue, width: 388, icon: icon);

    /// <summary>
    /// The name serves three times: "Music" gives the icon "Icons/Music", the caption key
    /// "Settings_Music" and the node "MusicSwitch".
    /// </summary>
    private static Image SwitchCard(string name, Toggle toggle) => Kit.Card(388, 130,
        Kit.Icon($"Icons/{name}", 72).At(Align.Left, 20, 3),
        Kit.Body(Key(name), 140, Align.Left).At(Align.Left, 104, 3),
        toggle.Named($"{name}Switch").At(Align.Right, -24, 3));

    private Image GraphicsCard()
    {
        // Drawn small and scaled up, as on a smaller canvas. The word under the letters follows the language.
        var letters = Kit.Outlined("HD", 17, on: Hue.Green).Sized(60, 22).At(0, 23).Scaled(2.1f);
        // A width of 60 drawn at 2.1 comes to 126, just inside the picture's 128. Widening the box
        // or the scale would push the word over the edge.
        var word = Kit.Outlined(Key("HdGraphics"), 10.5f, on: Hue.Green).Sized(60, 14).At(0, -17).Scaled(2.1f);
        // The button is no wider than its word, to leave the card's own word room before it.
        _graphicImage = Kit.Picture("Ui/Buttons/Green", 128, 100, letters, word);
        return Kit.Card(388, 130,
            Kit.Icon("Icons/Eye", 72).At(Align.Left, 20, 3),
            Kit.Body(Key("Graphics"), 124, Align.Left).At(Align.Left, 104, 3),
            Kit.Clickable(_graphicImage, OnSwitchGraphicClick).Named("GraphicsButton").At(Align.Right, -10, 2));
    }

    private static UiNode CommunityPage() => Kit.Area(PageWidth, PageHeight,
        Kit.Paragraph(Key("Community_Desc"), 1000).At(0, 200),
        LinkCard(0, Key("Forum"), "Icons/Community", () => OpenLink(SocialConstants.Community)),
        LinkCard(1, "Facebook", "Icons/Friends", OnFacebookButtonClick),
        LinkCard(2, "Instagram", "Icons/Heart", () => OpenLink(SocialConstants.Instagram)),
        LinkCard(3, "Twitter", "Icons/Chat", () => OpenLink(SocialConstants.Twitter)),
        LinkCard(4, "YouTube", "Icons/Video", () => OpenLink(SocialConstants.YouTube)));

    /// <summary>
    /// Place 2 is the middle. Places 0 to 4 stand at -484 to 484 in steps of 242, which leaves 18
    /// between cards 224 wide, and the outer edges at 596 still fit the page. A sixth card would
    /// not.
    /// </summary>
    private static KitButton LinkCard(int place, Caption name, string icon, Action onClick) => Kit.Clickable(
        Kit.Card(224, 300,
            Kit.Stage(196, 196, Kit.Icon(icon, 136)).At(Align.Top, y: -14),
            Kit.Heading(name, 196).At(Align.Bottom, y: 26)).At((place - 2) * 242, -50),
        onClick);

    private static UiNode OtherGamesPage() => Kit.Row(50,
        Kit.Card(520, 480, Kit.Stage(488, 440, Kit.Icon("Icons/Rocket", 300).Also(new Bobbing())).At(0, 4)),
        Kit.Column(28,
            Kit.Text(Key("OtherGame_Title"), Kit.TitleSize, 540),
            Kit.Paragraph(Key("OtherGame_Desc"), 540),
            Kit.Button(Key("OtherGame_Button"), () => OpenLink(SocialConstants.OtherGame), width: 340))).UiNode;

    /// <summary>Swaps the standard popping for this window's own drop.</summary>
    private void AddMotions()
    {
        // The body goes into a layer of its own, so the motion can move it while the dimmer stays
        // where it is.
        var body = Kit.Layer("Drop", Node.Find("Body"));
        var dimmer = this.Frame.Dimmer.Node.Add<CanvasGroup>();
        // Tabs has already made this page inactive, so the search must include inactive buttons or
        // it could miss them.
        List<Node> buttons = [.. _playerID.Node.Parent!.GetAllInChildren<KitButton>(includeInactive: true).Select(button => button.Node)];
        Node.AddChild(body);
        // The standard animations go before their successors are put in place, since replacing the
        // references alone would leave the old components on the node.
        ShowAnimation?.DestroyNow();
        HideAnimation?.DestroyNow();
        ShowAnimation = Motion(isHide: false);
        HideAnimation = Motion(isHide: true);

        // Showing and hiding get the same two positions, 1050 above the resting place and the
        // resting place itself. Only IsHide tells them apart.
        SettingsWindowAnimation Motion(bool isHide) => Node.Add(new SettingsWindowAnimation
        {
            Body = body,
            Dimmer = dimmer,
            Buttons = buttons,
            StartBodyPos = new Vector2(0, 1050),
            EndBodyPos = Vector2.Zero,
            IsHide = isHide,
        });
    }
}
