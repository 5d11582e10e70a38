/*
 * Builds the mayor's window and fills the fields that the rest of the class works with. Template
 * makes the frame and asks ProfilePanel and AchievementsPanel for two panels that share one area;
 * ProfilePanel in turn takes the portrait, name and level from Identity. Each panel carries its
 * own tab row, with its own tab drawn as active and the other as a button, so showing the other
 * panel also changes the look of the tabs.
 */
namespace Hollowmere.Client.Social.TownProfiles;

partial class MayorWindow
{
    private const float PageWidth = 1208;
    private const float PageHeight = 700;
    private const float TabWidth = 320;

    [Template(Id)]
    private static MayorWindow Template()
    {
        var window = Kit.Window<MayorWindow>(Key("mayor_title"), 1300, 840, window =>
        [
            Kit.Area(PageWidth, PageHeight,
                window._profilePanel = window.ProfilePanel(),
                window._achievementsPanel = window.AchievementsPanel()),
            window._achievementPrototype = UIAchievementsUnlockElement.Create().Inactive(),
        ]);
        // Identity puts the level label inside the Xp icon, so the label's parent is the star to
        // animate. This has to come after the panels are built, because that is what sets
        // _levelCount.
        var star = (UiNode)window._levelCount.Node.Parent!;
        // The second animation has no Star, so its Decorate adds nothing to the drop.
        DropInAnimation.Attach(window, new MayorWindowAnimation { Star = star }, new MayorWindowAnimation());
        return window;
    }

    /// <summary>
    /// A plain picture without a click handler, so pressing the tab already shown does nothing.
    /// </summary>
    private static Image ActiveTab(string key) =>
        Kit.Picture("Ui/Buttons/Gold", TabWidth, 86, Kit.Outlined(Key(key), width: TabWidth - 40, on: Hue.Gold).At(0, 5));

    /// <summary>
    /// ChangeTab toggles between the two panels, so the button need not say which tab it stands
    /// for. A third tab would need another handler.
    /// </summary>
    private KitButton OtherTab(string key, out Label caption)
    {
        var tab = Kit.Clickable(Kit.Card(TabWidth, 78, caption = Kit.Text(Key(key), 28, TabWidth - 40).At(0, 4)), ChangeTab)
            .Named(key);
        // ChangeTab plays the tab sound itself; with the button's own trigger left in, a press
        // would sound twice.
        tab.Node.Require<ButtonAudioTrigger>().DestroyNow();
        return tab;
    }

    private Node ProfilePanel()
    {
        AchButton = OtherTab("mayor_achievements", out var caption);
        Profile_AchievementsTab = caption;
        // ShowBefore refreshes whatever this array holds, so a cell added here needs no further
        // wiring.
        _statistics =
        [
            UIProfileUnlockElement.Create(AchievementType.CustomerServicePro, "Icons/Drone", "mayor_orders_filled"),
            UIProfileUnlockElement.Create(AchievementType.SeniorTrainDriver, "Icons/Aircraft", "mayor_planes_sent"),
            UIProfileUnlockElement.Create(AchievementType.ProductionGenius, "Icons/Factory", "mayor_goods_made"),
            UIProfileUnlockElement.Create(AchievementType.FullyLoadedPlaneSentStatistics, "Icons/Crate", "mayor_full_shipments"),
        ];
        return Kit.Layer("Profile",
            Kit.Row(12, ActiveTab("mayor_profile"), AchButton).At(Align.Top),
            Identity().At(Align.Top, y: -104),
            Kit.Row(16, [.. _statistics]).At(Align.Bottom));
    }

    private Image Identity()
    {
        // The lessons' arrow at the portrait lies between it and the name: the gap leaves the name's first letter clear of it.
        const float left = 390;
        // The field ends at 390 + 440 = 830, and the rename button begins 16 further on, at 846.
        const float field = 440;
        var portrait = Kit.Card(260, 260,
            _avatarPicture = Kit.Icon(size: 226).At(0, 4),
            Kit.Icon("Icons/Edit", 66).At(Align.BottomRight, 10, -4));
        _townNameText = Kit.Text("", 42, align: Align.Left).Stretched(new Insets(24, 8));
        // The name is a player's text: with rich text off, markup shows as the characters typed,
        // and without wrapping it stays on one line.
        _townNameText.IsRich = _townNameText.Wraps = false;
        return Kit.Slot(PageWidth, 308,
            AvatarButton = Kit.Clickable(portrait, OnAvatarButtonClick).Named("Avatar").At(Align.Left),
            Kit.Body(Key("mayor_town_name"), field, Align.Left).At(Align.Left, left, 88),
            Kit.Picture("Ui/SlotWhite", field, 88, _townNameText).At(Align.Left, left, 18),
            EditButton = Kit.IconButton("Icons/Edit", OnChangeNameButton).Named("Rename").At(Align.Left, left + field + 16, 18),
            Kit.IconText("Icons/Shield", Key("mayor_no_alliance")).At(Align.Left, left, -76),
            Kit.Icon("Icons/Xp", 200).At(Align.Right, Align.Center, -136, 18)
                .Holding(_levelCount = Kit.Outlined(size: 64, width: 110, on: Hue.Gold).At(0, -8)),
            Kit.Body(Key("mayor_level"), 200).At(Align.Right, Align.Center, -136, -104));
    }

    private Node AchievementsPanel()
    {
        var rows = Kit.Column(10);
        _achievementsContainer = rows.Node;
        // The scroll view gets the height the tab row leaves: 700 - 104 = 596.
        return Kit.Layer("Achievements",
            Kit.Row(12, OtherTab("mayor_profile", out _), ActiveTab("mayor_achievements")).At(Align.Top),
            _scroll = Kit.Scroll(PageWidth, PageHeight - 104, rows).At(Align.Bottom));
    }
}
